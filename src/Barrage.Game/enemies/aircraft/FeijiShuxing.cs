namespace Barrage.Game.Enemies;

/// <summary>The numbers that tell one aircraft kind from another.</summary>
/// <param name="LabelSuffix">Text after "LV" and the level on the level label.</param>
/// <param name="Speed">Flying speed, units per second.</param>
/// <param name="HealthDivisor">Maximum health is the tank's maximum health divided by this.</param>
/// <param name="ExperiencePerLevel">Experience paid at death per stage level.</param>
/// <param name="TurnFactor">Fraction of the turn towards the waypoint made each frame.</param>
/// <param name="PicksFirstWaypoint">False when the first waypoint stays index 0.</param>
public sealed record FeijiShuxing(
    string LabelSuffix,
    float Speed,
    double HealthDivisor,
    int ExperiencePerLevel,
    float TurnFactor,
    bool PicksFirstWaypoint)
{
    /// <summary>The plain aircraft.</summary>
    public static readonly FeijiShuxing Putong = new("", 60f, 20, 3, 0.06f, true);

    /// <summary>The experience aircraft (double resources).</summary>
    public static readonly FeijiShuxing Jingyan = new("\n双倍资源", 30f, 18, 4, 0.02f, true);

    /// <summary>The triple-resource aircraft; its health is a sixteenth of the tank's.</summary>
    public static readonly FeijiShuxing Sanbei = new("\n三倍资源", 25f, 16, 6, 0.02f, true);

    /// <summary>The quadruple-resource aircraft.</summary>
    public static readonly FeijiShuxing Sibei = new("\n四倍资源", 20f, 14, 8, 0.02f, true);

    /// <summary>The quintuple-resource aircraft.</summary>
    public static readonly FeijiShuxing Wubei = new("\n五倍资源", 20f, 12, 10, 0.02f, true);

    /// <summary>The transport: its experience is the level at death, not a multiple of it.</summary>
    public static readonly FeijiShuxing Yunshu = new("", 40f, 5, 0, 0.01f, false);
}
