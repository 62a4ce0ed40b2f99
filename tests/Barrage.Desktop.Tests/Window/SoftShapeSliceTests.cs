/*
 * Checks the quads planned by SoftShapes against a plain nine-slice layout built here, without
 * opening a window. For each pixel centre the tests find the slice that covers it with Inside,
 * turn the centre into a painting coordinate with Map and, where alpha matters, read it with
 * Sample. FullNineSlices is the reference for both Plan and PlanBar, so a change to the sheet's
 * layout has to be made there too.
 */
using Barrage.Desktop.Rendering;
using Raylib_cs;

namespace Barrage.Desktop.Tests.Window;

/// <summary>
/// The quads a UI shape is drawn with leave out only clear texels: every pixel the full nine slices would tint is
/// drawn once, from the same place in the painting.
/// </summary>
public sealed class SoftShapeSliceTests
{
    /// <summary>
    /// Painting texels per screen pixel along each axis. A corner of 8 pixels is painted 16 texels
    /// wide, in a square of 2 * 16 + 2 = 34.
    /// </summary>
    private const int Oversample = 2;

    [Theory]
    [InlineData(96, 42, 8, 0)] // a tab button
    [InlineData(96, 42, 8, 2)] // its rim
    [InlineData(96, 42, 8, 5)] // the chosen one's gold rim
    [InlineData(108, 54, 13, 6)] // the hint's glow
    [InlineData(170, 170, 85, 0)] // the joystick's base
    [InlineData(170, 170, 85, 6)] // its ring
    [InlineData(72, 72, 36, 4)] // the knob's ring
    [InlineData(18, 18, 8, 2)]
    [InlineData(40, 30, 15, 40)] // a rim as thick as the corner: filled
    public void Left_out_pixels_are_clear_and_kept_ones_sample_as_before(int width, int height, int corner, int band)
    {
        // Whole sizes on a quarter-pixel origin keep the outer edges at .25, away from the pixel
        // centres at .5, so rounding can't decide whether an edge pixel is covered.
        var r = new Rectangle(10.25f, 20.25f, width, height);
        var c = corner * Oversample;
        var size = 2 * c + 2;
        // The square holds just the corners and a middle two texels wide, which the slices
        // stretch. The band goes to Paint beside a corner in texels and to Plan beside the corner
        // in pixels, with the same number in both.
        var painting = SoftShapes.Extrude(SoftShapes.Paint(size, size, c, band), size, size);
        var full = FullNineSlices(r, corner);
        var planned = new List<SoftShapes.Slice>();
        SoftShapes.Plan(r, corner, band, planned);
        var drawn = 0;
        // The loops run past the far edge, so pixels just outside the shape are visited too: 10.25
        // + 96 gives x from 10 to 107.
        for (var y = (int)r.Y; y < r.Y + r.Height + 1; y++)
        for (var x = (int)r.X; x < r.X + r.Width + 1; x++)
        {
            var (px, py) = (x + 0.5f, y + 0.5f);
            var reference = full.Where(s => Inside(s.Dest, px, py)).ToList();
            var mine = planned.Where(s => Inside(s.Dest, px, py)).ToList();
            // Two quads over one pixel would blend a translucent edge twice and darken or brighten
            // it.
            Assert.True(mine.Count <= 1, $"pixel {x},{y} drawn {mine.Count} times");
            if (reference.Count == 0)
            {
                Assert.Empty(mine);
                continue;
            }

            var (u, v) = Map(reference[0], px, py);
            // A clear pixel passes whether the plan kept it or left it out, since it shows nothing
            // either way.
            if (Sample(painting, size, size, u, v) == 0) continue;
            Assert.True(mine.Count == 1, $"pixel {x},{y} left out but it shows");
            var (mu, mv) = Map(mine[0], px, py);
            Assert.Equal(u, mu, 2);
            Assert.Equal(v, mv, 2);
            drawn++;
        }

        // Without this the test would also pass if the painting were clear everywhere and no pixel
        // got as far as the comparison.
        Assert.True(drawn > 0);
    }

