using System.Runtime.InteropServices;

namespace Barrage.Engine.Ui;

/// <summary>
/// A label's text built from a few values. Rules may show it every frame: the text is built again only when a value
/// differs (bit for bit) from the last build or someone else changed the label since, so the label shows the same
/// text as a rebuild every frame would, without building strings for nothing.
/// </summary>
/// <typeparam name="T">The values the text is built from, usually a tuple; the build function must read nothing else.</typeparam>
public struct CachedText<T> where T : unmanaged
{
    private T _inputs;
    private Label? _label;
    private int _revision;

    /// <summary>Shows <c>build(inputs)</c> on <paramref name="label"/>, building it only when it may differ from what the label shows.</summary>
    public void Show(Label label, T inputs, Func<T, string> build)
    {
        if (ReferenceEquals(label, _label) && label.Revision == _revision && SameBits(inputs, _inputs)) return;
        label.Text = build(inputs);
        _inputs = inputs;
        _label = label;
        _revision = label.Revision;
    }

    // Bitwise, so 0 and -0 (which print differently) count as different values.
    private static bool SameBits(in T a, in T b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));
}
