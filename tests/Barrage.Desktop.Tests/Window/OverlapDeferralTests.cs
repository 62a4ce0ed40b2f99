/*
 * Tests the queue that holds texts back so that shapes can be drawn in one run. Shapes announce
 * themselves through Before, which first releases any held text they would cover; texts go through
 * Defer, and Flush releases the rest. The tests record the order of output in a list and compare
 * it with the order of the calls.
 */
using Barrage.Desktop.Rendering;
using Raylib_cs;

namespace Barrage.Desktop.Tests.Window;

/// <summary>Held-back texts come out before any shape that overlaps them, so the picture is the one drawn in order.</summary>
public sealed class OverlapDeferralTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_overlapping_pair_keeps_its_order(int seed)
    {
        var random = new Random(seed);
        var output = new List<int>();
        var deferral = new OverlapDeferral<int>(output.Add);
        var draws = new List<(int Id, bool Text, Rectangle Area)>();
        for (var id = 0; id < 300; id++)
        {
            var area = new Rectangle(random.Next(0, 1200), random.Next(0, 680), random.Next(1, 120), random.Next(1, 60));
            var text = random.Next(2) == 0;
            draws.Add((id, text, area));
            if (text) deferral.Defer(id, area);
            else
            {
                // Must come before the shape is output, or a text it covers would end up on top of
                // it.
                deferral.Before(area);
                output.Add(id);
            }
        }

        deferral.Flush();
        Assert.Equal(draws.Count, output.Count);
        // Turns the output round: at[id] is the position at which that draw came out.
        var at = new int[draws.Count];
        for (var i = 0; i < output.Count; i++) at[output[i]] = i;
        foreach (var a in draws)
        foreach (var b in draws)
        {
            if (a.Id >= b.Id) continue;
            // Two texts or two shapes always keep their order. Only a text and a shape that do not
            // overlap may change places.
            var mustKeep = a.Text == b.Text || Overlap(a.Area, b.Area);
            if (mustKeep) Assert.True(at[a.Id] < at[b.Id], $"{a.Id} drawn after {b.Id}");
        }
    }

    [Fact]
    public void A_column_of_captioned_buttons_is_one_run_of_shapes_then_one_of_texts()
    {
        var output = new List<string>();
        var deferral = new OverlapDeferral<string>(output.Add);
        for (var i = 0; i < 13; i++)
        {
            // Buttons are 42 high and 46 apart, so the first covers y 120 to 162 and the next
            // starts at 166. Caption 0 covers 131 to 153, so no later button forces it out.
            var button = new Rectangle(6, 120 + 46 * i, 96, 42);
            deferral.Before(button);
            output.Add("box");
            deferral.Defer("caption", new Rectangle(30, button.Y + 11, 48, 22));
        }

        deferral.Flush();
        Assert.Equal(Enumerable.Repeat("box", 13).Concat(Enumerable.Repeat("caption", 13)), output);
    }

    [Fact]
    public void A_panel_over_a_caption_lets_the_caption_out_first()
    {
        var output = new List<string>();
        var deferral = new OverlapDeferral<string>(output.Add);
        deferral.Defer("caption", new Rectangle(10, 10, 50, 20));
        // The panel starts at y = 25 and the caption ends at 30, so they share a strip 5 high.
        deferral.Before(new Rectangle(0, 25, 400, 300));
        output.Add("panel");
        deferral.Defer("panel text", new Rectangle(20, 40, 50, 20));
        deferral.Flush();
        Assert.Equal(["caption", "panel", "panel text"], output);
    }

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
