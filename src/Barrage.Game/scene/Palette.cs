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

    /// <summary>Dark panel background, translucent enough to feel the battle behind yet keep bright shapes from showing through.</summary>
    public static readonly Rgba PanelBack = Rgba.Hex(0x0A0F1C, 232);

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

    /// <summary>The arrow pointing at the tank.</summary>
    public static readonly Rgba TankArrow = Rgba.Hex(0xFF6A3D);

    /// <summary>Normal bullet: ice white.</summary>
    public static readonly Rgba ShotNormal = Rgba.Hex(0xBDF4FF);

    /// <summary>Machine-gun bullet: yellow, apart from the enemies' red and orange fire.</summary>
    public static readonly Rgba ShotGun = Rgba.Hex(0xFFE066);

    /// <summary>Metal-storm bullet: steel.</summary>
    public static readonly Rgba ShotMetal = Rgba.Hex(0xC0C8D8);

    /// <summary>Penetrating shot: mint green.</summary>
    public static readonly Rgba ShotPierce = Rgba.Hex(0x5CFFB0);

    /// <summary>Moon blade: lilac.</summary>
    public static readonly Rgba ShotBlade = Rgba.Hex(0xE0B0FF);

    /// <summary>The lightning chain: sky blue.</summary>
    public static readonly Rgba Lightning = Rgba.Hex(0x9AD1FF);

    /// <summary>The thunder ball: a deeper periwinkle than the chain, so the two weapons tell apart.</summary>
    public static readonly Rgba ThunderBall = Rgba.Hex(0x7C8CFF);

    /// <summary>Surround weapon head and trail: amber (the beam is the green one).</summary>
    public static readonly Rgba Surround = Rgba.Hex(0xFF9F43);

    /// <summary>Explosions.</summary>
    public static readonly Rgba Blast = Rgba.Hex(0xFF6A2A);

    /// <summary>The bright rim of explosions.</summary>
    public static readonly Rgba BlastEdge = Rgba.Hex(0xFFF3B0);

    /// <summary>Soft glow under the ship and on its revival pad.</summary>
    public static readonly Rgba ShipGlow = Rgba.Hex(0x5CE1FF, 40);

    /// <summary>Faint edge of the ship's detection range.</summary>
    public static readonly Rgba ShipRange = Rgba.Hex(0x5CE1FF, 60);

    /// <summary>The growth weapon's beam.</summary>
    public static readonly Rgba Beam = Rgba.Hex(0x9CFF6A);

    /// <summary>The joystick's square touch area, left undrawn: a grey square around the round pad read as a stray box.</summary>
    public static readonly Rgba StickBack = Rgba.Clear;

    /// <summary>The ship's health bar.</summary>
    public static readonly Rgba Health = Rgba.Hex(0x4CD964);

    /// <summary>The ship's experience bar.</summary>
    public static readonly Rgba Experience = Rgba.Hex(0x4AA3FF);

    /// <summary>Plain aircraft.</summary>
    public static readonly Rgba FeijiPutong = Rgba.Hex(0xC9D3E6);

    /// <summary>Experience aircraft (double resources).</summary>
    public static readonly Rgba FeijiJingyan = Rgba.Hex(0x6FD66F);

    /// <summary>Triple-resource aircraft.</summary>
    public static readonly Rgba FeijiSanbei = Rgba.Hex(0x4FA8FF);

    /// <summary>Quadruple-resource aircraft.</summary>
    public static readonly Rgba FeijiSibei = Rgba.Hex(0xB46CFF);

    /// <summary>Quintuple-resource aircraft.</summary>
    public static readonly Rgba FeijiWubei = Rgba.Hex(0xFF5C8A);

    /// <summary>Transport aircraft.</summary>
    public static readonly Rgba FeijiYunshu = Rgba.Hex(0xE89A3C);

    /// <summary>Aircraft bullets: enemy red like the tank's shells.</summary>
    public static readonly Rgba FeijiZidan = Rgba.Hex(0xFF4D4D);

    /// <summary>Mana orbs.</summary>
    public static readonly Rgba Lan = Rgba.Hex(0x3D8BFF);

    /// <summary>Park monsters: lime, bright on the park's dark green.</summary>
    public static readonly Rgba Guaiwu = Rgba.Hex(0xA6E22E);

    /// <summary>The park weapon's blades and bullets: aqua.</summary>
    public static readonly Rgba Dao = Rgba.Hex(0x7CFFEA);

    /// <summary>The chest boss and its minions: chest wood, trimmed in gold.</summary>
    public static readonly Rgba Xiangzi = Rgba.Hex(0x9A6B3A);

    /// <summary>Diamond minions: magenta.</summary>
    public static readonly Rgba Zuanshi = Rgba.Hex(0xFF4FD8);


    /// <summary>Coins, from the plain coin to the quintuple one: copper turning to pale gold as the value rises.</summary>
    public static readonly Rgba[] Jinbi =
    [
        Rgba.Hex(0xC8893B), Rgba.Hex(0xE0A84A), Rgba.Hex(0xF2C14E), Rgba.Hex(0xFFD966), Rgba.Hex(0xFFF0A8),
    ];

    /// <summary>Summoned units, summon 1 to 11: each kind its own colour (with its own silhouette) on the player's side.</summary>
    public static readonly Rgba[] Zhaohuan =
    [
        Rgba.Hex(0x7CF29C), Rgba.Hex(0xD8DEE9), Rgba.Hex(0xFFB347), Rgba.Hex(0x5AC8FA), Rgba.Hex(0xFF6FD8), Rgba.Hex(0xC6F432),
        Rgba.Hex(0xFF7E5F), Rgba.Hex(0x8C7BFF), Rgba.Hex(0xFFE45C), Rgba.Hex(0xF4FFF6), Rgba.Hex(0xE0303A),
    ];

    /// <summary>Clones: the fixed one a translucent ship, the following one mint.</summary>
    public static readonly Rgba FenshenGuding = Rgba.Hex(0x35E0FF, 150), FenshenGensui = Rgba.Hex(0x8EF0C8, 160);
}
