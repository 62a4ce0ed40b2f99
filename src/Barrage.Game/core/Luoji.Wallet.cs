using Barrage.Game.Common;

namespace Barrage.Game.Core;

// The wallet: every controller pays, earns and saves copper here, each with its own "ts" bound.
public sealed partial class Luoji : ICopperWallet
{
    /// <summary>Largest copper the weapon and ship upgrades (and coin pickups) write under "ts".</summary>
    public const long UpgradeCopperSaveBound = 2_099_999_999;

    /// <inheritdoc />
    public long Copper => ts;

    /// <inheritdoc />
    public long Silver => ys;

    /// <inheritdoc />
    public bool CanPay(long cost, PayRule rule) => rule == PayRule.AtLeastCost ? ts >= cost : ts > cost;

    /// <inheritdoc />
    public bool TryPay(long cost, PayRule rule)
    {
        if (!CanPay(cost, rule)) return false;
        ts -= cost;
        return true;
    }

    /// <summary>Adds copper; a gain that would pass the 64-bit range stops at its maximum instead of wrapping into a debt.</summary>
    public void Earn(long copper) => ts = copper > 0 && ts > long.MaxValue - copper ? long.MaxValue : ts + copper;

    /// <inheritdoc />
    public void Normalise() => Huobi();

    /// <summary>Writes copper under "ts" when it lies within int range and at most the caller's bound; otherwise the key stays.</summary>
    public void SaveCopper(long bound)
    {
        if (ts <= bound && ts >= int.MinValue) Store.SetInt("ts", (int)ts);
    }

    /// <summary>Writes silver under "ys", clamped between the caller's floor and the silver cap.</summary>
    public void SaveSilver(long floor) => Store.SetInt("ys", (int)Math.Clamp(ys, floor, SilverCap));
}
