using Barrage.Engine.Ui;

namespace Barrage.Desktop.Rendering;

/// <summary>The canvas in coarse cells, each marked or not: a cheap, cautious test of whether rectangles may overlap.</summary>
internal sealed class CellGrid
{
    private const float Cell = 16f;
    private static readonly int Columns = (int)MathF.Ceiling(Canvas.Reference.X / Cell);
    private static readonly int Rows = (int)MathF.Ceiling(Canvas.Reference.Y / Cell);
    private readonly bool[] _marked = new bool[Columns * Rows];

    /// <summary>Unmarks every cell.</summary>
    public void Clear() => Array.Clear(_marked);

    /// <summary>Marks the cells the rectangle touches (clipped to the canvas).</summary>
    public void Mark(float left, float top, float right, float bottom)
    {
        if (!Span(left, top, right, bottom, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++) Array.Fill(_marked, true, y * Columns + x0, x1 - x0 + 1);
    }

    /// <summary>True when any cell the rectangle touches is marked.</summary>
    public bool Touches(float left, float top, float right, float bottom)
    {
        if (!Span(left, top, right, bottom, out var x0, out var y0, out var x1, out var y1)) return false;
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
            if (_marked[y * Columns + x]) return true;
        return false;
    }

    private static bool Span(float left, float top, float right, float bottom, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(0, (int)MathF.Floor(left / Cell));
        y0 = Math.Max(0, (int)MathF.Floor(top / Cell));
        x1 = Math.Min(Columns - 1, (int)MathF.Floor(right / Cell));
        y1 = Math.Min(Rows - 1, (int)MathF.Floor(bottom / Cell));
        return x0 <= x1 && y0 <= y1;
    }
}
