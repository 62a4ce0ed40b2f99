using System.Numerics;
using System.Runtime.CompilerServices;

namespace Barrage.Engine.Physics;

/// <summary>Overlap tests and push-out vectors between circles and axis-aligned boxes.</summary>
internal static class ShapeGeometry
{
    /// <summary>Penetrations smaller than this are left alone, so a mover resting on a wall does not jitter.</summary>
    private const float PushTolerance = 1e-4f;

    /// <summary>True when the shapes are closer than <paramref name="skin"/> (0: they must really overlap).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b, float skin)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var reach = a.Radius + b.Radius + skin;
            return Vector2.DistanceSquared(a.Centre, b.Centre) < reach * reach;
        }

        if (!a.IsCircle && !b.IsCircle)
        {
            var d = Vector2.Abs(a.Centre - b.Centre);
            return d.X < a.Half.X + b.Half.X + skin && d.Y < a.Half.Y + b.Half.Y + skin;
        }

        ref readonly var circle = ref a.IsCircle ? ref a : ref b;
        ref readonly var box = ref a.IsCircle ? ref b : ref a;
        var closest = Vector2.Clamp(circle.Centre, box.Centre - box.Half, box.Centre + box.Half);
        var r = circle.Radius + skin;
        return Vector2.DistanceSquared(circle.Centre, closest) < r * r;
    }

    /// <summary>
    /// True when the shapes' boxes lie apart by more than the skin and any rounding of <see cref="Overlaps"/> could
    /// make up: a cheap test that turns far pairs down before the full one and never turns down one it would pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool FarApart(in WorldShape a, in WorldShape b, float skin)
    {
        var d = Vector2.Abs(a.Centre - b.Centre);
        var reach = a.Half + b.Half + new Vector2(skin);
        var slack = reach * 1e-4f + (Vector2.Abs(a.Centre) + Vector2.Abs(b.Centre)) * 1e-6f;
        return d.X > reach.X + slack.X || d.Y > reach.Y + slack.Y;
    }

    /// <summary>The shortest move of <paramref name="mover"/> that takes it out of <paramref name="obstacle"/>; false when they do not overlap.</summary>
    public static bool PushOut(in WorldShape mover, in WorldShape obstacle, out Vector2 push)
    {
        push = default;
        if (mover.IsCircle && obstacle.IsCircle) push = CircleFromCircle(mover.Centre, mover.Radius, obstacle.Centre, obstacle.Radius);
        else if (mover.IsCircle) push = CircleFromBox(mover.Centre, mover.Radius, obstacle.Centre, obstacle.Half);
        else if (obstacle.IsCircle) push = -CircleFromBox(obstacle.Centre, obstacle.Radius, mover.Centre, mover.Half);
        else push = BoxFromBox(mover.Centre, mover.Half, obstacle.Centre, obstacle.Half);
        return push.LengthSquared() > PushTolerance * PushTolerance;
    }

    private static Vector2 CircleFromCircle(Vector2 c, float r, Vector2 oc, float or)
    {
        var d = c - oc;
        var reach = r + or;
        var dist2 = d.LengthSquared();
        if (dist2 >= reach * reach) return default;
        var dist = MathF.Sqrt(dist2);
        // Concentric circles have no shortest way out; any fixed one will do.
        var dir = dist > 1e-6f ? d / dist : Vector2.UnitY;
        return dir * (reach - dist);
    }

    private static Vector2 CircleFromBox(Vector2 c, float r, Vector2 boxCentre, Vector2 half)
    {
        var min = boxCentre - half;
        var max = boxCentre + half;
        var closest = Vector2.Clamp(c, min, max);
        if (closest != c)
        {
            var d = c - closest;
            var dist2 = d.LengthSquared();
            if (dist2 >= r * r) return default;
            var dist = MathF.Sqrt(dist2);
            return d / dist * (r - dist);
        }

        // The centre is inside the box: leave through the nearest face. Walls are thicker than a step is long,
        // so the nearest face is the one the mover came in through.
        var left = c.X - min.X;
        var right = max.X - c.X;
        var down = c.Y - min.Y;
        var up = max.Y - c.Y;
        var best = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (best == left) return new Vector2(-(left + r), 0f);
        if (best == right) return new Vector2(right + r, 0f);
        if (best == down) return new Vector2(0f, -(down + r));
        return new Vector2(0f, up + r);
    }

    private static Vector2 BoxFromBox(Vector2 c, Vector2 half, Vector2 oc, Vector2 ohalf)
    {
        var d = c - oc;
        var overlapX = half.X + ohalf.X - MathF.Abs(d.X);
        var overlapY = half.Y + ohalf.Y - MathF.Abs(d.Y);
        if (overlapX <= 0f || overlapY <= 0f) return default;
        if (overlapX < overlapY) return new Vector2(d.X < 0f ? -overlapX : overlapX, 0f);
        return new Vector2(0f, d.Y < 0f ? -overlapY : overlapY);
    }
}
