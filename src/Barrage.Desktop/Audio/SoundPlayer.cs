using System.Diagnostics;
using Barrage.Engine.Audio;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Barrage.Desktop.Audio;

/// <summary>
/// Plays the game's sound cues through the audio device: every effect is synthesised and loaded once at start-up.
/// Without a device (a server, a virtual display) it stays silent and the game runs on; volume and mute still keep.
/// </summary>
public sealed class SoundPlayer : ISoundCues, IDisposable
{
    private readonly Dictionary<SoundCue, Sound> _sounds = new();
    private readonly CueThrottle _throttle = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Action<float, bool> _changed;
    private readonly bool _ready;
    private float _volume;
    private bool _muted;

    /// <summary>
    /// Plays through <paramref name="device"/> (from <see cref="OpenDevice"/>; null when there is none);
    /// <paramref name="changed"/> hears every change of volume or mute.
    /// </summary>
    public SoundPlayer(float volume, bool muted, ILogger log, Action<float, bool> changed, AudioDevice? device)
    {
        _volume = Math.Clamp(volume, 0f, 1f);
        _muted = muted;
        _changed = changed;
        if (device is null)
        {
            log.LogInformation("no audio device: the game runs without sound");
            return;
        }

        _ready = true;
        foreach (var (cue, sound) in device.Sounds) _sounds[cue] = sound;
        Raylib.SetMasterVolume(_volume);
    }

    /// <summary>The opened audio device with every effect synthesised and loaded.</summary>
    public sealed record AudioDevice(IReadOnlyDictionary<SoundCue, Sound> Sounds);

    /// <summary>
    /// Opens the audio device and loads every effect, on any thread (a start does it beside other work); null when
    /// there is no device.
    /// </summary>
    public static AudioDevice? OpenDevice()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        var sounds = new Dictionary<SoundCue, Sound>();
        foreach (var cue in Enum.GetValues<SoundCue>()) sounds[cue] = Load(SoundSynth.Synthesize(cue));
        return new AudioDevice(sounds);
    }

    /// <summary>Unloads the effects and closes a device that no player took over (a start that failed after opening it).</summary>
    public static void CloseDevice(Task<AudioDevice?> opening)
    {
        try
        {
            opening.Wait();
        }
        catch (AggregateException)
        {
            // An opening that failed left nothing open.
            return;
        }

        if (opening.Result is not { } device) return;
        foreach (var s in device.Sounds.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }

    /// <inheritdoc />
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (_ready) Raylib.SetMasterVolume(v);
            _changed(_volume, _muted);
        }
    }

    /// <inheritdoc />
    public bool Muted
    {
        get => _muted;
        set
        {
            if (value == _muted) return;
            _muted = value;
            _changed(_volume, _muted);
        }
    }

    /// <inheritdoc />
    public void Play(SoundCue cue)
    {
        if (!_ready || _muted || _volume <= 0f) return;
        if (!_throttle.Let(cue, _clock.Elapsed.TotalSeconds)) return;
        if (_sounds.TryGetValue(cue, out var sound)) Raylib.PlaySound(sound);
    }

    private static unsafe Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound copies the samples, so the pinned array may move again afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Unloads the effects and closes the device.</summary>
    public void Dispose()
    {
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_ready) Raylib.CloseAudioDevice();
    }
}
