using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Looks;

/// <summary>The silhouettes the host can draw procedurally.</summary>
public enum LookShape
{
    /// <summary>A filled circle.</summary>
    Circle,

    /// <summary>A ring (circle outline).</summary>
    Ring,

    /// <summary>A filled rectangle.</summary>
    Box,

    /// <summary>A triangle pointing along the object's up direction.</summary>
    Triangle,

    /// <summary>A rhombus.</summary>
    Diamond,

    /// <summary>A thin streak along the up direction (bullets, trails).</summary>
    Streak,

    /// <summary>A crescent (moon blade).</summary>
    Crescent,

    /// <summary>A five-pointed star (sparks, explosions).</summary>
    Star,

    /// <summary>The player's ship: an arrowhead with wings.</summary>
    Ship,

    /// <summary>The tank: hull with tracks and a barrel along up.</summary>
    Tank,

    /// <summary>An aircraft: fuselage with swept wings.</summary>
    Plane,

    /// <summary>A coin: a disc with a rim.</summary>
    Coin,
}

/// <summary>How an object looks: a shape, its size in world units, fill and outline colours and a draw layer.</summary>
public sealed class Look : Component
{
    /// <summary>The silhouette.</summary>
    public LookShape Shape { get; set; }

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(10, 10);

    /// <summary>The fill colour.</summary>
    public Rgba Fill { get; set; } = Rgba.White;

    /// <summary>The outline colour (transparent for none).</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;

    /// <summary>Higher layers are drawn over lower ones.</summary>
    public int Layer { get; set; }

    /// <summary>A look that is not visible is not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>A brief tint over the fill (hit flash), 0 for none.</summary>
    public float Flash { get; set; }
}
