using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Barrage.Engine.Ui;

/// <summary>
/// A label's text built from a few values. Rules may show it every frame: the text is built only when the label is
/// read (drawn, dumped, tested) and a value differs (bit for bit) from the last build or someone else changed the
/// label since, so the label reads the same as a rebuild every frame would, without building strings for nothing.
/// </summary>
/// <typeparam name="T">The values the text is built from, usually a tuple; the build function must read nothing else.</typeparam>
public struct CachedText<T> where T : unmanaged
{
    private Pending? _pending;

    /// <summary>Shows <c>build(inputs)</c> on <paramref name="label"/>, building it when the label is read and only when it may differ from what the label shows.</summary>
    public void Show(Label label, T inputs, Func<T, string> build)
    {
        var p = _pending ??= new Pending();
        if (label.DefersTo(p))
        {
            // Not read since the last show: the newest values are the ones to build from. Callers pass the same
            // cached delegate frame after frame; storing it again would cost a write barrier each time.
            p.Inputs = inputs;
            if (!ReferenceEquals(p.BuildText, build)) p.BuildText = build;
            return;
        }

        if (ReferenceEquals(label, p.Label) && p.Revision == label.Revision && ValueBits<T>.Same(inputs, p.Inputs)) return;
        // The label shown before keeps the text of its own values.
        if (p.Label is { } earlier && earlier.DefersTo(p)) earlier.Settle();
        p.Inputs = inputs;
        p.BuildText = build;
        p.Label = label;
        p.Revision = -1; // unknown until built: a text set on the label meanwhile wins, and the next show builds again
        label.Defer(p);
    }

    // The values waiting to be built, and what the label showed after the last build.
    private sealed class Pending : IDeferredText
    {
        public T Inputs;
        public Func<T, string> BuildText = null!;
        public Label? Label;
        public int Revision = -1;

        public string Build() => BuildText(Inputs);

        public void Settled(int revision) => Revision = revision;
    }
}

/// <summary>
/// Bitwise comparison of the fields of an unmanaged value, padding left out: a tuple of an int and a long carries
/// bytes no field owns, which copies leave as they find them, so comparing them would see changes that are none.
/// Bitwise rather than by value, so 0 and -0 (which print differently) count as different.
/// </summary>
public static class ValueBits<T> where T : unmanaged
{
    // One byte per byte of T: 0xFF where a field lies, 0 over padding; and the same as 8-byte words for the comparison.
    private static readonly byte[] FieldMask = FindFieldBytes();
    private static readonly bool Padded = Array.IndexOf(FieldMask, (byte)0) >= 0;
    private static readonly ulong[] WordMask = MemoryMarshal.Cast<byte, ulong>(FieldMask).ToArray();

    /// <summary>Whether every field of <paramref name="a"/> has the same bits as in <paramref name="b"/>.</summary>
    public static bool Same(in T a, in T b)
    {
        // Most values are a single int or two: compared as one word (the size is a constant to the compiler).
        if (Unsafe.SizeOf<T>() == sizeof(uint) && !Padded) return Unsafe.As<T, uint>(ref Unsafe.AsRef(in a)) == Unsafe.As<T, uint>(ref Unsafe.AsRef(in b));
        if (Unsafe.SizeOf<T>() == sizeof(ulong) && !Padded) return Unsafe.As<T, ulong>(ref Unsafe.AsRef(in a)) == Unsafe.As<T, ulong>(ref Unsafe.AsRef(in b));
        var x = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a));
        var y = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b));
        if (!Padded) return x.SequenceEqual(y);
        var words = WordMask;
        var xw = MemoryMarshal.Cast<byte, ulong>(x);
        var yw = MemoryMarshal.Cast<byte, ulong>(y);
        for (var i = 0; i < words.Length; i++)
            if (((xw[i] ^ yw[i]) & words[i]) != 0) return false;
        var mask = FieldMask;
        for (var i = words.Length * sizeof(ulong); i < mask.Length; i++)
            if (((x[i] ^ y[i]) & mask[i]) != 0) return false;
        return true;
    }

    /// <summary>The bytes of <typeparamref name="T"/> that belong to a field (0xFF) or are padding (0).</summary>
    public static ReadOnlySpan<byte> Mask => FieldMask;

    // A byte belongs to a field when setting it alone makes the value unequal to the zero value; no field of a
    // zero value turns into an equal one when one of its bytes becomes 0xFF (that gives neither 0 nor -0).
    private static byte[] FindFieldBytes()
    {
        var zero = default(T);
        var mask = new byte[MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in zero)).Length];
        for (var i = 0; i < mask.Length; i++)
        {
            var probe = default(T);
            MemoryMarshal.AsBytes(new Span<T>(ref probe))[i] = 0xFF;
            if (!EqualityComparer<T>.Default.Equals(probe, zero)) mask[i] = 0xFF;
        }

        return mask;
    }
}
