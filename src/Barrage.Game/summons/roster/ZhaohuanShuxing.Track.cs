using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Progression;

namespace Barrage.Game.Summons;

public sealed partial class ZhaohuanShuxing
{
    private UpgradeTrack<ZhaohuanLuoji>? _track;

    /// <summary>
    /// The kind's levels as an upgrade track: bought only with more copper than the price, a step at the level cap
    /// attempts the breakthrough, and a cap does not end the auto tick (each further step repeats the popup). The kinds
    /// of the chain step like summon 1 with buy many of 1000 (no normalisation); the others buy whole levels, three a
    /// tick and a series of 30 with silver to spare.
    /// </summary>
    public UpgradeTrack<ZhaohuanLuoji> Track => _track ??= new UpgradeTrack<ZhaohuanLuoji>
    {
        LevelKey = LevelKey, CostKey = PriceKey, Level = static k => ref k.Dengji, Cost = static k => ref k.Huafei,
        StopAuto = static k => k.Zidong = 0, CostStepOf = static k => k.Shuxing.PriceStep(Luoji._luoji),
        CapBase = MaxLevel, CapText = "最高等级了", Pays = PayRule.MoreThanCost,
        BreakthroughDue = static k => k.Dengji >= k.LevelCap, Breakthrough = static k => k.BingZhuansheng(),
        BuyManyMost = 1000, BuyManyPays = PayRule.MoreThanCost, BuyManyNormalises = false, BuyManySaysCap = true,
        BuyManyCapText = "最高等级了！",
        AutoSeries = InChain ? ChainSeries : StageSeries,
        CapEndsAutoTick = false, CopperSaveBound = Luoji.CopperSaveBound,
        Save = static (k, _) => k.SavePurchase(), SaveAfterMany = static (k, _) => k.SavePurchase(levelAlways: true),
    };

    // One step, three more with the summon-mining skill at 100, three more when the silver covers the breakthroughs,
    // then up to 30 with normalisations while there are 140 silver.
    private static readonly AutoSeries<ZhaohuanLuoji>[] ChainSeries =
    [
        new() { Count = 1 },
        new() { Count = 3, When = static (_, _) => ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ >= 100 },
        new() { Count = 3, When = static (k, m) => m.Silver >= k.Tupo },
        SilverSeries,
    ];

    // Three whole levels while the price is below the copper, then the same silver series.
    private static readonly AutoSeries<ZhaohuanLuoji>[] StageSeries =
    [
        new() { Count = 3, When = static (k, m) => k.Huafei < m.Copper },
        SilverSeries,
    ];

    private static AutoSeries<ZhaohuanLuoji> SilverSeries =>
        new() { Count = 30, When = static (_, m) => m.Silver >= 140, Normalise = SeriesNormalise.BeforeEachStep, StopsWhenShort = true };
}
