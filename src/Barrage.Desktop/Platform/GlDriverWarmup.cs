using System.Runtime.InteropServices;

namespace Barrage.Desktop.Platform;

/// <summary>
/// Loads the GL driver on a spare core while the window library starts: the driver (with a software GL, a whole
/// shader compiler) takes tens of milliseconds to load, which the window would otherwise spend on its own thread.
/// A connection of our own to the X display asks GL once, so the window's connection finds the driver loaded; the
/// connection stays open until the window has its GL, then closes. Anything missing (no X display, no GL) only means
/// the window loads the driver itself.
/// </summary>
internal sealed class GlDriverWarmup : IDisposable
{
    private const string X11 = "libX11.so.6", Gl = "libGL.so.1";
    private readonly Task<nint> _connection;

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XDefaultScreen(nint display);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(Gl)] private static extern nint glXGetFBConfigs(nint display, int screen, out int count);

    private GlDriverWarmup() => _connection = Task.Run(Connect);

    /// <summary>Starts loading the driver; dispose once the window has opened.</summary>
    public static GlDriverWarmup Start() => new();

    private static nint Connect()
    {
        try
        {
            var display = XOpenDisplay(0);
            // Asking a screen's configurations makes GL pick and load the screen's driver.
            if (display != 0 && glXGetFBConfigs(display, XDefaultScreen(display), out _) is var configs and not 0) XFree(configs);
            return display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Closes the connection once the driver has loaded, without waiting for it here.</summary>
    public void Dispose() =>
        _connection.ContinueWith(static c =>
        {
            if (c.Result != 0) XCloseDisplay(c.Result);
        }, TaskScheduler.Default);
}
