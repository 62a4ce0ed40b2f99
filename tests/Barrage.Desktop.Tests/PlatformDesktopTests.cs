/*
 * Checks that DesktopPlatform refuses web addresses with a file, javascript or ftp scheme, judged
 * by the line that each refusal leaves in the log.
 */
using Barrage.Desktop.Platform;
using Barrage.Engine.Logging;

namespace Barrage.Desktop.Tests;

public sealed class PlatformDesktopTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    public void Addresses_that_are_not_http_or_https_are_refused_and_logged(string text)
    {
        var log = new LogBook();
        new DesktopPlatform(log).OpenWebAddress(new Uri(text));

        Assert.Contains(log.Lines, l => l.StartsWith("refused to open a web address", StringComparison.Ordinal));
    }
}
