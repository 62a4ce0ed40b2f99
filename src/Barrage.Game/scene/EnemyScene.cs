using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Enemies;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The tank: its body with steering, detectors, range and turret, its health object, its five spawn points, the
/// obstacles between them and the arena's centre, the arrow that points at it, and its buttons on the HUD.
/// </summary>
public static class EnemyScene
{
    /// <summary>The tank's fixed respawn point (spawn point 0), also where it goes after every ship death.</summary>
    public static readonly Vector2 FixedSpawn = new(170, 110);

    /// <summary>
    /// The five spawn points, index 0 the fixed one: all about 200 from the ship's revival point (0, 0), on the side
    /// away from the aircraft waves, so a ship left alone has the tank in reach and often as its nearest target (the
    /// tank does not drive at levels 1 and 2, so a point out of reach would stall the game).
    /// </summary>
    public static readonly Vector2[] SpawnPoints = { FixedSpawn, new(110, 170), new(210, 30), new(30, 210), new(130, 130) };

    /// <summary>Where the scene starts the tank: in reach of the ship's revival point and of its three start positions,
    /// and in sight from (0, 0), so a new run makes its first kill untouched (the tank does not drive at levels 1 and 2).</summary>
    public static readonly Vector2 StartPoint = new(170, 120);

    /// <summary>Obstacles (centre and size) in a crescent beyond the spawn points, between them and the ship's start
    /// positions, clear of those positions and of the summon spawn points.</summary>
    public static readonly (Vector2 At, Vector2 Size)[] Obstacles =
    {
        (new(250, 250), new(90, 60)),
        (new(330, 170), new(60, 60)),
        (new(170, 330), new(60, 60)),
        (new(60, 320), new(60, 60)),
        (new(320, 60), new(60, 60)),
    };

    /// <summary>Name of the tank's health object (tag "tankexuetiao"), which other scenes may look up.</summary>
    public const string HealthObjectName = "TankeXuetiao";

    // The tank's parts are laid out at twice their world size: the body's usual scale is one half.
    private const float BodyRadius = 68, RangeRadius = 520, DetectorRadius = 28;

