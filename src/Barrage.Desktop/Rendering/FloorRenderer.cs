using System.Numerics;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>The arena floor's grid: faint lines fixed to the world, so movement reads (the navy fill is the clear colour).</summary>
internal static class FloorRenderer
{
    private const float Spacing = 80f;
    private const int MajorEvery = 5;

    /// <summary>Draws the grid lines the view crosses, seen through <paramref name="cover"/> (a translucent floor over them) when given.</summary>
    public static void Draw(WorldView view, Color? cover)
    {
        var minor = cover is { } c ? Palette.Over(Palette.GridMinor, c) : Palette.GridMinor;
        var major = cover is { } m ? Palette.Over(Palette.GridMajor, m) : Palette.GridMajor;
        var step = Spacing * view.Zoom;
        if (step < 8f) return;
        var topLeft = new Vector2(view.Centre.X - Canvas.Reference.X / 2f / view.Zoom, view.Centre.Y + Canvas.Reference.Y / 2f / view.Zoom);
        for (var k = (int)MathF.Floor(topLeft.X / Spacing); ; k++)
        {
            var x = view.ToScreen(new Vector2(k * Spacing, 0)).X;
            if (x > Canvas.Reference.X) break;
            Raylib.DrawRectangleRec(new Rectangle(x - 0.5f, 0, 1, Canvas.Reference.Y), (k % MajorEvery == 0 ? major : minor));
        }

        for (var k = (int)MathF.Ceiling(topLeft.Y / Spacing); ; k--)
        {
            var y = view.ToScreen(new Vector2(0, k * Spacing)).Y;
            if (y > Canvas.Reference.Y) break;
            Raylib.DrawRectangleRec(new Rectangle(0, y - 0.5f, Canvas.Reference.X, 1), (k % MajorEvery == 0 ? major : minor));
        }
    }
}
