namespace Barrage.Engine.Audio;

/// <summary>The short sounds the game asks for; the host decides how each one sounds.</summary>
public enum SoundCue
{
    /// <summary>A volley of bullets (normal bullet, machine gun, metal storm, penetrating shot).</summary>
    BulletShot,

    /// <summary>An energy shot (thunder ball, lightning chain).</summary>
    EnergyShot,

    /// <summary>A thrown blade (moon blade).</summary>
    BladeShot,

    /// <summary>A projectile hit an enemy.</summary>
    Hit,

    /// <summary>Something blew up.</summary>
    Explosion,

    /// <summary>A coin was picked up.</summary>
    Coin,

    /// <summary>A press bought something.</summary>
    Purchase,

    /// <summary>A press was refused.</summary>
    Refusal,

    /// <summary>The ship gained a level.</summary>
    LevelUp,
}

/// <summary>Where the game raises sound cues: the window plays them, headless runs drop them, tests may record them.</summary>
public interface ISoundCues
{
    /// <summary>Loudness of every cue, 0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    /// <summary>True while no cue sounds, whatever the volume.</summary>
    bool Muted { get; set; }

    /// <summary>Asks for <paramref name="cue"/> to sound now; a player may drop cues that come too thick.</summary>
    void Play(SoundCue cue);
}

/// <summary>Plays nothing, but keeps the volume and mute it is given.</summary>
public sealed class SilentSounds : ISoundCues
{
    private float _volume = 1f;

    /// <inheritdoc />
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public bool Muted { get; set; }

    /// <inheritdoc />
    public void Play(SoundCue cue) { }
}
