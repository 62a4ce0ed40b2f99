/*
 * Checks how a dropped coin flies, expires and is paid out. A typical test builds a game whose
 * stored boost time is zero, drops a coin from the scene's templates, advances frames and then
 * reads the coin's position or IsGone. Setting zhuji redirects the flight to another object, and
 * setting iszidongjianjinbi to 1 makes a single coin fly, while Boost moves them all through the
 * static Luoji._luoji. Boost and the copper readings therefore come after the game has been built.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Enemies;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests share statics such as
/// Luoji._luoji, so running them in parallel would let one game overwrite another's state.
/// </summary>
[Collection("Scene")]
public sealed class CoinTests
{
    // A save whose pickup boost has run out, so coins lie still unless a test runs the boost.
    private static TestGame GameWithoutBoost() =>
        new(new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["jinbitime"] = StoredValue.Of(0f) }));

    // The boost flag takes effect at once; the boost time keeps the main loop from switching it back.
    private static void Boost(bool on)
    {
        Luoji._luoji.jinbitime = on ? 100f : 0f;
        Luoji._luoji.isshipinjianjinbi = on ? 1 : 0;
    }

    /// <summary>
    /// The frame of zero length lets the coin enter the scene without time passing, so its lifetime
    /// and flight start untouched. On return the coin already has the ship as zhuji, so a test that
    /// wants another target must assign it afterwards.
    /// </summary>
    private static Jinbi Drop(TestGame game, Vector3 at, string tag = "jinbi")
    {
        var coin = game.Scene.Spawn(AircraftScene.Templates.Coins[tag], at, Rotation.Identity).Get<Jinbi>()!;
        game.Frames(1, 0f);
        return coin;
    }

    // A stand-in for the ship far from everything, so a coin's flight can be watched without it being collected.
    private static GameObject Target(TestGame game, Vector3 at) => game.Scene.Add(new GameObject("target") { LocalPosition = at });

    /// <summary>
    /// At 100 units, 16 steps cover 96 and leave 4, less than a full step, so the 17th lands
    /// exactly on the target. A distance of exactly 6 also lands in one step.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(6f, 1)]
    [InlineData(100f, 17)]
    public void A_flying_coin_covers_six_units_a_physics_step_then_jumps_onto_the_ship(float distance, int steps)
    {
        var game = GameWithoutBoost();
        var coin = Drop(game, AircraftKit.FarAway + new Vector3(distance, 0, 0));
        coin.zhuji = Target(game, AircraftKit.FarAway);
        coin.iszidongjianjinbi = 1;
        game.Frames(steps - 1, AircraftKit.PhysicsFrame);
        if (steps > 1) Assert.Equal(distance - 6 * (steps - 1), Vector3.Distance(coin.GameObject.Position, AircraftKit.FarAway), 3);
        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.Equal(AircraftKit.FarAway, coin.GameObject.Position);
    }

    [Fact]
    public void The_boost_moves_every_coin_only_while_it_runs_and_the_attraction_keeps_it_flying()
    {
        var game = GameWithoutBoost();
        var target = Target(game, AircraftKit.FarAway);
        var loose = Drop(game, AircraftKit.FarAway + new Vector3(300, 0, 0));
        var attracted = Drop(game, AircraftKit.FarAway + new Vector3(0, 300, 0));
        loose.zhuji = attracted.zhuji = target;

        // Ten steps of six units take 60 off the 300, for both coins, although neither has its own
        // flag set.
        Boost(true);
        game.Frames(10, AircraftKit.PhysicsFrame);
        Assert.Equal(240, Vector3.Distance(loose.GameObject.Position, target.Position), 3);
        Assert.Equal(240, Vector3.Distance(attracted.GameObject.Position, target.Position), 3);

        // With the boost off, the coin whose flag is set flies on from 240 to 180, and the other
        // stays at 240.
        Boost(false);
        attracted.iszidongjianjinbi = 1;
        game.Frames(10, AircraftKit.PhysicsFrame);
        Assert.Equal(240, Vector3.Distance(loose.GameObject.Position, target.Position), 3);
        Assert.Equal(180, Vector3.Distance(attracted.GameObject.Position, target.Position), 3);
    }

    [Fact]
    public void A_coin_left_alone_stays_where_it_fell_and_vanishes_after_twenty_seconds()
    {
        var game = GameWithoutBoost();
        var coin = Drop(game, AircraftKit.FarAway);
        // Stops 0.2 seconds short of the lifetime; the next 0.4 seconds end 0.2 seconds past it.
        game.Seconds(Jinbi.Shouming - 0.2f);
        Assert.Equal(AircraftKit.FarAway, coin.GameObject.Position);
        game.Seconds(0.4f);
        Assert.True(coin.GameObject.IsGone);
    }

    [Fact]
    public void The_twenty_seconds_also_end_a_coin_in_flight()
    {
        var game = GameWithoutBoost();
        var coin = Drop(game, AircraftKit.FarAway);
        // A million units would take over 160,000 steps, so the coin cannot vanish by arriving;
        // only its age can end it.
        coin.zhuji = Target(game, AircraftKit.FarAway + new Vector3(1e6f, 0, 0));
        coin.iszidongjianjinbi = 1;
        game.Seconds(Jinbi.Shouming + 0.2f);
        Assert.True(coin.GameObject.IsGone);
    }

    [Fact]
    public void A_coin_that_touches_the_attraction_range_flies_to_the_ship_which_has_not_collected_it_yet()
    {
        var game = GameWithoutBoost();
        var ship = game.Scene.Find("Player")!;
        var copper = Luoji._luoji.ts;
        var coin = Drop(game, ship.Position + new Vector3(ShipScene.DetectionRadius - 10, 0, 0), "dajinbi");
        Assert.Same(ship, coin.zhuji);

        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.Equal(1, coin.iszidongjianjinbi);
        Assert.False(coin.GameObject.IsGone);
        Assert.Equal(copper, Luoji._luoji.ts);

        // Five steps cover 30 units, so a gain of 20 leaves some margin. The coin may also have
        // been collected by then, which counts as success.
        var before = Vector3.Distance(coin.GameObject.Position, ship.Position);
        game.Frames(5, AircraftKit.PhysicsFrame);
        Assert.True(coin.GameObject.IsGone || Vector3.Distance(coin.GameObject.Position, ship.Position) < before - 20);
    }

    [Fact]
    public void A_coin_outside_the_attraction_range_without_the_boost_does_not_move()
    {
        var game = GameWithoutBoost();
        var ship = game.Scene.Find("Player")!;
        var at = ship.Position + new Vector3(ShipScene.DetectionRadius + 20, 0, 0);
        var coin = Drop(game, at);
        game.Frames(3, AircraftKit.PhysicsFrame);
        Assert.Equal(0, coin.iszidongjianjinbi);
        Assert.Equal(at, coin.GameObject.Position);
    }

    [Fact]
    public void Under_the_boost_a_coin_from_across_the_arena_reaches_the_ship_and_is_paid()
    {
        var game = GameWithoutBoost();
        var ship = game.Scene.Find("Player")!;
        var coin = Drop(game, ship.Position + new Vector3(0, ShipScene.DetectionRadius + 400, 0), "sanbeijinbi");
        // Counts one ys as 100,000,000 ts, so the payout still shows as a rise if ts is carried
        // over into ys.
        var copper = Luoji._luoji.ts + Luoji._luoji.ys * 100_000_000;
        Boost(true);
        game.Frames(200, AircraftKit.PhysicsFrame);
        Assert.True(coin.GameObject.IsGone);
        Assert.True(Luoji._luoji.ts + Luoji._luoji.ys * 100_000_000 > copper);
    }

    [Fact]
    public void Coins_meet_only_the_ship_and_its_sensors()
    {
        foreach (var template in AircraftScene.Templates.Coins.Values)
        {
            var coin = template.Build();
            var collider = coin.Get<Engine.Physics.Collider>()!;
            Assert.True(collider.IsTrigger);
            Assert.Equal(Layers.Pickup, collider.Layer);
            // Equality rather than a bit test: one more layer in the mask would fail here too.
            Assert.Equal(Layers.Mask(Layers.Ship, Layers.ShipSensor), collider.Mask);
            Assert.Equal(template.Name, coin.Tag);
        }

        Assert.Equal(new[] { "jinbi", "dajinbi", "sanbeijinbi", "sibeijinbi", "wubeijinbi" }, AircraftScene.CoinTags);
    }

    [Fact]
    public void The_most_recent_coin_is_the_class_wide_one()
    {
        var game = GameWithoutBoost();
        // This older coin is there so that the check can tell the latest from the first.
        Drop(game, AircraftKit.FarAway);
        var last = Drop(game, AircraftKit.FarAway);
        Assert.Same(last, Jinbi.Jinbi11());
    }
}
