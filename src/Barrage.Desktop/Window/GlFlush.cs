namespace Barrage.Desktop.Window;

/// <summary>
/// Hands the commands of a drawn frame to the GL without waiting for them: a software GL then rasterises the frame on
/// its own threads while the game steps the next one, and the buffer swap after that step finds it done. Null where
/// the system's GL library cannot be found (the frame is then swapped at once).
/// </summary>
internal sealed unsafe class GlFlush
{
    private readonly delegate* unmanaged<void> _flush;

    private GlFlush(delegate* unmanaged<void> flush) => _flush = flush;

    /// <summary>The flush of the GL library the window uses, or null.</summary>
    public static GlFlush? Find()
    {
        Span<IntPtr> found = stackalloc IntPtr[1];
        return GlLibrary.TryFind(["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"], ["glFlush"], found)
            ? new GlFlush((delegate* unmanaged<void>)found[0])
            : null;
    }

    /// <summary>Starts the GL on the commands given so far.</summary>
    public void Run() => _flush();
}
