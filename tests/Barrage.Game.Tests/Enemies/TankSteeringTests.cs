/*
 * Tests how the enemy tank steers, stops and aims. Most tests build a TestGame and then reach the
 * components through static fields, so the game has to come first and the statics be read after
 * it. Some call a handler or an update by hand with a chosen time step, which isolates one rule,
 * while others step whole frames and let the physics report the contacts. The detectors write the
 * turn into the shared iszhuanxiang state, and the range keeps its targets in a list that decides
 * both the aim and whether the tank may drive.
 */
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. The tests need that, since the
/// components are held in static fields that two games running at once would share.
/// </summary>
[Collection("Scene")]
public sealed class TankSteeringTests
{
    /// <summary>
    /// The zero mask keeps the physics from pairing this collider with anything, so only the
    /// handler a test calls itself can change the steering.
    /// </summary>
    private static Collider Obstacle(TestGame game, Vector2 at) => game.Tagged("zhangai", at, Layers.Wall, 0);

    /// <summary>
    /// Levels 1 and 2 stand still, from 3 the speed equals the level, and 50 is the ceiling: 49
    /// gives 49, while 9000 still gives 50.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 3f)]
    [InlineData(49, 49f)]
    [InlineData(50, 50f)]
    [InlineData(9000, 50f)]
    public void The_tank_drives_at_its_levels_speed(int level, float speed) => Assert.Equal(speed, Tankeyidong.Sudu(level));

    [Theory]
    [InlineData(TangkeZhuanxiang.XiangYou, -1)]
    [InlineData(TangkeZhuanxiang.XiangZuo, 1)]
    public void An_avoidance_turn_swings_towards_its_detector_and_ends_after_half_a_second(int state, int sign)
    {
        _ = new TestGame();
        var steering = TangkeZhuanxiang._tankezhuanxiang;
        steering.iszhuanxiang = state;
        Tank.Rotation = Rotation.Identity;
        // 24 steps of 0.02 s make 0.48 s, just short of the half second. The two further steps
        // reach 0.52 s, so the test does not depend on how the sum rounds at exactly 0.50.
        for (var i = 0; i < 24; i++) steering.FixedUpdate(0.02f);
        Assert.Equal(state, steering.iszhuanxiang);
        // A turn to XiangYou makes the angle negative and one to XiangZuo makes it positive. The
        // rotation was set to identity first, so the sign comes from this turn alone.
        Assert.Equal(sign, MathF.Sign(Tank.Rotation.Degrees));
        steering.FixedUpdate(0.02f);
        steering.FixedUpdate(0.02f);
        Assert.Equal(TangkeZhuanxiang.XiangChuan, steering.iszhuanxiang);
    }

    [Fact]
    public void The_side_detectors_turn_away_from_their_obstacle()
    {
        var game = new TestGame();
        var steering = TangkeZhuanxiang._tankezhuanxiang;
        var block = Obstacle(game, new Vector2(-600, 600));
        Youjiance._youjiance.OnTriggerStay(block);
        Assert.Equal(TangkeZhuanxiang.XiangZuo, steering.iszhuanxiang);
        // The left detector overrides the turn the right one has just set: the latest contact
        // wins.
        Zuojiance._zuojiace.OnTriggerStay(block);
        Assert.Equal(TangkeZhuanxiang.XiangYou, steering.iszhuanxiang);
        // The state is XiangYou here, and a right-hand contact that counted would change it to
        // XiangZuo. That it stays shows that the tag decides what is an obstacle.
        Youjiance._youjiance.OnTriggerStay(game.Tagged("Untagged", new Vector2(-600, 600), Layers.Wall, 0));
        Assert.Equal(TangkeZhuanxiang.XiangYou, steering.iszhuanxiang);
    }

    /// <summary>
    /// The step is added to the timer before the window is tested: 0 + 0.16 ends the turn. 0.165 is
    /// inside too, while 0.10 is too early and 0.18 too late. A long step can jump the whole
    /// window, as 0.14 + 0.04 does, and the turn then goes on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.16f, TangkeZhuanxiang.XiangChuan)]
    [InlineData(0f, 0.10f, TangkeZhuanxiang.XiangZuo)]
    [InlineData(0.14f, 0.04f, TangkeZhuanxiang.XiangZuo)]
    [InlineData(0.16f, 0.005f, TangkeZhuanxiang.XiangChuan)]
    [InlineData(0.17f, 0.01f, TangkeZhuanxiang.XiangZuo)]
    public void A_detectors_timer_calls_the_turn_off_only_inside_its_window(float t, float dt, int after)
    {
        _ = new TestGame();
        var steering = TangkeZhuanxiang._tankezhuanxiang;
        var right = Youjiance._youjiance;
        right.t = t;
        steering.iszhuanxiang = TangkeZhuanxiang.XiangZuo;
        right.Update(dt);
        Assert.Equal(after, steering.iszhuanxiang);
    }

    [Fact]
    public void The_end_of_a_side_contact_restarts_its_timer_and_the_centre_detector_restarts_on_every_contact()
    {
        var game = new TestGame();
        var block = Obstacle(game, new Vector2(-600, 600));
        var right = Youjiance._youjiance;
        // The 5 is only a recognisable value: it survives a side contact that lasts and becomes 0
        // when the contact ends.
        right.t = 5;
        right.OnTriggerStay(block);
        Assert.Equal(5, right.t);
        right.OnTriggerExit(block);
        Assert.Equal(0, right.t);

        var centre = Tank.FindChild("Zhongjian")!.Get<Zhongjian>()!;
        centre.t = 5;
        centre.OnTriggerStay(block);
        Assert.Equal(0, centre.t);
    }

