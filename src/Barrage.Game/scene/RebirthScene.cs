/*
 * Builds two panels under the hud and wires them to controllers the caller passes in: Luoji takes
 * the clicks for rebirth and exchange, ZhuanshengGongneng those for the stage steps and skills.
 * Clicks travel out as method names in strings, and the labels and objects stored in the
 * controllers' fields give them something to update. The ten skills are tied together by index
 * alone, so names, select handlers, buy handlers, tips, boxes and texts must keep one order.
 */
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The rebirth panel (points, the rebirth itself, the auto-rebirth stage, the highest-rebirth exchange) and
/// the rebirth skill panel with its ten skills and their detail boxes.</summary>
public static class RebirthScene
{
    /// <summary>Short names of the ten skills on their buttons.</summary>
    public static readonly string[] SkillNames =
        ["召唤挖矿", "捡取铜币", "血量上限", "血量回复", "减少伤害", "武器攻击", "转生次数", "视频突破", "坦克跳级", "立即武器"];

    /// <summary>
    /// Entry i is called by the button captioned SkillNames[i]; index 4, for instance, pairs
    /// G005Jianshang with 减少伤害. Using nameof turns a renamed handler into a build error instead of
    /// a stale string.
    /// </summary>
    private static readonly string[] SelectOperations =
    [
        nameof(ZhuanshengGongneng.G001ZhaohuanWakuang), nameof(ZhuanshengGongneng.G002JianquTongbi), nameof(ZhuanshengGongneng.G003Xueliang),
        nameof(ZhuanshengGongneng.G004HuixueLiang), nameof(ZhuanshengGongneng.G005Jianshang), nameof(ZhuanshengGongneng.G006JiaGongji),
        nameof(ZhuanshengGongneng.G007MtitianZhuansheng), nameof(ZhuanshengGongneng.G008ShipinTupo), nameof(ZhuanshengGongneng.G009Tiaoji),
        nameof(ZhuanshengGongneng.G010LijiWuqi),
    ];

    /// <summary>
    /// Same order as SelectOperations: the upgrade button in box i must buy the skill that grid
    /// button i selects, so reorder both lists together.
    /// </summary>
    private static readonly string[] BuyOperations =
    [
        nameof(ZhuanshengGongneng.Q001ZhaohuanWakuang), nameof(ZhuanshengGongneng.Q002JianquTongbi), nameof(ZhuanshengGongneng.Q003Xueliang),
        nameof(ZhuanshengGongneng.Q004HuixueLiang), nameof(ZhuanshengGongneng.Q005Jianshang), nameof(ZhuanshengGongneng.Q006JiaGongji),
        nameof(ZhuanshengGongneng.Q007MtitianZhuansheng), nameof(ZhuanshengGongneng.Q008ShipinTupo), nameof(ZhuanshengGongneng.Q009Tiaoji),
        nameof(ZhuanshengGongneng.Q010LijiWuqi),
    ];

    /// <summary>Adds both panels and their tabs.</summary>
    public static void Build(GameObject hud, Luoji luoji, ZhuanshengGongneng skills)
    {
        RebirthPanel(hud, luoji, skills);
        SkillPanel(hud, skills);
    }

    /// <summary>
    /// Serves two controllers on one panel, so check which one a button targets before moving its
    /// handler. The three labels kept in fields are created without text, which leaves their
    /// content to the controllers.
    /// </summary>
    private static void RebirthPanel(GameObject hud, Luoji luoji, ZhuanshengGongneng skills)
    {
        var panel = PanelLayout.Panel(hud, "zhuanshengShangdian", luoji, nameof(Luoji.YincangZhuansheng), "转生");
        luoji.zhuanshengShangdian = PanelLayout.Area(hud).Add(panel);
        skills.zhuanshengdianshuomingtxt = Label(panel, "zhuanshengdianshuomingtxt", 14, 48, 412, 300, size: 12);
        Button(panel, luoji, nameof(Luoji.Zhuansheng), 14, 356, 200, 50, "转生", size: 22);
        skills.zhuanshengShezhitxt = Label(panel, "zhuanshengShezhitxt", 14, 414, 200, 48, size: 15);
        // The caption is plain text; the step itself is applied in the handler, so a change to the
        // amount has to be made in both places. The same goes for the button below.
        Button(panel, skills, nameof(ZhuanshengGongneng.ZhuanshengGuankaJia), 226, 416, 96, 44, "+500");
        Button(panel, skills, nameof(ZhuanshengGongneng.ZhuanshengGuankaJian), 330, 416, 96, 44, "-400");
        luoji.zuigaoZhuanshengtxt = Label(panel, "zuigaoZhuanshengtxt", 14, 472, 200, 80, size: 15);
        Button(panel, luoji, nameof(Luoji.ZuigaoZhuansheng), 226, 486, 200, 50, "兑换箱子");
        // Uses the same rectangle as the exchange button and is added after it, so it covers
        // exactly that button from the start. Move or resize the two together.
        luoji.zuigaoZhuanshengSuo = Lock(panel, "zuigaoZhuanshengSuo", 226, 486, 200, 50, shown: true);
        PanelLayout.Tab(hud, PanelLayout.TabRow.Rebirth, luoji, nameof(Luoji.XianshiZhuansheng), "转生");
    }

