using Barrage.Desktop;
using Barrage.Desktop.Window;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging.Abstractions;

// Stand-in until the command line lands: --screenshot FILE --seconds N; --save is accepted and not yet used.
string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;

var platform = new RecordingPlatform();
var services = new EngineServices(new MemoryPreferenceStore(), new SystemClock(), NullLogger.Instance,
    new GameRandom(Environment.TickCount), platform);
var options = new WindowOptions
{
    ScreenshotPath = Option("--screenshot"),
    Seconds = double.TryParse(Option("--seconds"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 3,
    QuitRequested = () => platform.QuitRequested,
};
return WindowHost.Run(new GameSession(services), options);

/// <summary>The machine's clock.</summary>
internal sealed class SystemClock : IDeviceClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
