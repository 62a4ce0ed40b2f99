using Barrage.Engine.Looks;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// One kind of painted look: shape, pixel size bucket and opaque colours. Transparency is applied when drawing, so a
/// fading object reuses its texture instead of painting one per alpha.
/// </summary>
internal readonly record struct LookKey(LookShape Shape, int Width, int Height, Rgba Fill, Rgba Outline, bool Mask)
{
    /// <summary>Largest painted side in pixels; bigger objects stretch the largest bucket.</summary>
    public const int MaxSide = 512;

    /// <summary>The key for a look drawn at the given size in window pixels.</summary>
    public static LookKey For(Look look, float widthPx, float heightPx, bool mask) => new(
        look.Shape,
        Bucket(widthPx),
        Bucket(heightPx),
        mask ? Rgba.White : look.Fill.WithAlpha(255),
        mask || look.Outline.A == 0 ? Rgba.Clear : look.Outline.WithAlpha(255),
        mask);

    /// <summary>
    /// Rounds a size up to the next step of a quarter octave (about 19%), so sizes share textures and a texture is
    /// only ever drawn a little smaller than painted.
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 2f)) return 2;
        if (pixels >= MaxSide) return MaxSide;
        // A crowd is mostly looks of a few sizes: remembered answers save the logarithm and the power. Each slot
        // holds a size's bits and its bucket in one word, so painting ahead on another thread never reads half a pair.
        var bits = BitConverter.SingleToUInt32Bits(pixels);
        ref var slot = ref Remembered[(bits ^ (bits >> 13)) & (Remembered.Length - 1)];
        var known = Volatile.Read(ref slot);
        if ((uint)(known >> 32) == bits) return (int)(known & 0xFFFF);
        var step = MathF.Ceiling(MathF.Log2(pixels) * 4f - 1e-4f);
        var bucket = Math.Min(MaxSide, (int)MathF.Ceiling(MathF.Pow(2f, step / 4f)));
        Volatile.Write(ref slot, ((long)bits << 32) | (uint)bucket);
        return bucket;
    }

    private static readonly long[] Remembered = new long[64];
}
