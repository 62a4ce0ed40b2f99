using System.Numerics;
using Barrage.Engine.Looks;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Paints one look into RGBA pixels on the CPU with smooth edges. Done once per kind of look for the atlas, so the
/// per-frame cost of an object is a single textured quad.
/// </summary>
internal static class LookRasterizer
{
    /// <summary>Outline width in pixels for a look of the given size.</summary>
    public static float OutlineWidth(int width, int height) => Math.Clamp(MathF.Min(width, height) * 0.1f, 1f, 3f);

    /// <summary>
    /// Paints <paramref name="shape"/> into a (<paramref name="width"/> + 2 pad) x (<paramref name="height"/> + 2 pad)
    /// RGBA buffer. A mask paints every part white (the hit flash drawn over a look).
    /// </summary>
    public static byte[] Paint(LookShape shape, int width, int height, int pad, Rgba fill, Rgba outline, bool mask)
    {
        var w = width + 2 * pad;
        var h = height + 2 * pad;
        var layers = LookLayers.For(shape, new Vector2(pad, pad), new Vector2(width, height));
        var hasOutline = outline.A > 0;
        var inset = hasOutline ? OutlineWidth(width, height) : 0f;
        var outer = mask ? Vector4.One : ToVector(hasOutline ? outline : fill);
        var colours = new Vector4[layers.Length];
        for (var i = 0; i < layers.Length; i++) colours[i] = mask ? Vector4.One : RoleColour(layers[i].Role, fill, outline);

        var pixels = new byte[w * h * 4];
        var look = new Painting(layers, colours, outer, hasOutline, inset, w, pixels);
        // Rows are independent: a large look (an arena wall, a panel) is painted on every core.
        if (w * h >= ParallelPixels) Parallel.For(0, h, look.PaintRow);
        else
            for (var y = 0; y < h; y++) look.PaintRow(y);
        return pixels;
    }

    // Pixels from which a look's rows are shared out among the cores.
    private const int ParallelPixels = 16384;

    private sealed class Painting(LookLayer[] layers, Vector4[] colours, Vector4 outer, bool hasOutline, float inset, int w, byte[] pixels)
    {
        public void PaintRow(int y)
        {
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Transparent pixels carry the outer colour so bilinear filtering does not darken the edges.
                var colour = outer with { W = 0f };
                if (hasOutline) colour = Over(colour, outer, Coverage(Silhouette(layers, p)));
                for (var i = 0; i < layers.Length; i++)
                {
                    var d = layers[i].Shape.Distance(p);
                    if (layers[i].Role == LayerRole.Hole)
                    {
                        colour.W *= 1f - Coverage(d);
                        continue;
                    }

                    // Body parts give way to the outline band; details inside (canopy, turret, cores) keep their size.
                    var bodyInset = layers[i].Role is LayerRole.Fill or LayerRole.Shade ? inset : 0f;
                    colour = Over(colour, colours[i], Coverage(d + bodyInset));
                }

                var o = (y * w + x) * 4;
                pixels[o] = ToByte(colour.X);
                pixels[o + 1] = ToByte(colour.Y);
                pixels[o + 2] = ToByte(colour.Z);
                pixels[o + 3] = ToByte(colour.W);
            }
        }
    }

    private static float Silhouette(LookLayer[] layers, Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var layer in layers)
            if (layer.Role != LayerRole.Hole) d = MathF.Min(d, layer.Shape.Distance(p));
        return d;
    }

    /// <summary>How much of a pixel a shape covers given the distance from the pixel's centre to its edge.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Straight-alpha "over": <paramref name="top"/> with alpha scaled by <paramref name="coverage"/> over <paramref name="under"/>.</summary>
    private static Vector4 Over(Vector4 under, Vector4 top, float coverage)
    {
        var a = top.W * coverage;
        if (a <= 0f) return under;
        var outA = a + under.W * (1f - a);
        var rgb = (new Vector3(top.X, top.Y, top.Z) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a)) / outA;
        return new Vector4(rgb, outA);
    }

    private static Vector4 RoleColour(LayerRole role, Rgba fill, Rgba outline)
    {
        var f = ToVector(fill);
        var light = Vector4.Lerp(f, Vector4.One, 0.45f) with { W = f.W };
        return role switch
        {
            LayerRole.Shade => new Vector4(f.X * 0.6f, f.Y * 0.6f, f.Z * 0.6f, f.W),
            LayerRole.Light => light,
            LayerRole.Accent => outline.A > 0 ? ToVector(outline) : light,
            _ => f,
        };
    }

    private static Vector4 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
