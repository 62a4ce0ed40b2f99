namespace Barrage.Game.Summons;

/// <summary>The formulas every summon kind shares, summon 1 included.</summary>
public static class ZhaohuanGongshi
{
    /// <summary>Highest breakthrough price of the kinds that pay it in copper alone.</summary>
    public const long BreakthroughPriceCap = 1_800_000_000;

    /// <summary>Levels between two breakthroughs.</summary>
    public const int LevelsPerBreakthrough = 1000;

    /// <summary>Seconds between two auto-upgrade ticks.</summary>
    public const double AutoTick = 0.06;

    /// <summary>
    /// Copper of one mining payout: the base c × L (single precision) and half of it again per breakthrough. A sum
    /// beyond the 64-bit range pays the 64-bit maximum rather than wrapping into a huge debt.
    /// </summary>
    public static long MiningPayout(float coefficient, int level, int breakthroughs)
    {
        var basePay = coefficient * level;
        var bonus = basePay * breakthroughs;
        var sum = bonus * 0.5 + basePay;
        if (double.IsNaN(sum)) return 0;
        if (sum >= long.MaxValue) return long.MaxValue;
        return sum <= long.MinValue ? long.MinValue : (long)sum;
    }

    /// <summary>The level cap before breakthrough number <paramref name="breakthroughs"/> + 1.</summary>
    public static int LevelCap(int breakthroughs) => breakthroughs * LevelsPerBreakthrough + LevelsPerBreakthrough;
}
