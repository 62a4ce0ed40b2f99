/*
 * Checks what a player or a script author meets first: display detection, the exit without a
 * display, the operation list and a short run on a new save. The display exit runs the built
 * program as a child process, because it depends on environment variables; the list and the
 * headless run call Program.Run here and read its captured output. The test framework makes a new
 * instance for each case, so folder and writers start empty.
 */
using System.Diagnostics;
using Barrage.Desktop.Window;

namespace Barrage.Desktop.Tests;

[Collection("Scene")]
public sealed class FirstRunTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The lookup is passed in, so the machine's real variables have no say. One non-blank name is
    /// enough; empty and whitespace values count as absent.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    public void A_display_is_there_when_DISPLAY_or_WAYLAND_DISPLAY_names_one(string? display, string? wayland, bool available) =>
        Assert.Equal(available, DisplayCheck.Available(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        }));

    [Theory]
    [InlineData(null)]
    // A display named but not there (no X server on that number) crashed the window library once.
    [InlineData(":987654")]
    public void Without_a_display_the_window_is_not_attempted_and_the_game_exits_7_with_a_message(string? display)
    {
        var save = _folder.File("save.db");
        var start = new ProcessStartInfo("dotnet", [Window.RepoPaths.DesktopDll(), "--save", save])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The child inherits this process's environment, so both names must go first, or a
        // developer's own desktop would count as a display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Read before waiting: a child blocked on a full error pipe would not exit.
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(7, process.ExitCode);
        Assert.Contains("no display", error);
    }

    [Fact]
    public void The_operation_list_names_each_scripted_operation_under_the_panel_that_shows_it()
    {
        var code = Program.Run(["--list-operations"], _out, _err);

        Assert.Equal(0, code);
        // A place heads its block; its operations follow, indented.
        var lines = _out.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("HUD", lines[0]);
        string PlaceOf(string operation)
        {
            // The name must be followed by a space or the line end, so a longer operation with the
            // same beginning does not match.
            var at = Array.FindIndex(lines, l => l.StartsWith("  " + operation + " ", StringComparison.Ordinal) || l == "  " + operation);
            // A missing operation gives -1, and index 0 is the HUD heading, so a listed operation
            // is above 0.
            Assert.True(at > 0, $"{operation} is not listed");
            return lines.Take(at).Last(l => !l.StartsWith(' '));
        }

        Assert.Equal("HUD", PlaceOf("GongjiJiemianXianshi"));
        Assert.Equal("武器升级 (shengjigongjiwuti)", PlaceOf("ShengjiptZidan"));
        Assert.Equal("主机血量 (xuemianbanwuti)", PlaceOf("ShengjiXueliang"));
    }

    [Fact]
    public void A_headless_run_before_the_first_kill_reports_stage_1()
    {
        var code = Program.Run(["--headless", "--seconds", "1", "--save", _folder.File("save.db")], _out, _err);

        Assert.True(code == 0, _err.ToString());
        Assert.StartsWith("stage 1 (no tank killed yet), copper ", _out.ToString());
    }
}
