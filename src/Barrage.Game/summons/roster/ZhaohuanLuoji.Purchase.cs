using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Progression;

namespace Barrage.Game.Summons;

public abstract partial class ZhaohuanLuoji
{
    /// <summary>Button: buys one level (or breaks through at the level cap) and saves it.</summary>
    public void Xb()
    {
        if (!BuyLevel()) return;
        var s = Shuxing;
        Store.SetInt(s.LevelKey, Dengji);
        Store.SetInt(s.PriceKey, Huafei);
        SaveMoneyKeys();
    }

    /// <summary>The purchase step of the auto-upgrade (summons 2 to 8): like <see cref="Xb"/>, writing at most the level.</summary>
    protected void PurchaseStep()
    {
        if (BuyLevel() && Shuxing.StepWritesLevel) Store.SetInt(Shuxing.LevelKey, Dengji);
    }

    /// <summary>Up to 1000 levels, stopping at the level cap without breaking through (summons 2 to 8), then saves.</summary>
    protected void BulkPurchase()
    {
        for (var i = 0; i < 1000; i++)
        {
            if (Dengji >= Shuxing.MaxLevel)
            {
                ReachedMaxLevel("最高等级了！");
                break;
            }

            if (Dengji >= LevelCap || Huafei >= Luoji._luoji.ts) break;
            PayLevel();
        }

        Store.SetInt(Shuxing.LevelKey, Dengji);
        Store.SetInt(Shuxing.PriceKey, Huafei);
        SaveMoneyKeys();
    }

    // True when a level was bought; a purchase at the level cap attempts a breakthrough instead.
    private bool BuyLevel()
    {
        if (Dengji >= Shuxing.MaxLevel)
        {
            ReachedMaxLevel("最高等级了");
            return false;
        }

        if (Dengji >= LevelCap)
        {
            BingZhuansheng();
            return false;
        }

        if (Huafei >= Luoji._luoji.ts) return false;
        PayLevel();
        return true;
    }

    // The price paid is the one in force before the purchase.
    private void PayLevel()
    {
        Luoji._luoji.ts -= Huafei;
        Dengji++;
        Huafei += Shuxing.PriceStep(Luoji._luoji);
    }

    private void ReachedMaxLevel(string message)
    {
        TanchuangXinxi.Tanchuang(message);
        Zidong = 0;
    }

    // "ts" under the money save's bound; the kinds of the chain rewrite "ys" too.
    private void SaveMoneyKeys()
    {
        var luoji = Luoji._luoji;
        luoji.SaveCopper(Luoji.CopperSaveBound);
        if (Shuxing.InChain) Store.SetInt("ys", unchecked((int)luoji.ys));
    }

    // Every 0.06 s outside the dungeon while switched on: several purchases, more with the mining skill and with silver
    // to spare. The kinds outside the chain buy whole levels, and their timer runs while the switch is off too.
    private void AutoUpgrade(float dt)
    {
        var chain = Shuxing.InChain;
        if (chain && Zidong != 1) return;
        zidongshengjitTime += dt;
        if (zidongshengjitTime < ZhaohuanGongshi.AutoTick || Zidong != 1) return;
        if (chain) ChainTick();
        else StageTick();
        zidongshengjitTime = 0f;
    }

    private void ChainTick()
    {
        var luoji = Luoji._luoji;
        PurchaseStep();
        if (ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ >= 100) Steps(3);
        if (luoji.ys >= Tupo) Steps(3);
        if (luoji.ys >= 140)
        {
            for (var i = 0; i < 30; i++)
            {
                luoji.Huobi();
                if (Huafei >= luoji.ts) break;
                PurchaseStep();
            }
        }

        if (!Shuxing.StepWritesLevel) Store.SetInt(Shuxing.LevelKey, Dengji);
        Store.SetInt(Shuxing.PriceKey, Huafei);
        SaveMoneyKeys();
    }

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++) PurchaseStep();
    }

    private void StageTick()
    {
        var luoji = Luoji._luoji;
        if (Huafei < luoji.ts)
        {
            for (var i = 0; i < 3; i++) Xb();
        }

        if (luoji.ys < 140) return;
        for (var i = 0; i < 30; i++)
        {
            luoji.Huobi();
            if (Huafei >= luoji.ts) break;
            Xb();
        }
    }
}
