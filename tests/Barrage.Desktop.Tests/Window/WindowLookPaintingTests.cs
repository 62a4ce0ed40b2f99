/*
 * Exercises the path from a look in the scene to its place in a painted atlas page, on the CPU and
 * without a window. LookKey decides which looks share a painting, LookRasterizer paints them,
 * ShelfPacker and LookAtlas arrange them, and LookRenderer settles their order. Other tests cover
 * the shared shape sheet, the cell grid, nested placement and the limit on piled discs. Paintings
 * are RGBA byte arrays, row by row, which Alpha and Colour read by the painting's full width,
 * padding included.
 */
using System.Numerics;
using Barrage.Desktop.Rendering;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Desktop.Tests.Window;

/// <summary>Looks are painted once per kind on the CPU and packed into atlas pages.</summary>
public sealed class WindowLookPaintingTests
{
    [Fact]
    public void Size_buckets_round_up_by_less_than_a_fifth_and_stay_in_range()
    {
        var previous = 0;
        // Steps of 3 percent visit small sizes closely and large ones sparsely, starting below the
        // smallest bucket of 2.
        for (var px = 0.5f; px < 700f; px *= 1.03f)
        {
            var b = LookKey.Bucket(px);
            Assert.InRange(b, 2, LookKey.MaxSide);
            Assert.True(b >= previous, $"bucket fell at {px}");
            // The 1 / px term leaves room for rounding up to a whole number: a size of 10 may get
            // at most 13, a size of 100 at most 121. The lower limit of 1 means a bucket is not
            // smaller than the size asked for.
            if (px >= 2f && px < LookKey.MaxSide) Assert.InRange(b / px, 1f, 1.2f + 1f / px);
            previous = b;
        }

        // NaN fails every ordinary comparison, so it needs a defined answer of its own: the
        // smallest bucket.
        Assert.Equal(2, LookKey.Bucket(float.NaN));
        // Remembered answers are the answers: a second sweep, sizes sharing slots, gives the same buckets.
        var sizes = Enumerable.Range(0, 300).Select(i => 2.5f + i * 1.7f).ToArray();
        var first = sizes.Select(LookKey.Bucket).ToArray();
        // The second Reverse puts the answers back in the order of the first sweep. Asking in the
        // opposite order makes a remembered answer show up if it is handed to a different size.
        Assert.Equal(first, sizes.Reverse().Select(LookKey.Bucket).Reverse().ToArray());
    }

    [Fact]
    public void A_fading_look_shares_one_painted_texture()
    {
        var look = new Look { Shape = LookShape.Coin, Fill = Rgba.Hex(0xF2C14E, 255) };
        var opaque = LookKey.For(look, 20, 20, mask: false);
        look.Fill = Rgba.Hex(0xF2C14E, 40);
        // Neither the alpha, 255 against 40, nor a width of 21 against 20 may change the key, or
        // each step of a fade or a slight growth would need a painting of its own.
        Assert.Equal(opaque, LookKey.For(look, 21, 20, mask: false));
    }

    [Theory]
    [InlineData(LookShape.Circle)]
    [InlineData(LookShape.Box)]
    [InlineData(LookShape.Ship)]
    [InlineData(LookShape.Tank)]
    [InlineData(LookShape.Plane)]
    [InlineData(LookShape.Star)]
    [InlineData(LookShape.Diamond)]
    [InlineData(LookShape.Triangle)]
    public void Solid_shapes_are_opaque_in_the_middle_and_clear_at_the_padding(LookShape shape)
    {
        // With one texel of padding on each side the painting is 42 wide: the shape fills 1 to 40,
        // and 0 and 41 must stay clear. The opaque probe is at (21, 25).
        const int size = 40, pad = 1, side = size + 2 * pad;
        var px = LookRasterizer.Paint(shape, size, size, pad, Rgba.Hex(0x35E0FF), Rgba.White, mask: false);
        Assert.Equal(side * side * 4, px.Length);
        Assert.Equal(255, Alpha(px, side, side / 2, side / 2 + 4));
        Assert.Equal(0, Alpha(px, side, 0, 0));
        Assert.Equal(0, Alpha(px, side, side - 1, side - 1));
    }

