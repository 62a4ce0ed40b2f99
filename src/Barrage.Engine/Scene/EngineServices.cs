using Barrage.Engine.Platform;
using Barrage.Engine.Services;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Engine.Scene;

/// <summary>
/// What a scene reaches outside itself: the save, the device clock, the log, randomness and the platform, and the
/// network clock and the rewarded-video service (no network and manual videos unless a host gives others).
/// </summary>
public sealed record EngineServices(
    IPreferenceStore Store,
    IDeviceClock Clock,
    ILogger Log,
    GameRandom Random,
    IPlatform Platform)
{
    /// <summary>The time servers' client.</summary>
    public INetworkTime NetworkTime { get; init; } = NoNetworkTime.Instance;

    /// <summary>The rewarded-video service.</summary>
    public IRewardedVideo Video { get; init; } = new ManualRewardedVideo();
}
