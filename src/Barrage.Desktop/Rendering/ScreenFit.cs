using System.Numerics;
using Barrage.Engine.Ui;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// How the 1280x720 reference screen sits in a window: scaled uniformly to fit, centred, with bars on the spare sides.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    /// <summary>The fit for a window of the given size in pixels.</summary>
    public static ScreenFit For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / Canvas.Reference.X, h / Canvas.Reference.Y);
        var offset = new Vector2((w - Canvas.Reference.X * scale) / 2f, (h - Canvas.Reference.Y * scale) / 2f);
        return new ScreenFit(scale, offset, w, h);
    }

    /// <summary>Turns a window pixel into reference pixels (points in the bars fall outside 0..1280 x 0..720).</summary>
    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    /// <summary>Turns reference pixels into a window pixel.</summary>
    public Vector2 ReferenceToWindow(Vector2 reference) => reference * Scale + Offset;
}
