using System.Globalization;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Logging;

/// <summary>
/// Appends log lines with their time and level to one file per day in the logs folder, flushed at once so a crash
/// keeps them; only the newest files are kept.
/// </summary>
public sealed class FileLogger : ILogger, IDisposable
{
    private const int KeptFiles = 10;
    private readonly IDeviceClock _clock;
    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();

    /// <summary>Opens today's file in <paramref name="folder"/>, creating the folder.</summary>
    public FileLogger(string folder, IDeviceClock clock)
    {
        _clock = clock;
        Directory.CreateDirectory(folder);
        var day = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);
        FilePath = Path.Combine(folder, $"barrage-{day:yyyyMMdd}.log");
        _writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        RemoveOldFiles(folder);
    }

    /// <summary>The file being written.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <inheritdoc />
    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    /// <inheritdoc />
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;
        var text = formatter(state, exception);
        if (exception is not null) text += Environment.NewLine + exception;
        var stamp = _clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        // The network clock's workers may log beside the frame thread.
        lock (_gate) _writer.WriteLine($"{stamp} {Level(logLevel)} {text}");
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE",
        LogLevel.Debug => "DEBUG",
        LogLevel.Information => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "FATAL",
    };

    private void RemoveOldFiles(string folder)
    {
        var old = Directory.GetFiles(folder, "barrage-*.log").Order(StringComparer.Ordinal).SkipLast(KeptFiles);
        foreach (var file in old)
        {
            try { File.Delete(file); }
            catch (IOException) { /* another copy of the game may hold it; it goes next time */ }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
