using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barrage.Engine.Physics;

/// <summary>
/// A dynamic group's shapes in lanes (see <see cref="ColliderGroup.CentreX"/>), read eight at a time by the test of
/// a few colliders against the group, which turns far pairs down as <see cref="ShapeGeometry.FarApart"/> does, lane
/// by lane.
/// </summary>
internal readonly ref struct ManyLanes
{
    /// <summary>Shapes read at once.</summary>
    public const int Width = 8;

    private readonly Span<float> _x;
    private readonly Span<float> _y;
    private readonly Span<float> _halfX;
    private readonly Span<float> _halfY;

    private ManyLanes(ColliderGroup g)
    {
        _x = g.CentreX;
        _y = g.CentreY;
        _halfX = g.HalfX;
        _halfY = g.HalfY;
    }

    /// <summary>The lanes of <paramref name="g"/> for step <paramref name="step"/>, filled from <paramref name="shapes"/>
    /// if this step has not yet.</summary>
    public static ManyLanes Of(ColliderGroup g, WorldShape[] shapes, int step)
    {
        if (g.LanesStep == step) return new ManyLanes(g);
        g.LanesStep = step;
        var size = g.Count + Width;
        if (g.CentreX.Length < size)
        {
            size = Math.Max(size, g.CentreX.Length * 2);
            g.CentreX = new float[size];
            g.CentreY = new float[size];
            g.HalfX = new float[size];
            g.HalfY = new float[size];
        }

        var xs = g.CentreX.AsSpan(0, size);
        var ys = g.CentreY.AsSpan(0, size);
        var halfXs = g.HalfX.AsSpan(0, size);
        var halfYs = g.HalfY.AsSpan(0, size);
        var members = g.Members.AsSpan(0, g.Count);
        for (var i = 0; i < members.Length; i++)
        {
            ref readonly var s = ref shapes[members[i]];
            xs[i] = s.Live ? s.Centre.X : float.NaN;
            ys[i] = s.Centre.Y;
            halfXs[i] = s.Half.X;
            halfYs[i] = s.Half.Y;
        }

        xs.Slice(members.Length, Width).Fill(float.NaN);
        return new ManyLanes(g);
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
