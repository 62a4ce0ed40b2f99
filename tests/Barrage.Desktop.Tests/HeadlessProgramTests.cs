using System.Text.Json;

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
        var dump = _folder.File("dump.json");

        var code = Run("--headless", "--seconds", "5", "--save", SavePath, "--dump", dump, "--seed", "7");

        Assert.True(code == 0, _err.ToString());
        var summary = _out.ToString();
        Assert.Contains("300 frames", summary);
        Assert.Contains("seed 7", summary);
        Assert.Contains("stage ", summary);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(JsonValueKind.Object, json.RootElement.GetProperty("labels").ValueKind);
        Assert.Equal(JsonValueKind.Object, json.RootElement.GetProperty("store").ValueKind);
        Assert.True(File.Exists(_folder.File("settings.json")));
        Assert.NotEmpty(Directory.GetFiles(_folder.File("logs"), "barrage-*.log"));
    }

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
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--headless", "--frame-stats")]
    [InlineData("--headless", "--no-such-option")]
    public void Bad_arguments_exit_2_with_a_message_and_touch_nothing(params string[] args)
    {
        var code = Run([.. args, "--save", SavePath]);

        Assert.Equal(2, code);
        Assert.NotEmpty(_err.ToString());
        Assert.False(File.Exists(SavePath));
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
    }

    [Fact]
    public void A_press_on_a_locked_button_buys_nothing_and_the_summary_says_what_covered_it()
    {
        var script = _folder.File("script.txt");
        var dump = _folder.File("dump.json");
        File.WriteAllLines(script, ["0.5 GongjiJiemianXianshi", "1 XuanzhongJiqiang"]);

        var code = Run("--headless", "--seconds", "2", "--save", SavePath, "--script", script, "--dump", dump);

        Assert.True(code == 0, _err.ToString());
        Assert.Contains("script: 1 steps run, 1 missed", _out.ToString());
        Assert.Contains("missed line 2 at 1 s: the button for XuanzhongJiqiang is covered by the lock jiqiangsuo", _out.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var store = json.RootElement.GetProperty("store");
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
        File.WriteAllText(SavePath, "not a database");

        var code = Run("--headless", "--seconds", "1", "--save", SavePath);

        Assert.Equal(0, code);
        Assert.Contains("存档文件已损坏", _out.ToString());
        Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
    }

    [Fact]
    public void An_unexpected_failure_exits_1_and_is_logged()
    {
        // A folder where the dump file should go: found out only when writing it.
        Directory.CreateDirectory(_folder.File("dump.json"));
        var code = Run("--headless", "--seconds", "1", "--save", SavePath, "--dump", _folder.File("dump.json"));

        Assert.Equal(1, code);
        Assert.Contains("unexpected error", _err.ToString());
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.File("logs"))));
        Assert.Contains("ERROR unexpected error", log);
    }

    [Fact]
    public void Help_exits_0_and_documents_the_script_syntax()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("<seconds> type <text>", _out.ToString());
    }
}
