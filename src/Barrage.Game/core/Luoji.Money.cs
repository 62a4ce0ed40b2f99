using Barrage.Game.Summons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Copper in one silver.</summary>
    public const long SilverInCopper = 100_000_000;

    /// <summary>Silver cap; silver beyond it is discarded.</summary>
    public const long SilverCap = 2_000_000_000;

    /// <summary>Largest copper value the money save writes under "ts".</summary>
    public const long CopperSaveBound = 2_100_000_000;

    /// <summary>One normalisation step of the balances: moves whole silver blocks between copper and silver.</summary>
    public void Huobi()
    {
        if (ys > SilverCap) ys = SilverCap;
        if (ts >= 4_000_000_000) Move(-2_100_000_000, 21);
        else if (ts >= 3_000_000_000) Move(-1_100_000_000, 11);
        else if (ts >= 2_500_000_000) Move(-600_000_000, 6);
        else if (ts >= 1_900_000_000) Move(-100_000_000, 1);
        else if (ts < 500_000_000 && ys >= 14) Move(1_400_000_000, -14);
        else if (ts < 900_000_000 && ys >= 10) Move(1_000_000_000, -10);
        else if (ts < 1_200_000_000 && ys >= 7) Move(700_000_000, -7);
        else if (ts < 1_600_000_000 && ys >= 3) Move(300_000_000, -3);
        else if (ts < 1_800_000_000 && ys >= 1) Move(100_000_000, -1);

        void Move(long copper, long silver)
        {
            ts += copper;
            ys += silver;
        }
    }

    /// <summary>
    /// The money save: "ts", "ys", "js", "zs", summon 1's level, cost and breakthroughs, summon 2's breakthroughs and the
    /// boost time. Copper above the save bound is first moved into silver in whole blocks (as far as the silver cap
    /// allows) so "ts" is always written within its bound and a large gain survives a quit.
    /// </summary>
    public void BaocunQian()
    {
        FitCopperForSave();
        SaveCopper(CopperSaveBound);
        Store.SetInt("ys", unchecked((int)ys));
        Store.SetInt("js", js);
        Store.SetInt("zs", zs);
        Store.SetInt("bdj", bdj);
        Store.SetInt("bhuafei", bhuafei);
        Store.SetInt("isBzhuansheng", isBzhuansheng);
        Store.SetInt("isLzhuansheng", LangLuoji._langluoji.isLzhuansheng);
        Store.SetFloat("jinbitime", jinbitime);
    }

    /// <summary>Moves whole silver blocks out of copper until it fits the save bound; what the silver cap cannot take is lost.</summary>
    private void FitCopperForSave()
    {
        if (ts <= CopperSaveBound) return;
        if (ys > SilverCap) ys = SilverCap;
        var blocks = (ts - CopperSaveBound + SilverInCopper - 1) / SilverInCopper;
        var room = SilverCap - ys;
        var moved = Math.Min(blocks, room);
        ts -= moved * SilverInCopper;
        ys += moved;
        if (ts > CopperSaveBound) ts = CopperSaveBound;
    }
}
