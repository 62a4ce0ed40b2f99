using Barrage.Desktop.CommandLine;

namespace Barrage.Desktop;

/// <summary>The game could not start; the message says what is wrong for stderr, the failure is in the log when there is one.</summary>
public sealed class StartFailedException(string message, int exitCode, string? logFilePath, Exception inner) : Exception(message, inner)
{
    /// <summary>The process's exit code for this failure (<see cref="ExitCodes"/>).</summary>
    public int ExitCode { get; } = exitCode;

    /// <summary>The log file holding the details, or null when file logging is off.</summary>
    public string? LogFilePath { get; } = logFilePath;
}
