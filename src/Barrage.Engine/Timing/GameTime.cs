namespace Barrage.Engine.Timing;

/// <summary>The game's clock: frame time, time scale, target frame rate and elapsed game time.</summary>
public sealed class GameTime
{
    /// <summary>The physics step length: 50 Hz, never changed.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this many physics steps run to catch up in one frame.</summary>
    public const int MaxCatchUpSteps = 8;

    /// <summary>A frame longer than this (a stall, a debugger) counts as this long.</summary>
    public const float MaxFrameTime = 0.25f;

    /// <summary>The scaled time of the current frame in seconds.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>The unscaled time of the current frame in seconds.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game time since the scene loaded (scaled).</summary>
    public double Elapsed { get; internal set; }

    /// <summary>Frames run since the scene host started.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Multiplies the frame time; 0 freezes game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
