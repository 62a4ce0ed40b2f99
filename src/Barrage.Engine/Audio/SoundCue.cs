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
    /// <summary>Asks for <paramref name="cue"/> to sound now; a player may drop cues that come too thick.</summary>
    void Play(SoundCue cue);
}

/// <summary>Plays nothing.</summary>
public sealed class SilentSounds : ISoundCues
{
    /// <summary>The one silent player.</summary>
    public static readonly SilentSounds Instance = new();

    /// <inheritdoc />
    public void Play(SoundCue cue) { }
}
