/*
 * Follows the settings from the JSON file to the running game: SettingsFile.Load, ToGameConfig,
 * the overrides from LaunchOptions in DesktopRuntime.Start, the choice of data folder and the
 * length limit of the access code field. Load answers bad content with usable settings and reports
 * it through the warnings list that the caller passes in, so most tests check the values and that
 * list together. Each test case works in its own temp folder, with a clock set to 2026-12-22.
 */
using Barrage.Desktop.CommandLine;
using Barrage.Desktop.Settings;
using Barrage.Desktop.Storage;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Scene;

namespace Barrage.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc));

    private string SettingsPath => _folder.File(SettingsFile.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var warnings = new List<string>();
        var first = SettingsFile.Load(SettingsPath, warnings);

        Assert.True(File.Exists(SettingsPath));
        Assert.Empty(warnings);
        Assert.Equal(GameConfig.Default.AccessCode, first.AccessCode);
        // Eleven is the length of the default server list, so this number changes with that list.
        Assert.Equal(11, first.NtpServers.Count);
        Assert.Null(first.Seed);

        // Reads the file that the first load wrote. The warnings list is the same one, so it must
        // still be empty after both.
        var again = SettingsFile.Load(SettingsPath, warnings);
        Assert.Empty(warnings);
        // The server lists are separate objects, which record equality would call different; they
        // are emptied here and compared by content below.
        Assert.Equal(first.ToGameConfig() with { NtpServers = [] }, again.ToGameConfig() with { NtpServers = [] });
        Assert.Equal(first.NtpServers, again.NtpServers);
    }

    [Fact]
    public void Values_in_the_file_are_used_and_missing_ones_keep_their_defaults()
    {
        // Holds what a hand-edited file may contain without a warning: a comment, trailing commas,
        // an unknown key and a blank server name. The ads object is partial, so its application id
        // must come from the defaults.
        File.WriteAllText(SettingsPath, """
            {
              // players may leave notes
              "accessCode": "zyxwvuts",
              "seed": 42,
              "ntpServers": ["time.local", "  "],
              "ads": { "placementId": "placement-0001" },
              "somethingNew": true,
            }
            """);
        var warnings = new List<string>();
        var s = SettingsFile.Load(SettingsPath, warnings);

        Assert.Empty(warnings);
        Assert.Equal("zyxwvuts", s.AccessCode);
        Assert.Equal(42, s.Seed);
        // The blank entry is dropped, and the list replaces the default servers instead of adding
        // to them.
        Assert.Equal(["time.local"], s.NtpServers);
        Assert.Equal("placement-0001", s.Ads.PlacementId);
        Assert.Equal(GameConfig.Default.AdAppId, s.Ads.ApplicationId);
        Assert.Equal(GameConfig.Default.ReviewAddress, s.ReviewAddress);
    }

    /// <summary>
    /// The rows fail at different depths: text that is not JSON, a root that is not an object, and
    /// a single key of the wrong type with nothing else in the file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "accessCode": null }""")]
    [InlineData("""{ "ntpServers": "one.host" }""")]
    [InlineData("""{ "seed": "soon" }""")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_gives_the_defaults_with_a_warning_and_is_left_as_it_was(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var warnings = new List<string>();
        var s = SettingsFile.Load(SettingsPath, warnings);

        Assert.Single(warnings);
        Assert.Equal(GameConfig.Default.AccessCode, s.AccessCode);
        Assert.Equal(GameConfig.Default.NtpServers, s.NtpServers);
        // Defaults are written only when the file is missing; doing it here would wipe out what
        // the player typed.
        Assert.Equal(content, File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// The types are right in these rows and the content is refused. Both review addresses are
    /// well-formed absolute URIs, so parsing them is not enough and the scheme has to be checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "accessCode": "  " }""", "access code")]
    [InlineData("""{ "reviewAddress": "javascript:alert(1)" }""", "review address")]
    [InlineData("""{ "reviewAddress": "file:///etc/passwd" }""", "review address")]
    [InlineData("""{ "ntpServers": [] }""", "time server")]
    public void A_bad_value_falls_back_to_its_own_default_with_a_warning(string content, string named)
    {
        File.WriteAllText(SettingsPath, content);
        var warnings = new List<string>();
        var config = SettingsFile.Load(SettingsPath, warnings).ToGameConfig();

        Assert.Contains(named, Assert.Single(warnings));
        Assert.Equal(GameConfig.Default.AccessCode, config.AccessCode);
        Assert.Equal(GameConfig.Default.ReviewAddress, config.ReviewAddress);
        Assert.Equal(GameConfig.Default.NtpServers, config.NtpServers);
    }

    /// <summary>
    /// Each row puts one value of the wrong type beside good ones. A list falls back as a whole, so
    /// the 5 in ntpServers costs a.host its place too. An object does not: a bad placementId leaves
    /// the applicationId next to it in use.
    /// </summary>
    [Theory]
    [InlineData("""{ "seed": "five", "savePath": "slots/a.db", "accessCode": "zyxwvuts" }""", "seed")]
    [InlineData("""{ "reviewAddress": null, "savePath": "slots/a.db", "accessCode": "zyxwvuts" }""", "reviewAddress")]
    [InlineData("""{ "ntpServers": ["a.host", 5], "savePath": "slots/a.db", "accessCode": "zyxwvuts" }""", "ntpServers")]
    [InlineData("""{ "ads": { "placementId": 7, "applicationId": "app-9" }, "savePath": "slots/a.db", "accessCode": "zyxwvuts" }""", "ads.placementId")]
    public void A_wrongly_typed_value_falls_back_alone_naming_its_key_and_every_other_value_is_kept(string content, string key)
    {
        File.WriteAllText(SettingsPath, content);
        var warnings = new List<string>();
        var s = SettingsFile.Load(SettingsPath, warnings);

        // A nested key is named with its path, as in ads.placementId. The space after the key
        // stops a longer key with the same beginning from matching.
        Assert.StartsWith($"settings: {key} ", Assert.Single(warnings));
        Assert.Equal("slots/a.db", s.SavePath);
        Assert.Equal("zyxwvuts", s.AccessCode);
        // Null in each row: the first has a seed that cannot be read, and the others have none.
        Assert.Null(s.Seed);
        Assert.Equal(GameConfig.Default.ReviewAddress, s.ReviewAddress);
        Assert.Equal(GameConfig.Default.NtpServers, s.NtpServers);
        Assert.Equal(GameConfig.Default.AdPlacementId, s.Ads.PlacementId);
        if (key == "ads.placementId") Assert.Equal("app-9", s.Ads.ApplicationId);
    }

    // 63 letters and an emoji are 64 characters as typed but 65 UTF-16 units: the 64th unit is half of a pair.
    [Theory]
    [InlineData(64, "", null)]
    [InlineData(63, "😀", null)]
    [InlineData(65, "", "65 characters long")]
    [InlineData(63, "😀😀", "65 characters long")]
    public void An_access_code_the_field_cannot_take_is_warned_at_start_and_the_field_counts_as_the_check_does(int letters, string tail, string? warning)
    {
        // 63 letters and one emoji make 64 characters and pass. Two emoji make 65 and are warned
        // about with that number, although string.Length would be 67.
        var code = new string('k', letters) + tail;
        File.WriteAllText(SettingsPath, $$"""{ "accessCode": "{{code}}" }""");
        var warnings = new List<string>();
        var s = SettingsFile.Load(SettingsPath, warnings);

        // A code that is too long is still kept as written; it gets a warning and not the default.
        Assert.Equal(code, s.AccessCode);
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warning, Assert.Single(warnings));

        // Typed whole into the game's code field, a code is kept exactly when the check accepts it.
        var field = new TextField { MaxLength = DeveloperScene.CodeMaxLength };
        // The field stops taking characters at CodeMaxLength, so a code of 65 comes out shorter
        // than it was typed. If field and check counted differently, the 63 letters with one emoji
        // would pass one and be cut by the other.
        field.Type(code);
        Assert.Equal(warning is null, field.Text == code);
    }

    [Fact]
    public void The_code_field_keeps_and_removes_a_character_outside_the_basic_plane_whole()
    {
        // The text has four characters in five UTF-16 units. MaxLength 3 lets in a, the emoji and
        // b, and Shown has one star for each. The second Backspace must take both halves of the
        // emoji, or a lone surrogate would stay behind the a.
        var field = new TextField { MaxLength = 3, Masked = true };
        field.Type("a😀bc");
        Assert.Equal("a😀b", field.Text);
        Assert.Equal("***", field.Shown);
        field.Backspace();
        field.Backspace();
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void The_command_line_overrides_the_file_and_the_file_is_not_rewritten()
    {
        // The file and the options set the same three values to different contents, so the result
        // tells which side won.
        File.WriteAllText(SettingsPath, """{ "accessCode": "fromfile", "reviewAddress": "https://file.example/r", "seed": 5 }""");
        var before = File.ReadAllText(SettingsPath);
        var options = new LaunchOptions(SavePath: _folder.File("save.db"), Seed: 77, Headless: true,
            AccessCode: "fromargs", ReviewAddress: "https://args.example/r");

        // The last argument looks up environment variables; answering null to each name keeps the
        // machine's own values out of the test.
        using var runtime = DesktopRuntime.Start(options, _clock, _ => null);

        Assert.Equal("fromargs", runtime.Config.AccessCode);
        Assert.Equal("https://args.example/r", runtime.Config.ReviewAddress);
        Assert.Equal(77, runtime.Seed);
        // Command line values count for one run only, so they must not end up in the file.
        Assert.Equal(before, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void A_save_path_in_the_file_is_read_from_the_settings_folder_and_the_logs_go_beside_the_save()
    {
        // The runtime looks in a folder named barrage under XDG_DATA_HOME, so the settings must
        // lie there to be found.
        var dataFolder = Path.Combine(_folder.Path, "barrage");
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, SettingsFile.FileName), """{ "savePath": "slots/one.db", "seed": 9 }""");

        // The options have no save path, which leaves the one in the file in force.
        using var runtime = DesktopRuntime.Start(new LaunchOptions(Headless: true), _clock,
            name => name == "XDG_DATA_HOME" ? _folder.Path : null);

        // The relative path is joined to the folder of the settings file and not to the working
        // directory. The logs follow the save into slots, and the log is named after the date of
        // _clock.
        Assert.Equal(Path.Combine(dataFolder, "slots", "one.db"), runtime.SavePath);
        Assert.Equal(Path.Combine(dataFolder, "slots", "logs", "barrage-20261222.log"), runtime.LogFilePath);
        Assert.Equal(9, runtime.Seed);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only as an absolute path. A relative, unset or empty value falls back
    /// to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/home/ann", "/data/home/barrage")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/barrage")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/barrage")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/barrage")]
    public void The_data_folder_follows_the_xdg_rules(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Secrets_stay_out_of_the_log_and_out_of_printed_records()
    {
        File.WriteAllText(SettingsPath, """{ "ads": { "applicationKey": "0123456789abcdef0123456789abcdef" } }""");
        var options = new LaunchOptions(SavePath: _folder.File("save.db"), Headless: true, AccessCode: "qwertyui");

        using (var runtime = DesktopRuntime.Start(options, _clock, _ => null))
        {
            // The key is searched for by its first 16 characters, so a line that prints only the
            // first half of it fails too.
            Assert.DoesNotContain(runtime.Log.Lines, l => l.Contains("qwertyui") || l.Contains("0123456789abcdef"));
            Assert.DoesNotContain("qwertyui", runtime.Config.ToString());
            Assert.DoesNotContain("0123456789abcdef", runtime.Config.ToString());
            // A record prints its public properties by default, so this holds only while
            // LaunchOptions keeps the code out of its own text.
            Assert.DoesNotContain("qwertyui", options.ToString());
        }

        // Read after the runtime is disposed, so lines written during shutdown are covered as
        // well. The logs folder lies beside save.db.
        var logText = string.Concat(Directory.GetFiles(_folder.File("logs")).Select(File.ReadAllText));
        Assert.DoesNotContain("qwertyui", logText);
    }
}
