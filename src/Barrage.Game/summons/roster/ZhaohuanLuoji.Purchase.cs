using Barrage.Game.Core;

namespace Barrage.Game.Summons;

public abstract partial class ZhaohuanLuoji
{
    // The level the keys hold, so a save writes it only when it changed where the rules say so.
    private int _savedLevel = -1;

    /// <summary>Button: buys one level (or breaks through at the level cap) and saves it.</summary>
    public void Xb() => Shuxing.Track.BuyOnce(this, Luoji._luoji);

    /// <summary>The purchase step of the auto-upgrade (summons 2 to 8): like <see cref="Xb"/>, writing at most the level.</summary>
    protected void PurchaseStep()
    {
        var before = Dengji;
        Shuxing.Track.Step(this, Luoji._luoji);
        if (Shuxing.StepWritesLevel && Dengji != before) Store.SetInt(Shuxing.LevelKey, Dengji);
    }

    /// <summary>Up to 1000 levels, stopping at the level cap without breaking through (summons 2 to 8), then saves.</summary>
    protected void BulkPurchase() => Shuxing.Track.BuyMany(this, Luoji._luoji);

    // After buy once, buy many and an auto tick. The chain writes the price, copper and silver each time and the level
    // when it changed (after buy many and, for summons 6 to 8, after every tick, always); summons 9 to 11 write level,
    // price and copper with their purchases only.
    internal void SavePurchase(bool levelAlways = false)
    {
        var s = Shuxing;
        var changed = Dengji != _savedLevel;
        if (!s.InChain && !changed) return;
        if (changed || levelAlways || !s.StepWritesLevel) Store.SetInt(s.LevelKey, Dengji);
        Store.SetInt(s.PriceKey, Huafei);
        var luoji = Luoji._luoji;
        luoji.SaveCopper(Luoji.CopperSaveBound);
        if (s.InChain) Store.SetInt("ys", unchecked((int)luoji.ys));
        _savedLevel = Dengji;
    }

    // Every 0.06 s outside the dungeon while switched on; the kinds outside the chain keep their timer running while
    // the switch is off too.
    private void AutoUpgrade(float dt)
    {
        if (Shuxing.InChain && Zidong != 1) return;
        zidongshengjitTime += dt;
        if (zidongshengjitTime < ZhaohuanGongshi.AutoTick || Zidong != 1) return;
        Shuxing.Track.AutoTick(this, Luoji._luoji);
        zidongshengjitTime = 0f;
    }
}
