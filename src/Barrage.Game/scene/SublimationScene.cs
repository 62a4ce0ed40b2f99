/*
 * Creates the ShengHua controller and builds its panel, whose seven tracks come from one loop over
 * parallel arrays. Buttons call the controller by method name; labels, bars and advance buttons
 * are collected in arrays and then handed to its named fields. Array position is the sole link
 * between a track's handlers, name prefix and fields, so a new or moved track must change in all
 * of them, along with the count of seven.
 */
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Weapons;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The sublimation panel: the stocks, seven track rows (tier, text, bar, upgrade, advance, reset) and the lock over them.</summary>
public static class SublimationScene
{
    /// <summary>
    /// Track order for the whole panel, the same in Advances, Resets, Prefixes and the field
    /// assignments: index 3, for example, is ShengjiYueren, YuerenJinjie, ChongzhiYueren and
    /// "yueren".
    /// </summary>
    private static readonly string[] Upgrades =
    [
        nameof(ShengHua.ShengjiShandian), nameof(ShengHua.ShengjiJinshu), nameof(ShengHua.ShengjiChuantou), nameof(ShengHua.ShengjiYueren),
        nameof(ShengHua.ShengjiHuanrao), nameof(ShengHua.ShengjiXueliang), nameof(ShengHua.ShengjiHuixue),
    ];

    private static readonly string[] Advances =
    [
        nameof(ShengHua.ShandianJinjie), nameof(ShengHua.JinshuJinjie), nameof(ShengHua.ChuantouJinjie), nameof(ShengHua.YuerenJinjie),
        nameof(ShengHua.HuanraoJinjie), nameof(ShengHua.XueliangJinjie), nameof(ShengHua.HuixueJinjie),
    ];

    private static readonly string[] Resets =
    [
        nameof(ShengHua.ChongzhiShandian), nameof(ShengHua.ChongzhiJinshu), nameof(ShengHua.ChongzhiChuantou), nameof(ShengHua.ChongzhiYueren),
        nameof(ShengHua.ChongzhiHuanrao), nameof(ShengHua.ChongzhiXueliang), nameof(ShengHua.ChongzhiHuixue),
    ];

    /// <summary>
    /// Stems of the object names; the loop appends "txt", "Image" and "jiecengtxt".
    /// </summary>
    private static readonly string[] Prefixes = ["shandian", "jinshu", "chuantou", "yueren", "huanrao", "xueliang", "huixue"];

    /// <summary>Top of the first track row and the rows' pitch.</summary>
    public const float RowsTop = 100, RowPitch = 68;

    /// <summary>Adds the controller, the panel and its tab.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var s = WorldKit.Controller(scene, new ShengHua());
        var panel = PanelLayout.Panel(hud, "shenghuawuti", s, nameof(ShengHua.YincangShenghua), "升华");
        s.shenghuawuti = PanelLayout.Area(hud).Add(panel);
        s.gongjishitxt = Stock(panel, "gongjishitxt", "攻击石", 14);
        s.xueliangshitxt = Stock(panel, "xueliangshitxt", "血量石", 118);
        s.zhaohuanshitxt = Stock(panel, "zhaohuanshitxt", "召唤石", 222);
        s.jiyiyaotxt = Stock(panel, "jiyiyaotxt", "记忆药", 326);

        var bars = new Image[7];
        var advances = new GameObject[7];
        var texts = new Label[7];
        var tiers = new Label[7];
        for (var i = 0; i < 7; i++)
        {
            // Row 0 starts at 100 and row 6 at 100 + 6 * 68 = 508. Its lowest control, the advance
            // button, ends at 508 + 34 + 28 = 570.
            var y = RowsTop + i * RowPitch;
            var p = Prefixes[i];
            // The first track's tier label is named sdjiecengtxt, like its field, and so departs
            // from the prefix used for its text and bar.
            tiers[i] = Label(panel, (i == 0 ? "sd" : p) + "jiecengtxt", 14, y + 4, 44, 24, size: 16, color: Palette.Gold);
            texts[i] = Label(panel, p + "txt", 60, y, 250, 48, size: 12);
            // The bar lies inside the lower part of the 48-high text box, from y + 36 to y + 44,
            // so longer text can run into it.
            bars[i] = Bar(panel, p + "Image", 60, y + 36, 250, 8, Palette.Gold);
            Button(panel, s, Upgrades[i], 318, y, 52, 30, "升级", size: 14);
            Button(panel, s, Resets[i], 374, y, 52, 30, "重置", size: 14);
            // Keeps the GameObject, not the button component, because the whole object is switched
            // on and off. It starts hidden and the controller receives the reference.
            advances[i] = Button(panel, s, Advances[i], 318, y + 34, 108, 28, "进阶", size: 14).GameObject;
            advances[i].SetActive(false);
        }

        (s.ShanImage, s.JinImage, s.ChuanImage, s.YueImage, s.HuanImage, s.XueliangImage, s.HuixueImage) = (bars[0], bars[1], bars[2], bars[3], bars[4], bars[5], bars[6]);
        (s.shandianjinjieBT, s.jinshujinjieBT, s.chuantoujinjieBT, s.yuerenjinjieBT, s.huanraojinjieBT, s.xueliangjinjieBT, s.huixuejinjieBT) =
            (advances[0], advances[1], advances[2], advances[3], advances[4], advances[5], advances[6]);
        (s.shandiantxt, s.jinshutxt, s.chuantoutxt, s.yuerentxt, s.huanraotxt, s.xueliangtxt, s.huixuetxt) = (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6]);
        (s.sdjiecengtxt, s.jinshujiecengtxt, s.chuantoujiecengtxt, s.yuerenjiecengtxt, s.huanraojiecengtxt, s.xueliangjiecengtxt, s.huixuejiecengtxt) =
            (tiers[0], tiers[1], tiers[2], tiers[3], tiers[4], tiers[5], tiers[6]);

        // Added after the rows so that it lies over them. It spans 96 to 572, enclosing the rows'
        // 100 to 570, and leaves the stocks above uncovered; its height follows RowPitch but
        // repeats the row count.
        s.shenghuasuo = Lock(panel, "shenghuasuo", 10, RowsTop - 4, 420, 7 * RowPitch, shown: true);
        // Placed relative to the lock: 476 / 2 - 40 = 198, slightly above its middle. The level in
        // the text is display only and must agree with the unlock rule applied elsewhere.
        Label(s.shenghuasuo, "shenghuasuotxt", 0, 7 * RowPitch / 2 - 40, 420, 30, size: 18, color: Palette.Gold, align: TextAlign.Center,
            text: "在3800级或以上转生后解锁");
        PanelLayout.Tab(hud, PanelLayout.TabRow.Sublimation, s, nameof(ShengHua.XianshiShenghua), "升华");
    }

    // A stock: its name over its count.
    private static Label Stock(GameObject panel, string name, string caption, float x)
    {
        // The caption is fixed, so its label is not returned; the caller gets the count label
        // below it.
        Label(panel, name + "Ming", x, 48, 100, 20, size: 14, color: Palette.Muted, text: caption);
        return Label(panel, name, x, 68, 100, 24, size: 17);
    }
}