    // Ten skill buttons in two columns, each with its tip; choosing one opens its detail box over the grid.
    private static void SkillPanel(GameObject hud, ZhuanshengGongneng skills)
    {
        var panel = PanelLayout.Panel(hud, "zhuanshengJinengMianban", skills, nameof(ZhuanshengGongneng.YincangJineng), "转生技能");
        skills.jinengMianban = PanelLayout.Area(hud).Add(panel);
        var tips = new Label[10];
        var boxes = new GameObject[10];
        var texts = new Label[10];
        for (var i = 0; i < 10; i++)
        {
            // Remainder picks the column and integer division the row: i = 5 gives x = 14 + 1 *
            // 210 = 224 and y = 52 + 2 * 66 = 184. The right column ends at 224 + 202 = 426.
            var x = 14 + i % 2 * 210;
            var y = 52 + i / 2 * 66;
            var button = Button(panel, skills, SelectOperations[i], x, y, 202, 58, "", size: 17);
            // The button's own caption is left empty because it carries two lines, the name here
            // and the tip beneath it, as child labels.
            Label(button.GameObject, "jineng" + (i + 1), 0, 4, 202, 24, size: 17, align: TextAlign.Center, text: SkillNames[i]);
            // Three-digit padding makes the label names match the controller's fields: i = 0 gives
            // tishi001txt and i = 9 gives tishi010txt.
            tips[i] = Label(button.GameObject, string.Format(System.Globalization.CultureInfo.InvariantCulture, "tishi{0:000}txt", i + 1), 0, 30, 202, 24,
                size: 12, color: Palette.Text.WithAlpha(200), align: TextAlign.Center);
        }

        // A second loop, so that the boxes join the panel after all ten buttons and not between
        // them.
        for (var i = 0; i < 10; i++)
        {
            // All ten boxes start hidden and share one rectangle, so two shown together would
            // overlap. It begins at 390, just below the last button row, which ends at 316 + 58 =
            // 374.
            var box = UiKit.Panel(panel, "jinengXiangqing" + (i + 1), 14, 390, 412, 196, back: Palette.PanelBack, shown: false);
            texts[i] = Label(box, "jinengXiangqingtxt" + (i + 1), 10, 8, 392, 120, size: 15);
            Button(box, skills, BuyOperations[i], 10, 136, 190, 50, "升级");
            // One close handler serves all ten boxes and is not told which box it was clicked in.
            Button(box, skills, nameof(ZhuanshengGongneng.G000Tuichu), 212, 136, 190, 50, "关闭");
            boxes[i] = box;
        }

        (skills.tishi001txt, skills.tishi002txt, skills.tishi003txt, skills.tishi004txt, skills.tishi005txt) = (tips[0], tips[1], tips[2], tips[3], tips[4]);
        (skills.tishi006txt, skills.tishi007txt, skills.tishi008txt, skills.tishi009txt, skills.tishi010txt) = (tips[5], tips[6], tips[7], tips[8], tips[9]);
        (skills.zhaohuanwakuangwuti, skills.tongbijianquwuti, skills.shengjixueliangwuti, skills.huifuxueliangwuti, skills.jianshaoshanghaiwuti) =
            (boxes[0], boxes[1], boxes[2], boxes[3], boxes[4]);
        (skills.zengjiagongjiwuti, skills.meitianzhuanshengwuti, skills.shipintupocishuwuti, skills.tianketiaojiwuti, skills.wuqilijiyongwuti) =
            (boxes[5], boxes[6], boxes[7], boxes[8], boxes[9]);
        (skills.zhaohuanwakuangtxt, skills.tongbijianqutxt, skills.shengjixueliangtxt, skills.huifuxueliangtxt, skills.jianshaoshanghaitxt) =
            (texts[0], texts[1], texts[2], texts[3], texts[4]);
        (skills.zengjiagongjitxt, skills.meitianzhuanshengtxt, skills.shipintupocishutxt, skills.tianketiaojitxt, skills.wuqilijiyongtxt) =
            (texts[5], texts[6], texts[7], texts[8], texts[9]);
        PanelLayout.Tab(hud, PanelLayout.TabRow.Skills, skills, nameof(ZhuanshengGongneng.XianshiJineng), "技能");
    }
}
