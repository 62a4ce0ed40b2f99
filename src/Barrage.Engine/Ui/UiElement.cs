using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Ui;

/// <summary>
/// A rectangle of the screen-space UI, in the 1280x720 reference resolution, origin top left, y down. Its object's
/// local x and y are its offset from the parent element's top left corner; the host scales the reference to the window.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Width and height in reference pixels.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Background colour (transparent draws nothing).</summary>
    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>True for elements in screen space (under a <see cref="Canvas"/>); false for world-space ones.</summary>
    public bool IsScreenSpace
    {
        get
        {
            for (var o = GameObject; o is not null; o = o.Parent)
                if (o.Get<Canvas>() is not null) return true;
            return false;
        }
    }

    /// <summary>Top left corner on the reference screen (sum of offsets up to the canvas).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Vector2.Zero;
            for (var o = GameObject; o is not null && o.Get<Canvas>() is null; o = o.Parent)
                p += new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
            return p;
        }
    }

    /// <summary>True when <paramref name="point"/> (reference pixels) lies inside the element.</summary>
    public bool Contains(Vector2 point)
    {
        var p = ScreenPosition;
        return point.X >= p.X && point.Y >= p.Y && point.X < p.X + Size.X && point.Y < p.Y + Size.Y;
    }

    /// <summary>True when a click on this element stops here.</summary>
    public virtual bool TakesClicks => false;
}

/// <summary>The root of the screen-space UI; its children are laid out in reference pixels.</summary>
public sealed class Canvas : Component
{
    /// <summary>The reference resolution every layout is made in.</summary>
    public static readonly Vector2 Reference = new(1280, 720);
}

/// <summary>A panel: a shown or hidden group with a background; it swallows clicks that reach it.</summary>
public sealed class Panel : UiElement
{
    /// <inheritdoc />
    public override bool TakesClicks => Background.A > 0;
}

/// <summary>A lock drawn over buttons (dimmed, with a padlock mark); it takes the click so the buttons under it get none.</summary>
public sealed class LockOverlay : UiElement
{
    /// <inheritdoc />
    public override bool TakesClicks => true;
}
