using Barrage.Desktop.Platform;
using Barrage.Desktop.Storage;
using Barrage.Desktop.Window;

namespace Barrage.Desktop.Tests.Window;

/// <summary>The window opened at launch, before the command line is read, and what the start keeps beside it.</summary>
[Collection("Scene")]
public sealed class WindowStartTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(new string[0], ":0", true)]
    [InlineData(new[] { "--save", "/tmp/s.db", "--frame-stats" }, ":0", true)]
    [InlineData(new[] { "--screenshot", "x.png", "--seconds", "2" }, ":0", true)]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--headless", "--seconds", "5" }, ":0", false)]
    [InlineData(new[] { "--headless=true" }, ":0", false)]
    [InlineData(new[] { "--list-operations" }, ":0", false)]
    [InlineData(new[] { "--help" }, ":0", false)]
    [InlineData(new[] { "-?" }, ":0", false)]
    [InlineData(new[] { "--version" }, ":0", false)]
    public void The_window_opens_at_launch_only_for_a_likely_window_run_with_a_display(string[] args, string? display, bool likely) =>
        Assert.Equal(likely, WindowStart.Likely(args, name => name == "DISPLAY" ? display : null));

    [Theory]
    [InlineData("/cache/home", "/home/ann", "/cache/home/barrage")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.cache/barrage")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/barrage")]
    public void The_start_up_profile_lives_in_the_cache_folder_of_the_xdg_rules(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, StartupProfile.Folder(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Each_copy_of_the_game_keeps_a_start_up_profile_of_its_own_under_the_same_name_every_run()
    {
        Assert.Equal(StartupProfile.FileName("/opt/barrage/"), StartupProfile.FileName("/opt/barrage/"));
        Assert.NotEqual(StartupProfile.FileName("/opt/barrage/"), StartupProfile.FileName("/src/bin/Debug/net10.0/"));
    }

    [DisplayFact]
    public void A_window_start_on_a_save_in_use_is_refused_with_exit_3_and_its_message()
    {
        var save = _folder.File("save.db");
        using (SaveLock.Acquire(save))
        {
            var (code, log) = WindowSmokeTests.RunDesktop("--save", save);

            Assert.True(code == 3, $"exit code {code}\n{log}");
            Assert.Contains("in use by another copy of the game", log);
        }
    }

    [DisplayTheory]
    [InlineData("damaged")]
    [InlineData("not a folder")]
    public void A_damaged_or_unusable_start_up_profile_still_lets_the_window_start(string kind)
    {
        var cache = _folder.File("cache");
        Directory.CreateDirectory(cache);
        var profiles = Path.Combine(cache, "barrage");
        if (kind == "damaged")
        {
            Directory.CreateDirectory(profiles);
            var name = StartupProfile.FileName(Path.GetDirectoryName(RepoPaths.DesktopDll()) + Path.DirectorySeparatorChar);
            File.WriteAllBytes(Path.Combine(profiles, name), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        }
        else
        {
            File.WriteAllText(profiles, "");
        }

        var (code, log) = WindowSmokeTests.RunDesktopWithCache(cache, "--save", _folder.File("save.db"),
            "--screenshot", _folder.File("x.png"), "--seconds", "0.5");

        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.True(File.Exists(_folder.File("x.png")), log);
    }
}
