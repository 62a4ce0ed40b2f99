namespace Barrage.Desktop.CommandLine;

/// <summary>What the command line asked for; null means "not given" (the settings file or a default decides).</summary>
public sealed record LaunchOptions(
    string? SavePath = null,
    int? Seed = null,
    bool Headless = false,
    double? Seconds = null,
    string? ScriptPath = null,
    string? DumpPath = null,
    string? AccessCode = null,
    string? ReviewAddress = null,
    string? ScreenshotPath = null,
    bool ListOperations = false,
    IReadOnlyList<string>? TimeServers = null,
    bool FrameStats = false)
{
    /// <summary>Game seconds a headless run lasts when --seconds is not given.</summary>
    public const double DefaultSeconds = 60;

    // The access code is a secret: keep it out of any text made of these options.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"SavePath = {SavePath}, Seed = {Seed}, Headless = {Headless}, Seconds = {Seconds}, ")
            .Append($"ScriptPath = {ScriptPath}, DumpPath = {DumpPath}, ReviewAddress = {ReviewAddress}, ScreenshotPath = {ScreenshotPath}, ListOperations = {ListOperations}, ")
            .Append($"TimeServers = {(TimeServers is null ? "" : string.Join(",", TimeServers))}, FrameStats = {FrameStats}");
        return true;
    }
}
