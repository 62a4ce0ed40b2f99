using Barrage.Engine.Platform;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Engine.Scene;

/// <summary>What a scene reaches outside itself: the save, the device clock, the log, randomness and the platform.</summary>
public sealed record EngineServices(
    IPreferenceStore Store,
    IDeviceClock Clock,
    ILogger Log,
    GameRandom Random,
    IPlatform Platform);
