using Barrage.Game.Common;
using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Economy;

namespace Barrage.Game.Progression;

public sealed partial class ZhaohuanJinhua
{
    /// <summary>Highest starting-copper level and highest kept breakthrough level.</summary>
    public const int QishitongbiMax = 200, WakuangzuMax = 40;

    /// <summary>Memory potions for the next mining-group level: level + 1, at most 20.</summary>
    public int tupohuhuafei_wk;

    /// <summary>Mining-group upgrade text.</summary>
    public Label zhuanshengtupocishutxt = null!;

    private CachedText<(int level, int cost)> _wakuangzuText;

    /// <summary>Every frame: the mining-group price and text, then the starting copper.</summary>
    public override void Update(float dt)
    {
        tupohuhuafei_wk = WakuangzuHuafei();
        if (zhuanshengtupocishutxt is not null)
            _wakuangzuText.Show(zhuanshengtupocishutxt, (zhuanshengtupocishu_wakuangzu, tupohuhuafei_wk), static w =>
                "召唤进化:有效减少看突破视频"
                + string.Format(CultureInfo.InvariantCulture, "\n挖矿组转生后的突破次数:{0}", w.level)
                + string.Format(CultureInfo.InvariantCulture, "\n需要:记忆药{0}", w.cost));
        Qishitongbi();
    }

    /// <summary>Button: one starting-copper level for level + 1 memory potions.</summary>
    public void ShengjiQishitongbi()
    {
        var shop = ShangDian._shangdian;
        if (qishitongbiDJ >= QishitongbiMax) TanchuangXinxi.Tanchuang("最高等级！！");
        else if (shop.jiyiyao <= qishitongbiDJ) TanchuangXinxi.Tanchuang("记忆药不够！！");
        else
        {
            shop.jiyiyao -= qishitongbiDJ + 1;
            qishitongbiDJ++;
            ZhaoHuanJinhuaBaocun();
            shop.BaocunShangdian();
        }
    }

    /// <summary>Button: one more breakthrough level that the mining group keeps over a rebirth.</summary>
    public void ShengjiWakuangzu()
    {
        var shop = ShangDian._shangdian;
        var cost = WakuangzuHuafei();
        if (zhuanshengtupocishu_wakuangzu >= WakuangzuMax) TanchuangXinxi.Tanchuang("最高等级了！！");
        else if (shop.jiyiyao < cost) TanchuangXinxi.Tanchuang("记忆药不够！！");
        else
        {
            shop.jiyiyao -= cost;
            zhuanshengtupocishu_wakuangzu++;
            ZhaoHuanJinhuaBaocun();
            shop.BaocunShangdian();
        }
    }

    // Levels 1 to 19 cost 1 to 19 potions, every later level 20.
    private int WakuangzuHuafei() => Math.Min(zhuanshengtupocishu_wakuangzu + 1, 20);
}
