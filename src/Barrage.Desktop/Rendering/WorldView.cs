using System.Numerics;
using Barrage.Engine.Ui;

namespace Barrage.Desktop.Rendering;

/// <summary>The main camera as the renderer uses it: world points (y up) to reference pixels (y down).</summary>
internal readonly record struct WorldView(Vector2 Centre, float Zoom)
{
    /// <summary>The view of a scene's main camera, or of the origin at zoom 1 when it has none.</summary>
    public static WorldView Of(Camera? camera) => camera is null ? new WorldView(Vector2.Zero, 1f) : new WorldView(camera.Centre, camera.Zoom);

    /// <summary>A world point in reference pixels.</summary>
    public Vector2 ToScreen(Vector2 world) => new(
        Canvas.Reference.X / 2f + (world.X - Centre.X) * Zoom,
        Canvas.Reference.Y / 2f - (world.Y - Centre.Y) * Zoom);

    /// <summary>True when a circle of <paramref name="radius"/> reference pixels around a screen point touches the screen.</summary>
    public static bool OnScreen(Vector2 screen, float radius) =>
        screen.X + radius >= 0 && screen.Y + radius >= 0 && screen.X - radius <= Canvas.Reference.X && screen.Y - radius <= Canvas.Reference.Y;
}
