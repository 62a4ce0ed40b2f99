/*
 * Checks what projectile hits do to an aircraft's health and what a transport does in return.
 * PlaneAtFullHealth spawns a plane, sets its health to 1000 and then fixes the weapon damages; the
 * test places a projectile on the plane and runs one physics step. The order matters, because
 * spawning runs a frame in which the weapon controller would overwrite the damages.
 */
using Barrage.Game.Enemies;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class AircraftHitTests
{
    // The weapon controller recomputes its damages every frame: set them just before the physics step of the hit.
    private static void SetDamages()
    {
        // Each weapon gets a different number, so the health left shows which field was used. The
        // last one is a share of current health, not an amount: 0.25 takes 1000 to 750.
        var w = WuqiShengji._wuqishengji;
        w.py_ptzidangj = 10;
        w.py_zidangj = 20;
        w.py_leidiangj = 30;
        w.py_jinshuzidangj = 40;
        w.py_chuantouzidangj = 50;
        w.py_yuerenzidangj = 60;
        w.py_tuoweizidangj = 70;
        w.py_leiqiugj = 0.25f;
    }

    private static Feiji PlaneAtFullHealth(TestGame game, string kind)
    {
        var plane = AircraftKit.Spawn(game, kind, AircraftKit.FarAway);
        plane.fxz = plane.fxx = 1000;
        SetDamages();
        return plane;
    }

    /// <summary>
    /// The last column tells whether the projectile is used up by the hit. The lizizidan row
    /// expects full health, so contact with that tag costs the aircraft nothing.
    /// </summary>
    [Theory]
    [InlineData("putongzidan", 990.0, false)]
    [InlineData("playzidan", 980.0, false)]
    [InlineData("leiqiu", 750.0, true)]
    [InlineData("leidianzidan", 970.0, true)]
    [InlineData("jinshufengbaozidan", 960.0, false)]
    [InlineData("chuantouzidan", 950.0, false)]
    [InlineData("yuerenzidan", 940.0, false)]
    [InlineData("tuowei", 930.0, true)]
    [InlineData("lizizidan", 1000.0, false)]
    public void A_projectile_that_touches_an_aircraft_takes_its_weapon_damage(string tag, double health, bool removed)
    {
        var game = new TestGame();
        var plane = PlaneAtFullHealth(game, "jingyan");
        var shot = AircraftKit.Projectile(game, tag, plane.GameObject.Position);
        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.Equal(health, plane.fxx, 6);
        Assert.Equal(removed, shot.IsGone);
    }

    [Fact]
    public void Thunder_balls_alone_never_empty_the_bar()
    {
        var game = new TestGame();
        var plane = PlaneAtFullHealth(game, "putong");
        // The handler is called directly, with no frame in between, so the damages set above hold
        // for all 40 hits. Each takes a quarter of what is left, ending near 0.01 and still above
        // zero.
        for (var i = 0; i < 40; i++) plane.OnTriggerEnter(AircraftKit.Projectile(game, "leiqiu", AircraftKit.FarAway).Get<Engine.Physics.Collider>()!);
        game.Frames(1);
        Assert.False(plane.GameObject.IsGone);
        Assert.Equal(1000 * Math.Pow(0.75, 40), plane.fxx, 9);
    }

    [Theory]
    [InlineData("putongzidan", 1)]
    [InlineData("tuowei", 1)]
    [InlineData("leiqiu", 0)]
    public void A_transport_drops_a_coin_on_every_hit_but_a_thunder_ball(string tag, int coins)
    {
        var game = new TestGame();
        var plane = PlaneAtFullHealth(game, "yunshu");
        // The position is taken before the step because the aircraft may move during it.
        var at = plane.GameObject.Position;
        AircraftKit.Projectile(game, tag, at);
        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.Equal(coins, AircraftKit.CountNear(game, "jinbi", at));
    }

    [Fact]
    public void A_transport_regains_two_percent_each_half_second_and_is_held_at_full()
    {
        var game = new TestGame();
        var plane = (YunshuYidong)AircraftKit.Spawn(game, "yunshu", AircraftKit.FarAway);
        plane.fxx = plane.fxz * 1.5;
        game.Frames(1);
        Assert.Equal(plane.fxz, plane.fxx);

        plane.fxx = plane.fxz * 0.99;
        // Nothing may change during these frames; the gain arrives in one lump in the frame after
        // them.
        game.Frames(29);
        Assert.Equal(plane.fxz * 0.99, plane.fxx);
        game.Frames(1);
        // 99% plus 2% gives 101% of the maximum, and that excess is visible for one frame until
        // the next one cuts it to full.
        Assert.Equal(plane.fxz * 0.99 + plane.fxz * 0.02, plane.fxx, 9);
        game.Frames(1);
        Assert.Equal(plane.fxz, plane.fxx);
    }
}
