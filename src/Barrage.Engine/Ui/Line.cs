using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Ui;

/// <summary>A line through N world points whose width runs from a start width to an end width (beams).</summary>
public sealed class Line : Component
{
    private Vector2[] _points = new Vector2[2];
    private int _count = 2;

    /// <summary>Number of points; at least 2, so a segment always has two ends. The storage only grows, so a line
    /// whose length changes every frame does not allocate every frame.</summary>
    public int PointCount
    {
        get => _count;
        set
        {
            _count = Math.Max(2, value);
            if (_count > _points.Length) Array.Resize(ref _points, Math.Max(_count, _points.Length * 2));
        }
    }

    /// <summary>Sets point <paramref name="index"/> in world units.</summary>
    public void SetPoint(int index, Vector2 point)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        _points[index] = point;
    }

    /// <summary>The points in world units.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count);

    /// <summary>Width at the first point.</summary>
    public float StartWidth { get; set; } = 2f;

    /// <summary>Width at the last point.</summary>
    public float EndWidth { get; set; } = 2f;

    /// <summary>The colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>A line that is not enabled is not drawn.</summary>
    public bool Enabled { get; set; } = true;
}