    [Fact]
    public void A_coin_has_a_square_hole_and_a_ring_is_hollow()
    {
        const int side = 42;
        var coin = LookRasterizer.Paint(LookShape.Coin, 40, 40, 1, Rgba.Hex(0xF2C14E), Rgba.Clear, mask: false);
        Assert.Equal(0, Alpha(coin, side, 21, 21));
        // Row 9 is 12 texels above the centre, past the hole but still well inside a disc that
        // starts at row 1.
        Assert.Equal(255, Alpha(coin, side, 21, 9));
        var ring = LookRasterizer.Paint(LookShape.Ring, 40, 40, 1, Rgba.Hex(0x9AD1FF), Rgba.Clear, mask: false);
        Assert.Equal(0, Alpha(ring, side, 21, 21));
        // Row 0 is padding and the ring starts at row 1, so row 2 lies within its band.
        Assert.Equal(255, Alpha(ring, side, 21, 2));
    }

    [Fact]
    public void The_outline_colour_rims_the_fill_and_a_mask_is_white()
    {
        const int side = 42;
        var px = LookRasterizer.Paint(LookShape.Box, 40, 40, 1, Rgba.Hex(0x203040), Rgba.Hex(0xFF8000), mask: false);
        // Column 2 is the second column of the box after the padding, still in the outline. The
        // same two points are read again from the mask, where both colours must give way to white.
        Assert.Equal((0xFF, 0x80, 0x00), Colour(px, side, 2, 21));
        Assert.Equal((0x20, 0x30, 0x40), Colour(px, side, 21, 21));
        var mask = LookRasterizer.Paint(LookShape.Box, 40, 40, 1, Rgba.Hex(0x203040), Rgba.Hex(0xFF8000), mask: true);
        Assert.Equal((255, 255, 255), Colour(mask, side, 2, 21));
        Assert.Equal((255, 255, 255), Colour(mask, side, 21, 21));
    }

    [Fact]
    public void Packed_rectangles_never_overlap_and_a_full_page_says_so()
    {
        var packer = new ShelfPacker(128);
        var placed = new List<(int X, int Y, int W, int H)>();
        var sizes = new[] { (20, 10), (30, 30), (16, 40), (40, 12), (10, 10) };
        // Runs until the packer first refuses. A packer that never refused would fail the range or
        // overlap check before long, as the page has a limited area.
        for (var i = 0; ; i++)
        {
            var (w, h) = sizes[i % sizes.Length];
            if (!packer.TryPlace(w, h, out var x, out var y)) break;
            Assert.InRange(x + w, 0, 128);
            Assert.InRange(y + h, 0, 128);
            // Rectangles may share an edge but no texel, hence the strict comparisons.
            Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
            placed.Add((x, y, w, h));
        }

        // Guards against a packer that gives up early: the first eight rectangles cover 4060 of
        // the page's 16384 texels.
        Assert.True(placed.Count >= 8, $"only {placed.Count} placed");
        Assert.False(new ShelfPacker(64).TryPlace(65, 1, out _, out _));
    }

