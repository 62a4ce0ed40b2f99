/*
 * Tests the aircraft gun and its bullet apart from any aircraft, far from the rest of the scene.
 * The gun tests swap in a Template whose factory notes each shot as it is created, then run the
 * clock and inspect the notes. The bullet tests spawn the real template and check its flight, its
 * lifetime and which tag stops it. At the default 60 frames a second, 240 frames make one
 * four-second firing cycle.
 */
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class AircraftGunTests
{
    // A gun on its own far from the field, whose bullet template records the cycle time of every shot.
    private static (FeijiFasheqi gun, List<float> shots) RecordingGun(TestGame game)
    {
        var shots = new List<float>();
        var gun = new FeijiFasheqi();
        gun.zidanwuti = new Template("shot", () =>
        {
            // The factory runs while the gun is firing, so time1 still holds the cycle time of
            // that very shot.
            shots.Add(gun.time1);
            return new GameObject("shot");
        });
        game.Scene.Add(new GameObject("gun") { LocalPosition = AircraftKit.FarAway }).Add(gun);
        return (gun, shots);
    }

    [Fact]
    public void A_gun_fires_twice_a_cycle_inside_the_first_2_1_seconds()
    {
        var game = new TestGame();
        var (_, shots) = RecordingGun(game);
        var cycles = new List<float>[3];
        for (var c = 0; c < cycles.Length; c++)
        {
            // The list is reused for each cycle, so the result is copied with ToList; otherwise
            // all three entries would be the same list.
            shots.Clear();
            game.Frames(240);
            cycles[c] = shots.ToList();
        }

        Assert.All(cycles, c => Assert.Equal(2, c.Count));
        Assert.All(cycles.SelectMany(c => c), t => Assert.InRange(t, 0f, 2.1f));
    }

    [Fact]
    public void The_gun_is_silent_in_the_dungeon()
    {
        var game = new TestGame();
        var (_, shots) = RecordingGun(game);
        RuKou._rukou.isRukou = 1;
        // Eight seconds cover two full cycles, in which the gun would otherwise fire four times.
        game.Seconds(8);
        Assert.Empty(shots);
    }

    [Fact]
    public void Shots_leave_within_ten_units_sideways_with_the_gun_facing()
    {
        var game = new TestGame(seed: 5);
        var shots = new List<GameObject>();
        var gun = new FeijiFasheqi();
        gun.zidanwuti = new Template("shot", () =>
        {
            var shot = new GameObject("shot");
            shots.Add(shot);
            return shot;
        });
        var facing = Rotation.FromDegrees(30);
        game.Scene.Add(new GameObject("gun") { LocalPosition = AircraftKit.FarAway, LocalRotation = facing }).Add(gun);
        game.Seconds(60);
        // Sixty seconds hold 15 cycles of two shots, so about 30 are expected; the range leaves
        // room for cycles cut off at either end.
        Assert.InRange(shots.Count, 25, 35);
        Assert.All(shots, s =>
        {
            var dx = s.Position.X - AircraftKit.FarAway.X;
            // Offsets are whole numbers from -10 to 9, which gives 20 possible places and an
            // uneven range around the gun.
            Assert.InRange(dx, -10f, 9f);
            Assert.Equal(MathF.Round(dx), dx);
            Assert.Equal(AircraftKit.FarAway.Y, s.Position.Y);
            Assert.Equal(facing, s.Rotation);
        });
        Assert.True(shots.Select(s => s.Position.X).Distinct().Count() > 5);
    }

    [Fact]
    public void A_bullet_flies_200_units_a_second_along_its_facing_and_is_gone_after_one_second()
    {
        var game = new TestGame();
        var bullet = game.Scene.Spawn(AircraftScene.Templates.Zidan, AircraftKit.FarAway, Rotation.FromDegrees(90));
        // A frame without time lets the bullet start up before its flight is measured.
        game.Frames(1, 0f);
        // Thirty frames are half a second, hence 100 units; a facing of 90 degrees points towards
        // negative X. The 31 frames below bring the total to 61, just past the one-second
        // lifetime.
        game.Frames(30);
        Assert.Equal(AircraftKit.FarAway.X - 100, bullet.Position.X, 2);
        Assert.Equal(AircraftKit.FarAway.Y, bullet.Position.Y, 2);
        game.Frames(31);
        Assert.True(bullet.IsGone);
    }

    /// <summary>
    /// Both rows use the same layer and collider, so the tag alone decides whether the bullet ends.
    /// </summary>
    [Theory]
    [InlineData("diren", true)]
    [InlineData("feiji", false)]
    public void A_bullet_ends_on_a_unit_of_the_player_side(string tag, bool ends)
    {
        var game = new TestGame();
        var bullet = game.Scene.Spawn(AircraftScene.Templates.Zidan, AircraftKit.FarAway, Rotation.Identity);
        // Six units away with a radius of 10, the unit already overlaps the bullet's position, so
        // one physics step is enough for the contact.
        var unit = new GameObject("unit", tag) { LocalPosition = AircraftKit.FarAway + new Vector3(0, 6, 0) };
        unit.Add(Collider.Circle(10, Layers.Ally, Layers.Mask(Layers.EnemyShot), trigger: true));
        game.Scene.Add(unit);
        game.Frames(1, 0f);
        game.Frames(1, AircraftKit.PhysicsFrame);
        Assert.Equal(ends, bullet.IsGone);
    }
}
