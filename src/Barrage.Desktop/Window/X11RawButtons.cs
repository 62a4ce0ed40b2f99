using System.Runtime.InteropServices;

namespace Barrage.Desktop.Window;

/// <summary>
/// Left-button presses and releases anywhere on the X display, read from the input extension's raw events on a
/// connection of our own. The window library keeps only the button's state per frame, so a press and a release that
/// arrive together (a tap on a touchpad, a quick click) leave no trace there; these events still count them.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, XiRawButtonPress = 15, XiRawButtonRelease = 16, XiAllMasterDevices = 1;

    // The offset of the button number in a raw event (after type, serial, send_event, display, extension, evtype,
    // time, deviceid and sourceid on a 64-bit system).
    private const int DetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Id;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Mask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* e);
    [DllImport(X11)] private static extern int XGetEventData(nint display, Cookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, Cookie* cookie);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, Mask* masks, int count);

    private readonly nint _display;
    private readonly int _opcode;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Connects to the X display and asks for raw button events; null without X or its input extension (Wayland, a server).</summary>
    public static X11RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(0);
            if (d == 0) return null;
            if (XQueryExtension(d, "XInputExtension", out var opcode, out _, out _) == 0)
            {
                XCloseDisplay(d);
                return null;
            }

            var bits = stackalloc byte[3];
            bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
            bits[XiRawButtonRelease >> 3] |= (byte)(1 << (XiRawButtonRelease & 7));
            var mask = new Mask { DeviceId = XiAllMasterDevices, Length = 3, Bits = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new X11RawButtons(d, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        var e = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            var cookie = (Cookie*)e;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var detail = *(int*)((byte*)cookie->Data + DetailOffset);
            if (detail == 1 && cookie->EvType == XiRawButtonPress) presses++;
            if (detail == 1 && cookie->EvType == XiRawButtonRelease) releases++;
            XFreeEventData(_display, cookie);
        }

        return (presses, releases);
    }

    /// <inheritdoc />
    public void Dispose() => XCloseDisplay(_display);
}
