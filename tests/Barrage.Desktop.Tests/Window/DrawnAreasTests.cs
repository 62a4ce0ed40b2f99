/*
 * Tests the log of drawn areas that tells the renderer what lies under a text and whether an area
 * has been drawn over since a given place. A random run feeds the same draws to the log and to a
 * pixel grid, then compares their answers; a second test walks through fixed cases. Both work
 * through a ScreenFit, because areas are given in reference coordinates but compared in window
 * pixels.
 */
using Barrage.Desktop.Rendering;
using Raylib_cs;

namespace Barrage.Desktop.Tests.Window;

/// <summary>
/// The UI's draw log claims a plain colour under a text only where every pixel has it, checked against a model that
/// paints each draw pixel by pixel (a pixel is drawn when its centre lies in the draw, as the GL rasterises).
/// </summary>
public sealed class DrawnAreasTests
{
    private static readonly Color Red = new(200, 10, 10, 255), Blue = new(10, 10, 200, 255);

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1920, 1080)]
    [InlineData(4, 1366, 768)]
    [InlineData(5, 1000, 700)]
    public void A_claimed_colour_is_on_every_pixel_and_later_draws_are_seen(int seed, int windowWidth, int windowHeight)
    {
        var random = new Random(seed);
        var fit = ScreenFit.For(windowWidth, windowHeight);
        // Areas reach at most 89.75 + 50 = 139.75 in reference units. The grid must still hold
        // that after scaling and centring, so larger areas or windows need a larger size.
        const int size = 256;
        var pixels = new Color?[size, size];
        var drawnAt = new int[size, size];
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
            drawnAt[x, y] = -1;
        var log = new DrawnAreas();
        log.Begin(fit);
        for (var step = 0; step < 400; step++)
        {
            var area = new Rectangle(random.Next(0, 90) + random.Next(4) * 0.25f, random.Next(0, 90) + random.Next(4) * 0.25f,
                random.Next(1, 50) + random.Next(3) * 0.5f, random.Next(1, 50) + random.Next(3) * 0.5f);
            // The count before a draw is the place that draw will take in the log.
            var place = log.Count;
            var kind = random.Next(4);
            if (kind == 0)
            {
                var under = log.Under(log.Outside(area));
                // Only a claim is checked. The log may answer null even where the colour is plain,
                // but it must not name a wrong one.
                if (under is { } c)
                    ForPixels(fit, area, touchedOnly: true, (x, y) => Assert.Equal(c, pixels[x, y]));
                continue;
            }

            Color? fill = kind == 1 ? Red : kind == 2 ? Blue : null;
            if (fill is { } f) log.Filled(area, f);
            else log.Drawn(area);
            ForPixels(fit, area, touchedOnly: false, (x, y) =>
            {
                pixels[x, y] = fill;
                drawnAt[x, y] = place;
            });

            var probe = log.Outside(area);
            var from = random.Next(0, log.Count);
            var touched = false;
            for (var x = probe.X; x < probe.X + probe.Width; x++)
            for (var y = probe.Y; y < probe.Y + probe.Height; y++)
                touched |= drawnAt[x, y] >= from;
            // Again one-sided: a touched area must be reported, while an untouched one may be
            // reported as touched.
            if (touched) Assert.False(log.UntouchedFrom(from, probe));
        }
    }

    [Fact]
    public void A_text_inside_a_fill_sees_its_colour_until_something_crosses_it()
    {
        var log = new DrawnAreas();
        log.Begin(ScreenFit.For(1280, 720));
        log.Drawn(new Rectangle(0, 0, 300, 100));
        log.Filled(new Rectangle(10.5f, 0, 200, 100), Red);
        var text = log.Outside(new Rectangle(20.2f, 10.7f, 50, 20));
        Assert.Equal(Red, log.Under(text));
        // The fill's first column is only half covered.
        Assert.Null(log.Under(log.Outside(new Rectangle(10.2f, 10, 20, 20))));
        var place = log.Count;
        log.Drawn(new Rectangle(60, 25, 5, 5));
        Assert.Null(log.Under(text));
        Assert.False(log.UntouchedFrom(place, text));
        Assert.True(log.UntouchedFrom(place, log.Outside(new Rectangle(100, 10, 20, 20))));
        // Beyond both draws, which end at x = 300, nothing is known, so there is no colour to
        // claim.
        Assert.Null(log.Under(log.Outside(new Rectangle(20, 10, 20, 20)) with { X = 400 }));
    }

    private static void ForPixels(ScreenFit fit, Rectangle area, bool touchedOnly, Action<int, int> visit)
    {
        // For edges at 10.2 and 30.2, the touched pixels are 10 to 30 and the drawn ones 10 to 29,
        // as the centre of pixel 30 lies at 30.5. The upper bounds are exclusive.
        var a = fit.ReferenceToWindow(new(area.X, area.Y));
        var b = fit.ReferenceToWindow(new(area.X + area.Width, area.Y + area.Height));
        // A claim covers every pixel the text may touch; a draw sets the pixels whose centres it covers.
        var (x0, y0, x1, y1) = touchedOnly
            ? ((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X), (int)MathF.Ceiling(b.Y))
            : ((int)MathF.Ceiling(a.X - 0.5f), (int)MathF.Ceiling(a.Y - 0.5f), (int)MathF.Ceiling(b.X - 0.5f), (int)MathF.Ceiling(b.Y - 0.5f));
        for (var x = x0; x < x1; x++)
        for (var y = y0; y < y1; y++)
            visit(x, y);
    }
}
