using System.Numerics;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Anti-aliased rounded boxes, frames, discs and rings for the UI. Each corner size is painted once into a small white
/// texture with soft edges and drawn tinted in nine slices, so rims stay smooth where raylib's polygon shapes are
/// jagged. A disc is a box whose corners meet; a ring is its frame. Needs an open window.
/// </summary>
internal sealed class SoftShapes : IDisposable
{
    // Texels per reference pixel: the window is usually scaled up, and the rim must stay smooth there too.
    private const int Oversample = 2;

    private readonly Dictionary<(int Radius, int Thickness), Texture2D> _textures = new();

    /// <summary>A filled box with corners rounded by <paramref name="radius"/> reference pixels.</summary>
    public void Box(Rectangle r, float radius, Color colour) => Draw(r, radius, 0f, colour);

    /// <summary>The rim of a rounded box, <paramref name="thickness"/> reference pixels wide, inside its edge.</summary>
    public void Frame(Rectangle r, float radius, float thickness, Color colour) => Draw(r, radius, MathF.Max(thickness, 0.5f), colour);

    /// <summary>A filled circle.</summary>
    public void Disc(Vector2 centre, float radius, Color colour) =>
        Draw(new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), radius, 0f, colour);

    /// <summary>A ring between two radii.</summary>
    public void Ring(Vector2 centre, float inner, float outer, Color colour) =>
        Draw(new Rectangle(centre.X - outer, centre.Y - outer, 2f * outer, 2f * outer), outer, outer - inner, colour);

    private void Draw(Rectangle r, float radius, float thickness, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0) return;
        var corner = (int)MathF.Floor(Math.Clamp(radius, 1f, MathF.Min(r.Width, r.Height) / 2f));
        var texture = For(corner, (int)MathF.Round(thickness * Oversample));
        var c = corner * Oversample;
        // Source slices: the corner squares, and a one-texel strip in the middle that stretches.
        Span<float> sx = [0, c, c + 0.5f, c + 1.5f, c + 2, 2 * c + 2];
        Span<float> dx = [r.X, r.X + corner, r.X + corner, r.X + r.Width - corner, r.X + r.Width - corner, r.X + r.Width];
        Span<float> dy = [r.Y, r.Y + corner, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height - corner, r.Y + r.Height];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dw = dx[2 * col + 1] - dx[2 * col];
            var dh = dy[2 * row + 1] - dy[2 * row];
            if (dw <= 0 || dh <= 0) continue;
            var source = new Rectangle(sx[2 * col], sx[2 * row], sx[2 * col + 1] - sx[2 * col], sx[2 * row + 1] - sx[2 * row]);
            Raylib.DrawTexturePro(texture, source, new Rectangle(dx[2 * col], dy[2 * row], dw, dh), Vector2.Zero, 0f, colour);
        }
    }

    private Texture2D For(int corner, int thickness)
    {
        if (_textures.TryGetValue((corner, thickness), out var texture)) return texture;
        var size = 2 * corner * Oversample + 2;
        var pixels = Paint(size, corner * Oversample, thickness);
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        unsafe
        {
            fixed (byte* p = pixels) Raylib.UpdateTexture(texture, p);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(corner, thickness)] = texture;
        return texture;
    }

    /// <summary>
    /// White RGBA texels of a square rounded box <paramref name="size"/> texels wide with corner radius
    /// <paramref name="radius"/>, alpha the share of each texel the shape covers; with a thickness above 0 only the
    /// band of that width inside the edge.
    /// </summary>
    internal static byte[] Paint(int size, float radius, float thickness)
    {
        var pixels = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = RoundedBoxDistance(new Vector2(x + 0.5f - half, y + 0.5f - half), half, radius);
            var cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (thickness > 0) cover = MathF.Min(cover, Math.Clamp(0.5f + d + thickness, 0f, 1f));
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)MathF.Round(cover * 255f);
        }

        return pixels;
    }

    // Signed distance from a point (relative to the centre) to a square of half size h with rounded corners.
    private static float RoundedBoxDistance(Vector2 p, float h, float radius)
    {
        var q = Vector2.Abs(p) - new Vector2(h - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
