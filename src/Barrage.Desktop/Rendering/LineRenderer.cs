/*
 * Turns each visible line's world points into screen-space quads, two triangles per segment,
 * passing them straight to raylib and keeping no state between calls.
 */
using System.Numerics;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>Draws world lines (beams) as a strip of quads whose width runs from the start width to the end width.</summary>
internal static class LineRenderer
{
    /// <summary>Draws every enabled line whose object is active.</summary>
    public static void Draw(IReadOnlyList<Line> lines, WorldView view)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Enabled || line.Color.A == 0 || !line.GameObject.ActiveInHierarchy) continue;
            DrawOne(line, view);
        }
    }

    private static void DrawOne(Line line, WorldView view)
    {
        var points = line.Points;
        var colour = Palette.Of(line.Color);
        // Number of segments: an empty or one-point line skips the loop, so the divisions by it
        // never see zero.
        var last = points.Length - 1;
        for (var i = 0; i < last; i++)
        {
            var a = view.ToScreen(points[i]);
            var b = view.ToScreen(points[i + 1]);
            var along = b - a;
            var length = along.Length();
            // Coinciding points have no direction; dividing by their length would give a NaN
            // normal.
            if (length < 1e-3f) continue;
            var normal = new Vector2(-along.Y, along.X) / length;
            // Taper follows point index, not distance: with five points and widths 4 to 2, segment
            // 1 runs from 3.5 to 3, halved for each side.
            var wa = WidthAt(line, (float)i / last) * view.Zoom / 2f;
            var wb = WidthAt(line, (float)(i + 1) / last) * view.Zoom / 2f;
            Raylib.DrawTriangle(a + normal * wa, a - normal * wa, b - normal * wb, colour);
            Raylib.DrawTriangle(a + normal * wa, b - normal * wb, b + normal * wb, colour);
        }
    }

    private static float WidthAt(Line line, float t) => line.StartWidth + (line.EndWidth - line.StartWidth) * t;
}
