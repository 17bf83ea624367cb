/*
 * Renders the music and effect sounds of the catalogues and measures their length, peak and
 * loudness. Both tests pass the samples through Stored first, which writes a one-channel wave file
 * and reads it back, so the limits apply to what the stored form keeps.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Sounds;
using Qirvane.ContentBuild.Kit.Sounds.Music;
using Qirvane.Engine.Audio;

namespace Qirvane.ContentBuild.Tests.Kit;

public sealed class SoundKitTests
{
    static float[] Stored(float[] samples) => WaveFile.Read("track", WaveFile.Write(samples, 1, SoundBuffer.Rate)).Samples;

    /// <summary>
    /// Gives the mean power in decibels, with 0 dB for a steady 1. The floor of 1e-12 keeps silence
    /// or an empty span at -120 dB, where the logarithm of zero would be minus infinity; a steady
    /// 0.1 gives -20 dB.
    /// </summary>
    static double RmsDb(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return 10 * Math.Log10(Math.Max(1e-12, sum / Math.Max(1, samples.Length)));
    }

    [Fact]
    public void Every_track_is_a_minute_or_two_long_evenly_loud_unclipped_and_ends_softly()
    {
        var tracks = MusicCatalogue.All.AsParallel().AsOrdered().Select(static style => (style, samples: Stored(Composer.Render(style)))).ToList();
        foreach (var (style, samples) in tracks)
        {
            var seconds = samples.Length / (double)SoundBuffer.Rate;
            Assert.InRange(seconds, 60, 120);
            Assert.True(Loudness.PeakDb(samples) < -0.1, $"{style.Name} peaks at {Loudness.PeakDb(samples):0.00} dBFS");
            Assert.InRange(Loudness.Measure(samples), Loudness.TargetDb - 1.5, Loudness.TargetDb + 1.5);
            var lastQuarterSecond = samples.AsSpan(samples.Length - SoundBuffer.Rate / 4);
            Assert.True(RmsDb(lastQuarterSecond) < -50, $"{style.Name} ends at {RmsDb(lastQuarterSecond):0} dB");
            // The first hundredth of a second must be quieter than the second that starts at 5 s,
            // so a track can't begin at full level.
            Assert.True(RmsDb(samples.AsSpan(0, SoundBuffer.Rate / 100)) < RmsDb(samples.AsSpan(SoundBuffer.Rate * 5, SoundBuffer.Rate)));
        }
        // The root is taken modulo 12, so two tracks an octave apart with the same scale and tempo
        // count as alike.
        Assert.Equal(tracks.Count, tracks.Select(static t => (t.style.Root % 12, string.Join(",", t.style.Scale), t.style.Tempo)).Distinct().Count());
        Assert.Contains(tracks, static t => t.style.Name == MusicCatalogue.Title);
        foreach (var world in Enumerable.Range(1, Roster.Worlds.Count)) Assert.Contains(tracks, t => t.style.Name == Roster.WorldMusic(world));
        foreach (var mode in Roster.ModeMusic) Assert.Contains(tracks, t => t.style.Name == mode);
    }

    [Fact]
    public void Every_effect_sound_is_short_audible_and_unclipped()
    {
        Assert.Equal(16 + 1 + 10 + 3 + 7, SoundCatalogue.Effects.Count);
        foreach (var (name, render) in SoundCatalogue.Effects)
        {
            var samples = Stored(render().Samples);
            Assert.InRange(samples.Length / (double)SoundBuffer.Rate, 0.05, 3);
            Assert.InRange(Loudness.PeakDb(samples), -12, -0.1);
            Assert.True(RmsDb(samples) > -40, $"{name} is nearly silent");
        }
    }
}
