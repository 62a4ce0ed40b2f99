using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

public abstract partial class ZhaohuanLuoji
{
    // Built again only when one of its numbers changed.
    private CachedText<(int level, int breakthroughs, long breakthroughCost, double health, long mining, int cost)> _text;
    private Func<(int, int, long, double, long, int), string>? _buildText;

    // Panel text, auto caption and mode caption. The long text is built only while its row is on screen: under a
    // running auto-upgrade the numbers change every tick, and eleven rows rebuilt unseen cost kilobytes a frame.
    private void ShowText()
    {
        if (Wenben.GameObject.ActiveInHierarchy) _text.Show(Wenben, (Dengji, Tupo, TupoHuafei, Xueliang, wakuangtongbi, Huafei), _buildText ??= BuildText);
        ZidongWenben.Text = Zidong == 1 ? "自动\n升级:是" : "自动\n升级:否";
        wakuangBTtxt.Text = Wakuang != 0 ? "挖矿中" : "召唤中";
    }

    private string BuildText((int level, int breakthroughs, long breakthroughCost, double health, long mining, int cost) b)
    {
        var s = Shuxing;
        var invariant = CultureInfo.InvariantCulture;
        return string.Format(invariant, s.Title, ShuzhiZhuanhuan.DaShuzhi(b.level, 3), b.breakthroughs)
            + "\n下次突破花费" + ShuzhiZhuanhuan.DaShuzhi(b.breakthroughCost, 3)
            + "铜币\n总生命值:" + ShuzhiZhuanhuan.DaShuzhi(b.health, 3)
            + s.MiningLabel + ShuzhiZhuanhuan.DaShuzhi(b.mining, 3)
            + "铜币，突破能增加挖矿基础铜币上限50%。"
            + string.Format(invariant, s.PriceLine, b.cost);
    }
}
