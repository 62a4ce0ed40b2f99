using Barrage.Engine.Looks;

namespace Barrage.Game.Scene;

/// <summary>The game's colours: a dark arena, bright readable UI, clear silhouettes.</summary>
public static class Palette
{
    /// <summary>Arena walls.</summary>
    public static readonly Rgba Wall = Rgba.Hex(0x3A4A66);

    /// <summary>Outline of walls.</summary>
    public static readonly Rgba WallEdge = Rgba.Hex(0x6C8BB8);

    /// <summary>Obstacles.</summary>
    public static readonly Rgba Obstacle = Rgba.Hex(0x4B5A4A);

    /// <summary>The ship.</summary>
    public static readonly Rgba Ship = Rgba.Hex(0x5CE1FF);

    /// <summary>Translucent dark panel background.</summary>
    public static readonly Rgba PanelBack = Rgba.Hex(0x10182A, 225);

    /// <summary>The HUD bar background.</summary>
    public static readonly Rgba HudBack = Rgba.Hex(0x0A1020, 200);

    /// <summary>Button face.</summary>
    public static readonly Rgba Button = Rgba.Hex(0x2F6FDE);

    /// <summary>Primary text.</summary>
    public static readonly Rgba Text = Rgba.Hex(0xF2F5FF);

    /// <summary>Highlighted numbers (copper, stage).</summary>
    public static readonly Rgba Gold = Rgba.Hex(0xFFD54A);

    /// <summary>Dimmed text.</summary>
    public static readonly Rgba Muted = Rgba.Hex(0x9AA7C7);

    /// <summary>Popup message text.</summary>
    public static readonly Rgba Popup = Rgba.Hex(0xFFF3B0);

    /// <summary>Zone marks (entrances, exits, shops).</summary>
    public static readonly Rgba Zone = Rgba.Hex(0x7A4FD8, 120);

    /// <summary>The tank's hull below level 400.</summary>
    public static readonly Rgba TankHull = Rgba.Hex(0x7D8F3A);

    /// <summary>The tank's heavy hull from level 400 on.</summary>
    public static readonly Rgba TankHeavyHull = Rgba.Hex(0x8A3B32);

    /// <summary>Outline and turret of the tank.</summary>
    public static readonly Rgba TankTrim = Rgba.Hex(0xE8A33C);

    /// <summary>Enemy health bars.</summary>
    public static readonly Rgba EnemyHealth = Rgba.Hex(0xFF4D4D);

    /// <summary>Tank shells.</summary>
    public static readonly Rgba Shell = Rgba.Hex(0xFF3B2F);

    /// <summary>Explosions.</summary>
    public static readonly Rgba Explosion = Rgba.Hex(0xFFB03A);

    /// <summary>The arrow pointing at the tank.</summary>
    public static readonly Rgba TankArrow = Rgba.Hex(0xFF6A3D);
}
