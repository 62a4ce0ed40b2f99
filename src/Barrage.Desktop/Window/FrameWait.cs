using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Barrage.Desktop.Window;

/// <summary>
/// Waits out the rest of a frame at the frame cap. The system sleeps all but the last fifth of a millisecond, which is
/// spun so frames stay on time; the window library's own wait spins a twentieth of all the time left, about 4 % of a
/// core for an idle game at 60 frames a second.
/// </summary>
internal static partial class FrameWait
{
    private const double SpinSeconds = 0.0002;

    /// <summary>Returns when <paramref name="clock"/> reaches <paramref name="deadline"/> seconds.</summary>
    public static void Until(double deadline, Stopwatch clock)
    {
        if (OperatingSystem.IsWindows())
        {
            var rest = deadline - clock.Elapsed.TotalSeconds;
            if (rest > 0) Raylib.WaitTime(rest);
            return;
        }

        // A sleep cut short by a signal is simply taken again for what is left.
        for (var left = deadline - clock.Elapsed.TotalSeconds; left > SpinSeconds; left = deadline - clock.Elapsed.TotalSeconds)
            Sleep(left - SpinSeconds);
        while (clock.Elapsed.TotalSeconds < deadline) Thread.SpinWait(16);
    }

    private static void Sleep(double seconds)
    {
        var whole = Math.Floor(seconds);
        var span = new TimeSpec((long)whole, (long)((seconds - whole) * 1e9));
        _ = NanoSleep(in span, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec(long seconds, long nanoseconds)
    {
        public readonly long Seconds = seconds;
        public readonly long Nanoseconds = nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);
}
