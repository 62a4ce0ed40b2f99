/*
 * Runs the whole program without a window through Program.Run and judges it as a caller would: by
 * exit code, captured output and the files it leaves. Each test has its own temporary folder,
 * where settings.json and the logs folder lie beside save.db. Many tests take the save's bytes
 * before a run and compare them afterwards, since a refused start must not change a player's
 * files. Scripts and dumps serve to drive the game and to look at its labels and stored values.
 * The class shares the "Scene" collection because the game keeps its objects in static instances,
 * so these tests must not run in parallel with others that use them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Barrage.Desktop.Headless;
using Barrage.Desktop.Storage;
using Barrage.Engine.Logging;
using Barrage.Engine.Timing;

namespace Barrage.Desktop.Tests;

[Collection("Scene")]
public sealed class HeadlessProgramTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File("save.db");

    private int Run(params string[] args) => Program.Run(args, _out, _err);

    [Fact]
    public void A_headless_run_exits_0_prints_a_summary_and_writes_a_valid_dump()
    {
        // The dump is written to the test's folder, so it goes away with the rest on Dispose.
        var dump = _folder.File("dump.json");

        var code = Run("--headless", "--seconds", "5", "--save", SavePath, "--dump", dump, "--seed", "7");

        Assert.True(code == 0, _err.ToString());
        var summary = _out.ToString();
        // The simulation makes 60 frames per game second, so 5 seconds give 300.
        Assert.Contains("300 frames", summary);
        Assert.Contains("seed 7", summary);
        Assert.Contains("stage ", summary);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(JsonValueKind.Object, json.RootElement.GetProperty("labels").ValueKind);
        Assert.Equal(JsonValueKind.Object, json.RootElement.GetProperty("store").ValueKind);
        // Settings and logs are placed beside the save given on the command line, which keeps a
        // test run out of the player's own folders.
        Assert.True(File.Exists(_folder.File("settings.json")));
        Assert.NotEmpty(Directory.GetFiles(_folder.File("logs"), "barrage-*.log"));
    }

    /// <summary>
    /// The rows cover options that need --headless, options that exclude it, and values out of
    /// range or malformed, such as port 70000, above the highest port 65535.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "3")]
    [InlineData("--script", "s.txt")]
    [InlineData("--dump", "d.json")]
    [InlineData("--headless", "--dump", "/no/such/folder/d.json")]
    [InlineData("--headless", "--seconds", "-1")]
    [InlineData("--headless", "--seconds", "soon")]
    [InlineData("--headless", "--seed", "abc")]
    [InlineData("--headless", "--review-address", "ftp://example.org/x")]
    [InlineData("--headless", "--review-address", "javascript:alert(1)")]
    [InlineData("--headless", "--access-code", "")]
    [InlineData("--headless", "--time-servers", "good.host,bad host")]
    [InlineData("--headless", "--time-servers", "host:70000")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--headless", "--frame-stats")]
    [InlineData("--headless", "--no-such-option")]
    public void Bad_arguments_exit_2_with_a_message_and_touch_nothing(params string[] args)
    {
        var code = Run([.. args, "--save", SavePath]);

        Assert.Equal(2, code);
        Assert.NotEmpty(_err.ToString());
        // No save file may appear, which shows that arguments are checked before the store is
        // opened.
        Assert.False(File.Exists(SavePath));
    }

    // {dir} is the test's folder, which holds a save made beforehand.
    [Theory]
    [InlineData("--dump is empty", "--headless", "--dump", "")]
    [InlineData("--screenshot is empty", "--screenshot", "")]
    [InlineData("--script is empty", "--headless", "--script", "")]
    [InlineData("is a folder", "--headless", "--dump", "{dir}")]
    [InlineData("is a folder", "--screenshot", "{dir}")]
    [InlineData("is a folder", "--headless", "--script", "{dir}")]
    [InlineData("would overwrite {dir}/save.db, a file of the save", "--headless", "--dump", "{dir}/save.db")]
    [InlineData("would overwrite {dir}/save.db-wal, a file of the save", "--headless", "--dump", "{dir}/save.db-wal")]
    [InlineData("would overwrite {dir}/save.db-shm, a file of the save", "--headless", "--dump", "{dir}/save.db-shm")]
    [InlineData("would overwrite {dir}/settings.json, a file of the save", "--headless", "--dump", "{dir}/settings.json")]
    [InlineData("would overwrite {dir}/save.db, a file of the save", "--screenshot", "{dir}/save.db")]
    [InlineData("would overwrite a log file of the save", "--headless", "--dump", "{dir}/logs/barrage-20261222.log")]
    [InlineData("--headless 1,5: expected a positive number", "--headless", "--seconds", "1,5")]
    public void A_path_that_would_harm_the_save_or_fail_late_exits_2_before_anything_runs(string expected, params string[] args)
    {
        MakeSave();
        // MakeSave has closed its store by now, so these bytes are settled and a later difference
        // can come only from the run.
        var before = File.ReadAllBytes(SavePath);

        // Here puts the real folder in place of {dir}, in the arguments and below in the expected
        // message alike.
        var code = Run([.. args.Select(Here), "--save", SavePath]);

        Assert.Equal(2, code);
        // The last row writes its expected text with --headless, while the message names
        // --seconds; the replacement turns one into the other and leaves the other rows as they
        // are.
        Assert.Contains(Here(expected).Replace("--headless 1,5", "--seconds 1,5"), _err.ToString());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // A copy set aside as corrupt would mean the run had got as far as opening the save.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// In each row, path is what must survive, expected is part of the message, and save is the
    /// value given to --save.
    /// </summary>
    [Theory]
    [InlineData("{dir}", "is empty", "")]
    [InlineData("{dir}", "is a folder", "{dir}")]
    [InlineData("{dir}/settings.json", "is the settings file", "{dir}/settings.json")]
    [InlineData("{dir}/logs/barrage-20261222.log", "is a log file", "{dir}/logs/barrage-20261222.log")]
    public void A_save_path_naming_something_else_exits_2_and_leaves_it_as_it_was(string path, string expected, string save)
    {
        MakeSave();
        Directory.CreateDirectory(_folder.File("logs"));
        File.WriteAllText(_folder.File("logs/barrage-20261222.log"), "a log line\n");
        var settings = File.ReadAllText(_folder.File("settings.json"));

        var code = Run("--headless", "--seconds", "1", "--save", Here(save));

        Assert.Equal(2, code);
        Assert.Contains(expected, _err.ToString());
        Assert.Equal(settings, File.ReadAllText(_folder.File("settings.json")));
        Assert.Equal("a log line\n", File.ReadAllText(_folder.File("logs/barrage-20261222.log")));
        // In the first two rows path is the folder itself, for which File.Exists is false, so the
        // length check applies only to the settings and log rows.
        if (File.Exists(Here(path))) Assert.True(new FileInfo(Here(path)).Length > 0);
    }

    /// <summary>
    /// The rows hold delegates that create the bad file, which attribute arguments cannot carry, so
    /// they come from a property. The exit codes differ: 2 for a file that is no save, 4 for a save
    /// with a higher version number.
    /// </summary>
    public static TheoryData<string, Action<string>, int, string> Refusals => new()
    {
        { "a text file", path => File.WriteAllText(path, "my notes\n"), 2, "is not a save of this game" },
        { "a newer save", path => SqlFile.Execute(path, "CREATE TABLE prefs (key TEXT, kind INTEGER, value); PRAGMA user_version = 3"), 4, "made by a newer version" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_save_the_game_cannot_play_on_is_refused_with_its_exit_code_logged_and_left_untouched(string what, Action<string> make, int exit, string expected)
    {
        // The description only labels the row in the test's name; the discard marks it as
        // deliberately unused.
        _ = what;
        make(SavePath);
        var before = File.ReadAllBytes(SavePath);

        var code = Run("--headless", "--seconds", "1", "--save", SavePath);

        Assert.Equal(exit, code);
        Assert.Contains(expected, _err.ToString());
        Assert.Contains("details in ", _err.ToString());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Even a refused start opens the log, and exactly one file is expected. Its ERROR entry
        // must repeat the first line shown on the error output.
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.File("logs"))));
        Assert.Contains("ERROR start refused: " + _err.ToString().Split(Environment.NewLine)[0], log);
    }

    [Fact]
    public void A_second_game_on_a_save_is_refused_while_the_first_plays_and_a_killed_holder_leaves_no_lock()
    {
        MakeSave();
        // Another process holds the lock as a running game would; the operating system drops it when that dies.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--close", SaveLock.PathFor(SavePath), "sleep", "60"]))!;
        // The holder needs a moment to start, so this polls for up to 200 * 50 ms = 10 seconds. If
        // the lock is still not held then, the exit code check below fails.
        for (var i = 0; i < 200 && !IsLocked(); i++) Thread.Sleep(50);

        Assert.Equal(3, Run("--headless", "--seconds", "1", "--save", SavePath));
        Assert.Contains("in use by another copy of the game", _err.ToString());

        holder.Kill();
        holder.WaitForExit();
        // The same save must open again without any cleaning up, so a crash of the game cannot
        // shut the player out.
        Assert.Equal(0, Run("--headless", "--seconds", "1", "--save", SavePath));
    }

    private bool IsLocked()
    {
        try
        {
            // The probe gives the lock back at once, so a negative answer leaves nothing held.
            // Should flock try at that very moment, it waits for the lock instead of giving up.
            SaveLock.Acquire(SavePath).Dispose();
            return false;
        }
        catch (SaveUnavailableException)
        {
            return true;
        }
    }

    /// <summary>
    /// Read by the rules of the current language, "1.5" in German and "1,5" in English could both
    /// become 15, because the mark is a group separator there. Only the dot is accepted, whatever
    /// the language.
    /// </summary>
    [Theory]
    [InlineData("en-US", "1.5", 0)]
    [InlineData("de-DE", "1.5", 0)]
    [InlineData("de-DE", "1,5", 2)]
    [InlineData("en-US", "1,5", 2)]
    public void Numbers_on_the_command_line_read_the_same_in_every_language(string culture, string seconds, int exit)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The seed of -3 shows in passing that a leading minus is read in each culture, and
            // that negative seeds are allowed.
            Assert.Equal(exit, Run("--headless", "--seconds", seconds, "--seed", "-3", "--save", SavePath));
        }
        finally
        {
            // The culture is put back even when the assertion fails, so that it does not leak into
            // later tests.
            CultureInfo.CurrentCulture = before;
        }

        // 1.5 seconds * 60 frames = 90, and the output too must use the dot under a German
        // culture.
        if (exit == 0) Assert.Contains("90 frames, 1.5 game s", _out.ToString());
    }

    [Fact]
    public void A_binary_script_prints_its_first_errors_and_a_count_and_touches_no_save()
    {
        var script = _folder.File("script.bin");
        // A fixed seed gives the same bytes in each run, so a failure can be repeated.
        var random = new Random(5);
        var bytes = new byte[400_000];
        random.NextBytes(bytes);
        File.WriteAllBytes(script, bytes);

        Assert.Equal(2, Run("--headless", "--save", SavePath, "--script", script));

        var lines = _err.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One line for each kept error plus the closing count; without that limit, 400,000 random
        // bytes would flood the terminal.
        Assert.Equal(InputScript.KeptErrors + 1, lines.Length);
        Assert.Matches(@"^… and \d+ more errors \(\d+ in all\)$", lines[^1]);
        // Random data can go long without a line break, so a message quoting its line has to
        // shorten it.
        Assert.All(lines, l => Assert.True(l.Length < 300, $"an error line of {l.Length} characters"));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_logs_folder_that_cannot_be_written_turns_file_logging_off_with_a_warning_and_the_game_runs()
    {
        // A plain file under the folder's name makes creating the folder fail for any user, while
        // removed permissions would not stop an administrator.
        File.WriteAllText(_folder.File("logs"), "a file where the logs folder goes");

        var code = Run("--headless", "--seconds", "1", "--save", SavePath);

        // Losing the log is no reason to refuse play, so the exit code stays 0 and only a warning
        // tells of it.
        Assert.True(code == 0, _err.ToString());
        Assert.Contains($"warning: the logs folder {_folder.File("logs")} cannot be written", _err.ToString());
        Assert.Contains("logging to a file is off", _err.ToString());
    }

    private string Here(string text) => text.Replace("{dir}", _folder.Path);

    private void MakeSave()
    {
        // The store is disposed when this method returns, so callers can read the file or start
        // the program on it straight away.
        using var store = SqlitePreferenceStore.Open(SavePath, new ManualClock(DateTime.UnixEpoch), new LogBook());
        store.SetInt("guanka", 7);
        store.Commit();
        File.WriteAllText(_folder.File("settings.json"), "{}");
        Directory.CreateDirectory(_folder.File("logs"));
    }

    [Theory]
    [InlineData("1 NoSuchOperation", "line 2: no button of the game runs the operation 'NoSuchOperation'")]
    [InlineData("later Fanhui", "line 2: 'later' is not a time")]
    public void A_bad_script_exits_2_naming_the_line(string line, string expected)
    {
        var script = _folder.File("script.txt");
        File.WriteAllLines(script, ["# a comment", line]);

        var code = Run("--headless", "--seconds", "1", "--save", SavePath, "--script", script);

        Assert.Equal(2, code);
        Assert.Contains(expected, _err.ToString());
        // The script is parsed before the save is opened, so a typing error creates no file.
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_script_pauses_plays_a_video_to_its_end_and_quits()
    {
        var script = _folder.File("script.txt");
        var dump = _folder.File("dump.json");
        File.WriteAllLines(script,
        [
            "0.5 pause", "1 resume", "2 XianshiShipin", "2 Sp03", "2 showVideo", "3 finish-video", "3.5 close-video",
            "4 clock 700", "5 quit",
        ]);

        // The 10 seconds are only an upper limit, as the script quits at 5.
        var code = Run("--headless", "--seconds", "10", "--save", SavePath, "--script", script, "--dump", dump);

        Assert.True(code == 0, _err.ToString());
        // The nine steps split into 8 run and 1 missed; a missed step is counted and does not end
        // the run or change its exit code.
        Assert.Contains("script: 8 steps run, 1 missed", _out.ToString());
        Assert.Contains("the game asked to quit", _out.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // Each store entry in the dump is an object whose stored number is under "value".
        Assert.Equal(1, json.RootElement.GetProperty("store").GetProperty("guanggaoleiji").GetProperty("value").GetInt32());
    }

    [Fact]
    public void A_press_on_a_locked_button_buys_nothing_and_the_summary_says_what_covered_it()
    {
        var script = _folder.File("script.txt");
        var dump = _folder.File("dump.json");
        // The first press opens the weapon panel and counts as run; the second aims at a button
        // beneath the lock overlay that Suo shows until ship level 30 or the skill that opens all
        // weapons.
        File.WriteAllLines(script, ["0.5 GongjiJiemianXianshi", "1 XuanzhongJiqiang"]);

        var code = Run("--headless", "--seconds", "2", "--save", SavePath, "--script", script, "--dump", dump);

        Assert.True(code == 0, _err.ToString());
        Assert.Contains("script: 1 steps run, 1 missed", _out.ToString());
        Assert.Contains("missed line 2 at 1 s: the button for XuanzhongJiqiang is covered by the lock jiqiangsuo", _out.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var store = json.RootElement.GetProperty("store");
        // The key may be missing or hold another number; both mean the weapon was not chosen, so
        // only a stored 1 fails.
        Assert.False(store.TryGetProperty("isJiqiang", out var chosen) && chosen.GetProperty("value").GetInt32() == 1);
    }

    [Fact]
    public void A_missing_script_exits_2()
    {
        Assert.Equal(2, Run("--headless", "--save", SavePath, "--script", _folder.File("none.txt")));
        Assert.Contains("does not exist", _err.ToString());
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_run_goes_on_telling_the_player()
    {
        // SQLite's own header, then bytes no database has.
        File.WriteAllBytes(SavePath, [.. "SQLite format 3\0"u8, .. "not a database"u8]);

        var code = Run("--headless", "--seconds", "1", "--save", SavePath);

        Assert.Equal(0, code);
        Assert.Contains("存档文件已损坏", _out.ToString());
        // The damaged file is renamed aside once and not deleted, so its content stays available.
        Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
    }

    [Fact]
    public void An_unexpected_failure_exits_1_and_is_logged()
    {
        // A dump the disk refuses (the device that is always full): found out only when writing it.
        var code = Run("--headless", "--seconds", "1", "--save", SavePath, "--dump", "/dev/full");

        Assert.Equal(1, code);
        Assert.Contains("unexpected error", _err.ToString());
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.File("logs"))));
        Assert.Contains("ERROR unexpected error", log);
    }

    [Fact]
    public void Help_exits_0_and_documents_the_script_syntax()
    {
        // Help needs no save path and returns before any game starts.
        Assert.Equal(0, Run("--help"));
        Assert.Contains("<seconds> type <text>", _out.ToString());
    }
}
