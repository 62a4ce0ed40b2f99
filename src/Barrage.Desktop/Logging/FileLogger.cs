using System.Globalization;
using System.Text;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Logging;

/// <summary>
/// Appends log lines with their time and level to one file per day in the logs folder, each written at once so a
/// crash keeps them; only the newest files are kept. A line that cannot be written (a full or failing disk) is
/// dropped, never thrown: the log must not end the game. The next line that can be written says how many went.
/// </summary>
public sealed class FileLogger : ILogger, IDisposable
{
    private const int KeptFiles = 10;
    private readonly IDeviceClock _clock;
    private readonly Stream _stream;
    private readonly Lock _gate = new();
    private long _dropped;

    /// <summary>Writes to <paramref name="stream"/>, named <paramref name="filePath"/> in messages (tests give a stream that fails).</summary>
    internal FileLogger(Stream stream, string filePath, IDeviceClock clock)
    {
        _stream = stream;
        _clock = clock;
        FilePath = filePath;
    }

    /// <summary>The file being written.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens today's file in <paramref name="folder"/>, creating the folder, and removes the oldest files; null,
    /// with the reason in <paramref name="problem"/>, when the folder or the file cannot be written.
    /// </summary>
    public static FileLogger? TryOpen(string folder, IDeviceClock clock, out string? problem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var day = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.LocalZone);
            var path = Path.Combine(folder, $"barrage-{day:yyyyMMdd}.log");
            // No buffer: each line is one write, so nothing half-sent waits to be retried with the next one.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            RemoveOldFiles(folder);
            problem = null;
            return new FileLogger(stream, path, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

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
        var line = Encoding.UTF8.GetBytes($"{stamp} {Level(logLevel)} {text}{Environment.NewLine}");
        // The network clock's workers may log beside the frame thread.
        lock (_gate)
        {
            try
            {
                if (_dropped > 0)
                {
                    _stream.Write(Encoding.UTF8.GetBytes(
                        $"{stamp} WARN  {_dropped} log lines could not be written (disk full or failing) and were dropped{Environment.NewLine}"));
                    _dropped = 0;
                }

                _stream.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _dropped++;
            }
        }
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

    private static void RemoveOldFiles(string folder)
    {
        var old = Directory.GetFiles(folder, "barrage-*.log").Order(StringComparer.Ordinal).SkipLast(KeptFiles);
        foreach (var file in old)
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another copy of the game may hold it, or the folder is read-only: it goes another time.
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate) _stream.Dispose();
    }
}
