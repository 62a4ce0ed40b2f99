using System.Runtime.InteropServices;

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
        foreach (var name in (string[])["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return new GlFlush((delegate* unmanaged<void>)flush);
        return null;
    }

    /// <summary>Starts the GL on the commands given so far.</summary>
    public void Run() => _flush();
}
