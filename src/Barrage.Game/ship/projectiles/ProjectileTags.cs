namespace Barrage.Game.Ship.Projectiles;

/// <summary>Scene tags of the ship's projectiles: the touched enemy looks the tag up for the damage and the removal rule.</summary>
public static class ProjectileTags
{
    /// <summary>Normal bullet.</summary>
    public const string Putong = "putongzidan";

    /// <summary>Machine-gun bullet; also what the ship's death clears.</summary>
    public const string Jiqiang = "playzidan";

    /// <summary>Lightning-chain hit.</summary>
    public const string Leidian = "leidianzidan";

    /// <summary>Thunder ball (aircraft only).</summary>
    public const string Leiqiu = "leiqiu";

    /// <summary>Metal-storm bullet.</summary>
    public const string Jinshu = "jinshufengbaozidan";

    /// <summary>Penetrating shot.</summary>
    public const string Chuantou = "chuantouzidan";

    /// <summary>Moon blade.</summary>
    public const string Yueren = "yuerenzidan";

    /// <summary>Surround-weapon trail piece.</summary>
    public const string Tuowei = "tuowei";

    /// <summary>Particle projectile.</summary>
    public const string Lizi = "lizizidan";

    /// <summary>What the ship shoots at (aircraft, the tank's marker).</summary>
    public const string Feiji = "feiji";

    /// <summary>Waypoint markers of the surround weapon.</summary>
    public const string TuoweiDidian = "tuoweididian";
}
