using Barrage.Game.Common;

namespace Barrage.Desktop.Settings;

/// <summary>What settings.json holds; a value missing from the file keeps its default.</summary>
public sealed class GameSettings
{
    /// <summary>The save file; null means save.db in the user's data folder. A relative path is read from the settings' folder.</summary>
    public string? SavePath { get; set; }

    /// <summary>The seed of the run's random source; null means one taken from the clock at start.</summary>
    public int? Seed { get; set; }

    /// <summary>The code that opens the developer panel (a secret: never logged).</summary>
    public string AccessCode { get; set; } = GameConfig.Default.AccessCode;

    /// <summary>The page opened when the player reviews the game (absolute http or https).</summary>
    public string ReviewAddress { get; set; } = GameConfig.Default.ReviewAddress;

    /// <summary>The time servers asked for network time, in the order the requests start.</summary>
    public List<string> NtpServers { get; set; } = [.. GameConfig.Default.NtpServers];

    /// <summary>The advertising service's identifiers.</summary>
    public AdSettings Ads { get; set; } = new();

    /// <summary>Sound volume and mute, changed in the game's settings panel.</summary>
    public SoundSettings Sound { get; set; } = new();

    /// <summary>The part the game rules read.</summary>
    public GameConfig ToGameConfig() =>
        new(AccessCode, ReviewAddress, NtpServers.ToArray(), Ads.ApplicationId, Ads.ApplicationKey, Ads.PlacementId);
}

/// <summary>The rewarded-video service's application id, application key and placement id.</summary>
public sealed class AdSettings
{
    /// <summary>The application id given to the service at start-up.</summary>
    public string ApplicationId { get; set; } = GameConfig.Default.AdAppId;

    /// <summary>The application key given at start-up (a secret: never logged).</summary>
    public string ApplicationKey { get; set; } = GameConfig.Default.AdAppKey;

    /// <summary>The placement of the rewarded video.</summary>
    public string PlacementId { get; set; } = GameConfig.Default.AdPlacementId;
}

/// <summary>How loud the game's sound effects play.</summary>
public sealed class SoundSettings
{
    /// <summary>Loudness, 0 (silent) to 1 (full).</summary>
    public float Volume { get; set; } = 0.7f;

    /// <summary>True while no effect plays.</summary>
    public bool Muted { get; set; }
}
