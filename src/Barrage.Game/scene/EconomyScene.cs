/*
 * Builds the market once through Build: a floor, four trigger areas and three HUD panels. Each
 * area's controller is created first, because the panel methods need it twice: as the target whose
 * methods the buttons name, and as the holder of the fields that receive the panel and its labels.
 * The intake has a controller but no panel. Panel code only places widgets; labels made without
 * text are left for the controller to fill. The coin and brick templates go to the intake and
 * furnace controllers, and a coin meets the furnace through matching collision layers.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Economy;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The market in the arena's south-east corner, away from where the tank and the waves fight: the shop, the
/// decomposition, the furnace's copper intake and the furnace, each a marked area with its name that opens its panel
/// while the ship is inside; the coin and brick templates and the three panels.
/// </summary>
public static class EconomyScene
{
    /// <summary>Centre of the market square.</summary>
    public static readonly Vector2 Market = new(520, -520);

    /// <summary>Half size of the market square's floor.</summary>
    public const float MarketHalf = 170;

    /// <summary>Side of each area.</summary>
    public const float AreaSide = 130;

    /// <summary>Centres of the shop, decomposition, intake and furnace areas. The furnace lies left of the intake, so
    /// the coins stay in view beside the open panel on the right.</summary>
    public static readonly Vector2 Shop = new(430, -430), Decomposition = new(610, -430), Intake = new(610, -610), Furnace = new(430, -610);

    /// <summary>Radius in which a flying coin meets the furnace (its middle, not its whole area).</summary>
    public const float FurnaceMouth = 18;

    private static readonly Rgba MarketFloor = Rgba.Hex(0x1C2233, 200);
    private static readonly Rgba ShopColour = Rgba.Hex(0x3A86FF, 70), ShopEdge = Rgba.Hex(0x6FA8FF);
    private static readonly Rgba DecompositionColour = Rgba.Hex(0xB46CFF, 70), DecompositionEdge = Rgba.Hex(0xD2A6FF);
    private static readonly Rgba IntakeColour = Rgba.Hex(0xC8893B, 70), IntakeEdge = Rgba.Hex(0xF2C14E);
    private static readonly Rgba FurnaceColour = Rgba.Hex(0xFF6A2A, 80), FurnaceEdge = Rgba.Hex(0xFFB36B);
    private static readonly Rgba Coin = Rgba.Hex(0xF2C14E), Brick = Rgba.Hex(0xE07B39), BrickEdge = Rgba.Hex(0xFFD08A);

    /// <summary>Adds the market, its controllers and their panels.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        // The floor spans x 350 to 690 and y -690 to -350. The areas, centred 90 from its middle
        // with a half side of 65, leave 15 units to the floor's edge and 50 between neighbours; an
        // AreaSide above 180 would make them overlap.
        WorldKit.Floor(scene, "ShichangFloor", Market.X, Market.Y, 2 * MarketHalf, 2 * MarketHalf, MarketFloor);
        // Area has already put the object in the scene when the controller is added, and the
        // controller's panel fields stay unset until the panel calls at the end of Build.
        var shop = Area(scene, "ShangDian", Shop, ShopColour, ShopEdge, "商店").Add(new ShangDian());
        var decomposition = Area(scene, "FenJie", Decomposition, DecompositionColour, DecompositionEdge, "分解").Add(new FenJie());
        Area(scene, "Tongbi", Intake, IntakeColour, IntakeEdge, "收纳铜币").Add(new Tongbi { tongbiwuti = CoinTemplate() });

        var furnaceArea = Area(scene, "RongLu", Furnace, FurnaceColour, FurnaceEdge, "熔炉", RongLu.Tag);
        // A second trigger on the same object: the box from Area masks only the ship, this circle
        // only furnace coins. With the coin's own radius of 8, contact starts when its centre is
        // 26 from the middle, well inside the area's half side of 65.
        furnaceArea.Add(Collider.Circle(FurnaceMouth, Layers.Zone, Layers.Mask(Layers.FurnaceCoin), trigger: true));
        var mouth = furnaceArea.AddChild(new GameObject("RongluKou"));
        // Drawn 2 * 18 + 16 = 52 across, so its rim lies at 26, the distance at which a coin's
        // collider touches the mouth. The look sits on a child because the area object already
        // carries its own.
        mouth.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(2 * FurnaceMouth + 16), Fill = FurnaceEdge, Outline = Palette.Text, Layer = -4 });
        var furnace = furnaceArea.Add(new RongLu { tongzhuanwuti = BrickTemplate() });

        ShopPanel(hud, shop);
        DecompositionPanel(hud, decomposition);
        FurnacePanel(hud, furnace);
    }

    // A square area the ship flies into: a tinted floor with a rim, its name over it, a trigger that meets the ship.
    private static GameObject Area(Engine.Scene.Scene scene, string name, Vector2 at, Rgba fill, Rgba edge, string caption, string tag = "Untagged")
    {
        var area = WorldKit.At(name, at.X, at.Y, tag);
        area.Add(new Look { Shape = LookShape.Box, Size = new Vector2(AreaSide), Fill = fill, Outline = edge, Layer = -7 });
        // The mask names only the ship's layer, and as a trigger the box lets the ship fly in
        // rather than blocking it.
        area.Add(Collider.Box(new Vector2(AreaSide), Layers.Zone, Layers.Mask(Layers.Ship), trigger: true));
        // Places the name 65 - 20 = 45 above the centre, so it stays below the upper rim and
        // follows AreaSide if that changes.
        var label = area.AddChild(new GameObject(name + "Mingzi") { LocalPosition = new Vector3(0, AreaSide / 2 - 20, 0) });
        label.Add(new Label { Size = new Vector2(AreaSide, 30), FontSize = 20, Color = edge, Align = TextAlign.Center, Text = caption });
        scene.Add(area);
        return area;
    }

    private static Template CoinTemplate() => new("RongluTongbi", () =>
    {
        var coin = new GameObject("RongluTongbi", RongluTongbi.Tag);
        coin.Add(new Look { Shape = LookShape.Coin, Size = new Vector2(18), Fill = Coin, Outline = IntakeEdge, Layer = 6 });
        // The layer and mask mirror the furnace mouth's: the coin is a FurnaceCoin looking for
        // Zone, the mouth a Zone looking for FurnaceCoin. Change both sides together.
        coin.Add(Collider.Circle(8, Layers.FurnaceCoin, Layers.Mask(Layers.Zone), trigger: true));
        coin.Add(new RongluTongbi());
        return coin;
    });

    /// <summary>
    /// The brick has no collider, so it takes part in no trigger contact; its behaviour rests with
    /// the TongZhuan component alone.
    /// </summary>
    private static Template BrickTemplate() => new("TongZhuan", () =>
    {
        var brick = new GameObject("TongZhuan");
        brick.Add(new Look { Shape = LookShape.Box, Size = new Vector2(22, 10), Fill = Brick, Outline = BrickEdge, Layer = 7 });
        brick.Add(new TongZhuan());
        return brick;
    });

    private static void ShopPanel(GameObject hud, ShangDian shop)
    {
        var panel = PanelLayout.Panel(hud, "shangdianwuti", shop, nameof(ShangDian.Fanhui), "商店");
        // The controller keeps what the panel area's Add returns, not the bare panel object.
        shop.shangdianwuti = PanelLayout.Area(hud).Add(panel);
        shop.chuntongtxt = Stock(panel, "chuntongtxt", 14, 48);
        shop.zuanshitxt = Stock(panel, "shangdianZuanshitxt", 152, 48);
        shop.suipiantxt = Stock(panel, "suipiantxt", 290, 48);
        // The rate is literal caption text, as are the key and shard rates further down. Nothing
        // here ties them to ShangDian, so a changed price needs its caption edited too.
        Button(panel, shop, nameof(ShangDian.GoumaiZuanshi), 14, 98, 412, 38, "纯铜换钻石(30纯铜=1钻石)", size: 16);

        shop.fenjietxt = Stock(panel, "fenjietxt", 14, 144);
        shop.fenjiehuafeitxt = Stock(panel, "fenjiehuafeitxt", 152, 144, Palette.Gold);
        Three(panel, shop, 192, nameof(ShangDian.GoumaiFenjie), nameof(ShangDian.FenjieX10), nameof(ShangDian.FenjieX100), "买1", "买10", "买100");

        shop.jiyitxt = Stock(panel, "jiyitxt", 14, 240);
        // Taller than a Stock label: it ends at 240 + 66 = 306, just above the button row at 310,
        // and its right edge at 290 clears the refresh button at 306.
        shop.jiyihuafeitxt = Label(panel, "jiyihuafeitxt", 152, 240, 138, 66, size: 15, color: Palette.Gold);
        Button(panel, shop, nameof(ShangDian.XianzhiSuipian), 306, 250, 120, 36, "刷新价格", size: 15);
        Three(panel, shop, 310, nameof(ShangDian.GoumaiJiyi), nameof(ShangDian.JiyiX10), nameof(ShangDian.JiyiX100), "买1", "买10", "买100");

        shop.yongyouyaoshitxt = Stock(panel, "yongyouyaoshitxt", 14, 358);
        shop.yongyouxiangzitxt = Stock(panel, "yongyouxiangzitxt", 152, 358);
        Label(panel, "yaoshiShuoming", 290, 358, 136, 44, size: 14, color: Palette.Muted, text: "1钻石=1钥匙");
        Three(panel, shop, 406, nameof(ShangDian.GoumaiYaoshi), nameof(ShangDian.GoumaiYaoshi100), nameof(ShangDian.GoumaiYaoshi10000),
            "买1钥匙", "买100", "买10000");

        Label(panel, "suipianShuoming", 14, 456, 412, 24, size: 14, color: Palette.Muted, text: "出售碎片:1碎片=1钻石");
        Three(panel, shop, 482, nameof(ShangDian.MaichuSuipian), nameof(ShangDian.MaichuSuipian100), nameof(ShangDian.MaichuSuipian10000),
            "卖1碎片", "卖100", "卖10000");
    }

    private static void DecompositionPanel(GameObject hud, FenJie decomposition)
    {
        var panel = PanelLayout.Panel(hud, "fenjieJiemian", decomposition, nameof(FenJie.Fanhui), "分解");
        decomposition.fenjieJiemian = PanelLayout.Area(hud).Add(panel);
        decomposition.mianbantxt = Label(panel, "mianbantxt", 14, 48, 412, 64, size: 15);
        // This array, the next and the names are parallel: index i must mean the same tier in
        // each, or a row would show one tier and decompose another.
        string[] one = [nameof(FenJie.Erbai), nameof(FenJie.Sanbai), nameof(FenJie.Sibai), nameof(FenJie.Wubai), nameof(FenJie.Liubai)];
        string[] hundred = [nameof(FenJie.FenjieErbai100), nameof(FenJie.FenjieSanbai100), nameof(FenJie.FenjieSibai100),
            nameof(FenJie.FenjieWubai100), nameof(FenJie.FenjieLiubai100)];
        string[] names = ["erbai", "sanbai", "sibai", "wubai", "liubai"];
        var texts = new Label[5];
        var buttons = new Label[5];
        // Rows are 76 apart from 116, so the last starts at 420 and its labels end at 464, above
        // the full-width button at 500.
        for (var i = 0; i < 5; i++)
        {
            var y = 116 + i * 76;
            texts[i] = Label(panel, names[i] + "txt", 14, y, 250, 44, size: 14);
            // LabelButton hands back its label, which the controller receives below so that it can
            // rewrite the caption; the x100 button keeps its fixed text.
            buttons[i] = LabelButton(panel, decomposition, one[i], names[i] + "txtBT", 270, y, 88, 40, size: 15);
            Button(panel, decomposition, hundred[i], 364, y, 62, 40, "x100", size: 15);
        }

        Button(panel, decomposition, nameof(FenJie.QuanbuFenjie), 14, 500, 412, 44, "全部分解");
        (decomposition.erbaitxt, decomposition.sanbaitxt, decomposition.sibaitxt, decomposition.wubaitxt, decomposition.liubaitxt) =
            (texts[0], texts[1], texts[2], texts[3], texts[4]);
        (decomposition.erbaitxtBT, decomposition.sanbaitxtBT, decomposition.sibaitxtBT, decomposition.wubaitxtBT, decomposition.liubaitxtBT) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
    }

    /// <summary>
    /// Each row pairs a label ending at x 294 with a button starting at 306. The buttons' captions
    /// are fixed, so changing values can appear only in the three labels stored on the controller.
    /// </summary>
    private static void FurnacePanel(GameObject hud, RongLu furnace)
    {
        var panel = PanelLayout.Panel(hud, "rongluwuti", furnace, nameof(RongLu.Fanhui), "熔炉");
        furnace.rongluwuti = PanelLayout.Area(hud).Add(panel);
        furnace.rongluRongliangtxt = Label(panel, "rongluRongliangtxt", 14, 50, 280, 50, size: 17);
        Button(panel, furnace, nameof(RongLu.MashangShengchengChuntong), 306, 54, 120, 44, "立即熔炼", size: 16);
        Label(panel, "ronglushuoming", 14, 108, 412, 44, size: 14, color: Palette.Muted,
            text: "站在收纳铜币处，铜币飞入熔炉；熔炉把收纳熔炼成纯铜，全屏捡取时更快。");
        furnace.shengjirongliangtxt = Label(panel, "shengjirongliangtxt", 14, 166, 280, 50, size: 16);
        Button(panel, furnace, nameof(RongLu.ShengjiRongliang), 306, 170, 120, 44, "升级容量", size: 16);
        furnace.jiaohuanShuomingtxt = Label(panel, "jiaohuanShuomingtxt", 14, 232, 280, 80, size: 16);
        Button(panel, furnace, nameof(RongLu.ShengjiJiaohuanshu), 306, 250, 120, 44, "升级收纳", size: 16);
    }

    /// <summary>
    /// Width 130 fits the shop's columns at 14, 152 and 290, leaving a gap of 8. A null colour is
    /// passed on for Label to resolve.
    /// </summary>
    private static Label Stock(GameObject panel, string name, float x, float y, Rgba? colour = null) =>
        Label(panel, name, x, y, 130, 44, size: 15, color: colour);

    /// <summary>
    /// Methods and captions pair by position: first with a, second with b, third with c. Buttons
    /// 132 wide at a step of 140 end at 294 + 132 = 426, flush with the 412-wide rows that start at
    /// 14.
    /// </summary>
    private static void Three(GameObject panel, object target, float y, string first, string second, string third, string a, string b, string c)
    {
        Button(panel, target, first, 14, y, 132, 40, a, size: 16);
        Button(panel, target, second, 154, y, 132, 40, b, size: 16);
        Button(panel, target, third, 294, y, 132, 40, c, size: 16);
    }
}
