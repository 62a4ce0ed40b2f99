using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Logging;
using Barrage.Desktop.Platform;
using Barrage.Desktop.Settings;
using Barrage.Desktop.Storage;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop;

/// <summary>
/// Everything a run of the desktop game stands on, built from the command line and settings.json: the save, the
/// log (in memory and in logs/ beside the save), the clock, the seeded random source and the platform.
/// </summary>
public sealed class DesktopRuntime : IDisposable
{
    private readonly FileLogger _fileLog;

    private DesktopRuntime(string savePath, GameConfig config, int seed, FileLogger fileLog, LogBook log,
        SqlitePreferenceStore store, IDeviceClock clock, IPlatform platform)
    {
        SavePath = savePath;
        Config = config;
        Seed = seed;
        _fileLog = fileLog;
        Log = log;
        Store = store;
        Platform = platform;
        Services = new EngineServices(store, clock, log, new GameRandom(seed), platform);
    }

    /// <summary>The save file in use.</summary>
    public string SavePath { get; }

    /// <summary>The settings the game rules read.</summary>
    public GameConfig Config { get; }

    /// <summary>The seed of this run's random source.</summary>
    public int Seed { get; }

    /// <summary>The log: kept in memory for the game and written to the log file.</summary>
    public LogBook Log { get; }

    /// <summary>The file the log is written to.</summary>
    public string LogFilePath => _fileLog.FilePath;

    /// <summary>The save.</summary>
    public SqlitePreferenceStore Store { get; }

    /// <summary>The platform: the real desktop, or a recorder in headless runs.</summary>
    public IPlatform Platform { get; }

    /// <summary>The services the scene runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested => Platform switch
    {
        DesktopPlatform d => d.QuitRequested,
        RecordingPlatform r => r.QuitRequested,
        _ => false,
    };

    /// <summary>Reads the settings, opens the log and the save, and builds the services.</summary>
    public static DesktopRuntime Start(LaunchOptions options, IDeviceClock clock, Func<string, string?> environment)
    {
        // settings.json sits beside the save named on the command line, else in the data folder.
        var settingsFolder = options.SavePath is { } given
            ? Path.GetDirectoryName(Path.GetFullPath(given))!
            : DataFolder.Resolve(environment);
        var warnings = new List<string>();
        var settings = SettingsFile.Load(Path.Combine(settingsFolder, SettingsFile.FileName), warnings);

        var savePath = Path.GetFullPath(options.SavePath
                                        ?? (settings.SavePath is { } fromFile ? Path.Combine(settingsFolder, fromFile) : null)
                                        ?? Path.Combine(settingsFolder, DataFolder.SaveFileName));
        var fileLog = new FileLogger(Path.Combine(Path.GetDirectoryName(savePath)!, "logs"), clock);
        try
        {
            var log = new LogBook(fileLog);
            foreach (var w in warnings) log.LogWarning("{Warning}", w);

            if (options.AccessCode is { } code) settings.AccessCode = code;
            if (options.ReviewAddress is { } review) settings.ReviewAddress = review;
            var seed = options.Seed ?? settings.Seed ?? SeedFromClock(clock);

            var store = SqlitePreferenceStore.Open(savePath, clock, log);
            IPlatform platform = options.Headless ? new RecordingPlatform(log) : new DesktopPlatform(log);
            log.LogInformation("start: save {Save}, seed {Seed}, {Mode}", savePath, seed, options.Headless ? "headless" : "window");
            return new DesktopRuntime(savePath, settings.ToGameConfig(), seed, fileLog, log, store, clock, platform);
        }
        catch
        {
            fileLog.Dispose();
            throw;
        }
    }

    private static int SeedFromClock(IDeviceClock clock)
    {
        var ticks = clock.UtcNow.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }

    /// <summary>Closes the save and the log file.</summary>
    public void Dispose()
    {
        Store.Dispose();
        _fileLog.Dispose();
    }
}
