using Barrage.Desktop.Audio;
using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Logging;
using Barrage.Desktop.Platform;
using Barrage.Desktop.Services;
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
/// log (in memory and in logs/ beside the save), the clock, the seeded random source, the platform and, in a
/// window, the sound.
/// </summary>
public sealed class DesktopRuntime : IDisposable
{
    private readonly FileLogger? _fileLog;
    private readonly SaveLock _saveLock;

    private DesktopRuntime(string savePath, GameConfig config, int seed, FileLogger? fileLog, LogBook log,
        SaveLock saveLock, SqlitePreferenceStore store, QuitSignals signals, IDeviceClock clock, IPlatform platform,
        SoundPlayer? sound, string settingsPath, VideoStandIn video)
    {
        Sound = sound;
        SettingsPath = settingsPath;
        SavePath = savePath;
        Config = config;
        Seed = seed;
        _fileLog = fileLog;
        _saveLock = saveLock;
        Log = log;
        Store = store;
        Signals = signals;
        Platform = platform;
        Video = video;
        Services = new EngineServices(store, clock, log, new GameRandom(seed), platform, sound) { NetworkTime = new NtpClient(), Video = video };
    }

    /// <summary>The sound effects (a window run only; headless runs open no audio device).</summary>
    public SoundPlayer? Sound { get; }

    /// <summary>The settings file in use.</summary>
    public string SettingsPath { get; }

    /// <summary>The save file in use.</summary>
    public string SavePath { get; }

    /// <summary>The settings the game rules read.</summary>
    public GameConfig Config { get; }

    /// <summary>The seed of this run's random source.</summary>
    public int Seed { get; }

    /// <summary>The log: kept in memory for the game and written to the log file.</summary>
    public LogBook Log { get; }

    /// <summary>The file the log is written to, or null when the logs folder could not be written.</summary>
    public string? LogFilePath => _fileLog?.FilePath;

    /// <summary>The quit signals (SIGTERM, SIGINT, SIGHUP) this run listens to.</summary>
    public QuitSignals Signals { get; }

    /// <summary>The save.</summary>
    public SqlitePreferenceStore Store { get; }

    /// <summary>The platform: the real desktop, or a recorder in headless runs.</summary>
    public IPlatform Platform { get; }

    /// <summary>The services the scene runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>The rewarded-video stand-in.</summary>
    public VideoStandIn Video { get; }

    /// <summary>True once the game or a signal asked to quit.</summary>
    public bool QuitRequested => Signals.Received is not null || Platform switch
    {
        DesktopPlatform d => d.QuitRequested,
        RecordingPlatform r => r.QuitRequested,
        _ => false,
    };

