using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Progression;

namespace Barrage.Game.Weapons;

/// <summary>A slot of the sublimation controller that holds a bonus.</summary>
public delegate ref double ShenghuaBonusSlot(ShengHua owner);

/// <summary>
/// One sublimation track as a row of data: where its tier, level, bonus and stones live, its keys, how its tier raises
/// the value of a level, its scene parts and the words of its texts.
/// </summary>
public sealed class ShenghuaTrack
{
    /// <summary>Levels per tier: a full bar must be advanced before the track levels again.</summary>
    public const int LevelsPerTier = 10;

    /// <summary>Highest level.</summary>
    public const int MaxLevel = 10_000;

    /// <summary>Bonus per level before the tier's factor.</summary>
    public const double PerLevel = 10_000_000;

    /// <summary>The attack stones (top rung of the attack ladder), paid by the five weapon tracks.</summary>
    public static ref int AttackStones(ShengHua _) => ref Jinhua._jinhua.gongji10int;

    /// <summary>The health stones (top rung of the health ladder), paid by the health and regeneration tracks.</summary>
    public static ref int HealthStones(ShengHua _) => ref JinhuaXue._jinhuaxue.xueliang10int;

    /// <summary>Store key of the tier.</summary>
    public required string TierKey { get; init; }

    /// <summary>Store key of the level.</summary>
    public required string LevelKey { get; init; }

    /// <summary>The tier field.</summary>
    public required IntSlot<ShengHua> Tier { get; init; }

    /// <summary>The level field.</summary>
    public required IntSlot<ShengHua> Level { get; init; }

    /// <summary>The bonus field.</summary>
    public required ShenghuaBonusSlot Bonus { get; init; }

    /// <summary>The stones the track pays with.</summary>
    public required IntSlot<ShengHua> Stones { get; init; }

    /// <summary>What one level is worth at a tier, in units of <see cref="PerLevel"/>.</summary>
    public required Func<double, double> TierFactor { get; init; }

    /// <summary>The bar.</summary>
    public required Func<ShengHua, Image> Bar { get; init; }

    /// <summary>The advance button's object.</summary>
    public required Func<ShengHua, GameObject> AdvanceButton { get; init; }

    /// <summary>The main text.</summary>
    public required Func<ShengHua, Label> MainText { get; init; }

    /// <summary>The tier text.</summary>
    public required Func<ShengHua, Label> TierText { get; init; }

    /// <summary>The track's name in its texts.</summary>
    public required string Name { get; init; }

    /// <summary>The stone's name in the texts.</summary>
    public required string StoneName { get; init; }

    /// <summary>What the bonus adds, in the texts.</summary>
    public required string BonusName { get; init; }

    /// <summary>The bonus at a level and tier.</summary>
    public double BonusAt(int level, int tier) => level * PerLevel * TierFactor(tier);

    /// <summary>The bar's fill: the levels made in the current tier, out of ten.</summary>
    public static float Fill(int level, int tier) => Math.Clamp((level - LevelsPerTier * tier) / (float)LevelsPerTier, 0f, 1f);
}
