/*
 * Checks the numbers an aircraft gets when it spawns and how it finds its way between waypoints.
 * AircraftKit.Spawn sets the tank's health first, since the aircraft derives its own from it while
 * loading. In these tests n is the index of the current waypoint in didian, and it changes on a
 * timer for some kinds or on touching a turning point. Tests that must rule out the second cause
 * call AircraftKit.Isolate to switch the collider off.
 */
using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class AircraftRouteTests
{

    /// <summary>
    /// Health is the tank's divided by the kind's divisor, so 15197 / 20 = 759.85 for putong.
    /// Experience is the level times the next column: 13 * 3 = 39. The transport holds 0 here
    /// because its payout is worked out at death.
    /// </summary>
    [Theory]
    [InlineData("putong", 20.0, 3, "LV13", 60f)]
    [InlineData("jingyan", 18.0, 4, "LV13\n双倍资源", 30f)]
    [InlineData("sanbei", 16.0, 6, "LV13\n三倍资源", 25f)]
    [InlineData("sibei", 14.0, 8, "LV13\n四倍资源", 20f)]
    [InlineData("wubei", 12.0, 10, "LV13\n五倍资源", 20f)]
    [InlineData("yunshu", 5.0, 0, "LV13", 40f)]
    public void Each_kind_takes_its_share_of_the_tank_health_and_its_numbers(string kind, double divisor, int experiencePerLevel, string label, float speed)
    {
        var game = new TestGame();
        Luoji._luoji.guanka = 13;
        var plane = AircraftKit.Spawn(game, kind, AircraftKit.FarAway, tankHealth: 15197);
        Assert.Equal(15197 / divisor, plane.fxz);
        Assert.Equal(plane.fxz, plane.fxx);
        Assert.Equal(13 * experiencePerLevel, plane.jy);
        Assert.Equal(label, plane.feijilv.Text);
        Assert.Equal(speed, plane.yidongsudu);
        // The waypoints are looked up during loading, and a null entry would mean one was not
        // found.
        Assert.All(plane.didian, Assert.NotNull);
    }

    // A waypoint straight to the left is a quarter turn; one frame makes the kind's share of it.
    [Theory]
    [InlineData("putong", 0.06f)]
    [InlineData("jingyan", 0.02f)]
    [InlineData("sanbei", 0.02f)]
    [InlineData("sibei", 0.02f)]
    [InlineData("wubei", 0.02f)]
    [InlineData("yunshu", 0.01f)]
    public void Each_kind_turns_its_share_towards_the_waypoint_each_frame(string kind, float share)
    {
        var game = new TestGame();
        var plane = AircraftKit.Spawn(game, kind, AircraftKit.FarAway);
        // The collider goes off before the aircraft is moved, so no contact on the way can pick
        // another waypoint and spoil the angle.
        AircraftKit.Isolate(plane);
        // Placed 100 units to the right of its waypoint and facing up, the aircraft has to turn
        // exactly 90 degrees to the left.
        plane.GameObject.Position = new Vector3(plane.didian[plane.n].Position2 + new Vector2(100, 0), 0);
        plane.GameObject.Rotation = Engine.Scene.Rotation.Identity;
        // No time passes, so the aircraft does not move and the angle stays exact. The turn is a
        // fixed share per frame, whatever its length: 0.06 gives 5.4 degrees and 0.01 gives 0.9.
        game.Frames(1, 0f);
        Assert.Equal(90f * share, plane.GameObject.Rotation.Degrees, 3);
    }

    [Fact]
    public void A_plain_aircraft_has_759_85_health_under_a_tank_of_15197()
    {
        var game = new TestGame();
        Assert.Equal(759.85, AircraftKit.Spawn(game, "putong", AircraftKit.FarAway, tankHealth: 15197).fxz, 10);
    }

    [Fact]
    public void Only_the_transport_starts_at_waypoint_zero()
    {
        var game = new TestGame(seed: 7);
        // Twenty spawns of each kind, because a single random draw could miss zero by luck.
        foreach (var kind in new[] { "putong", "jingyan", "sanbei", "sibei", "wubei" })
        for (var i = 0; i < 20; i++)
            Assert.NotEqual(0, AircraftKit.Spawn(game, kind, AircraftKit.FarAway).n);
        Assert.Equal(0, AircraftKit.Spawn(game, "yunshu", AircraftKit.FarAway).n);
    }

    [Theory]
    [InlineData("putong", true)]
    [InlineData("sanbei", true)]
    [InlineData("wubei", true)]
    [InlineData("jingyan", false)]
    [InlineData("yunshu", false)]
    public void Only_some_kinds_re_pick_on_a_timer(string kind, bool repicks)
    {
        var game = new TestGame();
        var plane = AircraftKit.Spawn(game, kind, AircraftKit.FarAway);
        AircraftKit.Isolate(plane);
        var picks = new List<int> { plane.n };
        // Nine seconds hold the re-picks at 2, 4, 6 and 8 seconds; with the starting waypoint that
        // makes five entries. The spare second keeps small timing errors from changing the count.
        for (var frame = 0; frame < 60 * 9; frame++)
        {
            game.Frames(1);
            if (plane.n != picks[^1]) picks.Add(plane.n);
        }

        // A re-pick never draws the current waypoint, so every 2 s the index changes.
        Assert.Equal(repicks ? 5 : 1, picks.Count);
    }

    [Fact]
    public void An_aircraft_without_contacts_keeps_circling_its_waypoint()
    {
        var game = new TestGame();
        // The jingyan kind is used because it does not re-pick on a timer, so with its collider
        // off the waypoint read below stays the same for the whole run.
        var plane = AircraftKit.Spawn(game, "jingyan", new Vector3(-300, -300, 0));
        AircraftKit.Isolate(plane);
        var waypoint = plane.didian[plane.n].Position2;
        game.Seconds(30);
        // The aircraft never settles on the point, since it keeps its speed and turns gradually;
        // the test just bounds how far out it ends up.
        Assert.InRange(Vector2.Distance(plane.GameObject.Position2, waypoint), 0f, 60f);
    }

    [Fact]
    public void Touching_a_turning_point_sends_the_aircraft_on()
    {
        var game = new TestGame();
        var plane = AircraftKit.Spawn(game, "jingyan", new Vector3(0, -2000, 0));
        var before = plane.n;
        // The turning point is chosen to differ from the current waypoint's number, so contact
        // with a point that is not the target must also trigger a new pick.
        var turningPoint = game.Scene.Find("feijidian" + (before == 3 ? 4 : 3))!;
        plane.GameObject.Position = turningPoint.Position;
        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.NotEqual(before, plane.n);
        Assert.False(plane.isN);
    }

    [Fact]
    public void The_waypoints_lie_in_the_arena_and_the_anchor_on_the_diagonal()
    {
        var game = new TestGame();
        for (var i = 0; i < Feiji.WaypointCount; i++)
        {
            // The first waypoint's name has no number; the others append their index.
            var point = game.Scene.Find(i == 0 ? "feijidian" : "feijidian" + i)!;
            Assert.Equal("feijiguaidian", point.Tag);
            // The waypoint's radius is subtracted so that its whole circle, not just its centre,
            // lies inside the walls.
            Assert.InRange(MathF.Abs(point.Position.X), 0, MapScene.ArenaHalf - AircraftScene.WaypointRadius);
            Assert.InRange(MathF.Abs(point.Position.Y), 0, MapScene.ArenaHalf - AircraftScene.WaypointRadius);
        }

        var anchor = TkXuetiao._tkxuetiao.feijishuaxindidian!.Position;
        Assert.Equal(anchor.X, anchor.Y);
    }
}
