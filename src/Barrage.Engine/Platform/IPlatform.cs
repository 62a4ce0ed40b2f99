namespace Barrage.Engine.Platform;

/// <summary>What the game asks of the device beyond the scene: quitting and opening web pages.</summary>
public interface IPlatform
{
    /// <summary>Ends the app after the current frame.</summary>
    void Quit();

    /// <summary>Opens an absolute http or https address in the system's browser (never through a shell).</summary>
    void OpenWebAddress(Uri address);
}

/// <summary>Checks addresses before they reach the platform.</summary>
public static class WebAddress
{
    /// <summary>Parses <paramref name="text"/> as an absolute http or https address.</summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}

/// <summary>A platform that only records what was asked (headless runs and tests).</summary>
public sealed class RecordingPlatform : IPlatform
{
    private readonly Microsoft.Extensions.Logging.ILogger? _log;

    /// <summary>Creates a recorder that also writes each request to <paramref name="log"/>.</summary>
    public RecordingPlatform(Microsoft.Extensions.Logging.ILogger? log = null) => _log = log;

    /// <summary>True once quitting was asked.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every address asked to open, in order.</summary>
    public List<Uri> OpenedAddresses { get; } = new();

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void OpenWebAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        if (_log is not null) Microsoft.Extensions.Logging.LoggerExtensions.LogInformation(_log, "open web address {Address}", address);
    }
}
