namespace Barrage.Game.Progression;

/// <summary>What a rebirth at a stage pays: points and counters by band, fragments and keys by bracket, and the
/// lasting unlocks of high stages.</summary>
public static class RebirthAwards
{
    /// <summary>Stages from which white, green, purple, yellow and red points are earned.</summary>
    public static readonly int[] ColourStages = [200, 300, 400, 500, 600];

    /// <summary>Fragment and key brackets: from the stage on, this many of each (one bracket applies, not a sum).</summary>
    public static readonly (int from, int fragments, int keys)[] Brackets =
    [
        (18_000, 880, 1000), (15_000, 780, 900), (12_000, 680, 800), (9000, 580, 700), (7000, 480, 600), (5000, 380, 500),
        (4000, 280, 400), (3500, 180, 400), (3000, 180, 300), (2000, 80, 300), (1400, 80, 100), (1000, 80, 0),
        (900, 40, 0), (800, 20, 0), (700, 10, 0), (600, 5, 0), (500, 4, 0), (400, 3, 0), (300, 2, 0), (200, 1, 0),
    ];

    /// <summary>The furnace speed-up a rebirth raises to at least, from the stage on (highest first).</summary>
    public static readonly (int from, int level)[] FurnaceSpeedUps =
    [
        (18_000, 10), (15_000, 9), (12_000, 8), (9000, 7), (7000, 6), (5000, 5), (4000, 4), (3000, 3), (2500, 2), (1800, 1),
    ];

    /// <summary>The furnace speed-up a rebirth at <paramref name="stage"/> guarantees (0 below 1800).</summary>
    public static int FurnaceSpeedUp(int stage)
    {
        foreach (var s in FurnaceSpeedUps)
            if (stage >= s.from) return s.level;
        return 0;
    }

    /// <summary>How many colour bands a rebirth at <paramref name="stage"/> reaches (0 below 200, 5 from 600).</summary>
    public static int Bands(int stage)
    {
        var bands = 0;
        foreach (var from in ColourStages)
            if (stage >= from) bands++;
        return bands;
    }

    /// <summary>Points of colour <paramref name="colour"/> (0 white … 4 red) for a rebirth that reaches <paramref name="bands"/>:
    /// each band above a colour adds one more.</summary>
    public static int Points(int bands, int colour) => colour < bands ? bands - colour : 0;

    /// <summary>Fragments and keys for a rebirth at <paramref name="stage"/>.</summary>
    public static (int fragments, int keys) FragmentsAndKeys(int stage)
    {
        foreach (var b in Brackets)
            if (stage >= b.from) return (b.fragments, b.keys);
        return (0, 0);
    }
}
