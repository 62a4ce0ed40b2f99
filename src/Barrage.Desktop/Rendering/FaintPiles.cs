using System.Numerics;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Counts faint discs (shadows) of each kind in cells of half their size, so a crowd's pile of them at one spot is
/// drawn only a few deep: beyond that another barely darkens the spot, and in a crowd the bodies drawn over them hide
/// most of it, while each still costs a software GL a quad.
/// </summary>
internal sealed class FaintPiles
{
    /// <summary>How many of one kind a cell shows at most.</summary>
    public const int Deepest = 2;

    private readonly Dictionary<(LookKey Key, int X, int Y), int> _counts = new();

    /// <summary>Forgets the discs of the last frame.</summary>
    public void Clear() => _counts.Clear();

    /// <summary>
    /// True when a disc of <paramref name="key"/> centred at <paramref name="centre"/> (reference pixels) and
    /// <paramref name="side"/> across is still to be drawn, and counts it; false when its cell holds enough of them.
    /// </summary>
    public bool Take(in LookKey key, Vector2 centre, float side)
    {
        var cell = MathF.Max(side / 2f, 1f);
        ref var count = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            _counts, (key, (int)MathF.Floor(centre.X / cell), (int)MathF.Floor(centre.Y / cell)), out _);
        if (count == Deepest) return false;
        count++;
        return true;
    }
}
