using Barrage.Game.Common;
using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Ui;
using Barrage.Game.Core;

namespace Barrage.Game.Progression;

/// <summary>
/// A ten-rung ladder of evolution stones held by one controller: three stones of a rung merge into one of the next,
/// and the stones add up to the ladder's bonus. The attack, health and summon ladders differ only in the data below.
/// </summary>
public sealed class StoneLadder
{
    /// <summary>Shortage refusals when merging into rung 2 … 10 (index 0 is rung 2).</summary>
    public static readonly string[] Shortages =
        ["一级数量不够！", "二级数量不够！", "三级数量不够！", "四级数量不够！", "五级数量不够！", "六级数量不够！", "七级数量不够！", "八级数量不够！", "九级数量不够！"];

    /// <summary>Automatic merging's bulk step per source rung 1 … 8: once this many are left after the first merge, merge this often more.</summary>
    public static readonly (int left, int extra)[] Bulk = [(600, 200), (200, 65), (66, 21), (24, 8), (9, 3), (9, 3), (6, 2), (3, 1)];

    /// <summary>What a stone of rung 10 adds to the bonus.</summary>
    public const double TopRungWorth = 50_000_000.0;

    private readonly Func<int, string> _rungKey;

    // The texts are shown every half second; built only when read and changed.
    private readonly CachedText<int>[] _countTexts = new CachedText<int>[10];
    private CachedText<double> _bonusText;
    private Func<double, string>? _buildBonus;

    /// <param name="keyPrefix">The rung keys are this prefix, the two-digit rung and "int" ("gongji01int").</param>
    public StoneLadder(string keyPrefix) => _rungKey = KeyFormat(keyPrefix);

    /// <summary>The store key of rung <paramref name="rung"/> (1 … 10).</summary>
    public string Key(int rung) => _rungKey(rung);

    /// <summary>Rungs whose automatic merge has a bulk step (from rung 1 up).</summary>
    public required int BulkRungs { get; init; }

    /// <summary>Heading of the bonus text.</summary>
    public required string BonusHeading { get; init; }

    /// <summary>The rung boxes 1 … 10 and their count texts; the bonus text.</summary>
    public GameObject[] Boxes { get; } = new GameObject[10];

    /// <inheritdoc cref="Boxes"/>
    public Label[] Counts { get; } = new Label[10];

    /// <inheritdoc cref="Boxes"/>
    public Label BonusText { get; set; } = null!;

    /// <summary>
    /// The bonus: each stone of rungs 1 … 9 is worth five of the rung below (1, 5, 25 … 390,625) and rung 10 is worth
    /// 50,000,000. Summed in 64 bits: past a few thousand high-rung stones a 32-bit sum would turn negative.
    /// </summary>
    public static double Bonus(ReadOnlySpan<int> rungs)
    {
        long sum = 0, weight = 1;
        for (var i = 0; i < 9; i++, weight *= 5) sum += rungs[i] * weight;
        return rungs[9] * TopRungWorth + sum;
    }

    /// <summary>Merges three stones of rung <paramref name="to"/> − 1 into one of rung <paramref name="to"/>, or says the rung is short.</summary>
    public static bool Merge(Span<int> rungs, int to)
    {
        if (rungs[to - 2] < 3)
        {
            TanchuangXinxi.Tanchuang(Shortages[to - 2]);
            return false;
        }

        rungs[to - 2] -= 3;
        rungs[to - 1]++;
        return true;
    }

    /// <summary>Automatic merging, rung 1 to 9 in turn, each on its count after the earlier merges: once when three are
    /// there, then the bulk step where the ladder has one. Never short, so never a popup.</summary>
    public void AutoMerge(Span<int> rungs)
    {
        for (var i = 0; i < 9; i++)
        {
            if (rungs[i] < 3) continue;
            rungs[i] -= 3;
            rungs[i + 1]++;
            if (i >= BulkRungs || rungs[i] < Bulk[i].left) continue;
            rungs[i] -= 3 * Bulk[i].extra;
            rungs[i + 1] += Bulk[i].extra;
        }
    }

    /// <summary>Shows each rung box while it holds stones, with its count, and the bonus text.</summary>
    public void Show(ReadOnlySpan<int> rungs, double bonus)
    {
        for (var i = 0; i < 10; i++)
        {
            var held = rungs[i] > 0;
            Boxes[i]?.SetActive(held);
            if (held && Counts[i] is { } count) _countTexts[i].Show(count, rungs[i], static n => string.Format(CultureInfo.InvariantCulture, "数量:{0}", n));
        }

        if (BonusText is not null) _bonusText.Show(BonusText, bonus, _buildBonus ??= b => BonusHeading + ShuzhiZhuanhuan.DaShuzhi(b, 3));
    }

    /// <summary>Reads the ten counts (default 0).</summary>
    public void Load(IPreferenceStore store, Span<int> rungs)
    {
        for (var r = 1; r <= 10; r++) rungs[r - 1] = store.GetInt(Key(r), 0);
    }

    /// <summary>Writes the ten counts.</summary>
    public void Save(IPreferenceStore store, ReadOnlySpan<int> rungs)
    {
        for (var r = 1; r <= 10; r++) store.SetInt(Key(r), rungs[r - 1]);
    }

    private static Func<int, string> KeyFormat(string prefix)
    {
        var keys = new string[11];
        for (var r = 1; r <= 10; r++) keys[r] = prefix + r.ToString("00", CultureInfo.InvariantCulture) + "int";
        return r => keys[r];
    }
}

/// <summary>The ten stone counts of a ladder, rung 1 first.</summary>
[System.Runtime.CompilerServices.InlineArray(10)]
public struct RungCounts
{
    private int _first;
}
