using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The park dungeon: its room west of the arena around the arrival point (−1400, 160), the park south-west of it
/// around (−1850, −144), the entrance in the arena, the exit and park entrance in the room, the two dungeon weapons,
/// the park's monsters and the dungeon's own panels.
/// </summary>
public static partial class DungeonScene
{
    /// <summary>Centre and inner half sizes of the dungeon room.</summary>
    public const float DungeonX = -1230, DungeonY = 250, DungeonHalfW = 250, DungeonHalfH = 210;

    /// <summary>Centre and inner half sizes of the park (its four spawn corners lie inside).</summary>
    public const float ParkX = -1850, ParkY = -144, ParkHalfW = 310, ParkHalfH = 260;

    /// <summary>Centre and size of the dungeon entrance in the main arena (its north-west corner).</summary>
    public static readonly Vector2 RukouAt = new(-600, 600), RukouSize = new(120, 120);

    /// <summary>
    /// Centre and size of the dungeon exit, on the room's south side: a ship still flying on from the entrance (north-west)
    /// slides along the west wall and must not meet it.
    /// </summary>
    public static readonly Vector2 ChukouAt = new(-1190, 90), ChukouSize = new(110, 80);

    /// <summary>Centre and size of the park entrance, on the room's north side.</summary>
    public static readonly Vector2 LeyuanRukouAt = new(-1300, 400), LeyuanRukouSize = new(110, 90);

    /// <summary>The park's four spawn corners, points 1 to 4.</summary>
    public static readonly Vector2[] ShuaguaiDian = [new(-2120, 56), new(-1580, 56), new(-1580, -344), new(-2120, -344)];

    /// <summary>Radius at which the park-weapon blades circle the ship.</summary>
    public const float DaoBanjing = 95;

    /// <summary>Adds the rooms, the zones, the dungeon controllers, the boss templates and the dungeon's panels.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud, Luoji luoji, GameObject ship)
    {
        BuildRooms(scene);
        Zone(scene, "RuKou", RukouAt, RukouSize, "副本入口", new RuKou());
        Zone(scene, "Chukou", ChukouAt, ChukouSize, "出口", new Chukou());
        var leyuan = WorldKit.Controller(scene, new LeyuanGuaiwu());
        var weapons = WorldKit.Controller(scene, new FbWuqi());
        BuildPark(scene, leyuan);
        BuildBlades(ship, weapons);
        BuildPanels(hud, luoji, leyuan, weapons, Zone(scene, "LeyuanRukou", LeyuanRukouAt, LeyuanRukouSize, "乐园入口", new LeyuanRukou()));
        BuildBosses(scene, luoji);
    }

    // The room and the park share a wall; each has its own floor tint and a faint name on the floor.
    private static void BuildRooms(Engine.Scene.Scene scene)
    {
        var room = WorldKit.Floor(scene, "DungeonFloor", DungeonX, DungeonY, 2 * DungeonHalfW, 2 * DungeonHalfH, Rgba.Hex(0x1A1530, 200));
        room.Get<Look>()!.Outline = Rgba.Hex(0x7A4FD8, 160);
        WorldKit.Room(scene, "DungeonWall", DungeonX, DungeonY, DungeonHalfW, DungeonHalfH);
        FloorName(scene, "DungeonName", DungeonX, DungeonY + DungeonHalfH - 40, "副本");

        var park = WorldKit.Floor(scene, "ParkFloor", ParkX, ParkY, 2 * ParkHalfW, 2 * ParkHalfH, Rgba.Hex(0x132619, 210));
        park.Get<Look>()!.Outline = Rgba.Hex(0x4CD964, 140);
        WorldKit.Room(scene, "ParkWall", ParkX, ParkY, ParkHalfW, ParkHalfH);
        FloorName(scene, "ParkName", ParkX, ParkY, "纯铜乐园");
    }

    private static void FloorName(Engine.Scene.Scene scene, string name, float x, float y, string text)
    {
        var o = WorldKit.At(name, x, y);
        o.Add(new Label { Size = new Vector2(360, 60), FontSize = 44, Color = Rgba.Hex(0xF2F5FF, 46), Align = TextAlign.Center, Text = text });
        scene.Add(o);
    }