    /// <summary>
    /// Reads the settings, checks the save path and the output paths, opens the log, locks and opens the save, and
    /// builds the services. Start warnings go to the log and to <paramref name="error"/>; a failure is logged and
    /// thrown as a <see cref="StartFailedException"/> with its exit code.
    /// </summary>
    public static DesktopRuntime Start(LaunchOptions options, IDeviceClock clock, Func<string, string?> environment, TextWriter? error = null)
    {
        var sqlite = Task.Run(SqlitePreferenceStore.LoadEngine);
        // settings.json sits beside the save named on the command line, else in the data folder.
        var settingsFolder = options.SavePath is { } given
            ? Path.GetDirectoryName(Path.GetFullPath(given))!
            : DataFolder.Resolve(environment);
        var warnings = new List<string>();
        var settingsPath = Path.Combine(settingsFolder, SettingsFile.FileName);
        var settings = SettingsFile.Load(settingsPath, warnings);
        StartupTimes.Mark("settings");

        var savePath = Path.GetFullPath(options.SavePath
                                        ?? (settings.SavePath is { } fromFile ? Path.Combine(settingsFolder, fromFile) : null)
                                        ?? Path.Combine(settingsFolder, DataFolder.SaveFileName));
        var files = new SaveFiles(savePath, settingsPath);
        RefuseBadPaths(files, options);

        var fileLog = FileLogger.TryOpen(files.LogsFolder, clock, out var logProblem);
        if (logProblem is not null)
            warnings.Add($"the logs folder {files.LogsFolder} cannot be written ({logProblem}); logging to a file is off for this run");
        var log = new LogBook(fileLog);
        StartupTimes.Mark("log");
        // The sound device opens and the effects are made while the save opens.
        var audio = options.Headless ? null : Task.Run(SoundPlayer.OpenDevice);
        SaveLock? saveLock = null;
        SqlitePreferenceStore? store = null;
        QuitSignals? signals = null;
        try
        {
            if (options.AccessCode is { } code)
            {
                settings.AccessCode = code;
                if (AccessCodeCheck.Problem(code) is { } problem) warnings.Add($"--access-code: {problem}");
            }

            foreach (var w in warnings)
            {
                log.LogWarning("{Warning}", w);
                error?.WriteLine($"warning: {w}");
            }

            if (options.ReviewAddress is { } review) settings.ReviewAddress = review;
            var seed = options.Seed ?? settings.Seed ?? SeedFromClock(clock);
            // Headless and screenshot runs (tests, scripts) ask no real time server unless the command line names some.
            if (options.TimeServers is { } servers) settings.NtpServers = [.. servers];
            else if (options.Headless || options.ScreenshotPath is not null) settings.NtpServers = [];
            // A headless script may move the device clock.
            if (options.Headless) clock = new ShiftedClock(clock);

            saveLock = SaveLock.Acquire(savePath);
            // An engine that failed to load fails here the same way it would have at the open.
            sqlite.GetAwaiter().GetResult();
            store = SqlitePreferenceStore.Open(savePath, clock, log);
            StartupTimes.Mark("save");
            signals = QuitSignals.Listen();
            IPlatform platform = options.Headless ? new RecordingPlatform(log) : new DesktopPlatform(log);
            log.LogInformation("start: save {Save}, seed {Seed}, {Mode}", savePath, seed, options.Headless ? "headless" : "window");
            var sound = audio is null ? null : OpenSound(settings, settingsPath, log, audio.GetAwaiter().GetResult());
            audio = null;
            StartupTimes.Mark("sound");
            var video = new VideoStandIn(log, playsItself: !options.Headless);
            return new DesktopRuntime(savePath, settings.ToGameConfig(), seed, fileLog, log, saveLock, store, signals, clock, platform,
                sound, settingsPath, video);
        }
        catch (Exception e)
        {
            if (audio is not null) SoundPlayer.CloseDevice(audio);
            signals?.Dispose();
            store?.Dispose();
            saveLock?.Dispose();
            StartFailedException failure;
            if (e is SaveUnavailableException refused)
            {
                log.LogError("start refused: {Reason}", refused.Message);
                failure = new StartFailedException(refused.Message, ExitCodes.For(refused.Problem), fileLog?.FilePath, refused);
            }
            else
            {
                log.LogError(e, "start failed");
                failure = new StartFailedException($"unexpected error at start: {e.Message}", ExitCodes.UnexpectedError, fileLog?.FilePath, e);
            }

            fileLog?.Dispose();
            throw failure;
        }
    }

    // A change of volume or mute in the game is kept in the settings file at once. The file is read again for it,
    // so values the command line overrode for this run are not written into it.
    private static SoundPlayer OpenSound(GameSettings settings, string settingsPath, LogBook log, SoundPlayer.AudioDevice? device) =>
        new(settings.Sound.Volume, settings.Sound.Muted, log, (volume, muted) =>
        {
            var warnings = new List<string>();
            var onDisk = SettingsFile.Load(settingsPath, warnings);
            // A file the player must mend first is left as it is.
            if (warnings.Count == 0)
            {
                (onDisk.Sound.Volume, onDisk.Sound.Muted) = (volume, muted);
                SettingsFile.Save(settingsPath, onDisk, warnings);
            }

            foreach (var w in warnings) log.LogWarning("sound setting not saved: {Warning}", w);
        }, device);

    // A save path that names something else, or an output that would overwrite the save's own files, stops the
    // start before anything is opened.
    private static void RefuseBadPaths(SaveFiles files, LaunchOptions options)
    {
        var saveNamed = options.SavePath is not null ? $"--save {files.Save}" : $"the save path {files.Save} (savePath in {files.Settings})";
        var problems = new List<string>();
        if (files.SavePathProblem() is { } saveProblem) problems.Add($"{saveNamed} {saveProblem}: name a save file");
        foreach (var (option, path) in new[] { ("--dump", options.DumpPath), ("--screenshot", options.ScreenshotPath) })
            if (path is not null && files.OutputProblem(path) is { } outputProblem) problems.Add($"{option} {path} {outputProblem}");
        if (problems.Count > 0)
            throw new StartFailedException(string.Join(Environment.NewLine, problems), ExitCodes.BadArguments, null,
                new ArgumentException(problems[0]));
    }

    private static int SeedFromClock(IDeviceClock clock)
    {
        var ticks = clock.UtcNow.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }

    /// <summary>Closes the save, lets go of its lock, and closes the log file.</summary>
    public void Dispose()
    {
        Video.Dispose();
        Sound?.Dispose();
        Signals.Dispose();
        Store.Dispose();
        _saveLock.Dispose();
        _fileLog?.Dispose();
    }
}
