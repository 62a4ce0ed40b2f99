/*
 * Starts the built desktop program as a separate process, then judges its screenshot by what the
 * game's own model says should be visible. RunDesktop launches it and collects exit code and
 * output, PngImage decodes the picture, and Expectation plays a few frames of the same game
 * without a window to count looks and labels. The limits on colours and bright pixels depend on
 * those counts, so an empty scene isn't asked to show text.
 */
using System.Diagnostics;
using Barrage.Engine.Looks;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Barrage.Engine.Ui;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Barrage.Desktop.Tests.Window;

/// <summary>Starts the real desktop program in a (virtual) window, lets it run, and reads its screenshot back.</summary>
[Collection("Scene")]
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Used both for the rows of the screenshot and for label positions in the model. The two match
    /// because the picture is first checked to be 1280 by 720.
    /// </summary>
    private const int TopBarHeight = 80;

    [DisplayFact]
    public void The_window_draws_the_arena_and_the_top_bar_and_exits_cleanly()
    {
        var dir = Directory.CreateTempSubdirectory("barrage-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, log) = RunDesktop("--save", Path.Combine(dir.FullName, "save.db"), "--screenshot", shot, "--seconds", "2");
            Assert.True(code == 0, $"exit code {code}\n{log}");
            Assert.True(File.Exists(shot), "no screenshot written\n" + log);

            var png = PngImage.Load(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var expected = Expectation.OfGameScene();
            output.WriteLine($"scene shows {expected.Looks} looks, {expected.Labels} labels, {expected.TopBarLabels} in the top bar");

            // Counted over the whole picture; the limit is 16 when the model shows any look or
            // label and 3 otherwise.
            var colours = DistinctColours(png, 0, png.Height);
            // The floor and its grid alone give a few colours; drawn looks and text add many shades at their edges.
            Assert.True(colours >= (expected.Looks + expected.Labels > 0 ? 16 : 3), $"only {colours} distinct colours");
            if (expected.TopBarLabels > 0)
            {
                var bright = BrightPixels(png, 0, TopBarHeight);
                Assert.True(bright >= 30, $"the top bar shows labels but only {bright} bright pixels were drawn there");
            }
        }
        finally
        {
            // Runs after a failed check too, so the messages above must carry whatever is needed
            // to understand the failure.
            dir.Delete(recursive: true);
        }
    }

    /// <summary>Runs the built desktop program with a display; its exit code and its output.</summary>
    internal static (int Code, string Log) RunDesktop(params string[] args) =>
        // The start-up profile of a test run stays out of the user's cache folder.
        RunDesktopWithCache(Path.Combine(Path.GetTempPath(), "barrage-test-cache"), args);

    /// <summary><see cref="RunDesktop"/> with <paramref name="cacheHome"/> as the cache folder.</summary>
    internal static (int Code, string Log) RunDesktopWithCache(string cacheHome, params string[] args)
    {
        // Display.Command must not be null here. If it has entries, the first is the program to
        // start and the rest its arguments, and dotnet follows as the command it runs. If it is
        // empty, dotnet is started directly. The order in which arguments are added below depends
        // on this.
        var start = new ProcessStartInfo(Display.Command!.Length > 0 ? Display.Command[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["XDG_CACHE_HOME"] = cacheHome;
        foreach (var a in Display.Command.Skip(1)) start.ArgumentList.Add(a);
        if (Display.Command.Length > 0) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(RepoPaths.DesktopDll());
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. If reading waited for the exit, a full
        // pipe would block the program and the run would end in the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // With a display command in front, the game is a child of the started process, so
            // killing that process alone could leave the window running. A timeout returns -1,
            // which fails any check for exit code 0.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    private static int DistinctColours(PngImage png, int fromRow, int toRow)
    {
        var set = new HashSet<int>();
        for (var y = fromRow; y < toRow; y++)
        for (var x = 0; x < png.Width; x++) set.Add(png.Rgb(x, y));
        return set.Count;
    }

    private static int BrightPixels(PngImage png, int fromRow, int toRow)
    {
        var n = 0;
        for (var y = fromRow; y < toRow; y++)
        for (var x = 0; x < png.Width; x++)
        {
            var c = png.Rgb(x, y);
            // The three channels together must reach 510. Yellow (255, 255, 0) just counts, while
            // pure red with 255 doesn't.
            if (((c >> 16) & 255) + ((c >> 8) & 255) + (c & 255) >= 3 * 170) n++;
        }

        return n;
    }

    /// <summary>What the game's scene shows after a few frames, read from its model in a headless session.</summary>
    private sealed record Expectation(int Looks, int Labels, int TopBarLabels)
    {
        public static Expectation OfGameScene()
        {
            // Preferences in memory, a manual clock and a fixed random seed keep the counts
            // independent of the user's saved data and the time of day.
            var services = new EngineServices(new MemoryPreferenceStore(), new ManualClock(new DateTime(2026, 1, 1)),
                NullLogger.Instance, new GameRandom(1), new RecordingPlatform());
            var session = new GameSession(services, GameConfig.Default);
            // Labels get their texts in the frame steps.
            for (var i = 0; i < 10; i++) session.Frame(1f / 60f);
            var scene = session.Scene;
            int looks = 0, labels = 0, top = 0;
            foreach (var root in scene.Roots) Count(root);
            return new Expectation(looks, labels, top);

            // Walks the tree and adds to the counters of the enclosing method. An inactive object
            // ends its whole branch, while an invisible look only isn't counted and its children
            // still are. A label needs text and a place on the screen, and those above the bar's
            // lower edge count in both totals.
            void Count(GameObject o)
            {
                if (!o.ActiveSelf) return;
                if (o.Get<Look>() is { Visible: true }) looks++;
                if (o.Get<Label>() is { Text.Length: > 0 } label && label.IsScreenSpace)
                {
                    labels++;
                    if (label.ScreenPosition.Y < TopBarHeight) top++;
                }

                foreach (var child in o.Children) Count(child);
            }
        }
    }
}