    [Fact]
    public void A_page_painted_ahead_holds_each_look_as_painted_alone()
    {
        // Large looks are painted row by row on several cores; duplicates are painted once.
        var keys = new List<LookKey>
        {
            new(LookShape.Box, 512, 431, Rgba.Hex(0x203040), Rgba.Clear, false),
            new(LookShape.Ship, 46, 54, Rgba.Hex(0x35E0FF), Rgba.White, false),
            new(LookShape.Coin, 30, 30, Rgba.Hex(0xF2C14E), Rgba.Clear, false),
            new(LookShape.Star, 153, 153, Rgba.Hex(0xFF8000), Rgba.Hex(0x203040), false),
            new(LookShape.Ship, 46, 54, Rgba.White, Rgba.Clear, true),
        };
        // Six keys now go in but five are distinct, so the page must hold five looks.
        keys.Add(keys[1]);
        var page = LookAtlas.PaintPage(keys);
        var side = page.Packer.Size;
        Assert.Equal(side * side * 4, page.Pixels.Length);
        Assert.Equal(keys.Distinct().Count(), page.Looks.Count);
        Assert.True(keys.ToHashSet().SetEquals(page.Looks.Select(l => l.Key)));
        foreach (var (key, source) in page.Looks)
        {
            var alone = LookRasterizer.Paint(key.Shape, key.Width, key.Height, 1, key.Fill, key.Outline, key.Mask);
            var (w, h) = ((int)source.Width, (int)source.Height);
            // The source rectangle includes the padding of one texel on each side, which is why it
            // is 2 larger than the key in both directions.
            Assert.Equal((key.Width + 2, key.Height + 2), (w, h));
            // A page row is wider than a look's row, so the two arrays line up only within one row
            // and have to be compared a row at a time.
            for (var row = 0; row < h; row++)
                Assert.True(alone.AsSpan(row * w * 4, w * 4).SequenceEqual(page.Pixels.AsSpan((((int)source.Y + row) * side + (int)source.X) * 4, w * 4)),
                    $"{key.Shape} row {row} differs");
        }

        // The painting is 514 by 433 with its padding. The probes hit the middle, a point near the
        // lower left just above the last row of the box, and the far corner of the padding, so
        // rows near the end are checked too.
        var big = LookRasterizer.Paint(LookShape.Box, 512, 431, 1, Rgba.Hex(0x203040), Rgba.Clear, mask: false);
        Assert.Equal((0x20, 0x30, 0x40), Colour(big, 514, 257, 216));
        Assert.Equal(255, Alpha(big, 514, 3, 430));
        Assert.Equal(0, Alpha(big, 514, 513, 432));
    }

    [Fact]
    public void A_shape_painting_in_the_shared_sheet_is_framed_by_copies_of_its_edge()
    {
        const int size = 10;
        var px = SoftShapes.Paint(size, size, 4f, 0f);
        var framed = SoftShapes.Extrude(px, size, size);
        const int side = size + 2;
        // Framed index 0 and index 1 both show texel 0, and 10 and 11 both show texel 9. Clamping
        // x - 1 and y - 1 says this for edges and corners alike.
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
            Assert.Equal(Alpha(px, size, Math.Clamp(x - 1, 0, size - 1), Math.Clamp(y - 1, 0, size - 1)), Alpha(framed, side, x, y));
        // The straight edges stay solid out to the border, as a lone texture clamped at its edge would give.
        Assert.Equal(255, Alpha(framed, side, 0, side / 2));
        // The corner is rounded by 4, so its outermost texel isn't solid, and the copy in the
        // frame must not be either.
        Assert.True(Alpha(framed, side, 0, 0) < 255);
    }

    [Theory]
    [InlineData(100, 100, 110, 110, true)]
    [InlineData(116, 100, 130, 110, true)] // shares the cell 112..128 across
    [InlineData(130, 100, 140, 110, false)]
    [InlineData(-50, -50, -10, -10, false)] // off the canvas
    [InlineData(1270, 710, 1400, 900, false)]
    public void The_cell_grid_finds_rectangles_that_may_touch_a_marked_one(float l, float t, float r, float b, bool touches)
    {
        // Marks and queries are widened to whole cells of 16. The first mark, 100 to 120, fills 96
        // to 128, so a query from 116 touches it and one from 130 doesn't. The second mark lies
        // off the canvas and must leave no trace: a query overlapping it still finds nothing,
        // which would fail if it were clamped into the edge cells.
        var grid = new CellGrid();
        grid.Mark(100, 100, 120, 120);
        grid.Mark(-40, -40, -5, -5);
        Assert.Equal(touches, grid.Touches(l, t, r, b));
        grid.Clear();
        Assert.False(grid.Touches(100, 100, 110, 110));
    }

    [Fact]
    public void A_look_is_placed_where_its_object_is_however_deep_turned_and_scaled()
    {
        var root = new GameObject("root") { LocalPosition = new Vector3(120f, -40f, 1f), LocalRotation = Rotation.FromDegrees(35f), LocalScale = 1.5f };
        var middle = root.AddChild(new GameObject("middle") { LocalPosition = new Vector3(10f, 4f, 0.5f), LocalRotation = Rotation.FromDegrees(-80f), LocalScale = 0.7f });
        var leaf = middle.AddChild(new GameObject("leaf") { LocalPosition = new Vector3(-6f, 13f, 0f), LocalRotation = Rotation.FromDegrees(200f), LocalScale = 2f });

        var placed = Placement.Root(root);
        foreach (var o in new[] { root, middle, leaf })
        {
            // Each placement builds on the one before it, so the array must run from parent to
            // child.
            if (o != root) placed = placed.Child(o);
            // The same sums as the object's own getters, so a look sits exactly where the rules put its object.
            Assert.Equal(o.Position, placed.Position);
            // Compared without a tolerance: the same sums in another order could differ in the
            // last bits and fail here.
            Assert.Equal(o.Rotation, placed.Rotation);
            Assert.Equal(o.WorldScale, placed.Scale);
            Assert.Equal(placed, Placement.Of(o));
        }
    }

