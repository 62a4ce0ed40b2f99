using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Ui;

/// <summary>A line through N world points whose width runs from a start width to an end width (beams).</summary>
public sealed class Line : Component
{
    private Vector2[] _points = new Vector2[2];
    private int _count = 2;

    // A straight line set by SetStraight keeps only its ends until someone reads the points: rules may move a beam
    // every frame while nothing draws it (headless), and hundreds of points a frame are then work for nothing.
    private bool _straightPending;
    private Vector2 _straightStart, _straightEnd;

    /// <summary>Number of points; at least 2, so a segment always has two ends. The storage only grows, so a line
    /// whose length changes every frame does not allocate every frame.</summary>
    public int PointCount
    {
        get => _count;
        set
        {
            FillStraight();
            _count = Math.Max(2, value);
            if (_count > _points.Length) Array.Resize(ref _points, Math.Max(_count, _points.Length * 2));
        }
    }

    /// <summary>Sets point <paramref name="index"/> in world units.</summary>
    public void SetPoint(int index, Vector2 point)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        FillStraight();
        _points[index] = point;
    }

    /// <summary>Makes the line <paramref name="count"/> (at least 2) evenly spaced points from <paramref name="start"/>
    /// to <paramref name="end"/>; the points are worked out when read.</summary>
    public void SetStraight(Vector2 start, Vector2 end, int count)
    {
        _straightPending = false; // every point is set anew
        PointCount = count;
        _straightStart = start;
        _straightEnd = end;
        _straightPending = true;
    }

    /// <summary>The points in world units.</summary>
    public ReadOnlySpan<Vector2> Points
    {
        get
        {
            FillStraight();
            return _points.AsSpan(0, _count);
        }
    }

    private void FillStraight()
    {
        if (!_straightPending) return;
        _straightPending = false;
        var last = _count - 1;
        for (var i = 0; i <= last; i++) _points[i] = Vector2.Lerp(_straightStart, _straightEnd, Math.Clamp((float)i / last, 0f, 1f));
    }

    /// <summary>Width at the first point.</summary>
    public float StartWidth { get; set; } = 2f;

    /// <summary>Width at the last point.</summary>
    public float EndWidth { get; set; } = 2f;

    /// <summary>The colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>A line that is not enabled is not drawn.</summary>
    public bool Enabled { get; set; } = true;
}
