using Barrage.Engine.Audio;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Largest copper value this controller writes under "ts"; above it the key is left as it is.</summary>
    public const long CopperSaveBound = Luoji.UpgradeCopperSaveBound;

    /// <summary>Most steps of one buy-many press.</summary>
    public const int BuyManyLimit = 10_000;

    /// <summary>Ship levels cannot be bought beyond this.</summary>
    public const int MaxShipLevel = 1_000_000_000;

    // The health and regeneration tracks: pay only with more copper than the cost, cap at the stored ship cap.
    private static readonly UpgradeTrack<PlayXue> Health =
        ShipTrack("pxdj", "pxdjhuafei", static p => ref p.pxdj, static p => ref p.pxdjhuafei, static p => ref p.iszidongpxdj);

    private static readonly UpgradeTrack<PlayXue> Regeneration =
        ShipTrack("phuidj", "phuihuafei", static p => ref p.phuidj, static p => ref p.phuihuafei, static p => ref p.iszidongphui);

    private static Luoji Wallet => Luoji._luoji;

    /// <summary>One health-level step: at the cap a popup and the auto flag cleared; pays only with more copper than the cost.</summary>
    public bool LianxuShengjiXueliang() => Health.Step(this, Wallet) == UpgradeStep.Paid;

    /// <summary>One regeneration-level step, as the health-level step.</summary>
    public bool LianxuHuixueDengji() => Regeneration.Step(this, Wallet) == UpgradeStep.Paid;

    /// <summary>Button: buy one health level.</summary>
    public void ShengjiXueliang() => Health.BuyOnce(this, Wallet);

    /// <summary>Button: buy health levels while affordable.</summary>
    public void ShengjiXueliang1000() => Health.BuyMany(this, Wallet);

    /// <summary>Button: switch the health auto-upgrade.</summary>
    public void ZidongXueliang() => iszidongpxdj = !iszidongpxdj;

    /// <summary>Button: buy one regeneration level.</summary>
    public void HuixueDengji() => Regeneration.BuyOnce(this, Wallet);

    /// <summary>Button: buy regeneration levels while affordable.</summary>
    public void HuixueDengji1000() => Regeneration.BuyMany(this, Wallet);

    /// <summary>Button: switch the regeneration auto-upgrade.</summary>
    public void ZidongshengjiHuixue() => iszidongphui = !iszidongphui;

    /// <summary>Button: switch the auto-buying of ship levels.</summary>
    public void ZidongYiji() => isZidongyiji = !isZidongyiji;

    /// <summary>Button: buy one ship level; the gathered experience stays.</summary>
    public void ShengYiji()
    {
        if (pyLV >= MaxShipLevel)
        {
            pyLV = MaxShipLevel;
            TanchuangXinxi.Tanchuang("主机最高等级了！");
            isZidongyiji = false;
            return;
        }

        var luoji = Luoji._luoji;
        if (!luoji.TryPay(dengjihuafei, PayRule.AtLeastCost))
        {
            TanchuangXinxi.Tanchuang("铜币不够！");
            isZidongyiji = false;
            return;
        }

        pyLV++;
        Sound.Play(SoundCue.LevelUp);
        pyjingyantiao = pyjingyantiao >= MaxExperience ? MaxExperience : (int)Math.Min((long)pyLV * pyLV, MaxExperience);
        SaveLevel();
    }

    /// <summary>Developer action: 10,000,000 more health levels, not saved.</summary>
    public void CeshiJiaXueliang() => pxdj = AddSaturated(pxdj, 10_000_000);

    /// <summary>Developer action: 10,000,000 more regeneration levels, not saved.</summary>
    public void CeshiHuiXueliang() => phuidj = AddSaturated(phuidj, 10_000_000);

    /// <summary>Writes copper under "ts" within this controller's bound.</summary>
    public void BaocunTs() => Wallet.SaveCopper(CopperSaveBound);

    private static UpgradeTrack<PlayXue> ShipTrack(string levelKey, string costKey, IntSlot<PlayXue> level, IntSlot<PlayXue> cost, FlagSlot<PlayXue> auto) => new()
    {
        LevelKey = levelKey, CostKey = costKey, Level = level, Cost = cost, Auto = auto, CostStep = 10,
        CapOf = static p => p.zuigaopxdj, CapText = "最高等级了！", Pays = PayRule.MoreThanCost,
        BuyManyMost = BuyManyLimit, AutoSeries = ShipAutoSeries(), CopperSaveBound = CopperSaveBound,
        Save = static (p, track) => p.SaveTrack(track),
    };

    // Four steps, then with 10 silver a series of 30 and with 60 one of 500, normalising after each; a cap ends the tick.
    private static AutoSeries<PlayXue>[] ShipAutoSeries() =>
    [
        new() { Count = 4 },
        new() { Count = 30, When = static (_, m) => m.Silver >= 10, Normalise = SeriesNormalise.AfterEachStep },
        new() { Count = 500, When = static (_, m) => m.Silver >= 60, Normalise = SeriesNormalise.AfterEachStep },
    ];

    /// <summary>The auto-upgrade tick: the tracks whose flags are on, then the ship level.</summary>
    private void Zidongshengji()
    {
        if (iszidongpxdj) Health.AutoTick(this, Wallet);
        if (iszidongphui) Regeneration.AutoTick(this, Wallet);
        if (!isZidongyiji) return;
        var luoji = Luoji._luoji;
        ShengYiji();
        luoji.Huobi();
        ShengYiji();
        luoji.Huobi();
        ShengYiji();
    }

    private void SaveTrack(UpgradeTrack<PlayXue> track)
    {
        BaocunTs();
        Wallet.SaveSilver(0);
        if (Luoji._luoji.zhuansheng) return;
        Store.SetInt(track.CostKey, track.Cost(this));
        Store.SetInt(track.LevelKey, track.Level(this));
    }

    private static int AddSaturated(int value, int more) => (int)Math.Min((long)value + more, int.MaxValue);
}