    [Theory]
    [InlineData(new[] { 3, 9, 3, 5, 9, 3, 11, 9 })]
    [InlineData(new[] { -200, 9, 500, 9, -200, 0, 9, 500 })]
    public void Looks_are_drawn_by_layer_and_in_scene_order_within_a_layer(int[] layers)
    {
        // Every other look sits two levels below an object without one; a hidden object's look is not drawn.
        var services = new EngineServices(new Engine.Storage.MemoryPreferenceStore(),
            new Engine.Timing.ManualClock(DateTime.UnixEpoch), new Engine.Logging.LogBook(), new Engine.Timing.GameRandom(1),
            new Engine.Platform.RecordingPlatform());
        var host = new SceneHost(s =>
        {
            for (var i = 0; i < layers.Length; i++)
            {
                var o = s.Add(new GameObject($"o{i}"));
                var holder = o.AddChild(new GameObject("holder"));
                var at = i % 2 == 0 ? o : holder.AddChild(new GameObject("leaf"));
                // The fill carries the index in its low byte, which is blue, so the drawing order
                // can be read back from the keys. This works for up to 256 looks.
                at.Add(new Look { Shape = LookShape.Box, Size = new Vector2(8f), Fill = Rgba.Hex((uint)i), Layer = layers[i] });
            }

            var hidden = s.Add(new GameObject("hidden"));
            // If this look were collected, it would appear as an extra 255 in the result.
            hidden.Add(new Look { Shape = LookShape.Box, Size = new Vector2(8f), Fill = Rgba.Hex(0xFF), Layer = 0 });
            hidden.SetActive(false);
        }, services);
        host.Load();

        var looks = new LookRenderer(new LookAtlas());
        looks.Collect(host.Scene, WorldView.Of(null), 1f);
        // OrderBy is stable, so equal layers keep their scene order. The first case gives 0, 2, 5,
        // 3, 1, 4, 7, 6.
        var expected = Enumerable.Range(0, layers.Length).OrderBy(i => layers[i]).ToArray();
        Assert.Equal(expected, looks.KeysToPaint().Select(k => (int)k.Fill.B).ToArray());
    }

    [Fact]
    public void A_pile_of_faint_discs_is_drawn_only_a_few_deep_per_kind_and_spot()
    {
        var piles = new FaintPiles();
        var shadow = new LookKey(LookShape.Circle, 32, 32, Rgba.Hex(0x000000), Rgba.Clear, Mask: false);
        var larger = shadow with { Width = 38, Height = 38 };
        // Discs 32 across fall in cells of 16: these all share the cell 96..112 across, 48..64 down.
        var kept = Enumerable.Range(0, 10).Count(i => piles.Take(shadow, new Vector2(97f + i, 50f), 32f));
        Assert.Equal(FaintPiles.Deepest, kept);
        Assert.True(piles.Take(larger, new Vector2(100f, 50f), 38f), "another kind piles apart");
        Assert.True(piles.Take(shadow, new Vector2(113f, 50f), 32f), "the next cell is free");
        piles.Clear();
        Assert.True(piles.Take(shadow, new Vector2(100f, 50f), 32f), "a new frame starts empty");
    }

    /// <summary>
    /// The side is the row width; the height isn't needed, so this also reads paintings that aren't
    /// square.
    /// </summary>
    private static int Alpha(byte[] px, int side, int x, int y) => px[(y * side + x) * 4 + 3];

    private static (int, int, int) Colour(byte[] px, int side, int x, int y)
    {
        var o = (y * side + x) * 4;
        return (px[o], px[o + 1], px[o + 2]);
    }
}
