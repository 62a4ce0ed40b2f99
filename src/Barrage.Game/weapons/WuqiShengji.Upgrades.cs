using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Weapons;

public sealed partial class WuqiShengji
{
    /// <summary>Seconds between two auto-upgrade ticks.</summary>
    public const float ZidongJiange = 0.1f;

    private static Luoji Money => Luoji._luoji;

    /// <summary>True while the weapon's level is below its cap.</summary>
    public bool BelowCap(UpgradeTrack<WuqiShengji> track) => track.BelowCap(this);

    /// <summary>One upgrade step, not saved; false only at the cap (where it said so and stopped the auto-upgrade).</summary>
    public bool Step(UpgradeTrack<WuqiShengji> track) => track.Step(this, Money) != UpgradeStep.AtCap;

    /// <summary>Upgrade once (a button): one paid level and a save; short copper says so only where the weapon's rules say.</summary>
    public void ShengjiYici(UpgradeTrack<WuqiShengji> track) => track.BuyOnce(this, Money);

    /// <summary>Upgrade many (a button): up to 10,000 paid levels below the cap, normalising the balances after each, then a save.</summary>
    public void Haoduoji(UpgradeTrack<WuqiShengji> track) => track.BuyMany(this, Money);

    /// <summary>The thunder ball's upgrade: cap and short copper both say so and stop its auto-upgrade; a purchase saves money and every weapon key.</summary>
    public void ShengjiLeiqiu() => Leiqiu.BuyOnce(this, Money);

    private void ZidongTick(float dt)
    {
        zidongtime += dt;
        if (zidongtime < ZidongJiange) return;
        zidongtime = 0;
        foreach (var track in Tracks)
        {
            if (track.Auto(this)) track.AutoTick(this, Money);
        }
    }
}
