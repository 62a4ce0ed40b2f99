using Microsoft.Extensions.Logging;

namespace Barrage.Engine.Logging;

/// <summary>A logger that keeps every line in memory (and passes it on), so tests can read the log back.</summary>
public sealed class LogBook : ILogger
{
    private readonly List<(LogLevel level, string text)> _lines = new();
    private readonly ILogger? _next;
    private readonly int _capacity;

    /// <summary>Creates a log book that forwards to <paramref name="next"/> and keeps the last <paramref name="capacity"/> lines.</summary>
    public LogBook(ILogger? next = null, int capacity = 10_000)
    {
        _next = next;
        _capacity = capacity;
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines.Select(l => l.text).ToList();

    /// <summary>True when any line at error level or above was written.</summary>
    public bool HasErrors => _lines.Any(l => l.level >= LogLevel.Error);

    /// <summary>The lines at error level or above.</summary>
    public IReadOnlyList<string> Errors => _lines.Where(l => l.level >= LogLevel.Error).Select(l => l.text).ToList();

    /// <inheritdoc />
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <inheritdoc />
    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    /// <inheritdoc />
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var text = formatter(state, exception);
        if (exception is not null) text += Environment.NewLine + exception;
        if (_lines.Count >= _capacity) _lines.RemoveAt(0);
        _lines.Add((logLevel, text));
        _next?.Log(logLevel, eventId, state, exception, formatter);
    }
}
