using Barrage.Engine.Looks;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>The host's own colours (the arena floor and UI chrome); the game's looks carry their own.</summary>
internal static class Palette
{
    /// <summary>Converts an engine colour.</summary>
    public static Color Of(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha multiplied by <paramref name="factor"/> (0 to 1).</summary>
    public static Color Fade(Color c, float factor) => c with { A = (byte)Math.Clamp(c.A * factor, 0f, 255f) };

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Lighten(Color c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    /// <summary>The colour scaled towards black by <paramref name="factor"/> (0 to 1 keeps that share).</summary>
    public static Color Darken(Color c, float factor) => new((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A);

    /// <summary>An opaque colour with <paramref name="top"/> blended over it, as the GPU blends a translucent layer.</summary>
    public static Color Over(Color below, Color top)
    {
        var a = top.A / 255f;
        return new Color(Mix(below.R, top.R, a), Mix(below.G, top.G, a), Mix(below.B, top.B, a), (byte)255);
    }

    private static byte Mix(byte below, byte top, float a) => (byte)MathF.Round(top * a + below * (1f - a));

    /// <summary>Outside the 16:9 screen.</summary>
    public static readonly Color Letterbox = new(6, 8, 14, 255);

    /// <summary>The arena floor: deep navy.</summary>
    public static readonly Color Floor = new(14, 19, 32, 255);

    /// <summary>The faint grid on the floor.</summary>
    public static readonly Color GridMinor = new(32, 42, 64, 255);

    /// <summary>Every fifth grid line.</summary>
    public static readonly Color GridMajor = new(44, 58, 88, 255);

    /// <summary>Body text.</summary>
    public static readonly Color Text = new(236, 242, 255, 255);

    /// <summary>Hints and placeholders.</summary>
    public static readonly Color TextDim = new(140, 152, 178, 255);

    /// <summary>Buttons: the one accent colour.</summary>
    public static readonly Color Accent = new(58, 134, 255, 255);

    /// <summary>Text fields and the joystick base.</summary>
    public static readonly Color Field = new(10, 14, 26, 210);

    /// <summary>Frames of fields and joystick.</summary>
    public static readonly Color Frame = new(120, 150, 200, 200);

    /// <summary>The dimming over a locked control.</summary>
    public static readonly Color LockDim = new(0, 0, 0, 170);

    /// <summary>The padlock mark.</summary>
    public static readonly Color Padlock = new(255, 206, 84, 255);

    /// <summary>Shadow under world-space text so it reads over busy play.</summary>
    public static readonly Color TextShadow = new(0, 0, 0, 170);

    /// <summary>The rim of a chosen button, the hint's glow and a purchase's flash ring.</summary>
    public static readonly Color Chosen = new(255, 214, 102, 255);

    /// <summary>The light a button gives off right after a purchase.</summary>
    public static readonly Color FlashLight = new(255, 255, 255, 255);

    /// <summary>A colour with most of its hue drained and darkened: a control whose price is above the balance.</summary>
    public static Color Muted(Color c)
    {
        var grey = (c.R + c.G + c.B) / 3f;
        static byte Mix(float a, float b) => (byte)Math.Clamp((a * 0.3f + b * 0.7f) * 0.55f, 0f, 255f);
        return new Color(Mix(c.R, grey), Mix(c.G, grey), Mix(c.B, grey), c.A);
    }
}
