/*
 * Lays out the two HUD panels and ties their widgets to the progression controllers. Build makes
 * the chest panel, then the evolution panel; both call Ladder for their ten-cell stone ladders,
 * attack on the first, health and summon on the second. Labels and boxes are stored in members of
 * the controllers and ladders so their contents can be changed later, while a button carries an
 * owner and the name of the operation to run on it. Both panels are shown and hidden through the
 * Jinhua controller, even where the contents belong to another one.
 */
using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Progression;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The chest panel (chests, keys, opening, the attack ladder, the rung-10 exchanges) and the evolution panel
/// (the health and summon ladders, the starting copper and the mining group's kept breakthroughs).</summary>
public static class ChestScene
{
    /// <summary>
    /// Indexed by rung, so the first two entries are blank: there is no rung 0, and nothing merges
    /// into rung 1. The attack, health and summon owners are all addressed by these same names.
    /// They are plain strings, so renaming such a method gives no compile error here.
    /// </summary>
    private static readonly string[] MergeOperations = ["", "", "HcG02", "HcG03", "HcG04", "HcG05", "HcG06", "HcG07", "HcG08", "HcG09", "HcG010"];

    /// <summary>Adds both panels and their tabs.</summary>
    public static void Build(GameObject hud, Jinhua chests, JinhuaXue health, JinhuaZhaohuan summon, ZhaohuanJinhua evolution)
    {
        ChestPanel(hud, chests);
        EvolutionPanel(hud, chests, health, summon, evolution);
    }

    private static void ChestPanel(GameObject hud, Jinhua chests)
    {
        var panel = PanelLayout.Panel(hud, "baoxiangMianban", chests, nameof(Jinhua.YincangBaoxiang), "宝箱");
        chests.baoxiangMianban = PanelLayout.Area(hud).Add(panel);
        Label(panel, "xiangziBiaoti", 14, 50, 60, 28, size: 17, color: Palette.Muted, text: "箱子:");
        chests.xiangzitxt = Label(panel, "xiangzitxt", 74, 50, 140, 28, size: 17);
        Label(panel, "yaoshiBiaoti", 226, 50, 60, 28, size: 17, color: Palette.Muted, text: "钥匙:");
        chests.yaoshitxt = Label(panel, "yaoshitxt", 286, 50, 140, 28, size: 17);
        chests.kaixiangTishitxt = Label(panel, "kaixiangTishitxt", 14, 82, 300, 48, size: 16, color: Palette.Gold);
        // This label and the next share one spot and both start hidden; with both active their
        // texts would overlap.
        chests.baoxiangKaiqi = Label(panel, "baoxiangKaiqi", 326, 82, 100, 48, size: 16, color: Palette.Gold, align: TextAlign.Center, text: "开箱中…").GameObject;
        chests.baoxiangKaiqi.SetActive(false);
        chests.baoxiangKaiqi1 = Label(panel, "baoxiangKaiqi1", 326, 82, 100, 48, size: 16, color: Palette.Gold, align: TextAlign.Center, text: "开箱！").GameObject;
        chests.baoxiangKaiqi1.SetActive(false);
        Button(panel, chests, nameof(Jinhua.KaiYiGe), 14, 136, 130, 66, "开一个");
        // No caption is passed here; the result is kept in xianziAnniu so the controller can set
        // the wording.
        chests.xianziAnniu = LabelButton(panel, chests, nameof(Jinhua.ZidongBaoxiang), "xianziAnniu", 152, 136, 150, 66, size: 13);
        Button(panel, chests, nameof(Jinhua.KaixiangKuai), 310, 136, 36, 66, "快", size: 16);
        Button(panel, chests, nameof(Jinhua.KaixiangZhong), 350, 136, 36, 66, "中", size: 16);
        Button(panel, chests, nameof(Jinhua.KaixiangMan), 390, 136, 36, 66, "慢", size: 16);
        Ladder(panel, "gongji", 212, chests, chests.Ladder);
        // The price of 10 is fixed text, not read from the controller, so a change of cost must be
        // repeated here.
        Label(panel, "duihuanBiaoti", 14, 372, 412, 24, size: 14, color: Palette.Muted, text: "十级石兑换(每次10记忆药)");
        (string op, string caption)[] exchanges =
        [
            (nameof(Jinhua.Duihuan_gj_xl), "攻击→血量"), (nameof(Jinhua.Duihuan_gj_zh), "攻击→召唤"), (nameof(Jinhua.Duihuan_xl_gj), "血量→攻击"),
            (nameof(Jinhua.Duihuan_xl_zh), "血量→召唤"), (nameof(Jinhua.Duihuan_zh_gj), "召唤→攻击"), (nameof(Jinhua.Duihuan_zh_xl), "召唤→血量"),
        ];
        // Three columns and two rows: i = 4 gives x = 14 + 1 * 140 = 154 and y = 400 + 1 * 50 =
        // 450. Operation names and captions both read source first, then target.
        for (var i = 0; i < exchanges.Length; i++)
            Button(panel, chests, exchanges[i].op, 14 + i % 3 * 140, 400 + i / 3 * 50, 132, 44, exchanges[i].caption, size: 15);
        PanelLayout.Tab(hud, PanelLayout.TabRow.Chests, chests, nameof(Jinhua.XianshiBaoxiang), "宝箱");
    }

