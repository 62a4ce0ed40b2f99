/*
 * Checks how the ship's detection area picks an enemy, turns towards it, draws the beam to the
 * tank and pays out drained copper, and how a rope line is laid out. The tests build a TestGame,
 * quiet the field, place objects, step frames and then read the area's fields. Enemies come in
 * through physics contacts or direct calls of the trigger handlers. The game's objects are reached
 * through static fields, so the game has to be built before they are read.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Ship;

/// <summary>
/// Tests running side by side would share the static game objects; xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection("Scene")]
public sealed class TargetingTests
{
    private static PlayGuaiwuJihe Area => PlayGuaiwuJihe._playguaiwujihe;

    // An enemy that the detection area meets through the contact layer (it enters at the next physics step).
    private static GameObject Enemy(TestGame game, float x, float y) =>
        game.Tagged("feiji", new Vector2(x, y), Layers.Enemy, Layers.Mask(Layers.ShipSensor)).GameObject;

    /// <summary>
    /// Headings count counter-clockwise from straight up: left is 90, right is -90, and right-down
    /// at (100, -100) is -90 - 45 = -135.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(-100, 0, 90)]
    [InlineData(100, 0, -90)]
    [InlineData(100, -100, -135)]
    public void The_heading_points_from_the_area_centre_at_the_target(float x, float y, float degrees)
    {
        var game = new TestGame();
        game.QuietField();
        Enemy(game, x, y);
        game.Frames(2, dt: 0.02f);
        Assert.Equal(degrees, Area.rotation.Degrees, 3);
    }

    /// <summary>
    /// The distances are 300, 200 and 200. The second enemy beats the first on distance, and the
    /// third only equals it, so it must not take over. diren3Weizhi already names the nearest after
    /// three steps, while diren2 follows one step later.
    /// </summary>
    [Fact]
    public void The_nearest_wins_after_the_first_tenth_of_a_second_and_ties_keep_the_earlier_entry()
    {
        var game = new TestGame();
        game.QuietField();
        // One enemy per step: entries found in the same step come in the contact layer's order, not in creation order.
        var far = Enemy(game, 0, 300);
        game.Frames(1, dt: 0.02f);
        var tieFirst = Enemy(game, 200, 0);
        game.Frames(1, dt: 0.02f);
        Enemy(game, -200, 0);
        game.Frames(1, dt: 0.02f);
        Assert.Equal(3, Area.dr.Count);
        Assert.Same(far, Area.diren2); // three searches of 0.02 s so far: still within the first 0.1 s
        Assert.Same(tieFirst, Area.diren3Weizhi);

        game.Frames(1, dt: 0.02f);
        Assert.Same(tieFirst, Area.diren2);
        Assert.Same(tieFirst, Area.diren2Weizhi);
        Assert.Equal(-90, Area.rotation.Degrees, 3);
    }

    /// <summary>
    /// Thirty frames give the ship time to turn to 90 degrees. With the list empty there is no
    /// target to aim at, and the heading must hold instead of falling back to 0.
    /// </summary>
    [Fact]
    public void A_removed_enemy_leaves_the_list_and_the_last_heading_stays()
    {
        var game = new TestGame();
        game.QuietField();
        var enemy = Enemy(game, -100, 0);
        game.Frames(30);
        var heading = PlayYiDong._playyidong.GameObject.Rotation.Degrees;
        Assert.InRange(heading, 89f, 91f); // the ship turns with its facing

        game.Scene.Remove(enemy);
        game.Frames(1);
        Assert.Empty(Area.dr);
        Assert.Null(Area.diren3Weizhi);
        game.Frames(10);
        Assert.Equal(90, Area.rotation.Degrees, 3);
        Assert.InRange(PlayYiDong._playyidong.GameObject.Rotation.Degrees, 89f, 91f);
    }

    /// <summary>
    /// The handlers are called directly: two entries and one exit leave one entry, so the list
    /// keeps duplicates. A coin's tag is ignored on entry.
    /// </summary>
    [Fact]
    public void Leaving_the_area_removes_only_the_first_occurrence()
    {
        var game = new TestGame();
        game.QuietField();
        var enemy = game.Tagged("feiji", new Vector2(0, 50));
        game.Frames(1);
        Area.OnTriggerEnter(enemy);
        Area.OnTriggerEnter(enemy);
        Area.OnTriggerExit(enemy);
        Assert.Single(Area.dr);
        Area.OnTriggerEnter(game.Tagged("jinbi"));
        Assert.Single(Area.dr);
    }

    /// <summary>
    /// The limit is strict: 280 is out of range, 279.9 is in. A hit takes 7 health (1000 to 993)
    /// and pays 20,000 copper.
    /// </summary>
    [Theory]
    [InlineData(280f, false, false)]
    [InlineData(279.9f, true, true)]
    public void The_beam_reaches_the_tank_only_nearer_than_280(float distance, bool shown, bool hits)
    {
        var game = new TestGame();
        game.QuietField();
        var tank = TkXuetiao._tkxuetiao;
        tank.txx = 1000;
        // The health object follows the tank's body every frame, so the body is placed, and held still by a target
        // in its range (the tank stops while one is there).
        Tankeyidong._tankeyidong.GameObject.Position = tank.GameObject.Position = new Vector3(distance, 0, 0);
        game.Tagged("diren", new Vector2(distance, 100), Layers.Ally, Layers.Mask(Layers.EnemySensor));
        FbWuqi._fbwuqi.fbwuqiguankagongji = 6; // damage 7; at growth level 0 each hit drains 20,000 copper
        Luoji._luoji.guanka = 50;
        Luoji._luoji.ts = 0;
        var beam = Area.xiantiao;

        // The first 0.1 s only shows the beam; the hit falls in the second step, so health is
        // compared after both.
        game.Frames(1, dt: 0.1f);
        Assert.Equal(shown, beam.ActiveSelf);
        Assert.Equal(1000, tank.txx);
        game.Frames(1, dt: 0.1f);
        Assert.Equal(hits ? 993 : 1000, tank.txx);
        Assert.Equal(hits ? 20_000 : 0, Luoji._luoji.ts);
        if (!shown) return;
        var line = beam.Get<Line>()!;
        Assert.True(line.PointCount >= 2);
        Assert.Equal(tank.GameObject.Position2, line.Points[^1]);
    }

    [Fact]
    public void Below_stage_50_there_is_no_beam()
    {
        var game = new TestGame();
        game.QuietField();
        TkXuetiao._tkxuetiao.GameObject.Position = new Vector3(100, 0, 0);
        Luoji._luoji.guanka = 49;
        game.Frames(5, dt: 0.1f);
        Assert.False(Area.xiantiao.ActiveSelf);
        Assert.Equal(0, Area.time);
    }

    /// <summary>
    /// One silver is worth 100,000,000 copper. Draining 250,000,007 adds 2 silver and the remaining
    /// 50,000,007 copper to the 3 silver and 10 copper already there; below one silver nothing is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(99_999_999L, 0L, 99_999_999L, false)]
    [InlineData(100_000_000L, 1L, 0L, true)]
    [InlineData(250_000_007L, 2L, 50_000_007L, true)]
    public void Drained_copper_from_one_silver_on_is_paid_as_silver_and_logged(long drained, long silver, long copper, bool logged)
    {
        var game = new TestGame();
        game.QuietField();
        var luoji = Luoji._luoji;
        luoji.ts = 10;
        luoji.ys = 3;
        Area.Xiqu(drained);
        Assert.Equal(3 + silver, luoji.ys);
        Assert.Equal(10 + copper, luoji.ts);
        Assert.Equal(logged, game.Log.Lines.Contains($"ys+{silver},ts+{copper},TS={drained}"));
    }

    /// <summary>
    /// The count agrees with distance times resolution, 10 × 2 = 20, while 3.2 × 0.1 = 0.32 is
    /// raised to two. At distance 3 the rope is hidden although 3 × 2 would give six points, so
    /// there the distance decides.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 0)]
    [InlineData(3.2f, 0.1f, 2)] // one point by the rule would leave no segment
    [InlineData(10f, 2f, 20)]
    public void A_line_gets_its_points_evenly_and_at_least_two(float distance, float resolution, int points)
    {
        var game = new TestGame();
        game.QuietField();
        var o = new GameObject("Rope");
        var line = o.Add(new Line());
        game.Scene.Add(o);
        PlayGuaiwuJihe.DrawRope(line, new Vector2(1, 1), new Vector2(1 + distance, 1), resolution);
        Assert.Equal(points > 0, o.ActiveSelf);
        if (points == 0) return;
        Assert.Equal(points, line.PointCount);
        Assert.Equal(new Vector2(1, 1), line.Points[0]);
        Assert.Equal(new Vector2(1 + distance, 1), line.Points[^1]);
    }
}
