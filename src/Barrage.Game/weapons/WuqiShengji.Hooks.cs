namespace Barrage.Game.Weapons;

public sealed partial class WuqiShengji
{
    /// <summary>Developer action: raises the weapon levels (empty until the weapon upgrades exist).</summary>
    public void CeshiShengjiGongjiDengji()
    {
    }
}
