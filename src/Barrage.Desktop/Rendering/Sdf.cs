using System.Numerics;

namespace Barrage.Desktop.Rendering;

/// <summary>A signed distance in pixels to a shape's edge: negative inside, positive outside.</summary>
internal abstract class Sdf
{
    /// <summary>The signed distance from pixel point (x, y), y down.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>An axis-aligned ellipse.</summary>
    public sealed class Ellipse(Vector2 centre, Vector2 radii) : Sdf
    {
        public override float Distance(Vector2 p)
        {
            var q = p - centre;
            if (radii.X == radii.Y) return q.Length() - radii.X;
            // First-order distance: the implicit function divided by its gradient's length.
            var k = (q / radii).Length();
            var g = (q / (radii * radii)).Length();
            return g <= 1e-6f ? -MathF.Min(radii.X, radii.Y) : (k - 1f) * k / g;
        }
    }

    /// <summary>A closed polygon (any winding).</summary>
    public sealed class Polygon(Vector2[] points) : Sdf
    {
        public override float Distance(Vector2 p)
        {
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
            {
                var a = points[j];
                var b = points[i];
                var e = b - a;
                var w = p - a;
                var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                best = MathF.Min(best, (w - e * t).LengthSquared());
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
            }

            var d = MathF.Sqrt(best);
            return inside ? -d : d;
        }
    }

    /// <summary>A segment with round ends.</summary>
    public sealed class Capsule(Vector2 a, Vector2 b, float radius) : Sdf
    {
        public override float Distance(Vector2 p)
        {
            var e = b - a;
            var len2 = Vector2.Dot(e, e);
            var t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f);
            return (p - a - e * t).Length() - radius;
        }
    }

    /// <summary>The band of a given thickness along another shape's edge.</summary>
    public sealed class Band(Sdf shape, float thickness) : Sdf
    {
        public override float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - thickness / 2f;
    }

    /// <summary>One shape with another cut out of it.</summary>
    public sealed class Cut(Sdf shape, Sdf removed) : Sdf
    {
        public override float Distance(Vector2 p) => MathF.Max(shape.Distance(p), -removed.Distance(p));
    }

    /// <summary>The union of shapes.</summary>
    public sealed class Union(params Sdf[] shapes) : Sdf
    {
        public override float Distance(Vector2 p)
        {
            var d = float.MaxValue;
            foreach (var s in shapes) d = MathF.Min(d, s.Distance(p));
            return d;
        }
    }
}
