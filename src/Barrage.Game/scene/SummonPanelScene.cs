using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Summons;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The summon panel: the stop-all button, page buttons and one row per summon kind, three rows a page.</summary>
public static class SummonPanelScene
{
    /// <summary>Top of the first summon row inside the panel.</summary>
    public const float FirstRowY = 96;

    /// <summary>Height of one summon row.</summary>
    public const float RowH = 166;

    /// <summary>Top of a row's buttons inside the row.</summary>
    public const float ButtonY = 120;

    private const float ButtonH = 40;

    /// <summary>Adds the panel to the open-panel area with summon 1's row (the other kinds' rows join it with their controllers).</summary>
    public static void Build(GameObject hud, Luoji luoji)
    {
        var panel = PanelLayout.Panel(hud, "zhaohuanmianban", luoji, nameof(Luoji.Fanhui), "召唤");
        luoji.zhaohuanmianban = PanelLayout.Area(hud).Add(panel);
        Button(panel, luoji, nameof(Luoji.TingzhiZidong), 16, 50, 150, 36, "全部停止自动", size: 16);

        var row = Row(panel, 1, 0);
        luoji.bdjtxt = Text(row, "bdjtxt");
        Button(row, luoji, nameof(Luoji.Xb), 16, ButtonY, 64, ButtonH, "升级", size: 16);
        Button(row, luoji, nameof(Luoji.Xb1), 86, ButtonY, 92, ButtonH, "升级1000", size: 16);
        luoji.zidongxbTXT = LabelButton(row, luoji, nameof(Luoji.ZidongXB), "zidongxbTXT", 184, ButtonY, 78, ButtonH, size: 14);
        luoji.wakuangBTtxt = LabelButton(row, luoji, nameof(Luoji.ZhaohuanXB), "wakuangBTtxt", 268, ButtonY, 74, ButtonH, size: 16);
        Button(row, luoji, nameof(Luoji.ZhuanshengTishi), 348, ButtonY, 76, ButtonH, "突破?", size: 16);
    }

    /// <summary>Adds the rows of summons 2 to 11 under summon 1's and the page buttons that walk through them.</summary>
    public static void AddKinds(GameObject panel, IReadOnlyList<ZhaohuanLuoji> kinds)
    {
        var pages = panel.Add(new ZhaohuanFenye());
        pages.hang.Add(panel.FindChild("zhaohuan1")!);
        for (var i = 0; i < kinds.Count; i++) pages.hang.Add(KindRow(panel, kinds[i], i + 1));
        Button(panel, pages, nameof(ZhaohuanFenye.ShangyiYe), 190, 50, 80, 36, "上一页", size: 16);
        pages.yemaTxt = Label(panel, "yemaTxt", 272, 50, 60, 36, size: 18, align: TextAlign.Center);
        Button(panel, pages, nameof(ZhaohuanFenye.XiayiYe), 334, 50, 80, 36, "下一页", size: 16);
    }

    // Summons 2 to 8 have the bulk purchase; 9 to 11 share the row among four buttons. The lock covers the whole row.
    private static GameObject KindRow(GameObject panel, ZhaohuanLuoji kind, int index)
    {
        var s = kind.Shuxing;
        var row = Row(panel, s.Number, index);
        var text = Text(row, s.LevelKey + "txt");
        Label auto, mode;
        if (s.InChain)
        {
            Button(row, kind, nameof(ZhaohuanLuoji.Xb), 16, ButtonY, 64, ButtonH, "升级", size: 16);
            Button(row, kind, "Xb1", 86, ButtonY, 92, ButtonH, "升级1000", size: 16);
            auto = LabelButton(row, kind, nameof(ZhaohuanLuoji.ZidongXB), "zidong" + s.KeyPart + "TXT", 184, ButtonY, 78, ButtonH, size: 14);
            mode = LabelButton(row, kind, nameof(ZhaohuanLuoji.ZhaohuanXB), "wakuangBTtxt" + s.KeyPart, 268, ButtonY, 74, ButtonH, size: 16);
            Button(row, kind, nameof(ZhaohuanLuoji.ZhuanshengTishi), 348, ButtonY, 76, ButtonH, "突破?", size: 16);
        }
        else
        {
            Button(row, kind, nameof(ZhaohuanLuoji.Xb), 16, ButtonY, 92, ButtonH, "升级", size: 16);
            auto = LabelButton(row, kind, nameof(ZhaohuanLuoji.ZidongXB), "zidong" + s.KeyPart + "TXT", 114, ButtonY, 100, ButtonH, size: 14);
            mode = LabelButton(row, kind, nameof(ZhaohuanLuoji.ZhaohuanXB), "wakuangBTtxt" + s.KeyPart, 220, ButtonY, 100, ButtonH, size: 16);
            Button(row, kind, nameof(ZhaohuanLuoji.ZhuanshengTishi), 326, ButtonY, 98, ButtonH, "突破?", size: 16);
        }

        var suo = Lock(row, s.KeyPart == "L" ? "langsuo" : "suo" + s.KeyPart, 8, -4, 424, RowH - 6);
        (kind.Wenben, kind.ZidongWenben, kind.wakuangBTtxt, kind.Suo) = (text, auto, mode, suo);
        return row;
    }

    private static GameObject Row(GameObject panel, int number, int index) =>
        Group(panel, "zhaohuan" + number, 0, FirstRowY + index % 3 * RowH);

    private static Label Text(GameObject row, string name) => Label(row, name, 16, 0, 408, 116, size: 14);
}
