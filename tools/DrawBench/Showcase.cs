/*
 * Builds the fixed scene on which the frame cost is measured: world shapes plus a tree of UI
 * parts. Build places the world objects through Thing, which adds each one straight to the scene,
 * and then calls BuildScreen. There Ui hangs each element under a parent object, and the whole
 * tree enters the scene in one call at the end. Positions and the random seed are constants, so
 * the coin count is the one input that changes the load.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using UiImage = Barrage.Engine.Ui.Image;

namespace Barrage.Tools.DrawBench;

/// <summary>A still scene with every look shape in the art direction's colours and each kind of UI part.</summary>
internal static class Showcase
{
    /// <summary>
    /// A coin count of zero or less skips the coin loop and still builds everything else, which
    /// gives a baseline to compare against.
    /// </summary>
    public static void Build(Scene scene, int coins, Behaviour counter)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Add(new Camera());
        // The counter starts its stopwatch from its own Update, so it has to sit on an object in
        // the scene. Left out, the elapsed time would stay at zero and the quit check in the
        // options would not pass for a positive number of seconds.
        cameraObject.Add(counter);
        scene.Add(cameraObject);

        // Arena walls and an obstacle.
        Thing(scene, LookShape.Box, new Vector2(0, 700), new Vector2(1420, 20), 0x2A3550, 0x4A5C88, 0, 1);
        Thing(scene, LookShape.Box, new Vector2(-700, 0), new Vector2(20, 1420), 0x2A3550, 0x4A5C88, 0, 1);
        Thing(scene, LookShape.Box, new Vector2(-380, 120), new Vector2(90, 60), 0x2A3550, 0x4A5C88, 0, 1);

        // The fixed seed repeats the layout between runs. Each coin takes four draws in the order
        // value, x, y, rotation, so a higher count keeps the earlier coins in place and appends
        // new ones; another draw inside the loop would move them.
        var random = new Random(3);
        uint[] coinColours = [0xC8893B, 0xE0A84A, 0xF2C14E, 0xFFD966, 0xFFF0A8];
        for (var i = 0; i < coins; i++)
        {
            // One draw sets both colour and size: value 0 is 14 units across, value 4 is 22.
            var value = random.Next(coinColours.Length);
            // Next excludes its upper bound, so x runs from -620 to 619 and y from -340 to 339.
            var p = new Vector2(random.Next(-620, 620), random.Next(-340, 340));
            Thing(scene, LookShape.Coin, p, new Vector2(14 + 2 * value, 14 + 2 * value), coinColours[value], 0, random.Next(360), 2);
        }

        Thing(scene, LookShape.Tank, new Vector2(330, 150), new Vector2(64, 76), 0x6B7A2E, 0xFF9A3C, 215, 5);
        Thing(scene, LookShape.Tank, new Vector2(480, -200), new Vector2(64, 76), 0xC26A1E, 0xFFD08A, 160, 5);
        uint[] planes = [0xE5484D, 0x8E4EC6, 0x2EC4B6, 0xF5A524];
        for (var i = 0; i < planes.Length; i++)
            Thing(scene, LookShape.Plane, new Vector2(-420 + 150 * i, 260 - 40 * i), new Vector2(54, 54), planes[i], 0xFFFFFF, 180 + 25 * i, 5);

        // Enemy shells and the player's projectiles, one colour per weapon.
        for (var i = 0; i < 6; i++) Thing(scene, LookShape.Circle, new Vector2(250 - 22 * i, 110 - 18 * i), new Vector2(10, 10), 0xFF4D4D, 0xFFB3B3, 0, 7);
        (LookShape shape, uint colour, Vector2 size)[] shots =
        [
            (LookShape.Streak, 0xBDF4FF, new Vector2(5, 18)), (LookShape.Streak, 0xFFE066, new Vector2(4, 14)),
            (LookShape.Circle, 0x7C8CFF, new Vector2(20, 20)), (LookShape.Diamond, 0xC0C8D8, new Vector2(10, 16)),
            (LookShape.Streak, 0x5CFFB0, new Vector2(6, 30)), (LookShape.Crescent, 0xE0B0FF, new Vector2(34, 22)),
            (LookShape.Circle, 0xFF9F43, new Vector2(8, 8)), (LookShape.Star, 0xFFB347, new Vector2(36, 36)),
            (LookShape.Ring, 0x9AD1FF, new Vector2(60, 60)), (LookShape.Triangle, 0x9AE66E, new Vector2(18, 18)),
        ];
        // Each shot steps right, up and round by a fixed amount; the tenth, i = 9, lands at (145,
        // 12) turned 24 degrees.
        for (var i = 0; i < shots.Length; i++)
            Thing(scene, shots[i].shape, new Vector2(-260 + 45 * i, -60 + 8 * i), shots[i].size, shots[i].colour, 0, -30 + 6 * i, 8);

        var ship = Thing(scene, LookShape.Ship, Vector2.Zero, new Vector2(48, 48), 0x35E0FF, 0xFFFFFF, -20, 10);
        // Thing gives every object a Look, so the lookup finds one here.
        ship.Get<Look>()!.Flash = 0.35f;

        var beam = new GameObject("lightning");
        // PointCount must match the length of path, since the loop sets one point per index. The
        // last point, (330, 150), is the centre of the first tank.
        var line = beam.Add(new Line { PointCount = 5, StartWidth = 5, EndWidth = 1, Color = Rgba.Hex(0x9AD1FF, 220) });
        Vector2[] path = [new(10, 20), new(80, 60), new(140, 40), new(220, 110), new(330, 150)];
        for (var i = 0; i < path.Length; i++) line.SetPoint(i, path[i]);
        scene.Add(beam);

        var popup = new GameObject("popup") { LocalPosition = new Vector3(0, 60, 0) };
        popup.Add(new Label { Text = "铜币 +1.25万", FontSize = 20, Color = Rgba.Hex(0xFFE27A), Align = TextAlign.Center });
        scene.Add(popup);

        BuildScreen(scene);
    }

    /// <summary>
    /// An outline of 0 means a clear outline, so pure black cannot be requested as an outline
    /// colour.
    /// </summary>
    private static GameObject Thing(Scene scene, LookShape shape, Vector2 at, Vector2 size, uint fill, uint outline, float degrees, int layer)
    {
        var o = new GameObject(shape.ToString()) { LocalPosition = new Vector3(at, 0), LocalRotation = Rotation.FromDegrees(degrees) };
        o.Add(new Look { Shape = shape, Size = size, Fill = Rgba.Hex(fill), Outline = outline == 0 ? Rgba.Clear : Rgba.Hex(outline), Layer = layer });
        return scene.Add(o);
    }

    private static void BuildScreen(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.Add(new Canvas());

        var top = Ui(canvas, new Panel { Background = Rgba.Hex(0x0A0F1C, 200) }, 0, 0, 1280, 84);
        Ui(top, new Label { Text = "铜币 1.23亿\n银币 12\n钻石 340\n转生点 5\n钥匙 3", FontSize = 13 }, 16, 4, 200, 80);
        Ui(top, new Label { Text = "LV 37", FontSize = 30, Color = Rgba.Hex(0xFFE27A), Align = TextAlign.Center }, 540, 10, 200, 40);
        Ui(top, new Label { Text = "全屏捡取 12秒", FontSize = 16, Color = Rgba.Hex(0x8EF0C8), Align = TextAlign.Center }, 540, 52, 200, 24);
        Ui(top, new Label { Text = "突破 2   转生 1   分身 0", FontSize = 16, Align = TextAlign.Right }, 900, 30, 360, 24);

        string[] tabs = ["武器", "生命", "召唤", "分身", "转生", "宝箱", "技能", "视频", "设置"];
        // Tabs are 44 high at a step of 52, leaving gaps of 8; the ninth starts at 100 + 52 * 8 =
        // 516.
        for (var i = 0; i < tabs.Length; i++)
            Ui(canvas, new Button { Caption = tabs[i], FontSize = 18 }.Bind("tab" + i, static () => { }), 12, 100 + 52 * i, 92, 44);

        var panel = Ui(canvas, new Panel { Background = Rgba.Hex(0x101829, 225) }, 820, 100, 440, 600);
        Ui(panel, new Label { Text = "武器升级", FontSize = 24, Align = TextAlign.Center }, 0, 12, 440, 32);
        string[] rows = ["普通子弹 LV 120\n伤害 3.5万", "机枪 LV 88\n伤害 1.2万", "闪电链 LV 40\n伤害 8000"];
        for (var i = 0; i < rows.Length; i++)
        {
            Ui(panel, new Label { Text = rows[i], FontSize = 16 }, 20, 64 + 80 * i, 200, 50);
            Ui(panel, new Button { Caption = "升级", FontSize = 16 }.Bind("up" + i, static () => { }), 230, 66 + 80 * i, 90, 40);
            Ui(panel, new Button { Caption = "自动", FontSize = 16, Background = Rgba.Hex(0x2D3B5A) }.Bind("auto" + i, static () => { }), 330, 66 + 80 * i, 90, 40);
        }

        // Covers both buttons of the third row: y is 66 + 80 * 2 = 226, and x runs from 230 to 330
        // + 90 = 420. Change it together with the row layout.
        Ui(panel, new LockOverlay(), 230, 226, 190, 40);
        Ui(panel, new UiImage { Color = Rgba.Hex(0x4CD964), FillAmount = 0.62f, Background = Rgba.Hex(0x1E2A40) }, 20, 320, 400, 14);
        Ui(panel, new TextField { Placeholder = "输入访问码", FontSize = 18, Text = "1234", Masked = true }, 20, 360, 400, 40);
        Ui(panel, new TextField { Placeholder = "输入访问码", FontSize = 18 }, 20, 410, 400, 40);
        Ui(panel, new Button { Caption = "返回", FontSize = 18 }.Bind("Fanhui", static () => { }), 170, 540, 100, 44);

        Ui(canvas, new DragArea { Radius = 60, KnobOffset = new Vector2(24, -18) }, 130, 520, 160, 160);
        scene.Add(canvas);
    }

    /// <summary>
    /// Position is relative to the parent, so x = 230 in the panel at 820 is 1050 on the canvas.
    /// Size is overwritten here, so setting it in an element's initializer has no effect.
    /// </summary>
    private static GameObject Ui(GameObject parent, UiElement element, float x, float y, float w, float h)
    {
        var o = new GameObject(element.GetType().Name) { LocalPosition = new Vector3(x, y, 0) };
        element.Size = new Vector2(w, h);
        o.Add(element);
        parent.AddChild(o);
        return o;
    }
}
