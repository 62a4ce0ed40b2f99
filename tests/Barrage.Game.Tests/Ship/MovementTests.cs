/*
 * Drives the on-screen stick, the ship, the camera and the enemy spawner through a `TestGame`.
 * Pointer or key input goes into the `DragArea`, the next frame turns it into
 * `Stick._stick.yaoganweizhi`, and the ship moves by that offset. Screen y grows downwards and
 * world y upwards, so the sign of y flips between input and offset. Tests that count physics steps
 * pass a frame time of 0.02 s, which gives one step a frame.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Ship;

[Collection("Scene")]
public sealed class MovementTests
{
    /// <summary>
    /// Must be called after the game is built, since it looks the stick up in that game's scene; a
    /// missing stick would fail here with a null reference.
    /// </summary>
    private static DragArea Area(TestGame game) => game.Scene.Find("Stick")!.Get<DragArea>()!;

    /// <summary>
    /// Inputs are multiples of the radius. (-1.2, 1.6) has length 2, so it is scaled by half to
    /// (-0.6, 0.8), and the flip of y gives (-0.6, -0.8). The knob is held to the same radius.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f, 1f)] // screen y grows downwards, the offset upwards
    [InlineData(-1.2f, 1.6f, -0.6f, -0.8f)]
    public void A_drag_beyond_the_rim_is_clamped_to_the_radius_in_the_same_direction(float sx, float sy, float ux, float uy)
    {
        var game = new TestGame();
        var area = Area(game);
        var r = Stick._stick.yaoganbanjing;
        Assert.Equal(0.45f * area.Size.X, r);

        game.Scene.Ui.PointerDown(area.Centre);
        game.Scene.Ui.PointerMove(area.Centre + new Vector2(sx, sy) * r);
        game.Frames(1);

        var offset = Stick._stick.yaoganweizhi;
        Assert.Equal(ux * r, offset.X, 3);
        Assert.Equal(uy * r, offset.Y, 3);
        Assert.Equal(0f, offset.Z);
        Assert.Equal(r, area.KnobOffset.Length(), 3);
    }

    /// <summary>
    /// The offset is measured from where the finger went down, not from the centre of the stick: a
    /// press at (50, -40) off centre still gives zero. It is also the total travel since the press,
    /// so the second move gives (-5, -20) rather than adding to the first.
    /// </summary>
    [Fact]
    public void A_press_alone_does_nothing_and_a_drag_inside_the_rim_moves_the_knob_by_the_fingers_travel()
    {
        var game = new TestGame();
        var area = Area(game);
        var press = area.Centre + new Vector2(50, -40);
        game.Scene.Ui.PointerDown(press);
        game.Frames(1);
        Assert.Equal(Vector3.Zero, Stick._stick.yaoganweizhi);
        Assert.Equal(Vector2.Zero, area.KnobOffset);

        game.Scene.Ui.PointerMove(press + new Vector2(10, 20));
        game.Frames(1);
        Assert.Equal(new Vector3(10, -20, 0), Stick._stick.yaoganweizhi);
        Assert.Equal(new Vector2(10, 20), area.KnobOffset);

        game.Scene.Ui.PointerMove(press + new Vector2(-5, 20));
        game.Frames(1);
        Assert.Equal(new Vector3(-5, -20, 0), Stick._stick.yaoganweizhi);
    }

    /// <summary>
    /// Release must clear both the offset and the knob. The position is taken after the frame that
    /// handles the release, and five further frames must not change it.
    /// </summary>
    [Fact]
    public void Releasing_the_finger_stops_the_ship_at_the_next_physics_step()
    {
        var game = new TestGame();
        var area = Area(game);
        var ship = PlayYiDong._playyidong.GameObject;
        game.Scene.Ui.PointerDown(area.Centre);
        game.Scene.Ui.PointerMove(area.Centre + new Vector2(500, 0));
        game.Frames(10);
        Assert.True(ship.Position.X > 0);

        game.Scene.Ui.PointerUp();
        game.Frames(1);
        Assert.Equal(Vector3.Zero, Stick._stick.yaoganweizhi);
        Assert.Equal(Vector2.Zero, area.KnobOffset);
        var stopped = ship.Position;
        game.Frames(5);
        Assert.Equal(stopped, ship.Position);
    }

    /// <summary>
    /// The key vector (1, 1) is longer than 1, yet the offset keeps the length of one radius, so
    /// diagonal movement is no faster. Fifty frames of 0.02 s make one second, in which the ship
    /// covers three radii.
    /// </summary>
    [Fact]
    public void Movement_keys_give_full_deflection_and_the_ship_moves_three_radii_a_second()
    {
        var game = new TestGame();
        var area = Area(game);
        var ship = PlayYiDong._playyidong.GameObject;
        area.KeyOffset = new Vector2(1, 1); // right and down on the screen
        game.Frames(1, dt: 0.02f);
        var r = Stick._stick.yaoganbanjing;
        Assert.Equal(r, new Vector2(Stick._stick.yaoganweizhi.X, Stick._stick.yaoganweizhi.Y).Length(), 3);

        var before = ship.Position;
        game.Frames(50, dt: 0.02f);
        var moved = ship.Position - before;
        Assert.Equal(3 * r, new Vector2(moved.X, moved.Y).Length(), 1);
        Assert.True(moved.X > 0 && moved.Y < 0);

        area.KeyOffset = Vector2.Zero;
        game.Frames(1);
        Assert.Equal(Vector3.Zero, Stick._stick.yaoganweizhi);
    }

    /// <summary>
    /// Each step closes 8% of the gap that remains, not of the first gap: x goes from 0 to 8, then
    /// 8 + 0.08 * 92 = 15.36. The camera's z stays at -10 although the ship is at 0, so only x and
    /// y follow.
    /// </summary>
    [Fact]
    public void The_camera_covers_eight_percent_of_the_distance_each_physics_step()
    {
        var game = new TestGame();
        var camera = game.Scene.Find("MainCamera")!;
        camera.Position = new Vector3(0, 0, -10);
        PlayYiDong._playyidong.GameObject.Position = new Vector3(100, -200, 0);

        game.Frames(1, dt: 0.02f);
        Assert.Equal(new Vector3(8, -16, -10), camera.Position);
        game.Frames(1, dt: 0.02f);
        Assert.Equal(15.36f, camera.Position.X, 4);
        Assert.Equal(-30.72f, camera.Position.Y, 4);
        Assert.Equal(-10f, camera.Position.Z);
    }

    /// <summary>
    /// The index of the last point, `n`, is shared by the kinds, so two different kinds in a row
    /// must not meet on one point either. The first spawn avoids index 0 as well.
    /// </summary>
    [Fact]
    public void Consecutive_spawns_of_any_kind_never_share_a_spawn_point()
    {
        var game = new TestGame();
        var yidong = PlayYiDong._playyidong;
        var spawned = new List<GameObject>();
        // Templates that record what they create replace the real ones, so that each spawn can be
        // examined in order afterwards.
        yidong.guaiwuwuti = new Template("Bing", () => Track(spawned, "Bing"));
        yidong.wuti005 = new Template("Ts005", () => Track(spawned, "Ts005"));
        var points = new[]
        {
            yidong.zhaohuandidian, yidong.zhaohuandidian1, yidong.zhaohuandidian2, yidong.zhaohuandidian3,
            yidong.zhaohuandidian4, yidong.zhaohuandidian5, yidong.zhaohuandidian6,
        }.Select(p => p.Position2).ToList();
        Assert.Equal(7, points.Distinct().Count());

        for (var i = 0; i < 40; i++)
        {
            if (i % 3 == 0) yidong.Shengcheng005();
            else yidong.ShengchengGuaiwu();
        }

        // Positions are read only now because an object is recorded before the spawner places it.
        // An index of -1 would mean a position that matches none of the seven points.
        var used = spawned.Select(o => points.IndexOf(o.Position2)).ToList();
        Assert.Equal(40, used.Count);
        Assert.DoesNotContain(-1, used);
        Assert.NotEqual(0, used[0]);
        for (var i = 1; i < used.Count; i++) Assert.NotEqual(used[i - 1], used[i]);
        // Guards against a spawner that satisfies the rule by merely alternating between a few
        // points.
        Assert.True(used.Distinct().Count() > 3);
        Assert.All(spawned, o => Assert.Null(o.Parent));

        // A kind without a template spawns nothing and leaves the last point as it was.
        var last = yidong.n;
        yidong.wuti009 = null;
        yidong.Shengcheng009();
        Assert.Equal(last, yidong.n);
        Assert.Equal(40, spawned.Count);
    }

    /// <summary>
    /// Serves as the factory of the replaced templates: it records each object in creation order
    /// and hands it on to be placed.
    /// </summary>
    private static GameObject Track(List<GameObject> spawned, string name)
    {
        var o = new GameObject(name, "diren");
        spawned.Add(o);
        return o;
    }
}
