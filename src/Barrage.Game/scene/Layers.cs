namespace Barrage.Game.Scene;

/// <summary>Contact layers: a collider meets another only when each one's layer is in the other's mask.</summary>
public static class Layers
{
    /// <summary>Walls and obstacles.</summary>
    public const int Wall = 0;

    /// <summary>The ship's body.</summary>
    public const int Ship = 1;

    /// <summary>The ship's detection area and the coin attraction range.</summary>
    public const int ShipSensor = 2;

    /// <summary>The ship's projectiles.</summary>
    public const int PlayerShot = 3;

    /// <summary>The tank, aircraft and other things the ship shoots at.</summary>
    public const int Enemy = 4;

    /// <summary>Tank shells and aircraft bullets.</summary>
    public const int EnemyShot = 5;

    /// <summary>Coins and mana orbs.</summary>
    public const int Pickup = 6;

    /// <summary>Summoned units and the ship's marker (the tank's targets).</summary>
    public const int Ally = 7;

    /// <summary>The tank's sensors (detectors, target range).</summary>
    public const int EnemySensor = 8;

    /// <summary>Entrances, exits and service areas (shop, furnace).</summary>
    public const int Zone = 9;

    /// <summary>Waypoints and markers met by movers.</summary>
    public const int Waypoint = 10;

    /// <summary>Coins flying from the furnace's intake to the furnace.</summary>
    public const int FurnaceCoin = 11;

    /// <summary>A mask of the given layers.</summary>
    public static uint Mask(params int[] layers)
    {
        var m = 0u;
        foreach (var l in layers) m |= 1u << l;
        return m;
    }
}