    private static void EvolutionPanel(GameObject hud, Jinhua chests, JinhuaXue health, JinhuaZhaohuan summon, ZhaohuanJinhua evolution)
    {
        var panel = PanelLayout.Panel(hud, "jinhuaMianban", chests, nameof(Jinhua.YincangJinhua), "进化");
        chests.jinhuaMianban = PanelLayout.Area(hud).Add(panel);
        Ladder(panel, "xueliang", 48, health, health.Ladder);
        // A ladder is 154 tall (48 to the first row, 56 more to the second, 50 for its cells), so
        // the one at 48 ends at 202 and this one at 364, just clear of the text at 374.
        Ladder(panel, "zxueliang", 210, summon, summon.Ladder);
        evolution.qishitongbitxt = Label(panel, "qishitongbitxt", 14, 374, 280, 70, size: 14);
        // Both upgrades run on evolution, a ZhaohuanJinhua, which is easily mixed up with summon,
        // a JinhuaZhaohuan.
        Button(panel, evolution, nameof(ZhaohuanJinhua.ShengjiQishitongbi), 306, 384, 120, 50, "升级");
        evolution.zhuanshengtupocishutxt = Label(panel, "zhuanshengtupocishutxt", 14, 454, 280, 70, size: 14);
        Button(panel, evolution, nameof(ZhaohuanJinhua.ShengjiWakuangzu), 306, 464, 120, 50, "升级");
        PanelLayout.Tab(hud, PanelLayout.TabRow.Evolution, chests, nameof(Jinhua.XianshiJinhua), "进化");
    }

    // The bonus line and ten rung cells; pressing the cell of rung 2 … 10 merges three stones of the rung below into it.
    private static void Ladder(GameObject panel, string prefix, float top, object owner, StoneLadder ladder)
    {
        ladder.BonusText = Label(panel, prefix + "Zong", 14, top, 412, 44, size: 15, color: Palette.Gold);
        for (var i = 0; i < 10; i++)
        {
            // Arrays count from 0 and rungs from 1. Rung 7 is i = 6, so it lands in the second
            // column and row at x = 98, y = top + 104, gets a name ending in "07", and is kept in
            // Boxes[6] and Counts[6].
            var rung = i + 1;
            var x = 14 + i % 5 * 84;
            var y = top + 48 + i / 5 * 56;
            var name = prefix + rung.ToString("00", CultureInfo.InvariantCulture);
            // Rung 1 is a fainter plain panel, since no lower stone exists to merge. The other
            // cells are buttons with an empty caption, because the rung label and the count are
            // laid over them.
            var cell = rung == 1
                ? Panel(panel, name + "Ge", x, y, 78, 50, back: Palette.Button.WithAlpha(110))
                : Button(panel, owner, MergeOperations[rung], x, y, 78, 50, "").GameObject;
            Label(cell, name + "Ji", 0, 2, 78, 22, size: 14, align: TextAlign.Center, text: rung + "级");
            // The count is a child of this box but the rung label is a child of the cell, so
            // switching the box off hides the count and leaves the cell and its rung number in
            // view.
            var box = Group(cell, name);
            ladder.Boxes[i] = box;
            ladder.Counts[i] = Label(box, name + "txt", 0, 24, 78, 22, size: 13, color: Palette.Gold, align: TextAlign.Center);
        }
    }
}
