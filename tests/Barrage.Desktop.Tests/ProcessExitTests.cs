using System.Diagnostics;
using System.Runtime.InteropServices;
using Barrage.Desktop.Storage;
using Barrage.Desktop.Tests.Window;
using Barrage.Engine.Logging;
using Barrage.Engine.Timing;

namespace Barrage.Desktop.Tests;

/// <summary>The built program as its own process, ended by signals and started on disks that refuse it.</summary>
public sealed partial class ProcessExitTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File("save.db");

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_quit_signal_ends_the_run_as_closing_the_window_does_saved_and_with_exit_0(int signal, string name)
    {
        using var game = Start("dotnet", "exec", RepoPaths.DesktopDll(), "--headless", "--seconds", "100000", "--seed", "3", "--save", SavePath);
        var log = Path.Combine(_folder.File("logs"), $"barrage-{DateTime.Now:yyyyMMdd}.log");
        // The game listens from the line that names the save on; give it a few frames more.
        for (var i = 0; i < 600 && !(File.Exists(log) && File.ReadAllText(log).Contains("start: save")); i++) Thread.Sleep(50);
        Thread.Sleep(300);

        Assert.Equal(0, Kill(game.Id, signal));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit");
        var output = game.StandardOutput.ReadToEnd();

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output}{game.StandardError.ReadToEnd()}");
        Assert.Contains($"stopped by {name}; the run ended early and was saved", output);
        Assert.Contains("headless run done", File.ReadAllText(log));
        Assert.False(File.Exists(SavePath + "-wal") && new FileInfo(SavePath + "-wal").Length > 0);
        using var save = SqlitePreferenceStore.Open(SavePath, new ManualClock(DateTime.UnixEpoch), new LogBook());
        Assert.NotEmpty(save.Snapshot());
    }

    // Each case mounts a small disk in a mount namespace of its own (nothing shows outside it), prepares it, then
    // starts the game on it for some game seconds: $D is the test's folder, $M the mount point, $GAME the game.
    [MountNamespaceTheory]
    [InlineData("full disk", "$D/disk", "mount -t tmpfs -o size=256k tmpfs $M; head -c 4M /dev/zero > $M/fill || true", 0.5, 6, "is full")]
    [InlineData("read-only disk", "$D/disk", "mount -t tmpfs -o size=4m tmpfs $M; $GAME > /dev/null; mount -o remount,ro $M", 0.5, 5, "is on a read-only file system")]
    [InlineData("read-only logs folder full of old logs", "$D/logs",
        "mount -t tmpfs -o size=1m tmpfs $M; for d in 01 02 03 04 05 06 07 08 09 10 11 12; do touch $M/barrage-202001$d.log; done; mount -o remount,ro $M",
        0.5, 0, "logging to a file is off")]
    // The journal grows until it fills the disk; folding it into the file frees the space for the state kept in memory.
    [InlineData("a disk the journal fills", "$D/disk", "mount -t tmpfs -o size=512k tmpfs $M", 600, 0, "存档已恢复正常保存。")]
    public void A_disk_that_is_full_or_read_only_gives_a_clear_message_and_its_exit_code(
        string what, string mount, string setup, double seconds, int exit, string expected)
    {
        _ = what;
        var save = mount == "$D/logs" ? SavePath : Path.Combine(_folder.Path, "disk", "save.db");
        Directory.CreateDirectory(mount.Replace("$D", _folder.Path));
        var game = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"dotnet exec {RepoPaths.DesktopDll()} --headless --seconds {seconds} --save {save}");
        var script = $"set -e; M={mount.Replace("$D", _folder.Path)}; GAME='{game}'; {setup}; set +e; {game}";

        using var run = Start("unshare", "--mount", "--map-root-user", "sh", "-c", script);
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not end");
        var text = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();

        Assert.True(run.ExitCode == exit, $"exit code {run.ExitCode}\n{text}");
        Assert.Contains(expected, text);
        Assert.DoesNotContain("unexpected error", text);
    }

    private static Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}

/// <summary>A theory that needs a mount namespace of its own (util-linux unshare, root or unprivileged user namespaces).</summary>
public sealed class MountNamespaceTheoryAttribute : TheoryAttribute
{
    private static readonly bool Available = Probe();

    public MountNamespaceTheoryAttribute()
    {
        if (!Available) Skip = "needs `unshare --mount --map-root-user` (util-linux, with user namespaces allowed)";
    }

    private static bool Probe()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("unshare", ["--mount", "--map-root-user", "true"])
                { RedirectStandardError = true, UseShellExecute = false })!;
            return p.WaitForExit(10_000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
