namespace Barrage.Desktop.Rendering;

/// <summary>
/// Copies pixels of the bound framebuffer into a texture inside the GL, with no round trip through memory the game
/// reads. Null where the system's GL library cannot be found.
/// </summary>
internal sealed unsafe class GlTextureCopy
{
    private const int Texture2D = 0x0DE1;

    private readonly delegate* unmanaged<int, uint, void> _bindTexture;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> _copyTexSubImage;

    private GlTextureCopy(IntPtr bind, IntPtr copy)
    {
        _bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        _copyTexSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copy;
    }

    /// <summary>The copy of the GL library the window uses, or null.</summary>
    public static GlTextureCopy? Find()
    {
        Span<IntPtr> found = stackalloc IntPtr[2];
        return Window.GlLibrary.TryFind(["libGL.so.1", "libGL.so"], ["glBindTexture", "glCopyTexSubImage2D"], found)
            ? new GlTextureCopy(found[0], found[1])
            : null;
    }

    /// <summary>Binds <paramref name="texture"/> for the copies that follow (0 unbinds).</summary>
    public void Bind(uint texture) => _bindTexture(Texture2D, texture);

    /// <summary>Copies the framebuffer's rectangle at (<paramref name="x"/>, <paramref name="y"/>), GL rows counted bottom up, to the same place in the bound texture.</summary>
    public void SameSpot(int x, int y, int width, int height) => _copyTexSubImage(Texture2D, 0, x, y, x, y, width, height);
}
