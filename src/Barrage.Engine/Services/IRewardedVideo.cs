namespace Barrage.Engine.Services;

/// <summary>What an advert event tells: the placement of the video it is about.</summary>
public sealed class VideoEventArgs(string placementId) : EventArgs
{
    /// <summary>The placement of the video.</summary>
    public string PlacementId { get; } = placementId;
}

/// <summary>
/// The rewarded-video advertising service. Its events may arrive on any thread; handlers hand their work to the
/// frame thread. While a video plays, <see cref="SecondsLeft"/> tells how long and <see cref="CloseShown"/> ends it.
/// </summary>
public interface IRewardedVideo
{
    /// <summary>Starts the service with the application's id and key (the key is a secret: never logged).</summary>
    void Initialise(string applicationId, string applicationKey);

    /// <summary>Switches the service's own debug log on or off.</summary>
    void SetDebugLog(bool on);

    /// <summary>Asks for a video for <paramref name="placementId"/>, passing the custom data pairs.</summary>
    void Request(string placementId, IReadOnlyDictionary<string, string> customData);

    /// <summary>True when a video for <paramref name="placementId"/> is ready to show.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the ready video for <paramref name="placementId"/>; nothing when none is ready.</summary>
    void Show(string placementId);

    /// <summary>Seconds left of the video being shown, or null when none is.</summary>
    double? SecondsLeft { get; }

    /// <summary>The viewer closes the video being shown: a close before the end earns nothing.</summary>
    void CloseShown();

    /// <summary>A video was watched to the end (once per such video).</summary>
    event EventHandler<VideoEventArgs>? Rewarded;

    /// <summary>A shown video was closed, at its end or early.</summary>
    event EventHandler<VideoEventArgs>? Closed;
}
