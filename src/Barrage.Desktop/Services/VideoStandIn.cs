using System.Diagnostics;
using Barrage.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Services;

/// <summary>
/// The desktop's rewarded-video service: there is no advert network, so a "video" is the game's player panel with
/// a countdown. In the window it plays itself out and raises the reward on a timer thread; in headless runs it
/// waits for the script to finish or close it.
/// </summary>
public sealed class VideoStandIn : ManualRewardedVideo, IDisposable
{
    /// <summary>Seconds a video lasts.</summary>
    public const double VideoSeconds = 5;

    private readonly ILogger _log;
    private readonly bool _playsItself;
    private readonly Stopwatch _playing = new();
    private Timer? _end;

    /// <summary>Creates the stand-in; <paramref name="playsItself"/> lets each video end by itself after its countdown.</summary>
    public VideoStandIn(ILogger log, bool playsItself)
    {
        _log = log;
        _playsItself = playsItself;
        Length = VideoSeconds;
    }

    /// <summary>Starts the service; only the id is logged, never the key.</summary>
    public override void Initialise(string applicationId, string applicationKey)
    {
        base.Initialise(applicationId, applicationKey);
        if (DebugLog) _log.LogInformation("video stand-in: started for application {ApplicationId}", applicationId);
    }

    /// <inheritdoc />
    protected override void Started(string placementId)
    {
        _playing.Restart();
        if (DebugLog) _log.LogInformation("video stand-in: showing a video for {Placement}", placementId);
        if (!_playsItself) return;
        _end?.Dispose();
        _end = new Timer(_ => Finish(), null, TimeSpan.FromSeconds(VideoSeconds), Timeout.InfiniteTimeSpan);
    }

    /// <inheritdoc />
    protected override double Remaining() => _playsItself ? Math.Max(0, VideoSeconds - _playing.Elapsed.TotalSeconds) : base.Remaining();

    /// <summary>Stops a pending end of video.</summary>
    public void Dispose() => _end?.Dispose();
}
