/*
 * Tests the sound effects as data, with nothing played: the clips from SoundSynth.Synthesize, the
 * CueThrottle that drops quick repeats, and the sound part of the settings file. Clips are arrays
 * of 16-bit samples, judged by length, peak, edges and zero crossings. The settings tests write
 * JSON into a temp folder and go through SettingsFile.Load and Save.
 */
using Barrage.Desktop.Audio;
using Barrage.Desktop.Settings;
using Barrage.Engine.Audio;

namespace Barrage.Desktop.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Takes the cues from the enum, so a new one is tested without a change here.
    /// </summary>
    public static TheoryData<SoundCue> Cues() => new(Enum.GetValues<SoundCue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_is_a_short_clip_at_the_peak_level_that_starts_and_ends_silent_and_is_the_same_each_time(SoundCue cue)
    {
        var samples = SoundSynth.Synthesize(cue);
        var seconds = samples.Length / (double)SoundSynth.SampleRate;

        Assert.InRange(seconds, 0.03, 0.6);
        // The loudest sample must lie within 1 of the target. The cast to int comes before Abs
        // because Math.Abs throws on short.MinValue.
        Assert.Equal(SoundSynth.Peak * short.MaxValue, samples.Max(s => Math.Abs((int)s)), 1.0);
        // 300 is under 1% of full scale; a bigger jump at either end of a clip can be heard as a
        // click.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 300);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 300);
        // Any noise in a clip must therefore be repeatable from one call to the next.
        Assert.Equal(samples, SoundSynth.Synthesize(cue));
    }

    [Fact]
    public void Each_cue_sounds_different_and_the_explosion_lasts_longest()
    {
        var all = Enum.GetValues<SoundCue>().ToDictionary(c => c, SoundSynth.Synthesize);
        // Comparing the keys takes each pair once and keeps a clip from being compared with
        // itself.
        foreach (var a in all)
        foreach (var b in all)
            if (a.Key < b.Key) Assert.False(a.Value.AsSpan().SequenceEqual(b.Value), $"{a.Key} and {b.Key} are the same clip");
        Assert.Equal(SoundCue.Explosion, all.MaxBy(p => p.Value.Length).Key);
    }

    /// <summary>
    /// Zero crossings serve as a rough measure of pitch. The factor 2 asks for a clear difference,
    /// not a marginal one.
    /// </summary>
    [Theory]
    [InlineData(SoundCue.Coin, SoundCue.Explosion)]
    [InlineData(SoundCue.Purchase, SoundCue.Refusal)]
    [InlineData(SoundCue.LevelUp, SoundCue.Refusal)]
    public void A_bright_cue_crosses_zero_more_often_than_a_dull_one(SoundCue bright, SoundCue dull) =>
        Assert.True(CrossingsPerSecond(bright) > 2 * CrossingsPerSecond(dull), $"{bright} {CrossingsPerSecond(bright):0} vs {dull} {CrossingsPerSecond(dull):0}");

    /// <summary>
    /// Divides the sign changes by the clip's length in seconds, so clips of different lengths can
    /// be compared. A steady tone changes sign twice per cycle: 440 Hz gives about 880. Zero counts
    /// as not negative, so a run of silence adds nothing.
    /// </summary>
    private static double CrossingsPerSecond(SoundCue cue)
    {
        var s = SoundSynth.Synthesize(cue);
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings * (double)SoundSynth.SampleRate / s.Length;
    }

    [Fact]
    public void A_cue_that_comes_again_within_its_gap_is_dropped_while_other_cues_still_sound()
    {
        var throttle = new CueThrottle();
        var gap = CueThrottle.Gap(SoundCue.Hit);

        Assert.True(throttle.Let(SoundCue.Hit, 10.0));
        Assert.False(throttle.Let(SoundCue.Hit, 10.0 + gap / 2));
        // The gap is kept for each cue separately, so a coin passes while a hit is still held
        // back.
        Assert.True(throttle.Let(SoundCue.Coin, 10.0 + gap / 2));
        // The gap runs from the last hit let through, not from the refused one halfway, and its
        // end is already open.
        Assert.True(throttle.Let(SoundCue.Hit, 10.0 + gap));
    }

    /// <summary>
    /// A volume out of range is replaced by 0.7 and not clamped, so 1.5 does not become 1. The
    /// muted flag beside it is still used.
    /// </summary>
    [Theory]
    [InlineData("""{ "sound": { "volume": 0.3, "muted": true } }""", 0.3f, true, false)]
    [InlineData("""{ "sound": { "volume": 1.5 } }""", 0.7f, false, true)]
    [InlineData("""{ "sound": { "volume": -0.1, "muted": true } }""", 0.7f, true, true)]
    [InlineData("""{ }""", 0.7f, false, false)]
    public void The_sound_settings_are_read_and_a_volume_outside_0_to_1_gets_the_default(string json, float volume, bool muted, bool warned)
    {
        var path = _folder.File(SettingsFile.FileName);
        File.WriteAllText(path, json);
        var warnings = new List<string>();
        var s = SettingsFile.Load(path, warnings);

        Assert.Equal((volume, muted), (s.Sound.Volume, s.Sound.Muted));
        Assert.Equal(warned, warnings.Any(w => w.Contains("volume", StringComparison.Ordinal)));
    }

    [Fact]
    public void Saved_sound_settings_read_back()
    {
        var path = _folder.File(SettingsFile.FileName);
        var warnings = new List<string>();
        // No settings exist yet, so this load creates the file with the defaults and returns an
        // object to change and save.
        var s = SettingsFile.Load(path, warnings);
        (s.Sound.Volume, s.Sound.Muted) = (0.4f, true);
        SettingsFile.Save(path, s, warnings);

        var again = SettingsFile.Load(path, warnings);
        // The one list has gone through two loads and a save, so this covers all three.
        Assert.Empty(warnings);
        Assert.Equal((0.4f, true), (again.Sound.Volume, again.Sound.Muted));
    }
}
