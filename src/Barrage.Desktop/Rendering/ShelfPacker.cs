namespace Barrage.Desktop.Rendering;

/// <summary>Places rectangles in a square page row by row (shelves), never moving what was placed.</summary>
internal sealed class ShelfPacker(int size)
{
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    /// <summary>Side length of the page.</summary>
    public int Size => size;

    /// <summary>Finds room for a <paramref name="width"/> x <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > size || height > size) return false;
        if (_x + width > size)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }

        if (_shelfY + height > size) return false;
        x = _x;
        y = _shelfY;
        _x += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
