using System.Runtime.InteropServices;

namespace Barrage.Desktop.Window;

/// <summary>Finds functions of the system's GL library that raylib does not hand out.</summary>
internal static class GlLibrary
{
    /// <summary>
    /// Fills <paramref name="found"/> with the addresses of <paramref name="functions"/> from the first of
    /// <paramref name="libraries"/> that loads and has them all; false when none does.
    /// </summary>
    public static bool TryFind(ReadOnlySpan<string> libraries, ReadOnlySpan<string> functions, Span<IntPtr> found)
    {
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            var all = true;
            for (var i = 0; i < functions.Length && all; i++) all = NativeLibrary.TryGetExport(library, functions[i], out found[i]);
            if (all) return true;
        }

        return false;
    }
}
