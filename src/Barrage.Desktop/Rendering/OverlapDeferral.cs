using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Holds back draws of one kind (the UI's texts, from the font's texture) while draws of another kind (shapes, from
/// the shapes' sheet) go on, and lets them out before a draw that would overlap one of them: draws that do not overlap
/// give the same pixels in any order, and a software GL pays for every change of texture between them. After each
/// batch let out, <c>drawn</c> is called (to send what the draws gathered).
/// </summary>
internal sealed class OverlapDeferral<T>(Action<T> draw, Action? drawn = null)
{
    private readonly List<(T Item, Rectangle Bounds)> _held = new();
    private Rectangle _union;

    /// <summary>Holds back a draw that covers at most <paramref name="bounds"/>.</summary>
    public void Defer(T item, Rectangle bounds)
    {
        _union = _held.Count == 0 ? bounds : Union(_union, bounds);
        _held.Add((item, bounds));
    }

    /// <summary>Call before a draw of the other kind covering at most <paramref name="area"/>: lets the held draws out if it overlaps one.</summary>
    public void Before(Rectangle area)
    {
        if (_held.Count == 0 || !Overlap(_union, area)) return;
        foreach (var (_, bounds) in _held)
            if (Overlap(bounds, area))
            {
                Flush();
                return;
            }
    }

    /// <summary>Draws everything held back, in the order it came.</summary>
    public void Flush()
    {
        if (_held.Count == 0) return;
        foreach (var (item, _) in _held) draw(item);
        _held.Clear();
        drawn?.Invoke();
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
