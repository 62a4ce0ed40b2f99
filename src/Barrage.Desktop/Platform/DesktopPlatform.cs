using System.ComponentModel;
using System.Diagnostics;
using Barrage.Engine.Platform;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Platform;

/// <summary>The desktop's platform: quitting ends the window loop, web pages open in the user's browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly ILogger _log;

    /// <summary>Creates the platform; failures to open a page are written to <paramref name="log"/>.</summary>
    public DesktopPlatform(ILogger log) => _log = log;

    /// <summary>True once the game asked to quit; the window loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void OpenWebAddress(Uri address)
    {
        if (!WebAddress.TryParse(address.OriginalString, out var checkedAddress))
        {
            _log.LogWarning("refused to open a web address that is not absolute http or https");
            return;
        }

        // The address goes to xdg-open as one argument of a direct exec, so nothing in it is read by a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(checkedAddress.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.LogWarning("could not open {Address}: {Reason}", checkedAddress.AbsoluteUri, e.Message);
        }
    }
}
