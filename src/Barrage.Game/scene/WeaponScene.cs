/*
 * Builds the player's weapons into a scene and wires them to the sheet that upgrades and selects
 * them. Build starts from a ship that already carries its launcher, fills that launcher with
 * projectile templates and direction markers, then adds the surround weapon, the lightning chain
 * and the upgrade controller. Panel comes last because it binds buttons to both the launcher and
 * the controller and writes the labels it creates back into their fields. Clones read three of the
 * launcher's templates and reuse MarkerDegrees, so a change to either also reaches them.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Ship;
using Barrage.Game.Ship.Projectiles;
using Barrage.Game.Weapons;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The weapon launcher on the ship, every projectile template, the lightning chain, the surround weapon and the weapon panel.</summary>
public static class WeaponScene
{
    /// <summary>Spread of the eight direction markers in degrees: pairs left and right, each pair wider.</summary>
    public static readonly float[] MarkerDegrees = [15, -15, 30, -30, 45, -45, 60, -60];

    /// <summary>Radius of the surround weapon's waypoint ring around the ship.</summary>
    public const float SurroundRadius = 120;

    /// <summary>Adds the objects around the ship that <see cref="ShipScene.Build"/> returned.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud, ShipScene.Parts ship)
    {
        // The launcher comes first because two later steps write into it: the surround weapon goes
        // into one of its fields below, and Panel fills in its selection labels.
        var launcher = Launcher(ship.Ship);
        var surround = Surround(scene, ship.Ship);
        // Unlike the other weapons, which the launcher holds as templates, this one is a single
        // object already in the scene and inactive.
        launcher.tuoweizidanwuti = surround;
        Lightning(scene, ship.Muzzle);

        // The controller has to exist before Panel, which binds its operations to buttons and
        // fills its text and lock fields.
        var upgrades = WorldKit.Controller(scene, new WuqiShengji());
        SublimationScene.Build(scene, hud);
        ManaScene.Build(scene, hud);
        Panel(hud, upgrades, launcher);
    }

    // The launcher rides on the ship, which turns to face its target; the markers fan out from its heading.
    private static PlayJiqiangFasheqi Launcher(GameObject ship)
    {
        // Stops the build with a clear message when the ship has no launcher, instead of failing
        // on the first assignment below.
        var launcher = ship.Get<PlayJiqiangFasheqi>() ?? throw new InvalidOperationException("the ship carries the launcher");
        // In these six calls the last number is the collision radius, and it is independent of the
        // drawn size. The piercing shot, for example, is drawn 30 long but meets enemies with a
        // circle of radius 6, so its tips reach 15 from the centre, well beyond the trigger.
        launcher.jichuzidanwuti = Shot("PutongZidan", ProjectileTags.Putong, static () => new PutongZidan(), LookShape.Streak, new Vector2(4, 16), Palette.ShotNormal, 4);
        launcher.zidanwuti = Shot("PlayZidan", ProjectileTags.Jiqiang, static () => new PlayZidan(), LookShape.Streak, new Vector2(3, 12), Palette.ShotGun, 3);
        launcher.jinsuzidan = Shot("JinshuZidan", ProjectileTags.Jinshu, static () => new ZhixianFeixing(350, 0.9f), LookShape.Diamond, new Vector2(8, 8), Palette.ShotMetal, 4);
        launcher.chuantouzidan = Shot("ChuantouZidan", ProjectileTags.Chuantou, static () => new PchuantouZiDan(), LookShape.Streak, new Vector2(6, 30), Palette.ShotPierce, 6);
        // Shares its flight class with the metal shot above; the two differ in the flight's
        // arguments, tag, look and radius.
        launcher.yueren = Shot("Yueren", ProjectileTags.Yueren, static () => new ZhixianFeixing(320, 0.8f), LookShape.Crescent, new Vector2(30, 16), Palette.ShotBlade, 10);
        launcher.leiqiu = Shot("Leiqiu", ProjectileTags.Leiqiu, static () => new PlayLeiqiu(), LookShape.Circle, new Vector2(20, 20), Palette.ThunderBall, 10);
        var markers = new GameObject[8];
        for (var i = 0; i < markers.Length; i++)
        {
            // Names count from 1 while the arrays count from 0: lei1 takes 15 degrees, lei2 takes
            // -15 and lei8 takes -60. MarkerDegrees must keep at least eight entries or this index
            // runs out of range, and the clones' loop depends on the same length.
            markers[i] = new GameObject("lei" + (i + 1)) { LocalRotation = Rotation.FromDegrees(MarkerDegrees[i]) };
            ship.AddChild(markers[i]);
        }

        (launcher.lei1, launcher.lei2, launcher.lei3, launcher.lei4) = (markers[0], markers[1], markers[2], markers[3]);
        (launcher.lei5, launcher.lei6, launcher.lei7, launcher.lei8) = (markers[4], markers[5], markers[6], markers[7]);
        return launcher;
    }

    // A projectile: its tag, its flight, a look that tells it apart and a trigger that meets enemies.
    private static Template Shot(string name, string tag, Func<Behaviour> flight, LookShape shape, Vector2 size, Rgba fill, float radius) =>
        new(name, () =>
        {
            var o = new GameObject(name, tag);
            o.Add(new Look { Shape = shape, Size = size, Fill = fill, Outline = Rgba.White.WithAlpha(140), Layer = 6 });
            // The shot sits on the player-shot layer and its mask names enemies alone; as a
            // trigger it reports contact without pushing.
            o.Add(Collider.Circle(radius, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
            // The flight arrives as a function, not a finished behaviour, so each projectile built
            // gets its own instance and two shots in the air never share flight state.
            o.Add(flight());
            return o;
        });

    /// <summary>
    /// Wires the chain from the ship's muzzle: two line segments, a template for the hit and one
    /// for the spark.
    /// </summary>
    private static void Lightning(Engine.Scene.Scene scene, GameObject start)
    {
        var o = new GameObject(nameof(LineLianjie));
        // Both links are made before the component because its initializer needs each line and
        // also the object that holds it.
        var first = Link(o, "xiantiao");
        var second = Link(o, "xiantiao1");
        o.Add(new LineLianjie
        {
            lineRenderer = first, lineRenderer1 = second, xiantiao = first.GameObject, xiantiao1 = second.GameObject, kaishididian = start,
            leidianzidian = new Template("LeidianZidan", static () =>
            {
                // The hit has a tag and a trigger but no look, so it is invisible; the lines and
                // the spark are what the player sees.
                var hit = new GameObject("LeidianZidan", ProjectileTags.Leidian);
                hit.Add(Collider.Circle(8, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
                // It waits where it was dropped until the enemy under it takes it.
                hit.Add(new ZhixianFeixing(0, 0.1f));
                return hit;
            }),
            leidiantexiao = new Template("LeidianTexiao", static () =>
            {
                var spark = new GameObject("LeidianTexiao");
                spark.Add(new Look { Shape = LookShape.Star, Size = new Vector2(18, 18), Fill = Rgba.White, Outline = Palette.Lightning, Layer = 7 });
                // The flipbook only drives the flicker's timing; drawn, its frames stacked into a column of squares.
                var flicker = spark.Add(new Image { Size = new Vector2(26, 26), Color = Rgba.Clear, Frames = 4, FramesStackedVertically = true });
                // The driver works on the image created just above, so that image has to be added
                // first.
                spark.Add(new GaibianPianyi { material = flicker });
                spark.Add(new ShanchuTexiao());
                return spark;
            }),
        });
        // The object enters the scene only now, so the scene never holds the chain with unset
        // fields.
        scene.Add(o);
    }

    /// <summary>
    /// Makes one lightning segment as an inactive child, so nothing is drawn until its object is
    /// activated.
    /// </summary>
    private static Line Link(GameObject parent, string name)
    {
        var o = new GameObject(name);
        parent.AddChild(o);
        o.SetActive(false);
        return o.Add(new Line { Color = Palette.Lightning });
    }

    // The head wanders between six waypoints that ride with the ship; its trail pieces stay where they were dropped.
    // The ring follows the ship's position but not its turning, or every turn towards a target would fling the head.
    private static GameObject Surround(Engine.Scene.Scene scene, GameObject ship)
    {
        var weapon = new GameObject("TuoweiWuqi");
        weapon.Add(new FollowPosition { Target = ship });
        scene.Add(weapon);
        // The weapon starts switched off, and everything below is added to an inactive object.
        weapon.SetActive(false);
        // Its own body keeps the waypoints' contacts apart from the ship's.
        weapon.Add(new Body());
        var points = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees: i = 0 gives (120, 0), i = 1 about (60, 104) and i = 3
            // (-120, 0). Neighbouring points of such a hexagon lie one radius apart, here 120, so
            // their triggers of radius 12 do not touch each other.
            var angle = i * MathF.PI / 3f;
            var point = new GameObject("didian" + (i + 1), ProjectileTags.TuoweiDidian)
            {
                LocalPosition = new Vector3(SurroundRadius * MathF.Cos(angle), SurroundRadius * MathF.Sin(angle), 0),
            };
            // Waypoints and head share a layer that meets only itself, so neither reacts to
            // enemies or shots.
            point.Add(Collider.Circle(12, Layers.Waypoint, Layers.Mask(Layers.Waypoint), trigger: true));
            weapon.AddChild(point);
            points[i] = point;
        }

        // The start lies about 74 from the nearest waypoints, while contact needs 22 (radius 10
        // plus 12), so the head begins outside all six triggers.
        var head = new GameObject("TuoweiTou") { LocalPosition = new Vector3(0, 60, 0) };
        weapon.AddChild(head);
        // A separate body keeps the head's collider off the weapon's body, which carries the
        // waypoints, so reaching one is a contact between two bodies.
        head.Add(new Body());
        head.Add(Collider.Circle(10, Layers.Waypoint, Layers.Mask(Layers.Waypoint), trigger: true));
        head.Add(new Look { Shape = LookShape.Star, Size = new Vector2(22, 22), Fill = Palette.Surround, Outline = Rgba.White, Layer = 7 });
        head.Add(new TuoweiYidong
        {
            didian1 = points[0], didian2 = points[1], didian3 = points[2], didian4 = points[3], didian5 = points[4], didian6 = points[5],
        });

        // The pieces' container stands at the scene's root. Under the weapon, dropped pieces would
        // drift along with the ship and vanish whenever the weapon is switched off.
        var pieces = scene.Add(new GameObject("TuoweiFuqin"));
        weapon.Add(new Tuowei
        {
            tuowei = head, tuoweifuqin = pieces,
            tuoweipengzhuangwuti = new Template("TuoweiPengzhuang", static () =>
            {
                var piece = new GameObject("TuoweiPengzhuang", ProjectileTags.Tuowei);
                piece.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(14, 14), Fill = Palette.Surround.WithAlpha(150), Layer = 5 });
                // The trail pieces, not the head, are what meets enemies: they are on the
                // player-shot layer.
                piece.Add(Collider.Circle(8, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
                piece.Add(new TuoweiPengzhuang());
                return piece;
            }),
        });
        return weapon;
    }

    // The weapon panel: a wide two-column sheet of eight cards, one per weapon. It starts right of the joystick, so
    // the ship can still be steered while the sheet is open.
    private const float PanelLeft = 316, PanelWidth = 956, CardW = 470, CardH = 134, CardTop = 52;

    /// <summary>
    /// Each card's description and automatic-upgrade label go to the controller, while its
    /// selection label goes to the launcher. A new card has to fill the fields of both.
    /// </summary>
    private static void Panel(GameObject hud, WuqiShengji w, PlayJiqiangFasheqi launcher)
    {
        PanelLayout.Tab(hud, PanelLayout.TabRow.Weapons, w, nameof(WuqiShengji.GongjiJiemianXianshi), "武器");
        // The UiKit prefix is required: inside this class the plain name Panel finds the method
        // being defined here, not the imported one.
        var panel = UiKit.Panel(hud, "shengjigongjiwuti", PanelLeft, PanelLayout.PanelY, PanelWidth, PanelLayout.PanelH, shown: false);
        Label(panel, "shengjigongjiwutiTitle", 16, 10, 400, 32, size: 24, color: Palette.Gold, text: "武器升级");
        Button(panel, w, nameof(WuqiShengji.GongjiJiemianFanhui), PanelWidth - 76, 8, 66, 36, "返回");
        w.shengjigongjiwuti = PanelLayout.Area(hud).Add(panel);

        // Cards fill row by row, two to a row. Index 5 is column 1, row 2, so x = 6 + 474 = 480
        // and y = 52 + 2 * 136 = 324; its right edge at 950 leaves 6 of the panel's 956.
        GameObject Card(int index, string name) =>
            Group(panel, name, 6 + index % 2 * (CardW + 4), CardTop + index / 2 * (CardH + 2));

        // The only card without a lock; the other seven start covered.
        var c = Card(0, "ptzidanCard");
        w.ptzidanshuomingtxt = Description(c, "ptzidanshuomingtxt");
        launcher.xuanzhongjichuwuqitxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongJichuwuqi), "xuanzhongjichuwuqitxt");
        w.isptzidongjiqiangtxt = Upgrades(c, w, "isptzidongjiqiangtxt", nameof(WuqiShengji.ShengjiptZidan), nameof(WuqiShengji.Haoduojiptzidan),
            nameof(WuqiShengji.Zidongshengjiputongzidan));

        c = Card(1, "zidanCard");
        w.zidanshuomingtxt = Description(c, "zidanshuomingtxt");
        launcher.xuanzhongjiqiangtxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongJiqiang), "xuanzhongjiqiangtxt");
        w.iszidongjiqiangtxt = Upgrades(c, w, "iszidongjiqiangtxt", nameof(WuqiShengji.ShengjiZidan), nameof(WuqiShengji.HaoduojiJiqiang),
            nameof(WuqiShengji.ZidongshengjiJiqiang));
        w.jiqiangsuo = CardLock(c, "jiqiangsuo");

        c = Card(2, "leidianCard");
        w.leidianshuomingtxt = Description(c, "leidianshuomingtxt");
        launcher.xuanzhongleidiantxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.Xuanzhongleidian), "xuanzhongleidiantxt");
        w.iszidongleidiantxt = Upgrades(c, w, "iszidongleidiantxt", nameof(WuqiShengji.ShengjiLeidian), nameof(WuqiShengji.HaoduojiLeidian),
            nameof(WuqiShengji.ZidongshengjiLeidian));
        w.leidiansuo = CardLock(c, "leidiansuo");

        c = Card(3, "leiqiuCard");
        w.leiqiushuomingtxt = Description(c, "leiqiushuomingtxt");
        // The thunder ball has no select button, and the null leaves out the bulk upgrade, so this
        // card offers only the single and automatic upgrades.
        w.iszidongleiqiutxt = Upgrades(c, w, "iszidongleiqiutxt", nameof(WuqiShengji.ShengjiLeiqiu), null, nameof(WuqiShengji.ZidongshengjiLeiqiu));
        w.leiqiusuo = CardLock(c, "leiqiusuo");

        c = Card(4, "jinshuCard");
        w.jinshuzidanshuomingtxt = Description(c, "jinshuzidanshuomingtxt");
        launcher.xuanzhongjinshutxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongJinshu), "xuanzhongjinshutxt");
        w.iszidongjinshutxt = Upgrades(c, w, "iszidongjinshutxt", nameof(WuqiShengji.ShengjiJinshu), nameof(WuqiShengji.HaoduojiJinshu),
            nameof(WuqiShengji.ZidongJinshu));
        w.jinshusuo = CardLock(c, "jinshusuo");

        c = Card(5, "chuantouCard");
        w.chuantouzidanshuomingtxt = Description(c, "chuantouzidanshuomingtxt");
        launcher.xuanzhongchuantoutxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongChuantou), "xuanzhongchuantoutxt");
        w.iszidongchuantoutxt = Upgrades(c, w, "iszidongchuantoutxt", nameof(WuqiShengji.ShengjiChuantou), nameof(WuqiShengji.HaoduojiChuantou),
            nameof(WuqiShengji.ZidongChuantou));
        w.chuantousuo = CardLock(c, "chuantousuo");

        c = Card(6, "yuerenCard");
        w.yuerenzidanshuomingtxt = Description(c, "yuerenzidanshuomingtxt");
        launcher.xuanzhongyuerentxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongYueren), "xuanzhongyuerentxt");
        w.iszidongyuerentxt = Upgrades(c, w, "iszidongyuerentxt", nameof(WuqiShengji.ShengjiYueren), nameof(WuqiShengji.HaoduojiYueren),
            nameof(WuqiShengji.ZidongYueren));
        w.yuerensuo = CardLock(c, "yuerensuo");

        c = Card(7, "tuoweiCard");
        w.tuoweizidanshuomingtxt = Description(c, "tuoweizidanshuomingtxt");
        launcher.xuanzhongtuoweitxt = Select(c, launcher, nameof(PlayJiqiangFasheqi.XuanzhongTuowei), "xuanzhongtuoweitxt");
        w.iszidongtuoweitxt = Upgrades(c, w, "iszidongtuoweitxt", nameof(WuqiShengji.ShengjiTuowei), nameof(WuqiShengji.HaoduojiTuowei),
            nameof(WuqiShengji.ZidongTuowei));
        w.wucizhuansheng = Label(c, "wucizhuansheng", 292, 4, 22, 24, size: 20, color: Palette.Gold, text: "★").GameObject;
        w.shicizhuansheng = Label(c, "shicizhuansheng", 314, 4, 22, 24, size: 20, color: Palette.Gold, text: "★").GameObject;
        w.tuoweisuo = CardLock(c, "tuoweisuo");
    }

    // The text block keeps a margin inside its shaded box; the box itself fills the card's left side.
    private static Label Description(GameObject card, string name)
    {
        // The box is 234 wide and the text runs from 8 to 232 inside it, ending just before the
        // controls, which start at 240.
        UiKit.Panel(card, name + "Back", 0, 0, CardW - 236, CardH, Rgba.Hex(0x000000, 70));
        return Label(card, name, 8, 6, CardW - 246, CardH - 8, size: 14);
    }

    // The select button and its state label share the top row of the card's right side.
    private static Label Select(GameObject card, PlayJiqiangFasheqi launcher, string operation, string name)
    {
        Button(card, launcher, operation, CardW - 230, 4, 96, 36, "选择");
        return Label(card, name, CardW - 128, 4, 126, 36, size: 16, color: Palette.Gold, align: TextAlign.Center);
    }

    /// <summary>
    /// Fills the second and third rows of the card's right side and returns the label beside the
    /// automatic button. Rows start at 4, 48 and 92 and are 36 high, so the last ends at 128 of
    /// 134. A null bulk operation leaves its slot empty and moves nothing else.
    /// </summary>
    private static Label Upgrades(GameObject card, WuqiShengji w, string autoName, string once, string? many, string auto)
    {
        Button(card, w, once, CardW - 230, 48, 96, 36, "升级");
        if (many is not null) Button(card, w, many, CardW - 128, 48, 126, 36, "一键升级");
        Button(card, w, auto, CardW - 230, 92, 96, 36, "自动");
        return Label(card, autoName, CardW - 128, 92, 126, 36, size: 15, color: Palette.Muted, align: TextAlign.Center);
    }

    /// <summary>
    /// Covers x from 236 to 470 over the full height, which takes in all three button rows but
    /// leaves the description readable while the weapon is locked.
    /// </summary>
    private static GameObject CardLock(GameObject card, string name) => Lock(card, name, CardW - 234, 0, 234, CardH, shown: true);
}
