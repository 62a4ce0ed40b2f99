namespace Barrage.Game.Common;

/// <summary>A slot of an owner that holds an int (a level or a cost).</summary>
public delegate ref int IntSlot<in TOwner>(TOwner owner);

/// <summary>A slot of an owner that holds a flag (an auto-upgrade switch).</summary>
public delegate ref bool FlagSlot<in TOwner>(TOwner owner);

/// <summary>What one upgrade step did.</summary>
public enum UpgradeStep
{
    /// <summary>Paid the cost and raised the level.</summary>
    Paid,

    /// <summary>Not enough copper: nothing changed.</summary>
    Short,

    /// <summary>At the cap: said so and stopped the auto-upgrade.</summary>
    AtCap,

    /// <summary>At a level cap that a breakthrough lifts: the breakthrough was attempted instead.</summary>
    Breakthrough,
}

/// <summary>
/// One upgrade bought with copper, as a row of data: where its level, cost and auto switch live, its keys, cost step,
/// cap and texts, and the few ways tracks differ (pay on ≥ or on &gt;, the short-copper popup, the buy-many limit, the
/// auto tick's series, a breakthrough at a level cap, what a purchase saves). The operations are one step, buy once,
/// buy many and one auto tick; the owner keeps the timer and the switch test that lead to a tick.
/// </summary>
public sealed class UpgradeTrack<TOwner>
{
    /// <summary>Popup when copper is short.</summary>
    public const string ShortCopperText = "铜币不够！";

    private string? _costKey;

    /// <summary>Store key of the level.</summary>
    public required string LevelKey { get; init; }

    /// <summary>Store key of the cost; the level key with "huafei" unless a row names its own.</summary>
    public string CostKey { get => _costKey ?? LevelKey + "huafei"; init => _costKey = value; }

    /// <summary>The level field.</summary>
    public required IntSlot<TOwner> Level { get; init; }

    /// <summary>The next-level cost field.</summary>
    public required IntSlot<TOwner> Cost { get; init; }

    /// <summary>The auto-upgrade switch, where it is a bool field; a row without one sets <see cref="StopAuto"/>.</summary>
    public FlagSlot<TOwner> Auto { get; init; } = static _ => throw new InvalidOperationException("This track's auto switch is not a bool field.");

    /// <summary>Turns the auto-upgrade off where the switch is not a bool field; otherwise <see cref="Auto"/> is cleared.</summary>
    public Action<TOwner>? StopAuto { get; init; }

    /// <summary>Cost of level 2 (and of every level after a reset).</summary>
    public int StartCost { get; init; } = 10;

    /// <summary>Cost increase per level.</summary>
    public int CostStep { get; init; }

    /// <summary>Cost increase per level where it is a field of the owner; overrides <see cref="CostStep"/>.</summary>
    public Func<TOwner, int>? CostStepOf { get; init; }

    /// <summary>Cap without the bonus.</summary>
    public double CapBase { get; init; }

    /// <summary>Cap increase per unit of the bonus.</summary>
    public double CapPerBonus { get; init; }

    /// <summary>The owner's bonus to the cap (a rebirth bonus).</summary>
    public Func<TOwner, int>? CapBonus { get; init; }

    /// <summary>The cap where it is a field of the owner; overrides the base and the bonus.</summary>
    public Func<TOwner, int>? CapOf { get; init; }

    /// <summary>Popup at the cap.</summary>
    public required string CapText { get; init; }

    /// <summary>Whether a step pays on copper equal to the cost.</summary>
    public PayRule Pays { get; init; } = PayRule.AtLeastCost;

    /// <summary>True at a level cap below the cap, where a step attempts <see cref="Breakthrough"/> and buy many stops.</summary>
    public Func<TOwner, bool>? BreakthroughDue { get; init; }

    /// <summary>The breakthrough a step attempts at the level cap.</summary>
    public Action<TOwner>? Breakthrough { get; init; }

    /// <summary>Buying once without enough copper says so and stops the auto-upgrade.</summary>
    public bool SaysShortCopper { get; init; }

    /// <summary>Most steps of one buy-many press.</summary>
    public int BuyManyMost { get; init; } = 10_000;

    /// <summary>Whether buy many goes on with copper equal to the cost.</summary>
    public PayRule BuyManyPays { get; init; } = PayRule.AtLeastCost;

    /// <summary>Buy many normalises the balances after each step.</summary>
    public bool BuyManyNormalises { get; init; } = true;

    /// <summary>Buy many says so (and stops the auto-upgrade) when it meets the cap.</summary>
    public bool BuyManySaysCap { get; init; }

    /// <summary>What buy many says at the cap, where it differs from <see cref="CapText"/>.</summary>
    public string? BuyManyCapText { get; init; }

    /// <summary>An auto tick is a buy-once press instead of its series.</summary>
    public bool AutoBuysOnce { get; init; }

    /// <summary>The auto tick's series, in order.</summary>
    public IReadOnlyList<AutoSeries<TOwner>> AutoSeries { get; init; } = [];

    /// <summary>A step that meets the cap ends the auto tick (it has said so once and cleared the switch).</summary>
    public bool CapEndsAutoTick { get; init; } = true;

    /// <summary>Largest copper the save after a purchase writes under "ts".</summary>
    public long CopperSaveBound { get; init; }

    /// <summary>The save after buy once and after an auto tick.</summary>
    public required Action<TOwner, UpgradeTrack<TOwner>> Save { get; init; }

    /// <summary>The save after buy many, where it differs from <see cref="Save"/>.</summary>
    public Action<TOwner, UpgradeTrack<TOwner>>? SaveAfterMany { get; init; }

