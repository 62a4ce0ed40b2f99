/*
 * Checks values that the UI works out when they are read, not when they are set. Line holds back
 * the points of a straight line, and CachedText holds back a label's text until Label.Text is
 * read. The tests count the calls of a build function to show when the work is done, and mix in
 * direct writes to show which value wins.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Barrage.Engine.Ui;

namespace Barrage.Engine.Tests;

public sealed class UiCachingTests
{
    [Fact]
    public void A_straight_line_reads_as_its_evenly_spaced_points_and_a_point_set_afterwards_keeps_the_rest()
    {
        var line = new Line();
        line.SetStraight(new Vector2(0, 0), new Vector2(10, 20), 5);
        line.SetStraight(new Vector2(1, 1), new Vector2(5, 9), 3); // the earlier one is never worked out

        Assert.Equal(new[] { new Vector2(1, 1), new Vector2(3, 5), new Vector2(5, 9) }, line.Points.ToArray());

        line.SetStraight(new Vector2(0, 0), new Vector2(4, 0), 5);
        // No read comes between the two calls, so the other four points must still come out of the
        // pending straight line.
        line.SetPoint(4, new Vector2(7, 7));
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0), new Vector2(7, 7) },
            line.Points.ToArray());
    }

    [Fact]
    public void A_cached_text_is_built_once_when_read_from_the_latest_values_and_a_text_set_meanwhile_wins()
    {
        var label = new Label();
        var builds = 0;
        var text = new CachedText<int>();
        string Build(int v)
        {
            builds++;
            return "n=" + v;
        }

        for (var v = 1; v <= 50; v++) text.Show(label, v, Build);
        Assert.Equal(0, builds);
        // Tuple elements are evaluated left to right, so reading Text triggers the build before
        // builds is read.
        Assert.Equal(("n=50", 1), (label.Text, builds));
        text.Show(label, 50, Build);
        Assert.Equal(("n=50", 1), (label.Text, builds));

        text.Show(label, 7, Build);
        // The pending text for 7 was never read, so this write drops it unbuilt and the count
        // stays at 1.
        label.Text = "set elsewhere";
        Assert.Equal(("set elsewhere", 1), (label.Text, builds));
        // The same value 7 must be shown again, because the label's text was changed since.
        text.Show(label, 7, Build);
        Assert.Equal(("n=7", 2), (label.Text, builds));

        // Moving to another label leaves the first one with the text of its own values.
        var other = new Label();
        text.Show(label, 8, Build);
        text.Show(other, 9, Build);
        Assert.Equal(("n=8", "n=9"), (label.Text, other.Text));
    }

    [Fact]
    public void A_cached_text_ignores_padding_bytes_but_rebuilds_for_any_changed_field_even_zero_to_minus_zero()
    {
        var label = new Label();
        var builds = 0;
        var text = new CachedText<(int a, double b)>();
        string Build((int a, double b) v)
        {
            builds++;
            return v.a + ":" + v.b;
        }

        text.Show(label, (1, 0.0), Build);
        Assert.Equal("1:0", label.Text);
        var padded = (1, 0.0);
        var bytes = MemoryMarshal.AsBytes(new Span<(int, double)>(ref padded));
        var mask = ValueBits<(int, double)>.Mask;
        Assert.Contains((byte)0, mask.ToArray()); // the tuple has padding
        // Fills the bytes that belong to no field, where the mask is 0. The two tuples now differ
        // in memory but not in their fields, so a plain byte comparison would build again.
        for (var i = 0; i < bytes.Length; i++)
            if (mask[i] == 0) bytes[i] = 0xA5;
        text.Show(label, padded, Build);
        Assert.Equal(("1:0", 1), (label.Text, builds));

        // 0.0 == -0.0 is true in C#, yet the two print differently, so the comparison must go by
        // bits.
        text.Show(label, (1, -0.0), Build);
        Assert.Equal(("1:-0", 2), (label.Text, builds));
        text.Show(label, (2, -0.0), Build);
        Assert.Equal(("2:-0", 3), (label.Text, builds));

        // A single double is compared as one word: -0 still differs from 0.
        var single = new CachedText<double>();
        single.Show(label, 0.0, static v => "v" + v);
        Assert.Equal("v0", label.Text);
        single.Show(label, -0.0, static v => "v" + v);
        Assert.Equal("v-0", label.Text);
    }
}