    // A marked area the ship flies into, with its name over it.
    private static GameObject Zone(Engine.Scene.Scene scene, string name, Vector2 at, Vector2 size, string caption, Behaviour behaviour)
    {
        var o = WorldKit.At(name, at.X, at.Y);
        o.Add(new Look { Shape = LookShape.Box, Size = size, Fill = Palette.Zone, Outline = Palette.WallEdge, Layer = -7 });
        o.Add(Collider.Box(size, Layers.Zone, Layers.Mask(Layers.Ship), trigger: true));
        o.Add(behaviour);
        var label = o.AddChild(new GameObject(name + "Txt"));
        label.Add(new Label { Size = new Vector2(size.X + 40, 30), FontSize = 20, Color = Palette.Text, Align = TextAlign.Center, Text = caption });
        scene.Add(o);
        return o;
    }

    // The spawn corners, the monsters' parent and the monster and bullet templates.
    private static void BuildPark(Engine.Scene.Scene scene, LeyuanGuaiwu leyuan)
    {
        var points = new GameObject[ShuaguaiDian.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = scene.Add(WorldKit.At("shuaguai0" + (i + 1), ShuaguaiDian[i].X, ShuaguaiDian[i].Y));
        (leyuan.shuaguai01, leyuan.shuaguai02, leyuan.shuaguai03, leyuan.shuaguai04) = (points[0], points[1], points[2], points[3]);
        leyuan.fbGuaiwuFuqin = scene.Add(new GameObject("fbGuaiwuFuqin"));
        leyuan.fbGuaiwu = MonsterTemplate(EnemyScene.ExplosionTemplate("boom", 34));
        leyuan.leyuanzidan = BulletTemplate();
    }

    /// <summary>A park monster (tag "fbdiren"): a lime diamond with a health bar held level.</summary>
    public static Template MonsterTemplate(Template boom) => new("fbGuaiwu", () =>
    {
        var o = new GameObject("fbGuaiwu", "fbdiren");
        o.Add(new Look { Shape = LookShape.Diamond, Size = new Vector2(26, 34), Fill = Palette.Guaiwu, Outline = Palette.Text, Layer = 8 });
        o.Add(Collider.Circle(13, Layers.Enemy, Layers.Mask(Layers.Ship, Layers.PlayerShot), trigger: true));
        var holder = o.AddChild(new GameObject("yingziZhou"));
        var bar = holder.AddChild(new GameObject("guaiImage") { LocalPosition = new Vector3(0, 24, 0) });
        var image = bar.Add(new Image { Size = new Vector2(28, 4), Color = Palette.EnemyHealth, Background = Rgba.Hex(0x000000, 160) });
        o.Add(new FbDiren { guaiImage = image, yingziZhou = holder, boom = boom });
        return o;
    });

    // The park bullet (tag "fbzidan", so it cuts monsters like a blade): its own flight and lifetime.
    private static Template BulletTemplate() => new("leyuanzidan", () =>
    {
        var o = new GameObject("leyuanzidan", "fbzidan");
        o.Add(new Look { Shape = LookShape.Streak, Size = new Vector2(6, 22), Fill = Palette.Dao, Layer = 7 });
        o.Add(Collider.Circle(6, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
        o.Add(new FbZidan());
        return o;
    });

    // Four blades circling the ship, each on its own spinning arm with its own body, so their contacts reach only the monsters.
    private static void BuildBlades(GameObject ship, FbWuqi weapons)
    {
        float[] phases = [0, 180, 90, 270];
        var arms = new GameObject[phases.Length];
        for (var i = 0; i < arms.Length; i++)
        {
            var arm = ship.AddChild(new GameObject("leyuanwuqi0" + (i + 1)) { LocalRotation = Rotation.FromDegrees(phases[i]) });
            arm.Add(new Body { Kind = BodyKind.Kinematic });
            arm.Add(new FbwuqiXuanzhuan());
            var blade = arm.AddChild(new GameObject("leyuanwuqiDao", "fbzidan") { LocalPosition = new Vector3(0, DaoBanjing, 0) });
            blade.Add(new Look { Shape = LookShape.Crescent, Size = new Vector2(34, 34), Fill = Palette.Dao, Outline = Palette.Text, Layer = 11 });
            blade.Add(Collider.Circle(17, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
            arm.SetActive(false);
            arms[i] = arm;
        }

        (weapons.leyuanwuqi01, weapons.leyuanwuqi02, weapons.leyuanwuqi03, weapons.leyuanwuqi04) = (arms[0], arms[1], arms[2], arms[3]);
    }

    // In the dungeon the tab column gives way to the dungeon's own: the weapons' tab and the furnace box; the park
    // panel opens in the panel area while the ship stands in the park entrance; the park's buttons sit under the HUD bar.
    private static void BuildPanels(GameObject hud, Luoji luoji, LeyuanGuaiwu leyuan, FbWuqi weapons, GameObject leyuanRukou)
    {
        Button(luoji.fubenShengjiMianban, weapons, nameof(FbWuqi.XianshiFbWuqi), 6, 36, PanelLayout.TabW, PanelLayout.TabH, "副本武器", size: 17);

        // A box to read, not to press: labels (a blank one for the background) take no clicks.
        var box = Group(hud, "ronglurongliangwuti", 6, PanelLayout.TabTop + 100, shown: false);
        leyuan.ronglurongliangwuti = box;
        Label(box, "ronglurongliangBack", 0, 0, 150, 58).Background = Palette.PanelBack;
        leyuan.shounatxt = Label(box, "shounatxt", 10, 5, 136, 50, size: 17, color: Palette.Gold);

        var weaponPanel = PanelLayout.Panel(hud, "fbwuqimianban", weapons, nameof(FbWuqi.YincangFbWuqi), "副本武器");
        weapons.fbwuqimianban = PanelLayout.Area(hud).Add(weaponPanel);
        weapons.wuqishuomingtxt = Label(weaponPanel, "wuqishuomingtxt", 16, 56, 408, 170, size: 17);
        Button(weaponPanel, weapons, nameof(FbWuqi.FbWuqiShengji), 16, 232, 128, 40, "升级");
        weapons.leyuantxt = Label(weaponPanel, "leyuantxt", 16, 296, 408, 110, size: 17);
        Button(weaponPanel, weapons, nameof(FbWuqi.LeyuanWuqi), 16, 412, 128, 40, "升级");

        var parkPanel = UiKit.Panel(hud, "leyuanmianban", PanelLayout.PanelX, PanelLayout.PanelY, PanelLayout.PanelW, 300, shown: false);
        PanelLayout.Area(hud).Add(parkPanel);
        leyuanRukou.Get<LeyuanRukou>()!.leyuanmianban = parkPanel;
        Label(parkPanel, "leyuanmianbanTitle", 16, 10, 300, 32, size: 24, color: Palette.Gold, text: "纯铜乐园");
        leyuan.fnGuaiwuShuomingtxt = Label(parkPanel, "fnGuaiwuShuomingtxt", 16, 50, 408, 80, size: 17);
        (string Operation, string Caption)[] steps =
        [
            (nameof(LeyuanGuaiwu.Guaiqu100), "-100"), (nameof(LeyuanGuaiwu.Guaiqu10), "-10"), (nameof(LeyuanGuaiwu.Guaiqu), "-1"),
            (nameof(LeyuanGuaiwu.GuaiJia), "+1"), (nameof(LeyuanGuaiwu.GuaiJia10), "+10"), (nameof(LeyuanGuaiwu.GuaiJia100), "+100"),
        ];
        for (var i = 0; i < steps.Length; i++) Button(parkPanel, leyuan, steps[i].Operation, 16 + i * 68, 140, 62, 40, steps[i].Caption);
        Button(parkPanel, leyuan, nameof(LeyuanGuaiwu.JinruLeyuan), 16, 200, 200, 48, "进入乐园", size: 20);

        leyuan.tuichuBT = Group(hud, "tuichuBT", 520, CoreScene.HudHeight + 8, shown: false);
        Button(leyuan.tuichuBT, leyuan, nameof(LeyuanGuaiwu.TuichuLeyuan), 0, 0, 130, 44, "退出乐园");
        Button(leyuan.tuichuBT, leyuan, nameof(LeyuanGuaiwu.ShengchengZidan), 140, 0, 100, 44, "发射");
    }
}