    [Fact]
    public void A_large_ring_covers_little_more_than_half_its_square_in_a_few_quads()
    {
        var planned = new List<SoftShapes.Slice>();
        SoftShapes.Plan(new Rectangle(0, 0, 170, 170), 85, 6, planned);
        var area = planned.Sum(s => s.Dest.Width * s.Dest.Height);
        // The upper limit is 0.6 * 28900 = 17340 square pixels. Areas are summed per quad, so
        // overlapping quads would count twice and push the total up.
        Assert.InRange(area, 1f, 170f * 170f * 0.6f);
        Assert.InRange(planned.Count, 4, 20);
    }

    [Theory]
    [InlineData(96, 42, 8)] // a tab button
    [InlineData(440, 52, 8)]
    [InlineData(1280, 112, 10)] // the bar along the top
    [InlineData(20, 11, 5)]
    [InlineData(30, 30, 15)] // round ends meeting
    public void A_box_drawn_as_a_bar_matches_its_nine_slices(int width, int height, int corner)
    {
        var r = new Rectangle(10.25f, 20f, width, height);
        var c = corner * Oversample;
        var side = 2 * c + 2;
        var square = SoftShapes.Extrude(SoftShapes.Paint(side, side, c, 0), side, side);
        // The bar is painted at its full height, so only its columns are stretched. That is why
        // two or three slices do: two ends and a middle, which has no width left when the box is
        // 30 wide with corners of 15.
        var tall = height * Oversample;
        var bar = SoftShapes.Extrude(SoftShapes.Paint(side, tall, c, 0), side, tall);
        var nine = FullNineSlices(r, corner);
        var three = new List<SoftShapes.Slice>();
        SoftShapes.PlanBar(r, corner, three);
        Assert.InRange(three.Count, 2, 3);
        for (var y = (int)r.Y; y < r.Y + r.Height + 1; y++)
        for (var x = (int)r.X; x < r.X + r.Width + 1; x++)
        {
            var (px, py) = (x + 0.5f, y + 0.5f);
            var reference = nine.Where(s => Inside(s.Dest, px, py)).ToList();
            var mine = three.Where(s => Inside(s.Dest, px, py)).ToList();
            // Equal counts cover both directions: no pixel is lost and none is added or drawn
            // twice.
            Assert.Equal(reference.Count, mine.Count);
            if (reference.Count == 0) continue;
            var (u, v) = Map(reference[0], px, py);
            var (bu, bv) = Map(mine[0], px, py);
            Assert.Equal(Sample(square, side, side, u, v), Sample(bar, side, tall, bu, bv), 0.5);
        }
    }

    // Such slices are drawn as plain fills of the colour, which matches the sheet only where it samples full white.
    [Theory]
    [InlineData(1280, 112, 10, true)] // the bar along the top
    [InlineData(440, 52, 8, true)]
    [InlineData(96, 42, 8, true)]
    [InlineData(900, 600, 10, false)] // an opened panel
    [InlineData(300, 200, 40, false)]
    [InlineData(200, 150, 1, false)]
    public void A_filled_box_samples_full_white_wherever_it_stretches_one_texel_column(int width, int height, int corner, bool bar)
    {
        var r = new Rectangle(10.25f, bar ? 20f : 20.25f, width, height);
        var c = corner * Oversample;
        var side = 2 * c + 2;
        var tall = bar ? height * Oversample : side;
        var painting = SoftShapes.Extrude(SoftShapes.Paint(side, tall, c, 0), side, tall);
        var planned = new List<SoftShapes.Slice>();
        if (bar) SoftShapes.PlanBar(r, corner, planned);
        else SoftShapes.Plan(r, corner, 0, planned);
        // The plan may hold other slices as well; only those that IsStretchedColumn accepts have
        // to be solid white. The check after this keeps the loop from passing with nothing to look
        // at.
        var stretched = planned.Where(s => SoftShapes.IsStretchedColumn(s.Source)).ToList();
        Assert.NotEmpty(stretched);
        foreach (var slice in stretched)
        for (var y = (int)slice.Dest.Y; y < slice.Dest.Y + slice.Dest.Height + 1; y++)
        for (var x = (int)slice.Dest.X; x < slice.Dest.X + slice.Dest.Width + 1; x++)
        {
            var (px, py) = (x + 0.5f, y + 0.5f);
            if (!Inside(slice.Dest, px, py)) continue;
            var (u, v) = Map(slice, px, py);
            Assert.Equal(255f, Sample(painting, side, tall, u, v), 3);
        }
    }

