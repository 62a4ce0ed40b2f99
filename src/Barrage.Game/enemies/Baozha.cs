/*
 * Plays a sound and schedules its own removal on waking, then derives scale and opacity from its
 * age each frame.
 */
using Barrage.Engine.Audio;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>An explosion: swells and fades, then removes itself.</summary>
public sealed class Baozha : Behaviour
{
    /// <summary>Seconds an explosion lasts.</summary>
    public const float Shichang = 0.5f;

    private float _age;
    private Look? _look;

    /// <inheritdoc />
    public override void Awake()
    {
        _look = GameObject.Get<Look>();
        Scene.Remove(GameObject, Shichang);
        Sound.Play(SoundCue.Explosion);
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        _age += dt;
        // Capped at 1 so a frame past the lifetime cannot turn the alpha below negative.
        var k = Math.Clamp(_age / Shichang, 0f, 1f);
        GameObject.LocalScale = 0.6f + 1.2f * k;
        // Without a look it only swells; at 0.25 s alpha is 127.
        if (_look is not null) _look.Fill = _look.Fill with { A = (byte)(255 * (1f - k)) };
    }
}
