using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Ship;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The player's ship and its controllers, the detection area and beam, the summon spawn points, the joystick, the ship's HUD and the health panel.</summary>
public static class ShipScene
{
    /// <summary>Radius of the detection area, which is also the coin attraction range.</summary>
    public const float DetectionRadius = 420;

    /// <summary>Where the seven summon spawn points stand, indices 0 to 6, on the ship's side of the arena.</summary>
    public static readonly Vector2[] SummonSpawnPoints =
    {
        new(-300, -300), new(0, -360), new(300, -300), new(-360, 0), new(-360, 300), new(-150, 150), new(150, -150),
    };

    /// <summary>What the other scene parts hang on the ship: the ship itself, the point its shots leave from, its health controller.</summary>
    public sealed record Parts(GameObject Ship, GameObject Muzzle, PlayXue Health);

    /// <summary>Adds the ship at the revival point and everything that belongs to it.</summary>
    public static Parts Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var revivalPad = WorldKit.At("FuhuoDian", 0, 0);
        revivalPad.Add(new Look { Shape = LookShape.Star, Size = new Vector2(150, 150), Fill = Palette.ShipGlow, Layer = -8 });
        revivalPad.Add(new Pzhuandong2());
        scene.Add(revivalPad);

        var ship = WorldKit.At("Player", 0, 0, tag: "Player");
        ship.Add(new Look { Shape = LookShape.Ship, Size = new Vector2(44, 52), Fill = Palette.Ship, Outline = Palette.Text, Layer = 10 });
        ship.Add(new Body { Kind = BodyKind.Mover });
        ship.Add(Collider.Circle(20, Layers.Ship, Layers.Mask(Layers.Wall, Layers.EnemyShot, Layers.Pickup, Layers.Zone, Layers.Enemy)));
        var yidong = ship.Add(new PlayYiDong { zhujidirenwuti = MarkerTemplate() });
        var xue = ship.Add(new PlayXue());
        ship.Add(new PlayJiqiangFasheqi());
        // The whole ship faces its target, so the launcher on it fires that way.
        ship.Add(new PlayMianxiangGuaiwu());

        var halo = ship.AddChild(new GameObject("Guanghuan"));
        halo.Add(new Look { Shape = LookShape.Star, Size = new Vector2(70, 70), Fill = Palette.ShipGlow, Layer = 9 });
        halo.Add(new Pzhuandong1());

        var start = ship.AddChild(WorldKit.At("kaishididian", 0, 28));
        BuildDetection(ship, start);
        scene.Add(ship);

