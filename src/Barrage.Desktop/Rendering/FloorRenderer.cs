using System.Numerics;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>The arena floor's grid: faint lines fixed to the world, so movement reads (the navy fill is the clear colour).</summary>
internal static class FloorRenderer
{
    private const float Spacing = 80f;
    private const int MajorEvery = 5;

    /// <summary>Draws the grid lines the view crosses.</summary>
    public static void Draw(WorldView view)
    {
        var step = Spacing * view.Zoom;
        if (step < 8f) return;
        var topLeft = new Vector2(view.Centre.X - Canvas.Reference.X / 2f / view.Zoom, view.Centre.Y + Canvas.Reference.Y / 2f / view.Zoom);
        for (var k = (int)MathF.Floor(topLeft.X / Spacing); ; k++)
        {
            var x = view.ToScreen(new Vector2(k * Spacing, 0)).X;
            if (x > Canvas.Reference.X) break;
            Raylib.DrawRectangleRec(new Rectangle(x - 0.5f, 0, 1, Canvas.Reference.Y), LineColour(k));
        }

        for (var k = (int)MathF.Ceiling(topLeft.Y / Spacing); ; k--)
        {
            var y = view.ToScreen(new Vector2(0, k * Spacing)).Y;
            if (y > Canvas.Reference.Y) break;
            Raylib.DrawRectangleRec(new Rectangle(0, y - 0.5f, Canvas.Reference.X, 1), LineColour(k));
        }
    }

    private static Color LineColour(int k) => k % MajorEvery == 0 ? Palette.GridMajor : Palette.GridMinor;
}
