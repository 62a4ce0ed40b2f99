using System.Globalization;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

public abstract partial class ZhaohuanLuoji
{
    /// <summary>Copper in one silver.</summary>
    private const long SilverInCopper = Luoji.SilverInCopper;

    /// <summary>
    /// The breakthrough: pays the price and one breakthrough charge to lift the level cap by 1000. The kinds of the
    /// chain stay below the previous kind's breakthroughs and refuse silently; summon 11 pays the price beyond
    /// 1,800,000,000 in silver.
    /// </summary>
    public void BingZhuansheng()
    {
        var luoji = Luoji._luoji;
        var s = Shuxing;
        if (luoji.tupocishu <= 0) return;
        long copper = TupoHuafei, silver = 0;
        if (s.InChain)
        {
            if (Tupo >= s.PreviousBreakthroughs!() || Dengji < LevelCap) return;
        }
        else if (Dengji < LevelCap)
        {
            TanchuangXinxi.Tanchuang(string.Format(CultureInfo.InvariantCulture, "等级没达到{0}！", LevelCap));
            return;
        }
        else if (s.PaysSilver && copper >= ZhaohuanGongshi.BreakthroughPriceCap)
        {
            silver = (copper - ZhaohuanGongshi.BreakthroughPriceCap) / SilverInCopper + 1;
            copper -= silver * SilverInCopper;
        }

        if (luoji.ys < silver || !luoji.TryPay(copper, PayRule.AtLeastCost)) return;
        luoji.ys -= silver;
        Tupo++;
        luoji.tupocishu--;
        Store.SetInt("tupocishu", luoji.tupocishu);
        Store.SetInt(s.BreakthroughKey, Tupo);
        if (s.BreakthroughSavesMoney) luoji.BaocunQian();
    }

    /// <summary>Button: explains why the kind cannot break through (copper, charges, and for the chain the previous kind or the level).</summary>
    public void ZhuanshengTishi()
    {
        var luoji = Luoji._luoji;
        var s = Shuxing;
        if (!s.PaysSilver && luoji.ts < TupoHuafei)
            TanchuangXinxi.Tanchuang("召唤物" + s.Number + "突破需要" + ShuzhiZhuanhuan.DaShuzhi(TupoHuafei, 3) + "！");
        if (luoji.tupocishu <= 0) TanchuangXinxi.Tanchuang("没有突破次数了\n请查看“说明与支持”按钮！\n或者关闭召唤自动升级。");
        if (s.InChain && (Tupo >= s.PreviousBreakthroughs!() || Dengji < LevelCap))
            TanchuangXinxi.Tanchuang(string.Format(CultureInfo.InvariantCulture, "请先突破上一个召唤物！！！\n或者等级没达到{0}！", LevelCap));
    }
}
