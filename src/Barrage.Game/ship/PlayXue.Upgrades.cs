using Barrage.Engine.Audio;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Largest copper value this controller writes under "ts"; above it the key is left as it is.</summary>
    public const long CopperSaveBound = 2_099_999_999;

    /// <summary>Most steps of one buy-many press.</summary>
    public const int BuyManyLimit = 10_000;

    /// <summary>Ship levels cannot be bought beyond this.</summary>
    public const int MaxShipLevel = 1_000_000_000;

    private enum Track
    {
        Health,
        Regeneration,
    }

    /// <summary>One health-level step: at the cap a popup and the auto flag cleared; pays only with more copper than the cost.</summary>
    public bool LianxuShengjiXueliang() => Step(ref pxdj, ref pxdjhuafei, ref iszidongpxdj);

    /// <summary>One regeneration-level step, as the health-level step.</summary>
    public bool LianxuHuixueDengji() => Step(ref phuidj, ref phuihuafei, ref iszidongphui);

    /// <summary>Button: buy one health level.</summary>
    public void ShengjiXueliang() => BuyOnce(Track.Health);

    /// <summary>Button: buy health levels while affordable.</summary>
    public void ShengjiXueliang1000() => BuyMany(Track.Health);

    /// <summary>Button: switch the health auto-upgrade.</summary>
    public void ZidongXueliang() => iszidongpxdj = !iszidongpxdj;

    /// <summary>Button: buy one regeneration level.</summary>
    public void HuixueDengji() => BuyOnce(Track.Regeneration);

    /// <summary>Button: buy regeneration levels while affordable.</summary>
    public void HuixueDengji1000() => BuyMany(Track.Regeneration);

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
        if (luoji.ts < dengjihuafei)
        {
            TanchuangXinxi.Tanchuang("铜币不够！");
            isZidongyiji = false;
            return;
        }

        luoji.ts -= dengjihuafei;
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
    public void BaocunTs()
    {
        var ts = Luoji._luoji.ts;
        if (ts >= int.MinValue && ts <= CopperSaveBound) Store.SetInt("ts", (int)ts);
    }

    private bool Step(ref int level, ref int cost, ref bool auto)
    {
        if (level >= zuigaopxdj)
        {
            TanchuangXinxi.Tanchuang("最高等级了！");
            auto = false;
            return false;
        }

        var luoji = Luoji._luoji;
        if (luoji.ts <= cost) return false;
        level++;
        luoji.ts -= cost;
        cost += 10;
        return true;
    }

    private bool Step(Track track) => track == Track.Health ? LianxuShengjiXueliang() : LianxuHuixueDengji();

    private int Cost(Track track) => track == Track.Health ? pxdjhuafei : phuihuafei;

    private bool BelowCap(Track track) => (track == Track.Health ? pxdj : phuidj) < zuigaopxdj;

    private bool AutoOn(Track track) => track == Track.Health ? iszidongpxdj : iszidongphui;

    private void BuyOnce(Track track)
    {
        if (Step(track)) SaveTrack(track);
    }

    private void BuyMany(Track track)
    {
        var luoji = Luoji._luoji;
        for (var i = 0; i < BuyManyLimit && luoji.ts >= Cost(track) && BelowCap(track); i++)
        {
            Step(track);
            luoji.Huobi();
        }

        SaveTrack(track);
    }

    /// <summary>The auto-upgrade tick: the tracks whose flags are on, then the ship level.</summary>
    private void Zidongshengji()
    {
        if (iszidongpxdj) AutoTrack(Track.Health);
        if (iszidongphui) AutoTrack(Track.Regeneration);
        if (!isZidongyiji) return;
        var luoji = Luoji._luoji;
        ShengYiji();
        luoji.Huobi();
        ShengYiji();
        luoji.Huobi();
        ShengYiji();
    }

    private void AutoTrack(Track track)
    {
        var luoji = Luoji._luoji;
        // A step clears the flag only at the cap, where further steps would change nothing but repeat the popup.
        for (var i = 0; i < 4 && AutoOn(track); i++) Step(track);
        if (luoji.ys >= 10) AutoBatch(track, 30);
        if (luoji.ys >= 60) AutoBatch(track, 500);
        SaveTrack(track);
    }

    private void AutoBatch(Track track, int count)
    {
        var luoji = Luoji._luoji;
        for (var i = 0; i < count && AutoOn(track); i++)
        {
            Step(track);
            luoji.Huobi();
        }
    }

    private void SaveTrack(Track track)
    {
        BaocunTs();
        Store.SetInt("ys", (int)Math.Clamp(Luoji._luoji.ys, 0, Luoji.SilverCap));
        if (Luoji._luoji.zhuansheng) return;
        if (track == Track.Health)
        {
            Store.SetInt("pxdjhuafei", pxdjhuafei);
            Store.SetInt("pxdj", pxdj);
        }
        else
        {
            Store.SetInt("phuihuafei", phuihuafei);
            Store.SetInt("phuidj", phuidj);
        }
    }

    private static int AddSaturated(int value, int more) => (int)Math.Min((long)value + more, int.MaxValue);
}
