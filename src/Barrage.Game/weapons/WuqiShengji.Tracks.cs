namespace Barrage.Game.Weapons;

/// <summary>A slot of the controller that holds an int (a level or a cost).</summary>
public delegate ref int IntSlot(WuqiShengji w);

/// <summary>A slot of the controller that holds a flag (an auto-upgrade switch).</summary>
public delegate ref bool FlagSlot(WuqiShengji w);

/// <summary>
/// The per-weapon numbers of one upgrade track: where its level, cost and auto flag live, its store keys, its start
/// cost and cost step, its cap, and the few ways the tracks differ. The rules themselves are in <see cref="WuqiShengji"/>.
/// </summary>
public sealed class WeaponTrack
{
    /// <summary>Store key of the level.</summary>
    public required string LevelKey { get; init; }

    /// <summary>Store key of the cost.</summary>
    public string CostKey => LevelKey + "huafei";

    /// <summary>The level field.</summary>
    public required IntSlot Level { get; init; }

    /// <summary>The next-level cost field.</summary>
    public required IntSlot Cost { get; init; }

    /// <summary>The auto-upgrade flag.</summary>
    public required FlagSlot Auto { get; init; }

    /// <summary>Cost of level 2 (and of every level after a reset).</summary>
    public int StartCost { get; init; } = 10;

    /// <summary>Cost increase per level.</summary>
    public required int CostStep { get; init; }

    /// <summary>Cap without the rebirth bonus.</summary>
    public required double CapBase { get; init; }

    /// <summary>Cap increase per unit of the rebirth bonus <see cref="WuqiShengji.wuqizuigaoDJ"/>.</summary>
    public double CapPerBonus { get; init; }

    /// <summary>Buying once without enough copper says so and stops the auto-upgrade.</summary>
    public bool SaysShortCopper { get; init; }

    /// <summary>Silver above which an auto tick runs its series of 30.</summary>
    public long SeriesSilver { get; init; } = 10;

    /// <summary>Each repetition of an auto series needs the copper for its step; the first short one ends the series.</summary>
    public bool SeriesNeedsCopper { get; init; }

    /// <summary>Text of the description before the level.</summary>
    public string Head { get; init; } = "";

    /// <summary>Text between the damage and the cost.</summary>
    public string Middle { get; init; } = "/一个子弹\n升级需要:";

    /// <summary>Text after the cost.</summary>
    public string Tail { get; init; } = "";

    /// <summary>The cap for a rebirth bonus.</summary>
    public double Cap(int bonus) => CapBase + CapPerBonus * bonus;
}
