/*
 * Runs the desktop program with an input script, once inside the test process to see bad scripts
 * refused and once as a real window to see a button pressed. The script, save, screenshot and logs
 * share a temporary folder. xUnit makes a new instance for each test, so each gets its own folder
 * and Dispose removes it afterwards.
 */
namespace Barrage.Desktop.Tests.Window;

/// <summary>A screenshot run of the window takes an input script, so a picture can show an open panel.</summary>
[Collection("Scene")]
public sealed class WindowScriptTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("1 NoSuchOperation", "line 1: no button of the game runs the operation 'NoSuchOperation'")]
    [InlineData("soon XianshiShezhi", "line 1: 'soon' is not a time")]
    public void A_bad_script_is_rejected_before_the_window_opens(string line, string expected)
    {
        var script = _folder.File("script.txt");
        File.WriteAllLines(script, [line]);
        var err = new StringWriter();

        // Called in-process, so the message can be read from the writer given for errors.
        var code = Program.Run(["--save", _folder.File("save.db"), "--screenshot", _folder.File("s.png"), "--script", script], new StringWriter(), err);

        Assert.Equal(2, code);
        Assert.Contains(expected, err.ToString());
        Assert.False(File.Exists(_folder.File("s.png")));
    }

    [DisplayFact]
    public void The_window_presses_the_scripted_buttons_before_its_screenshot()
    {
        var script = _folder.File("script.txt");
        File.WriteAllLines(script, ["0.5 XianshiShezhi", "# the panel stays open for the picture"]);

        // The press at 0.5 seconds falls well within the run of 2 seconds.
        var (code, log) = WindowSmokeTests.RunDesktop("--save", _folder.File("save.db"), "--screenshot", _folder.File("s.png"),
            "--seconds", "2", "--script", script);

        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.True(File.Exists(_folder.File("s.png")));
        // The log files lie in a folder beside the save.
        var logs = string.Concat(Directory.GetFiles(_folder.File("logs"), "barrage-*.log").Select(File.ReadAllText));
        Assert.Contains("script line 1: pressed XianshiShezhi", logs);
    }
}
