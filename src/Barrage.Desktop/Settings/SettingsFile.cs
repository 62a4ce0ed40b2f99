using System.Text.Json;
using Barrage.Engine.Platform;

namespace Barrage.Desktop.Settings;

/// <summary>Reads settings.json, writing one with the defaults when there is none; a bad file never stops the game.</summary>
public static class SettingsFile
{
    /// <summary>The file name, in the folder of the save.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// Loads the settings at <paramref name="path"/>. Problems go to <paramref name="warnings"/>: an unreadable file
    /// gives the defaults (and is left as it is for the player to mend), a bad value gives that value's default.
    /// </summary>
    public static GameSettings Load(string path, List<string> warnings)
    {
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            TryWrite(path, defaults, warnings);
            return defaults;
        }

        GameSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.GameSettings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warnings.Add($"settings file {path} could not be read ({e.Message}); using the defaults");
            return new GameSettings();
        }

        if (settings is null)
        {
            warnings.Add($"settings file {path} is empty (null); using the defaults");
            return new GameSettings();
        }

        MendValues(settings, warnings);
        return settings;
    }

    private static void MendValues(GameSettings s, List<string> warnings)
    {
        var defaults = new GameSettings();
        if (string.IsNullOrWhiteSpace(s.AccessCode))
        {
            // An empty code would let an empty field open the developer panel.
            warnings.Add("settings: the access code is empty; using the default");
            s.AccessCode = defaults.AccessCode;
        }

        if (!WebAddress.TryParse(s.ReviewAddress, out _))
        {
            warnings.Add($"settings: review address '{s.ReviewAddress}' is not an http or https address; using the default");
            s.ReviewAddress = defaults.ReviewAddress;
        }

        if (!float.IsFinite(s.Sound.Volume) || s.Sound.Volume is < 0f or > 1f)
        {
            warnings.Add($"settings: sound volume {s.Sound.Volume} is not between 0 and 1; using {defaults.Sound.Volume}");
            s.Sound.Volume = defaults.Sound.Volume;
        }

        s.NtpServers = s.NtpServers.Where(h => !string.IsNullOrWhiteSpace(h)).Select(h => h.Trim()).ToList();
        if (s.NtpServers.Count == 0)
        {
            warnings.Add("settings: the time server list is empty; using the default list");
            s.NtpServers = defaults.NtpServers;
        }
    }

    /// <summary>Writes <paramref name="settings"/> to <paramref name="path"/> (after a change in the game); a failure goes to <paramref name="warnings"/>.</summary>
    public static void Save(string path, GameSettings settings, List<string> warnings) => TryWrite(path, settings, warnings);

    private static void TryWrite(string path, GameSettings settings, List<string> warnings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, JsonSerializer.Serialize(settings, SettingsJson.Default.GameSettings) + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.Add($"settings file {path} could not be written ({e.Message}); running on the defaults");
        }
    }
}
