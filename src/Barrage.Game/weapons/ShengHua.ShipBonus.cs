namespace Barrage.Game.Weapons;

public sealed partial class ShengHua
{
    /// <summary>Sublimation bonus to the ship's maximum health.</summary>
    public double xueliangGJ;

    /// <summary>Sublimation bonus to the ship's regeneration.</summary>
    public double huixueGJ;
}
