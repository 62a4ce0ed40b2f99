using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barrage.Engine.Physics;

/// <summary>
/// A dynamic group's shapes in lanes (see <see cref="ColliderGroup.CentreX"/>): written by the step's refresh, read
/// eight at a time by the test of a few colliders against the group, which turns far pairs down as
/// <see cref="ShapeGeometry.FarApart"/> does, lane by lane.
/// </summary>
internal readonly ref struct ManyLanes
{
    /// <summary>Shapes read at once.</summary>
    public const int Width = 8;

    private readonly Span<float> _x;
    private readonly Span<float> _y;
    private readonly Span<float> _halfX;
    private readonly Span<float> _halfY;

    /// <summary>The lanes of <paramref name="g"/> as they are.</summary>
    public ManyLanes(ColliderGroup g)
    {
        _x = g.CentreX;
        _y = g.CentreY;
        _halfX = g.HalfX;
        _halfY = g.HalfY;
    }

    /// <summary>The lanes of <paramref name="g"/>, made to hold its members and filled with NaN past the last.</summary>
    public static ManyLanes Of(ColliderGroup g)
    {
        var size = g.Count + Width;
        if (g.CentreX.Length < size)
        {
            size = Math.Max(size, g.CentreX.Length * 2);
            g.CentreX = new float[size];
            g.CentreY = new float[size];
            g.HalfX = new float[size];
            g.HalfY = new float[size];
        }

        g.CentreX.AsSpan(g.Count, Width).Fill(float.NaN);
        return new ManyLanes(g);
    }

    /// <summary>Puts member <paramref name="i"/>'s shape in its lane (a dead one as NaN).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int i, in WorldShape s)
    {
        _x[i] = s.Live ? s.Centre.X : float.NaN;
        _y[i] = s.Centre.Y;
        _halfX[i] = s.Half.X;
        _halfY[i] = s.Half.Y;
    }

    /// <summary>
    /// One bit per lane from <paramref name="first"/>: set where that member is live and not far apart from
    /// <paramref name="a"/> by <see cref="ShapeGeometry.FarApart"/> (with <paramref name="a"/> as its first shape).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NearMask(int first, in WorldShape a, float skin)
    {
        var at = (nuint)first;
        var bx = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(_x), at);
        var by = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(_y), at);
        var bhx = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(_halfX), at);
        var bhy = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(_halfY), at);
        var ax = Vector256.Create(a.Centre.X);
        var ay = Vector256.Create(a.Centre.Y);
        // The same sums in the same order as the pretest's, so each lane decides as it would.
        var reachX = Vector256.Create(a.Half.X) + bhx + Vector256.Create(skin);
        var reachY = Vector256.Create(a.Half.Y) + bhy + Vector256.Create(skin);
        var slackX = reachX * 1e-4f + (Vector256.Abs(ax) + Vector256.Abs(bx)) * 1e-6f;
        var slackY = reachY * 1e-4f + (Vector256.Abs(ay) + Vector256.Abs(by)) * 1e-6f;
        // Written as "near" rather than "not far", so the NaN of a dead lane is never near.
        var nearX = Vector256.LessThanOrEqual(Vector256.Abs(ax - bx), reachX + slackX);
        var nearY = Vector256.LessThanOrEqual(Vector256.Abs(ay - by), reachY + slackY);
        return (nearX & nearY).ExtractMostSignificantBits();
    }
}