    /// <summary>Text of the description before the level.</summary>
    public string Head { get; init; } = "";

    /// <summary>Text of the description between the value and the cost.</summary>
    public string Middle { get; init; } = "/一个子弹\n升级需要:";

    /// <summary>Text of the description after the cost.</summary>
    public string Tail { get; init; } = "";

    /// <summary>The cap for a bonus.</summary>
    public double Cap(int bonus) => CapBase + CapPerBonus * bonus;

    /// <summary>True while the owner's level is below its cap.</summary>
    public bool BelowCap(TOwner owner) => Below(Level(owner), owner);

    private bool Below(int level, TOwner owner) => CapOf is null ? level < Cap(CapBonus?.Invoke(owner) ?? 0) : level < CapOf(owner);

    /// <summary>
    /// One step, not saved: at the cap it says so and stops the auto-upgrade; at a breakthrough's level cap it attempts
    /// the breakthrough; otherwise, with the copper for it, one level for the cost.
    /// </summary>
    public UpgradeStep Step(TOwner owner, ICopperWallet wallet)
    {
        ref var level = ref Level(owner);
        if (!Below(level, owner))
        {
            ReachCap(owner, CapText);
            return UpgradeStep.AtCap;
        }

        if (BreakthroughDue?.Invoke(owner) == true)
        {
            Breakthrough?.Invoke(owner);
            return UpgradeStep.Breakthrough;
        }

        ref var cost = ref Cost(owner);
        if (!wallet.TryPay(cost, Pays)) return UpgradeStep.Short;
        level++;
        cost += CostStepOf?.Invoke(owner) ?? CostStep;
        return UpgradeStep.Paid;
    }

    /// <summary>Buy once (a button): one step, saved when it paid; short copper says so only where the row says.</summary>
    public void BuyOnce(TOwner owner, ICopperWallet wallet)
    {
        var step = Step(owner, wallet);
        if (step == UpgradeStep.Paid)
        {
            Save(owner, this);
            return;
        }

        if (step != UpgradeStep.Short || !SaysShortCopper) return;
        TanchuangXinxi.Tanchuang(ShortCopperText);
        TurnAutoOff(owner);
    }

    /// <summary>Buy many (a button): affordable steps below the cap up to the row's limit, then a save.</summary>
    public void BuyMany(TOwner owner, ICopperWallet wallet)
    {
        for (var i = 0; i < BuyManyMost; i++)
        {
            if (!BelowCap(owner))
            {
                if (BuyManySaysCap) ReachCap(owner, BuyManyCapText ?? CapText);
                break;
            }

            if (BreakthroughDue?.Invoke(owner) == true || !wallet.CanPay(Cost(owner), BuyManyPays)) break;
            Step(owner, wallet);
            if (BuyManyNormalises) wallet.Normalise();
        }

        (SaveAfterMany ?? Save)(owner, this);
    }

    /// <summary>One auto tick: the row's series in order, then a save.</summary>
    public void AutoTick(TOwner owner, ICopperWallet wallet)
    {
        if (AutoBuysOnce)
        {
            BuyOnce(owner, wallet);
            return;
        }

        var previousRan = false;
        // By index: a foreach over the interface would allocate an enumerator every tick.
        for (var i = 0; i < AutoSeries.Count; i++)
        {
            var series = AutoSeries[i];
            var runs = (!series.AfterPrevious || previousRan) && (series.When?.Invoke(owner, wallet) ?? true);
            previousRan = runs;
            if (runs && !Run(series, owner, wallet)) break;
        }

        Save(owner, this);
    }

    // False once a step met the cap and that ends the tick.
    private bool Run(AutoSeries<TOwner> series, TOwner owner, ICopperWallet wallet)
    {
        for (var i = 0; i < series.Count; i++)
        {
            if (series.Normalise == SeriesNormalise.BeforeEachStep) wallet.Normalise();
            if (series.StopsWhenShort && wallet.Copper < Cost(owner)) return true;
            if (Step(owner, wallet) == UpgradeStep.AtCap && CapEndsAutoTick) return false;
            if (series.Normalise == SeriesNormalise.AfterEachStep) wallet.Normalise();
        }

        return true;
    }

    private void ReachCap(TOwner owner, string text)
    {
        TanchuangXinxi.Tanchuang(text);
        TurnAutoOff(owner);
    }

    private void TurnAutoOff(TOwner owner)
    {
        if (StopAuto is not null) StopAuto(owner);
        else Auto(owner) = false;
    }
}

/// <summary>When an auto series normalises the balances.</summary>
public enum SeriesNormalise
{
    /// <summary>Never.</summary>
    None,

    /// <summary>Before each step (and before its copper test).</summary>
    BeforeEachStep,

    /// <summary>After each step that did not meet the cap.</summary>
    AfterEachStep,
}

/// <summary>One series of an auto tick: up to <see cref="Count"/> steps when its condition holds.</summary>
public sealed class AutoSeries<TOwner>
{
    /// <summary>Most steps of the series.</summary>
    public required int Count { get; init; }

    /// <summary>Condition tested when the series comes up (always when unset).</summary>
    public Func<TOwner, ICopperWallet, bool>? When { get; init; }

    /// <summary>Runs only when the series before it ran.</summary>
    public bool AfterPrevious { get; init; }

    /// <summary>When the balances are normalised.</summary>
    public SeriesNormalise Normalise { get; init; }

    /// <summary>Ends the series at the first step whose cost the copper is below.</summary>
    public bool StopsWhenShort { get; init; }
}