    // The tank faces up at its spawn (y > 0): an obstacle level with the centre detector on its right turns it left.
    [Theory]
    [InlineData(100f, TangkeZhuanxiang.XiangZuo)]
    [InlineData(-100f, TangkeZhuanxiang.XiangYou)]
    public void The_centre_detector_picks_the_side_from_where_the_obstacle_stands(float dx, int state)
    {
        var game = new TestGame();
        var centre = Tank.FindChild("Zhongjian")!;
        // The obstacle is placed relative to the detector, so only the sign of dx differs between
        // the two rows.
        centre.Get<Zhongjian>()!.OnTriggerStay(Obstacle(game, centre.Position2 + new Vector2(dx, 0)));
        Assert.Equal(state, TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang);
    }

    [Fact]
    public void An_obstacle_before_the_right_detector_turns_the_tank_left_through_real_contacts()
    {
        var game = new TestGame();
        var detector = Tank.FindChild("Youjiance")!;
        var wall = new GameObject("zhangai", ObstacleDetector.Zhangai) { LocalPosition = new Vector3(detector.Position2, 0) };
        // Unlike Obstacle, this box has a full mask, so the physics step finds the overlap and
        // calls the detector without help from the test.
        wall.Add(Collider.Box(new Vector2(10, 10), Layers.Wall, uint.MaxValue));
        game.Scene.Add(wall);
        game.Frames(2);
        Assert.Equal(TangkeZhuanxiang.XiangZuo, TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang);
    }

    [Fact]
    public void The_tank_never_drives_while_anything_is_in_its_range()
    {
        // The saved level must give the tank a speed, because at levels 1 and 2 it would not move
        // even with an empty range.
        var game = GameKit.FromSave(("guanka", 20));
        var range = GuaiwuJIhe._guaiwujihe;
        Tank.Position = new Vector3(-500, 500, 0); // out of reach of the ship's marker
        var start = Tank.Position2;
        game.Frames(30);
        Assert.True(Vector2.Distance(start, Tank.Position2) > 5, "drives when the range is empty");

        // Two targets: the tank stands still for either, nearest or not.
        var p = Tank.Position2;
        // The EnemySensor mask lets the tank's range notice these targets through real contacts,
        // which is how they get into dr.
        var near = game.Tagged("diren", p + new Vector2(60, 0), Layers.Ally, Layers.Mask(Layers.EnemySensor));
        var far = game.Tagged("diren", p + new Vector2(0, -200), Layers.Ally, Layers.Mask(Layers.EnemySensor));
        game.Frames(2);
        Assert.Equal(2, range.dr.Count);
        var stop = Tank.Position2;
        // Removing the nearer target leaves one in the list, and the position must stay exactly
        // equal over 30 frames. Only after the second removal may the tank move again.
        game.Scene.Remove(near.GameObject);
        game.Frames(30);
        Assert.Single(range.dr);
        Assert.Equal(stop, Tank.Position2);

        game.Scene.Remove(far.GameObject);
        game.Frames(30);
        Assert.Empty(range.dr);
        Assert.NotEqual(stop, Tank.Position2);
    }

    [Fact]
    public void The_range_aims_at_the_first_entered_until_a_tenth_of_a_second_then_at_the_strictly_nearest()
    {
        var game = new TestGame();
        var range = GuaiwuJIhe._guaiwujihe;
        var here = range.GameObject.Position2;
        var first = game.Tagged("diren", here + new Vector2(0, 200), Layers.Ally, 0).GameObject;
        var tie = game.Tagged("diren", here + new Vector2(200, 0), Layers.Ally, 0).GameObject;
        var nearest = game.Tagged("diren", here + new Vector2(-100, 0), Layers.Ally, 0).GameObject;
        range.dr.Clear();
        // The list is filled by hand in a known order, and time1 is zeroed so that the steps below
        // add up from a known start.
        range.dr.AddRange(new[] { first, tie, nearest });
        range.time1 = 0;

        range.Mubiao(0.08f);
        Assert.Same(first, range.diren1);
        // 0.08 + 0.04 = 0.12 s passes the tenth of a second, so the choice moves from the first
        // entered to the target 100 away. It stands straight left, which gives an aim of 90
        // degrees.
        range.Mubiao(0.04f);
        Assert.Same(nearest, range.diren1);
        Assert.Equal(90f, range.rotation.Degrees, 3);

        range.dr.Remove(nearest);
        // The two that remain are both 200 away. An equal distance does not displace an earlier
        // entry, so the first one is kept.
        range.Mubiao(0.02f);
        Assert.Same(first, range.diren1);
    }

    [Fact]
    public void The_turret_keeps_swinging_to_the_last_aim_when_the_range_empties()
    {
        _ = new TestGame();
        var range = GuaiwuJIhe._guaiwujihe;
        var turret = Tank.FindChild("Paotai")!;
        var turner = turret.Get<MianxiangGuaiwu>()!;
        range.rotation = Rotation.FromDegrees(80);
        var before = turret.Rotation.Degrees;
        turner.FixedUpdate(0.02f);
        var once = turret.Rotation.Degrees;
        for (var i = 0; i < 40; i++) turner.FixedUpdate(0.02f);
        // One step must move the turret by more than a degree yet not reach the aim: it swings and
        // does not snap. The 40 further steps bring it to 80.
        Assert.InRange(once, before + 1, 79);
        Assert.Equal(80f, turret.Rotation.Degrees, 1);
    }
}
