using Barrage.Engine.Audio;

namespace Barrage.Desktop.Audio;

/// <summary>
/// The game's sound effects, synthesised from oscillators, noise and envelopes when the game starts (there are no
/// audio files): 16-bit mono samples at <see cref="SampleRate"/>. The same cue always gives the same samples.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second.</summary>
    public const int SampleRate = 22050;

    /// <summary>The loudest sample any effect reaches, as a share of the 16-bit range (room for several at once).</summary>
    public const float Peak = 0.8f;

    // Fades at both ends so no effect starts or stops with a click.
    private const float EdgeSeconds = 0.003f;

    /// <summary>The samples of <paramref name="cue"/>.</summary>
    public static short[] Synthesize(SoundCue cue)
    {
        var wave = cue switch
        {
            SoundCue.BulletShot => Render(0.07f, (t, n) => 0.5f * Square(Sweep(t, 0.07f, 900f, 380f)) * Decay(t, 28f) + 0.5f * n.Next() * Decay(t, 60f)),
            SoundCue.EnergyShot => Render(0.16f, (t, _) => Sine(Sweep(t, 0.16f, 320f, 1250f) + 18f * MathF.Sin(2f * MathF.PI * 40f * t)) * Decay(t, 12f)),
            SoundCue.BladeShot => Render(0.12f, (t, n) => n.Band(900f + 5000f * t) * Swell(t, 0.12f)),
            SoundCue.Hit => Render(0.045f, (t, n) => (0.7f * n.Next() + 0.3f * Triangle(Tone(t, 180f))) * Decay(t, 70f)),
            SoundCue.Explosion => Render(0.55f, (t, n) => (0.75f * n.Low(0.08f) + 0.45f * Sine(Sweep(t, 0.55f, 90f, 38f))) * Decay(t, 6f)),
            SoundCue.Coin => Render(0.13f, (t, _) => Sine(Tone(t, t < 0.045f ? 988f : 1319f)) * Decay(t, 14f)),
            SoundCue.Purchase => Render(0.24f, (t, _) => Triangle(Tone(t, Arpeggio(t, 0.07f, 523f, 659f, 784f))) * Decay(t, 6f)),
            SoundCue.Refusal => Render(0.22f, (t, _) => 0.6f * Square(Tone(t, t < 0.1f ? 220f : 175f)) * Decay(t, 5f)),
            SoundCue.LevelUp => Render(0.5f, (t, _) => (0.8f * Sine(Tone(t, Arpeggio(t, 0.09f, 523f, 659f, 784f, 1047f))) + 0.2f * Sine(Tone(t, 2093f)) * Decay(t, 9f)) * Decay(t, 3.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "no sound for this cue"),
        };
        return ToPcm(wave);
    }

    // One sample function over the duration; it gets the time and a noise source of its own.
    private static float[] Render(float seconds, Func<float, Noise, float> sample)
    {
        var count = (int)(seconds * SampleRate);
        var wave = new float[count];
        var noise = new Noise();
        for (var i = 0; i < count; i++) wave[i] = sample(i / (float)SampleRate, noise);
        return wave;
    }

    // Fades the ends, scales to the peak and converts to 16-bit.
    private static short[] ToPcm(float[] wave)
    {
        var edge = Math.Max(1, (int)(EdgeSeconds * SampleRate));
        var max = 0f;
        for (var i = 0; i < wave.Length; i++)
        {
            wave[i] *= MathF.Min(1f, MathF.Min(i, wave.Length - 1 - i) / (float)edge);
            max = MathF.Max(max, MathF.Abs(wave[i]));
        }

        var gain = max > 0f ? Peak * short.MaxValue / max : 0f;
        var pcm = new short[wave.Length];
        for (var i = 0; i < wave.Length; i++) pcm[i] = (short)MathF.Round(wave[i] * gain);
        return pcm;
    }

    // Oscillators take a phase in cycles.
    private static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    private static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 1f : -1f;

    private static float Triangle(float phase)
    {
        var f = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(f - 0.5f) - 1f;
    }

    // The phase of a steady tone at time t.
    private static float Tone(float t, float hz) => hz * t;

    // The phase of a tone gliding exponentially from one pitch to another over the duration.
    private static float Sweep(float t, float duration, float from, float to)
    {
        var k = MathF.Log(to / from) / duration;
        return from * (MathF.Exp(k * t) - 1f) / k;
    }

    // Notes of equal length one after another, the last held.
    private static float Arpeggio(float t, float noteSeconds, params float[] notes) =>
        notes[Math.Min(notes.Length - 1, (int)(t / noteSeconds))];

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    // Rises and falls once over the duration.
    private static float Swell(float t, float duration) => MathF.Sin(MathF.PI * Math.Clamp(t / duration, 0f, 1f));

    /// <summary>A repeatable noise source with simple one-pole filters.</summary>
    private sealed class Noise
    {
        private uint _state = 0x9E3779B9;
        private float _low;
        private float _bandLow;
        private float _bandHigh;

        /// <summary>White noise in -1 to 1.</summary>
        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }

        /// <summary>Noise through a low-pass filter with the given smoothing (smaller is darker).</summary>
        public float Low(float smoothing) => _low += (Next() - _low) * smoothing;

        /// <summary>Noise through a rough band-pass filter around <paramref name="hz"/>.</summary>
        public float Band(float hz)
        {
            var a = Math.Clamp(2f * MathF.PI * hz / SampleRate, 0.01f, 1f);
            _bandLow += (Next() - _bandLow) * a;
            _bandHigh += (_bandLow - _bandHigh) * a * 0.5f;
            return _bandLow - _bandHigh;
        }
    }
}