    /// <summary>
    /// Builds the reference: three source spans by three target spans, stored as start and end
    /// pairs. For corner 8 the source spans are 0 to 16, 16.5 to 17.5 and 18 to 34. The middle one
    /// runs between the centres of texels 16 and 17, so bilinear sampling blends those two and
    /// takes nothing from the corners.
    /// </summary>
    private static List<SoftShapes.Slice> FullNineSlices(Rectangle r, int corner)
    {
        var c = corner * Oversample;
        float[] s = [0, c, c + 0.5f, c + 1.5f, c + 2, 2 * c + 2];
        float[] dx = [r.X, r.X + corner, r.X + corner, r.X + r.Width - corner, r.X + r.Width - corner, r.X + r.Width];
        float[] dy = [r.Y, r.Y + corner, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height - corner, r.Y + r.Height];
        var slices = new List<SoftShapes.Slice>();
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dest = new Rectangle(dx[2 * col], dy[2 * row], dx[2 * col + 1] - dx[2 * col], dy[2 * row + 1] - dy[2 * row]);
            // A box just as wide or high as its two corners has no middle, and Map would divide by
            // zero on it.
            if (dest.Width <= 0 || dest.Height <= 0) continue;
            slices.Add(new SoftShapes.Slice(new Rectangle(s[2 * col], s[2 * row], s[2 * col + 1] - s[2 * col], s[2 * row + 1] - s[2 * row]), dest));
        }

        return slices;
    }

    // Half-open, as the rasteriser owns a pixel on a shared edge once.
    private static bool Inside(Rectangle d, float x, float y) => x >= d.X && x < d.X + d.Width && y >= d.Y && y < d.Y + d.Height;

    /// <summary>
    /// Scales linearly from target to source. In a corner 8 pixels wide over 16 texels, a centre
    /// 2.25 pixels in lands at 4.5. The target must have a size above zero, which holds for any
    /// slice that passed Inside.
    /// </summary>
    private static (float U, float V) Map(SoftShapes.Slice s, float x, float y) =>
        (s.Source.X + (x - s.Dest.X) * s.Source.Width / s.Dest.Width, s.Source.Y + (y - s.Dest.Y) * s.Source.Height / s.Dest.Height);

    // Bilinear alpha at a painting coordinate, the painting framed by one copied texel as in the sheet.
    private static float Sample(byte[] framed, int width, int height, float u, float v)
    {
        // Coordinates are those of the unframed painting, so At adds 1 to step over the frame and
        // clamps whatever lies beyond it.
        var (w, h) = (width + 2, height + 2);
        float At(int tx, int ty) => framed[(Math.Clamp(ty + 1, 0, h - 1) * w + Math.Clamp(tx + 1, 0, w - 1)) * 4 + 3];
        // Texel centres lie at halves, hence the shift by 0.5: u = 4.5 reads column 4 alone, while
        // u = 5 blends columns 4 and 5 equally.
        var x0 = (int)MathF.Floor(u - 0.5f);
        var y0 = (int)MathF.Floor(v - 0.5f);
        var fx = u - 0.5f - x0;
        var fy = v - 0.5f - y0;
        return (At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx) * (1 - fy) + (At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx) * fy;
    }
}
