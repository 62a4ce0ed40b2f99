namespace Barrage.Game.Weapons;

public sealed partial class WuqiShengji
{
    /// <summary>Normal bullet damage per hit.</summary>
    public double py_ptzidangj;

    /// <summary>Machine-gun bullet damage per hit.</summary>
    public double py_zidangj;

    /// <summary>Lightning-chain damage per hit.</summary>
    public double py_leidiangj;

    /// <summary>Fraction of an enemy's current health that a thunder ball takes.</summary>
    public float py_leiqiugj;

    /// <summary>Metal-storm damage per hit.</summary>
    public double py_jinshuzidangj;

    /// <summary>Penetrating-shot damage per hit.</summary>
    public double py_chuantouzidangj;

    /// <summary>Moon-blade damage per hit.</summary>
    public double py_yuerenzidangj;

    /// <summary>Surround-weapon trail damage per hit.</summary>
    public double py_tuoweizidangj;
}
