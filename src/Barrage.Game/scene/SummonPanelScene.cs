using Barrage.Engine.Scene;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The summon panel: the stop-all button and summon 1's row (the other summons' rows join it).</summary>
public static class SummonPanelScene
{
    /// <summary>Top of the first summon row inside the panel.</summary>
    public const float FirstRowY = 96;

    /// <summary>Adds the panel to the open-panel area.</summary>
    public static void Build(GameObject hud, Luoji luoji)
    {
        var panel = PanelLayout.Panel(hud, "zhaohuanmianban", luoji, nameof(Luoji.Fanhui), "召唤");
        luoji.zhaohuanmianban = PanelLayout.Area(hud).Add(panel);
        Button(panel, luoji, nameof(Luoji.TingzhiZidong), 16, 50, 150, 36, "全部停止自动", size: 16);

        var row = Group(panel, "zhaohuan1", 0, FirstRowY);
        luoji.bdjtxt = Label(row, "bdjtxt", 16, 0, 408, 130, size: 15);
        Button(row, luoji, nameof(Luoji.Xb), 16, 136, 70, 50, "升级");
        Button(row, luoji, nameof(Luoji.Xb1), 92, 136, 92, 50, "升级1000", size: 16);
        luoji.zidongxbTXT = LabelButton(row, luoji, nameof(Luoji.ZidongXB), "zidongxbTXT", 190, 136, 78, 50, size: 16);
        luoji.wakuangBTtxt = LabelButton(row, luoji, nameof(Luoji.ZhaohuanXB), "wakuangBTtxt", 274, 136, 74, 50, size: 16);
        Button(row, luoji, nameof(Luoji.ZhuanshengTishi), 354, 136, 70, 50, "突破?", size: 16);
    }
}
