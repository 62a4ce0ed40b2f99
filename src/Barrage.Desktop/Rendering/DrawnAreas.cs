using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>Whether the two share a pixel.</summary>
    public bool Overlaps(PixelRect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;

    /// <summary>Whether every pixel of <paramref name="o"/> is one of these.</summary>
    public bool Contains(PixelRect o) => o.X >= X && o.Y >= Y && o.X + o.Width <= X + Width && o.Y + o.Height <= Y + Height;
}

/// <summary>
/// The screen UI's draws of one frame in the order they are given (not the order the GL gets them, which differs only
/// between draws that do not overlap), each as the window pixels it may touch, and for an opaque plain fill the pixels
/// it surely sets to its colour: tells which texts land on a known plain colour and what was drawn over them later.
/// </summary>
internal sealed class DrawnAreas
{
    private readonly List<(PixelRect Area, Color? Fill)> _drawn = new();
    private ScreenFit _fit;

    /// <summary>Number of draws so far: the place of the next one.</summary>
    public int Count => _drawn.Count;

    /// <summary>Forgets the frame before; rectangles come in reference pixels of <paramref name="fit"/>.</summary>
    public void Begin(ScreenFit fit)
    {
        _fit = fit;
        _drawn.Clear();
    }

    /// <summary>A draw that may touch any pixel of <paramref name="area"/>.</summary>
    public void Drawn(Rectangle area) => _drawn.Add((Outside(area), null));

    /// <summary>A plain fill of <paramref name="area"/>: an opaque colour sets every pixel whose centre it covers.</summary>
    public void Filled(Rectangle area, Color colour)
    {
        if (colour.A < 255)
        {
            Drawn(area);
            return;
        }

        // The pixels wholly inside surely take the colour; the ones at the edges may too.
        _drawn.Add((Outside(area), null));
        _drawn.Add((Inside(area), colour));
    }

    /// <summary>The colour every pixel of <paramref name="r"/> has now, when the last draw touching it was a plain fill over all of it.</summary>
    public Color? Under(PixelRect r)
    {
        for (var i = _drawn.Count - 1; i >= 0; i--)
        {
            var (area, fill) = _drawn[i];
            if (!area.Overlaps(r)) continue;
            return fill is { } c && area.Contains(r) ? c : null;
        }

        return null;
    }

    /// <summary>Whether no draw from place <paramref name="from"/> on touches <paramref name="r"/>.</summary>
    public bool UntouchedFrom(int from, PixelRect r)
    {
        for (var i = from; i < _drawn.Count; i++)
            if (_drawn[i].Area.Overlaps(r)) return false;
        return true;
    }

    /// <summary>The window pixels a draw of <paramref name="area"/> (reference pixels) may touch.</summary>
    public PixelRect Outside(Rectangle area)
    {
        var (a, b) = Corners(area);
        var (x, y) = ((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y));
        return new PixelRect(x, y, (int)MathF.Ceiling(b.X) - x, (int)MathF.Ceiling(b.Y) - y);
    }

    private PixelRect Inside(Rectangle area)
    {
        var (a, b) = Corners(area);
        var (x, y) = ((int)MathF.Ceiling(a.X), (int)MathF.Ceiling(a.Y));
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Floor(b.X) - x), Math.Max(0, (int)MathF.Floor(b.Y) - y));
    }

    private (System.Numerics.Vector2 TopLeft, System.Numerics.Vector2 BottomRight) Corners(Rectangle area) =>
        (_fit.ReferenceToWindow(new(area.X, area.Y)), _fit.ReferenceToWindow(new(area.X + area.Width, area.Y + area.Height)));
}
