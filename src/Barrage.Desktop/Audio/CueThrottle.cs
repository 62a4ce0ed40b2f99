using Barrage.Engine.Audio;

namespace Barrage.Desktop.Audio;

/// <summary>
/// Thins out cues that come thick: a cue is let through only when its own gap has passed since it last sounded, so
/// a volley of a hundred bullets or a screen of coins is heard as a rattle, not a roar.
/// </summary>
public sealed class CueThrottle
{
    private readonly double[] _last = Enumerable.Repeat(double.NegativeInfinity, Enum.GetValues<SoundCue>().Length).ToArray();

    /// <summary>The least time between two sounds of <paramref name="cue"/>, in seconds.</summary>
    public static double Gap(SoundCue cue) => cue switch
    {
        SoundCue.BulletShot or SoundCue.BladeShot => 0.07,
        SoundCue.Hit => 0.06,
        SoundCue.Coin => 0.05,
        SoundCue.Explosion => 0.09,
        _ => 0.03,
    };

    /// <summary>True when <paramref name="cue"/> may sound at <paramref name="now"/> (seconds); it then counts as sounded.</summary>
    public bool Let(SoundCue cue, double now)
    {
        var i = (int)cue;
        if (now - _last[i] < Gap(cue)) return false;
        _last[i] = now;
        return true;
    }
}
