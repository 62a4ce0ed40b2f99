using Barrage.Engine.Audio;
using Barrage.Engine.Platform;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Engine.Scene;

/// <summary>What a scene reaches outside itself: the save, the device clock, the log, randomness, the platform and sound.</summary>
public sealed record EngineServices(
    IPreferenceStore Store,
    IDeviceClock Clock,
    ILogger Log,
    GameRandom Random,
    IPlatform Platform,
    ISoundCues? Sound = null)
{
    private ISoundCues? _silent;

    /// <summary>Where sound cues go: <see cref="Sound"/>, or nowhere (a silent player of this run's own) when none was given.</summary>
    public ISoundCues Sounds => Sound ?? (_silent ??= new SilentSounds());
}
