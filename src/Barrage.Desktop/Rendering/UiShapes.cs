using System.Numerics;
using Raylib_cs;

namespace Barrage.Desktop.Rendering;

/// <summary>The padlock mark of a lock, drawn from primitive shapes.</summary>
internal static class UiShapes
{
    private const int CornerSegments = 4;

    /// <summary>A box with corners rounded by <paramref name="radius"/> reference pixels.</summary>
    public static void RoundedBox(Rectangle r, float radius, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0) return;
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), CornerSegments, colour);
    }

    /// <summary>A padlock of the given height centred on <paramref name="centre"/>: shackle, body and keyhole.</summary>
    public static void Padlock(Vector2 centre, float height, Color colour)
    {
        var bodyW = height * 0.78f;
        var bodyH = height * 0.55f;
        var body = new Rectangle(centre.X - bodyW / 2f, centre.Y + height / 2f - bodyH, bodyW, bodyH);
        var bar = MathF.Max(2f, height * 0.11f);
        var shackleR = bodyW * 0.34f;
        // The shackle: a half ring on two short legs standing on the body.
        var legs = height * 0.12f;
        var arcCentre = new Vector2(centre.X, body.Y - legs);
        Raylib.DrawRing(arcCentre, shackleR - bar, shackleR, 180, 360, 16, colour);
        Raylib.DrawRectangleRec(new Rectangle(arcCentre.X - shackleR, arcCentre.Y, bar, legs + 1), colour);
        Raylib.DrawRectangleRec(new Rectangle(arcCentre.X + shackleR - bar, arcCentre.Y, bar, legs + 1), colour);
        RoundedBox(body, height * 0.08f, colour);
        var hole = new Vector2(centre.X, body.Y + bodyH * 0.4f);
        var dark = Palette.Darken(colour, 0.3f);
        Raylib.DrawCircleV(hole, bodyH * 0.13f, dark);
        Raylib.DrawRectangleRec(new Rectangle(hole.X - bodyH * 0.05f, hole.Y, bodyH * 0.1f, bodyH * 0.3f), dark);
    }

    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);
}
