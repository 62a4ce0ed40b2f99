using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Barrage.Desktop.Logging;
using Barrage.Engine.Platform;

namespace Barrage.Desktop.Settings;

/// <summary>Reads settings.json, writing one with the defaults when there is none; a bad file never stops the game.</summary>
public static class SettingsFile
{
    /// <summary>The file name, in the folder of the save.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// Loads the settings at <paramref name="path"/>. Problems go to <paramref name="warnings"/>: an unreadable file
    /// gives the defaults (and is left as it is for the player to mend); a value of the wrong type or a bad value
    /// gives that value's default alone, naming its key, and every other value is kept.
    /// </summary>
    public static GameSettings Load(string path, List<string> warnings)
    {
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            TryWrite(path, defaults, warnings);
            return defaults;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warnings.Add($"settings file {path} could not be read ({e.Message}); using the defaults");
            return new GameSettings();
        }

        using (document)
        {
            var settings = new GameSettings();
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warnings.Add($"settings file {path} holds {document.RootElement.ValueKind} instead of an object of settings; using the defaults");
                return settings;
            }

            ReadValues(settings, SettingsJson.Default.GameSettings, document.RootElement, "", warnings);
            MendValues(settings, warnings);
            return settings;
        }
    }

    // A file with a value of every kind, read once ahead to get the reader ready (see Prepare).
    private const string EveryKind =
        """{"savePath": null, "seed": 1, "accessCode": "a", "reviewAddress": "https://a", "ntpServers": ["a"],""" +
        """ "ads": {"applicationId": "a", "applicationKey": "a", "placementId": "a", "debugLog": false}, "sound": {"volume": 0.5, "muted": false}}""";

    /// <summary>
    /// Gets the reader and the checks of its values ready (their first use sets up a good deal of machinery) without touching any file, so a start
    /// can do it on a spare core while it waits for something else.
    /// </summary>
    public static void Prepare()
    {
        using var document = JsonDocument.Parse(EveryKind);
        var settings = new GameSettings();
        ReadValues(settings, SettingsJson.Default.GameSettings, document.RootElement, "", []);
        // The checks of the values load the address and host parsers, which take a while too.
        MendValues(settings, []);
    }

    // Each key is read on its own, so one value of the wrong type costs only that value. Keys this version does not
    // know are skipped (a newer version may have written them).
    private static void ReadValues(object target, JsonTypeInfo type, JsonElement json, string prefix, List<string> warnings)
    {
        foreach (var property in json.EnumerateObject())
        {
            var member = type.Properties.FirstOrDefault(p => p.Name == property.Name);
            if (member?.Get is null || member.Set is null) continue;
            var key = prefix + property.Name;
            var memberType = SettingsJson.Default.GetTypeInfo(member.PropertyType)!;
            if (memberType.Kind == JsonTypeInfoKind.Object && property.Value.ValueKind == JsonValueKind.Object)
            {
                ReadValues(member.Get(target)!, memberType, property.Value, key + ".", warnings);
                continue;
            }

            object? value;
            try
            {
                value = property.Value.Deserialize(memberType);
            }
            catch (JsonException)
            {
                warnings.Add($"settings: {key} = {LogText.Short(property.Value.GetRawText())} is not a value of its kind; using its default");
                continue;
            }

            if (value is null && !member.IsSetNullable)
            {
                warnings.Add($"settings: {key} is null; using its default");
                continue;
            }

            member.Set(target, value);
        }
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
        else if (AccessCodeCheck.Problem(s.AccessCode) is { } problem)
        {
            warnings.Add($"settings: {problem}");
        }

        if (!WebAddress.TryParse(s.ReviewAddress, out _))
        {
            warnings.Add($"settings: review address {LogText.Short(s.ReviewAddress)} is not an http or https address; using the default");
            s.ReviewAddress = defaults.ReviewAddress;
        }

        if (!float.IsFinite(s.Sound.Volume) || s.Sound.Volume is < 0f or > 1f)
        {
            warnings.Add($"settings: sound volume {s.Sound.Volume} is not between 0 and 1; using {defaults.Sound.Volume}");
            s.Sound.Volume = defaults.Sound.Volume;
        }

        s.NtpServers = s.NtpServers.Where(h => !string.IsNullOrWhiteSpace(h)).Select(h => h.Trim()).ToList();
        foreach (var bad in s.NtpServers.Where(h => !Services.NtpClient.TryParseServer(h, out _, out _)))
            warnings.Add($"settings: time server '{bad}' is not host or host:port; left out");
        s.NtpServers = s.NtpServers.Where(h => Services.NtpClient.TryParseServer(h, out _, out _)).ToList();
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
