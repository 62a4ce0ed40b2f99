namespace Barrage.Game.Common;

/// <summary>Whether a step pays when the copper equals the cost or only when it is more.</summary>
public enum PayRule
{
    /// <summary>Pays when the copper is at least the cost.</summary>
    AtLeastCost,

    /// <summary>Pays only when the copper is more than the cost.</summary>
    MoreThanCost,
}

/// <summary>The balances an upgrade pays from: copper, with silver behind it that a normalisation moves in and out.</summary>
public interface ICopperWallet
{
    /// <summary>Copper balance.</summary>
    long Copper { get; }

    /// <summary>Silver balance.</summary>
    long Silver { get; }

    /// <summary>True when the copper covers the cost under the rule.</summary>
    bool CanPay(long cost, PayRule rule);

    /// <summary>Takes the cost when the copper covers it under the rule; false (and nothing taken) otherwise.</summary>
    bool TryPay(long cost, PayRule rule);

    /// <summary>One balance normalisation step between copper and silver.</summary>
    void Normalise();
}