    /// <summary>Adds the tank, its spawn points (the ship's health controller gets the first), the obstacles, the arrow and the tank buttons.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud, ShipScene.Parts ship)
    {
        var shell = ShellTemplate();
        var boom = ExplosionTemplate();
        var parts = BuildTank(scene, shell);
        var xuetiao = BuildHealthObject(scene, boom);
        parts.Apply(xuetiao);

        var points = new GameObject[SpawnPoints.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = scene.Add(WorldKit.At(i == 0 ? "tankeChushengdi" : "tankeChushengdi" + i, SpawnPoints[i].X, SpawnPoints[i].Y));
        xuetiao.tankeChushengdi = points[0];
        xuetiao.tankeChushengdi1 = points[1];
        xuetiao.tankeChushengdi2 = points[2];
        xuetiao.tankeChushengdi3 = points[3];
        xuetiao.tankeChushengdi4 = points[4];
        ship.Health.tankeChushengdi = points[0];

        foreach (var (at, size) in Obstacles) Obstacle(scene, at, size);
        BuildArrow(scene);
        BuildButtons(hud, xuetiao);
    }

    // The parts of the tank that its controller shows and hides by level.
    private sealed record TankParts(
        GameObject Shen1, GameObject Shen2, GameObject Flash, GameObject[] Turrets, GameObject[] Spinners, GameObject[] Straights)
    {
        public void Apply(TkXuetiao x)
        {
            x.shen1 = Shen1;
            x.shen2 = Shen2;
            x.shoushangwuti = Flash;
            (x.yitoufashe, x.shuangtoufashe, x.santoufashe, x.sitoufase) = (Turrets[0], Turrets[1], Turrets[2], Turrets[3]);
            (x.xuanzhuanpaowuti, x.xuanzhuanpaowuti1, x.xuanzhuanpaowuti2) = (Spinners[0], Spinners[1], Spinners[2]);
            (x.zhixianZidan, x.zhixianZidan1, x.zhixianZidan2) = (Straights[0], Straights[1], Straights[2]);
        }
    }

    private static TankParts BuildTank(Engine.Scene.Scene scene, Template shell)
    {
        var tank = WorldKit.At("Tanke", StartPoint.X, StartPoint.Y, tag: "tanke");
        tank.LocalScale = Tankeyidong.ChangguiBili;
        tank.Add(new Body { Kind = BodyKind.Mover });
        tank.Add(Collider.Circle(BodyRadius, Layers.Enemy, Layers.Mask(Layers.Wall, Layers.Ship, Layers.Ally)));
        var marker = MarkerTemplate();
        tank.Add(new Tankeyidong { tkfeijijiancedianwuti = marker });
        tank.Add(new TangkeZhuanxiang());

        var shen1 = Part(tank, "shen1", LookShape.Tank, new Vector2(140, 150), Palette.TankHull, 8);
        var shen2 = Part(tank, "shen2", LookShape.Tank, new Vector2(170, 176), Palette.TankHeavyHull, 8);
        shen2.SetActive(false);
        var flash = Part(tank, "shoushangwuti", LookShape.Tank, new Vector2(176, 180), Rgba.Hex(0xFFFFFF, 170), 9);
        flash.Get<Look>()!.Flash = 1f;
        flash.SetActive(false);

        Sensor(tank, "Youjiance", new Vector2(60, 130), new Youjiance());
        Sensor(tank, "Zuojiance", new Vector2(-60, 130), new Zuojiance());
        Sensor(tank, "Zhongjian", new Vector2(0, 140), new Zhongjian());
        var range = tank.AddChild(new GameObject("GuaiwuJIhe"));
        range.Add(Collider.Circle(RangeRadius, Layers.EnemySensor, Layers.Mask(Layers.Ally), trigger: true));
        range.Add(new GuaiwuJIhe());

        var turret = tank.AddChild(new GameObject("Paotai"));
        turret.Add(new MianxiangGuaiwu());
        var turrets = new[]
        {
            Turret(turret, "yitoufashe", shell, 0f),
            Turret(turret, "shuangtoufashe", shell, -8f, 8f),
            Turret(turret, "santoufashe", shell, -12f, 0f, 12f),
            Turret(turret, "sitoufase", shell, -18f, -6f, 6f, 18f),
        };
        Part(turret, "Paotaiding", LookShape.Circle, new Vector2(64, 64), Palette.TankTrim, 10);

        var spinners = new[]
        {
            Spinner(tank, "xuanzhuanpaowuti", shell, 120f),
            Spinner(tank, "xuanzhuanpaowuti1", shell, -90f),
            Spinner(tank, "xuanzhuanpaowuti2", shell, 200f),
        };
        var straights = new[]
        {
            Straight(tank, "zhixianZidan", shell, new Vector2(0, 90)),
            Straight(tank, "zhixianZidan1", shell, new Vector2(-50, 70)),
            Straight(tank, "zhixianZidan2", shell, new Vector2(50, 70)),
        };

        // The scene's first marker; later ones come from the mover's TkFeiji. Its world size matches a spawned one.
        var first = tank.AddChild(marker.Build());
        first.LocalScale = 1f / Tankeyidong.ChangguiBili;
        scene.Add(tank);
        return new TankParts(shen1, shen2, flash, turrets, spinners, straights);
    }

    // The health object follows the body each frame; it alone takes the ship's projectiles.
    private static TkXuetiao BuildHealthObject(Engine.Scene.Scene scene, Template boom)
    {
        var o = WorldKit.At(HealthObjectName, StartPoint.X, StartPoint.Y, tag: "tankexuetiao");
        o.Add(new Body { Kind = BodyKind.Kinematic });
        o.Add(Collider.Circle(BodyRadius * Tankeyidong.ChangguiBili + 2, Layers.Enemy, Layers.Mask(Layers.PlayerShot, Layers.Ally), trigger: true));
        var bar = o.AddChild(new GameObject("txImage") { LocalPosition = new Vector3(0, 58, 0) });
        var image = bar.Add(new Image { Size = new Vector2(84, 8), Color = Palette.EnemyHealth, Background = Rgba.Hex(0x000000, 160) });
        var xuetiao = o.Add(new TkXuetiao { txImage = image, boom = boom });
        scene.Add(o);
        return xuetiao;
    }

    private static GameObject Part(GameObject parent, string name, LookShape shape, Vector2 size, Rgba fill, int layer)
    {
        var o = parent.AddChild(new GameObject(name));
        o.Add(new Look { Shape = shape, Size = size, Fill = fill, Outline = Palette.TankTrim, Layer = layer });
        return o;
    }

    private static void Sensor(GameObject tank, string name, Vector2 at, Behaviour detector)
    {
        var o = tank.AddChild(new GameObject(name) { LocalPosition = new Vector3(at, 0) });
        o.Add(Collider.Circle(DetectorRadius, Layers.EnemySensor, Layers.Mask(Layers.Wall), trigger: true));
        o.Add(detector);
    }

    // A turret variant: barrels fanned by the given angles; each gun fires along its x axis, which points along the
    // turret's up direction.
    private static GameObject Turret(GameObject turret, string name, Template shell, params float[] spread)
    {
        var variant = turret.AddChild(new GameObject(name));
        var gap = 22f;
        for (var i = 0; i < spread.Length; i++)
        {
            var x = (i - (spread.Length - 1) / 2f) * gap;
            var barrel = variant.AddChild(new GameObject("Paoguan" + i)
            {
                LocalPosition = new Vector3(x, 0, 0), LocalRotation = Rotation.FromDegrees(spread[i]),
            });
            var look = barrel.AddChild(new GameObject("PaoguanLook") { LocalPosition = new Vector3(0, 45, 0) });
            look.Add(new Look { Shape = LookShape.Box, Size = new Vector2(14, 80), Fill = Palette.TankTrim, Layer = 9 });
            var gun = barrel.AddChild(new GameObject("TkFashe")
            {
                LocalPosition = new Vector3(0, 90, 0), LocalRotation = Rotation.FromDegrees(90),
            });
            gun.Add(new TkFashe { zidan = shell, zidan1 = shell });
        }

        variant.SetActive(name == "yitoufashe");
        return variant;
    }

    // A rotating cannon of the high levels: a spinning arm with an emitter at its end.
    private static GameObject Spinner(GameObject tank, string name, Template shell, float degreesPerSecond)
    {
        var o = tank.AddChild(new GameObject(name));
        o.Add(new Xuanzhuan { sudu = degreesPerSecond });
        var arm = o.AddChild(new GameObject(name + "Bi") { LocalPosition = new Vector3(0, 70, 0) });
        arm.Add(new Look { Shape = LookShape.Diamond, Size = new Vector2(22, 34), Fill = Palette.TankHeavyHull, Outline = Palette.TankTrim, Layer = 9 });
        var gun = arm.AddChild(new GameObject("Fasheqi") { LocalRotation = Rotation.FromDegrees(90) });
        gun.Add(new Fasheqi { zidan = shell });
        o.SetActive(false);
        return o;
    }

    // A straight-shot emitter of the high levels: fires along the tank's heading.
    private static GameObject Straight(GameObject tank, string name, Template shell, Vector2 at)
    {
        var o = tank.AddChild(new GameObject(name) { LocalPosition = new Vector3(at, 0), LocalRotation = Rotation.FromDegrees(90) });
        o.Add(new Fasheqi { zidan = shell });
        var look = o.AddChild(new GameObject(name + "Look") { LocalRotation = Rotation.FromDegrees(-90) });
        look.Add(new Look { Shape = LookShape.Triangle, Size = new Vector2(20, 20), Fill = Palette.Shell, Layer = 9 });
        o.SetActive(false);
        return o;
    }

    // The marker the ship aims at on the tank.
    private static Template MarkerTemplate() => new("TkFeiji", () =>
    {
        var marker = new GameObject("TkFeiji", "feiji");
        marker.Add(Collider.Circle(30, Layers.Enemy, Layers.Mask(Layers.ShipSensor), trigger: true));
        return marker;
    });

    /// <summary>The tank shell: a red slug along its x axis (its direction of flight), tagged "zidan".</summary>
    public static Template ShellTemplate() => new("zidan", () =>
    {
        var o = new GameObject("zidan", "zidan");
        o.Add(new Look { Shape = LookShape.Diamond, Size = new Vector2(18, 9), Fill = Palette.Shell, Outline = Palette.Popup, Layer = 7 });
        o.Add(Collider.Circle(5, Layers.EnemyShot, Layers.Mask(Layers.Ship, Layers.Ally), trigger: true));
        o.Add(new ZidanYidong());
        return o;
    });

    /// <summary>An enemy's explosion named <paramref name="name"/>: an orange star of <paramref name="size"/> units that swells and fades.</summary>
    public static Template ExplosionTemplate(string name = "boom", float size = 60) => new(name, () =>
    {
        var o = new GameObject(name);
        o.Add(new Look { Shape = LookShape.Star, Size = new Vector2(size), Fill = Palette.Blast, Outline = Palette.BlastEdge, Layer = 12 });
        o.Add(new Baozha());
        return o;
    });

    private static void Obstacle(Engine.Scene.Scene scene, Vector2 at, Vector2 size)
    {
        var o = WorldKit.At("zhangai", at.X, at.Y, tag: ObstacleDetector.Zhangai);
        o.Add(Collider.Box(size, Layers.Wall, uint.MaxValue));
        o.Add(new Look { Shape = LookShape.Box, Size = size, Fill = Palette.Obstacle, Outline = Palette.WallEdge, Layer = -5 });
        scene.Add(o);
    }

    private static void BuildArrow(Engine.Scene.Scene scene)
    {
        var arrow = WorldKit.At("Jiantou", 0, 0);
        arrow.Add(new Look { Shape = LookShape.Triangle, Size = new Vector2(30, 38), Fill = Palette.TankArrow, Outline = Palette.Text, Layer = 30, Visible = false });
        arrow.Add(new Jiantou { dingbianju = CoreScene.HudHeight + Jiantou.Bianju, zuobianju = PanelLayout.TabW + 6 + Jiantou.Bianju });
        scene.Add(arrow);
    }

    /// <summary>Left edge, top and width of the tank's buttons: the bottom of the open-panel column, so an open panel hides them whole.</summary>
    public const float ButtonsX = PanelLayout.PanelX, ButtonsY = 720 - 108, ButtonsW = PanelLayout.PanelW;

    // Bottom right, clear of the arena's centre: the burst across the top row, the fixed respawn and the skip-level
    // row (shown with the rebirth skill) under it.
    private static void BuildButtons(GameObject hud, TkXuetiao x)
    {
        var group = Group(hud, "TankeAnniu", ButtonsX, ButtonsY);
        var burst = Button(group, x, nameof(TkXuetiao.JinengFeiji), 0, 0, ButtonsW, 52, "");
        x.shuaFeijiTXT = Label(burst.GameObject, "shuaFeijiTXT", 4, 0, ButtonsW - 8, 52, size: 15, align: TextAlign.Center);

        var fixedButton = Button(group, x, nameof(TkXuetiao.GudingShuaxin), 0, 58, 150, 44, "");
        x.tankeGudingwuti = fixedButton.GameObject;
        x.tankeGudingtxt = Label(fixedButton.GameObject, "tankeGudingtxt", 0, 0, 150, 44, size: 16, align: TextAlign.Center);

        var skip = Panel(group, "ketiaoguanwuti", 156, 58, ButtonsW - 156, 44, shown: false);
        x.ketiaoguanwuti = skip;
        x.ketiaoguantxt = Label(skip, "ketiaoguantxt", 8, 0, 154, 44, size: 16, color: Palette.Gold, align: TextAlign.Center);
        Button(skip, x, nameof(TkXuetiao.TankeTiaoguanjian), 166, 4, 54, 36, "-1");
        Button(skip, x, nameof(TkXuetiao.TankeTiaoguanjia), 226, 4, 54, 36, "+1");
    }
}
