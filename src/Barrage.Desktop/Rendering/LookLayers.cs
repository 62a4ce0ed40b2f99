using System.Numerics;
using Barrage.Engine.Looks;

namespace Barrage.Desktop.Rendering;

/// <summary>Which colour of a look a layer is painted in.</summary>
internal enum LayerRole
{
    /// <summary>The look's fill.</summary>
    Fill,

    /// <summary>The fill darkened (tracks, coin rims).</summary>
    Shade,

    /// <summary>The fill lightened (turrets, bullet cores).</summary>
    Light,

    /// <summary>The outline colour, or the lightened fill when the look has no outline (canopy, barrel).</summary>
    Accent,

    /// <summary>Cuts through everything painted before it (the coin's square hole).</summary>
    Hole,
}

/// <summary>One painted part of a look.</summary>
internal readonly record struct LookLayer(LayerRole Role, Sdf Shape);

/// <summary>
/// The silhouettes of every look shape as layers, in a box of the given pixel size. Shapes are designed in unit
/// coordinates (-1..1 on both axes, v up, so "up" is the object's facing) and mapped onto the box.
/// </summary>
internal static class LookLayers
{
    /// <summary>The layers of <paramref name="shape"/> filling a <paramref name="size"/> pixel box whose top left is at <paramref name="origin"/>.</summary>
    public static LookLayer[] For(LookShape shape, Vector2 origin, Vector2 size)
    {
        var m = new UnitMap(origin, size);
        return shape switch
        {
            LookShape.Circle => [new(LayerRole.Fill, m.Ellipse(0, 0, 1, 1))],
            // Small rings keep a proportional band; large ones (ranges, auras) stay a thin line.
            LookShape.Ring => [new(LayerRole.Fill, new Sdf.Band(m.Ellipse(0, 0, 0.96f, 0.96f), Math.Clamp(m.MinHalf * 0.2f, 1.5f, 3f)))],
            LookShape.Box => [new(LayerRole.Fill, m.Box(-1, -1, 1, 1))],
            LookShape.Triangle => [new(LayerRole.Fill, m.Polygon(0, 1, 1, -1, -1, -1))],
            LookShape.Diamond => [new(LayerRole.Fill, m.Polygon(0, 1, 1, 0, 0, -1, -1, 0))],
            LookShape.Streak =>
            [
                new(LayerRole.Fill, m.Capsule(0, -1, 0, 1, 1f)),
                new(LayerRole.Light, m.Capsule(0, -0.6f, 0, 0.9f, 0.45f)),
            ],
            LookShape.Crescent => [new(LayerRole.Fill, new Sdf.Cut(m.Ellipse(0, 0, 1, 1), m.Ellipse(0, -0.45f, 0.85f, 0.85f)))],
            LookShape.Star => [new(LayerRole.Fill, m.Star(5, 1f, 0.45f))],
            LookShape.Ship =>
            [
                new(LayerRole.Fill, m.Polygon(0, 1, 0.3f, 0.15f, 1, -0.5f, 0.95f, -0.8f, 0.32f, -0.55f, 0.2f, -0.95f,
                    -0.2f, -0.95f, -0.32f, -0.55f, -0.95f, -0.8f, -1, -0.5f, -0.3f, 0.15f)),
                new(LayerRole.Accent, m.Polygon(0, 0.6f, 0.14f, 0.1f, 0, -0.25f, -0.14f, 0.1f)),
            ],
            LookShape.Tank =>
            [
                new(LayerRole.Shade, m.Box(-1, -1, -0.62f, 0.85f)),
                new(LayerRole.Shade, m.Box(0.62f, -1, 1, 0.85f)),
                new(LayerRole.Fill, m.Box(-0.68f, -0.9f, 0.68f, 0.7f)),
                new(LayerRole.Accent, m.Box(-0.09f, 0, 0.09f, 1)),
                new(LayerRole.Light, m.Ellipse(0, -0.1f, 0.38f, 0.38f)),
            ],
            LookShape.Plane =>
            [
                new(LayerRole.Fill, new Sdf.Union(
                    m.Capsule(0, -0.85f, 0, 0.85f, 0.16f),
                    m.Polygon(0, 0.4f, 1, -0.2f, 1, -0.42f, 0, -0.12f, -1, -0.42f, -1, -0.2f),
                    m.Polygon(0, -0.55f, 0.42f, -1, -0.42f, -1))),
                new(LayerRole.Light, m.Ellipse(0, 0.5f, 0.08f, 0.2f)),
            ],
            LookShape.Coin =>
            [
                new(LayerRole.Shade, m.Ellipse(0, 0, 1, 1)),
                new(LayerRole.Fill, m.Ellipse(0, 0, 0.78f, 0.78f)),
                new(LayerRole.Hole, m.Box(-0.22f, -0.22f, 0.22f, 0.22f)),
            ],
            _ => [new(LayerRole.Fill, m.Box(-1, -1, 1, 1))],
        };
    }

    /// <summary>Maps unit coordinates (v up) to pixels (y down) of a box.</summary>
    private readonly struct UnitMap(Vector2 origin, Vector2 size)
    {
        private Vector2 Half => size / 2f;

        public float MinHalf => MathF.Min(Half.X, Half.Y);

        private Vector2 P(float u, float v) => origin + Half + new Vector2(u * Half.X, -v * Half.Y);

        public Sdf Ellipse(float u, float v, float ru, float rv) => new Sdf.Ellipse(P(u, v), new Vector2(ru * Half.X, rv * Half.Y));

        public Sdf Box(float u0, float v0, float u1, float v1) => Polygon(u0, v0, u1, v0, u1, v1, u0, v1);

        /// <summary>A capsule whose radius is a fraction of the half width.</summary>
        public Sdf Capsule(float u0, float v0, float u1, float v1, float radius)
        {
            var r = radius * Half.X;
            var a = P(u0, v0);
            var b = P(u1, v1);
            // Keep the round ends inside the box.
            var dir = b - a;
            var len = dir.Length();
            if (len > 2f * r) dir /= len;
            else dir = Vector2.Zero;
            return new Sdf.Capsule(a + dir * r, b - dir * r, r);
        }

        public Sdf Polygon(params float[] uv)
        {
            var points = new Vector2[uv.Length / 2];
            for (var i = 0; i < points.Length; i++) points[i] = P(uv[2 * i], uv[2 * i + 1]);
            return new Sdf.Polygon(points);
        }

        public Sdf Star(int points, float outer, float inner)
        {
            var uv = new float[points * 4];
            for (var i = 0; i < points * 2; i++)
            {
                var r = i % 2 == 0 ? outer : inner;
                var a = MathF.PI / 2f + i * MathF.PI / points;
                uv[2 * i] = r * MathF.Cos(a);
                uv[2 * i + 1] = r * MathF.Sin(a);
            }

            return Polygon(uv);
        }
    }
}
