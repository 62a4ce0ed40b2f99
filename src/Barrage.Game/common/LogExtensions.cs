using Microsoft.Extensions.Logging;

namespace Barrage.Game.Common;

/// <summary>The game's diagnostic lines: plain text at information level.</summary>
public static class LogExtensions
{
    /// <summary>Writes one diagnostic line.</summary>
    public static void LogLine(this ILogger log, string line) => log.Log(LogLevel.Information, default, line, null, static (s, _) => s);
}
