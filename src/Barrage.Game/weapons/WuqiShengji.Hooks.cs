namespace Barrage.Game.Weapons;

public sealed partial class WuqiShengji
{
    /// <summary>Closes the weapon panel (called when another panel opens; empty until the weapon panel exists).</summary>
    public void GongjiJiemianFanhui()
    {
    }

    /// <summary>Developer action: raises the weapon levels (empty until the weapon upgrades exist).</summary>
    public void CeshiShengjiGongjiDengji()
    {
    }
}