        BuildSpawnPoints(scene, yidong);
        BuildStick(hud);
        BuildShipHud(hud, xue);
        BuildHealthPanel(hud, xue);
        return new Parts(ship, start, xue);
    }

    // The marker the tank's sensors detect and aim at: a child of the ship, so it shares the ship's body.
    private static Template MarkerTemplate() => new("ZhujiDiren", () =>
    {
        var marker = new GameObject("ZhujiDiren", "diren");
        marker.Add(Collider.Circle(22, Layers.Ally, Layers.Mask(Layers.EnemySensor), trigger: true));
        return marker;
    });

    // The detection area carries its own body: its contacts then reach only the area's behaviour, not the ship's
    // pickup handler. It is tagged as the coin attraction range too.
    private static void BuildDetection(GameObject ship, GameObject start)
    {
        var area = ship.AddChild(new GameObject("Guaiwujihe", "guaiwujihe"));
        area.Add(new Body { Kind = BodyKind.Kinematic });
        area.Add(Collider.Circle(DetectionRadius, Layers.ShipSensor, Layers.Mask(Layers.Enemy, Layers.Pickup), trigger: true));
        area.Add(new Look { Shape = LookShape.Ring, Size = new Vector2(2 * DetectionRadius, 2 * DetectionRadius), Fill = Palette.ShipRange, Layer = -6 });

        var beam = new GameObject("xiantiao");
        var line = beam.Add(new Line { Color = Palette.Beam });
        ship.AddChild(beam);
        area.Add(new PlayGuaiwuJihe { xiantiao = beam, lineRenderer = line, kaishididian = start });
    }

    private static void BuildSpawnPoints(Engine.Scene.Scene scene, PlayYiDong yidong)
    {
        var points = new GameObject[SummonSpawnPoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var name = i == 0 ? "zhaohuandidian" : "zhaohuandidian" + i;
            points[i] = scene.Add(WorldKit.At(name, SummonSpawnPoints[i].X, SummonSpawnPoints[i].Y));
        }

        yidong.zhaohuandidian = points[0];
        yidong.zhaohuandidian1 = points[1];
        yidong.zhaohuandidian2 = points[2];
        yidong.zhaohuandidian3 = points[3];
        yidong.zhaohuandidian4 = points[4];
        yidong.zhaohuandidian5 = points[5];
        yidong.zhaohuandidian6 = points[6];
    }

    // Bottom left, just right of the tab column.
    private static void BuildStick(GameObject hud)
    {
        var stick = new GameObject("Stick") { LocalPosition = new Vector3(PanelLayout.TabW + 20, 510, 0) };
        stick.Add(new DragArea { Size = new Vector2(190, 190), Background = Palette.StickBack });
        stick.Add(new Stick());
        hud.AddChild(stick);
    }

    /// <summary>Width of the ship's bars at the bottom centre, clear of the joystick and of the tank's buttons.</summary>
    public const float ShipHudW = 340;

    // Bottom centre: the level and health line over the health and experience bars.
    private static void BuildShipHud(GameObject hud, PlayXue xue)
    {
        var block = Group(hud, "PlayZhuangtai", (1280 - ShipHudW) / 2, 628);
        xue.pylvtext = Label(block, "pylvtext", 0, 0, ShipHudW, 48, size: 18, color: Palette.Text, align: TextAlign.Center);
        xue.pxImage = Bar(block, "pxImage", 0, 52, ShipHudW, 16, Palette.Health);
        xue.pjImage = Bar(block, "pjImage", 0, 72, ShipHudW, 10, Palette.Experience);
    }

    private static void BuildHealthPanel(GameObject hud, PlayXue xue)
    {
        PanelLayout.Tab(hud, PanelLayout.TabRow.Health, xue, nameof(PlayXue.XuemianbanXianshi), "血量");
        var panel = PanelLayout.Panel(hud, "xuemianbanwuti", xue, nameof(PlayXue.XuemianbanFanhui), "主机血量");
        xue.xuemianbanwuti = PanelLayout.Area(hud).Add(panel);

        xue.pxtext = Label(panel, "pxtext", 16, 56, 408, 100, size: 18);
        Button(panel, xue, nameof(PlayXue.ShengjiXueliang), 16, 160, 128, 40, "升级");
        Button(panel, xue, nameof(PlayXue.ShengjiXueliang1000), 156, 160, 128, 40, "连续升级");
        xue.pxBTtxt = AutoButton(panel, xue, nameof(PlayXue.ZidongXueliang), "pxBTtxt", 296, 160);

        xue.phuitext = Label(panel, "phuitext", 16, 220, 408, 100, size: 18);
        Button(panel, xue, nameof(PlayXue.HuixueDengji), 16, 324, 128, 40, "升级");
        Button(panel, xue, nameof(PlayXue.HuixueDengji1000), 156, 324, 128, 40, "连续升级");
        xue.phuiBText = AutoButton(panel, xue, nameof(PlayXue.ZidongshengjiHuixue), "phuiBText", 296, 324);

        xue.dengjihuafeitxt = Label(panel, "dengjihuafeitxt", 16, 388, 408, 56, size: 18, color: Palette.Gold);
        Button(panel, xue, nameof(PlayXue.ShengYiji), 16, 448, 128, 40, "升1级");
        xue.zidongyijitxt = AutoButton(panel, xue, nameof(PlayXue.ZidongYiji), "zidongyijitxt", 156, 448);
    }

    // An auto switch: a button whose caption is the label the controller rewrites ("自动升级:是/否").
    private static Label AutoButton(GameObject panel, PlayXue xue, string operation, string labelName, float x, float y)
    {
        var button = Button(panel, xue, operation, x, y, 128, 40, "");
        return Label(button.GameObject, labelName, 0, 0, 128, 40, size: 16, align: TextAlign.Center);
    }
}
