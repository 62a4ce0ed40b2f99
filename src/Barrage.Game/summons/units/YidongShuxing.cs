namespace Barrage.Game.Summons;

/// <summary>The numbers that tell one summoned unit kind from another.</summary>
/// <param name="Speed">Walking speed, units per second.</param>
/// <param name="ApproachFactor">Share of the turn towards the tank made each frame.</param>
/// <param name="AvoidanceFactor">Share of the turn towards a steering mark made each frame.</param>
/// <param name="AvoidanceEnds">The turn away ends once 0.03 s &lt; t &lt; this; 0 for a kind that ignores obstacles.</param>
/// <param name="RamDivisor">The tank loses health / this divisor at the given stage and the unit goes at once; null for
/// the usual ram (half the health, the unit gone 0.1 s later).</param>
public sealed record YidongShuxing(float Speed, float ApproachFactor, float AvoidanceFactor, double AvoidanceEnds, Func<int, double>? RamDivisor = null)
{
    /// <summary>Summon 1's fighter.</summary>
    public static readonly YidongShuxing Diren = new(30f, 0.005f, 0.08f, 0.1);

    /// <summary>Summon 2's wolf.</summary>
    public static readonly YidongShuxing Lang = new(45f, 0.005f, 0.08f, 0.1);

    /// <summary>Summons 3 and 4.</summary>
    public static readonly YidongShuxing Putong = new(30f, 0.005f, 0.08f, 0.06);

    /// <summary>Summon 5: turns to the tank faster.</summary>
    public static readonly YidongShuxing Yidong003 = new(30f, 0.02f, 0.08f, 0.06);

    /// <summary>Summons 6 to 8.</summary>
    public static readonly YidongShuxing Yidong004 = new(30f, 0.007f, 0.05f, 0.06);

    /// <summary>Summon 9: fast, straight at the tank.</summary>
    public static readonly YidongShuxing Yidong007 = new(50f, 0.1f, 0f, 0);

    /// <summary>Summon 10: rams for a share of its health that depends on the stage.</summary>
    public static readonly YidongShuxing Yidong008 = new(30f, 0.1f, 0f, 0, Yidong008Divisor);

    /// <summary>Summon 11: the fastest, with its own ram table.</summary>
    public static readonly YidongShuxing Yidong009 = new(70f, 0.1f, 0f, 0, Yidong009Divisor);

    /// <summary>True for the kinds that steer around obstacles.</summary>
    public bool AvoidsObstacles => AvoidanceEnds > 0;

    /// <summary>Summon 10's ram divisor at stage <paramref name="g"/>.</summary>
    public static double Yidong008Divisor(int g) => g < 150 ? 6 : g < 300 ? 2.5 : CommonDivisor(g);

    /// <summary>Summon 11's ram divisor at stage <paramref name="g"/>.</summary>
    public static double Yidong009Divisor(int g) => g < 250 ? 6 : g < 300 ? 2.5 : CommonDivisor(g);

    // From stage 300 on both kinds share the table: 3 rising by 0.5 every 50 stages, back to 6 from 550.
    private static double CommonDivisor(int g) => g switch
    {
        < 350 => 3,
        < 400 => 3.5,
        < 450 => 4,
        < 500 => 4.5,
        < 550 => 5,
        _ => 6,
    };
}
