using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Progression;

/// <summary>A slot of the skill controller that holds an int (a skill level or a point balance).</summary>
public delegate ref int SkillSlot(ZhuanshengGongneng g);

/// <summary>
/// One rebirth skill as data: its level, the point colour that pays for a level, its cap and the order of the two
/// refusals, and its texts. The purchase rule itself is <see cref="ZhuanshengGongneng.Goumai"/>.
/// </summary>
public sealed class RebirthSkill
{
    /// <summary>The skill's level.</summary>
    public required SkillSlot Level { get; init; }

    /// <summary>The balance of the colour that pays one point per level.</summary>
    public required SkillSlot Points { get; init; }

    /// <summary>The level cap, fixed or raised by high rebirths.</summary>
    public required Func<ZhuanshengGongneng, int> Cap { get; init; }

    /// <summary>True when the cap is tested before the points, so a capped skill says so even without points.</summary>
    public bool CapFirst { get; init; }

    /// <summary>The refusal at the cap, given the cap.</summary>
    public required Func<int, string> CapMessage { get; init; }

    /// <summary>False for the one skill whose refusal at the cap saves nothing.</summary>
    public bool SavesAtCap { get; init; } = true;

    /// <summary>The per-level tip with the level as {0}.</summary>
    public required string Tip { get; init; }

    /// <summary>The heading of the detail box, before the tip.</summary>
    public string Heading { get; init; } = "";

    /// <summary>The skill's tip label on the panel.</summary>
    public required Func<ZhuanshengGongneng, Label> TipLabel { get; init; }

    /// <summary>The detail box and its text.</summary>
    public required Func<ZhuanshengGongneng, (GameObject box, Label text)> Detail { get; init; }
}
