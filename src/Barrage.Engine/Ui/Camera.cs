using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Ui;

/// <summary>An orthographic camera: its object's position is the centre of the view; zoom 1 shows 1280x720 world units.</summary>
public sealed class Camera : Component
{
    /// <summary>Screen pixels (reference) per world unit.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>The world point seen at the centre of the screen.</summary>
    public Vector2 Centre => GameObject.Position2;

    /// <summary>Turns a world point into reference screen pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = (world - Centre) * Zoom;
        return new Vector2(Canvas.Reference.X / 2f + d.X, Canvas.Reference.Y / 2f - d.Y);
    }

    /// <summary>True when the world point is inside the view.</summary>
    public bool Sees(Vector2 world)
    {
        var s = WorldToScreen(world);
        return s.X >= 0 && s.Y >= 0 && s.X <= Canvas.Reference.X && s.Y <= Canvas.Reference.Y;
    }
}
