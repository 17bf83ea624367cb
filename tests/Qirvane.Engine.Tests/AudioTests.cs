/*
 * Runs audio sources in a headless host and checks when they count as playing and what the mixer
 * sends out. Time moves only when a test steps the host, so clip ends can be placed exactly. Two
 * tests run without an output and look at IsPlaying alone; the mixing test registers a
 * RecordingOutput as the world's audio service and reads the samples it was given.
 */
using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class AudioTests
{
    sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<float> Samples = [];

        public int SampleRate => 8000;

        public int Channels => 2;

        /// <summary>
        /// The span is valid only during the call, so the samples are copied into the list.
        /// </summary>
        public void Write(ReadOnlySpan<float> samples) => Samples.AddRange(samples);
    }

    /// <summary>
    /// Every sample has the same level, so the expected mix is a plain sum, even though the clip is
    /// mono at 4000 Hz and the output stereo at 8000.
    /// </summary>
    static AudioClip Tone(string name, float seconds, float level = 0.5f, int rate = 4000)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, level);
        return new AudioClip(name, samples, 1, rate);
    }

    [Fact]
    public void Is_playing_follows_the_clip_length_without_a_device()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("AudioManager");
        var source = owner.AddComponent<AudioSource>();
        var other = owner.AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("Ui_SoundFX_Page", 0.5f);
        source.Volume = 0.37f;
        Assert.Equal(0.37f, source.Volume);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.False(other.IsPlaying);
        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);

        source.Pause();
        Assert.False(source.IsPlaying);
        // Paused time does not use up the clip: after 0.4 s played, 0.1 s is left, which the 0.15
        // s step below runs past.
        host.StepSeconds(1);
        source.Play();
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.15);
        Assert.False(source.IsPlaying);
        Assert.NotNull(source.Clip);

        source.Loop = true;
        source.Play();
        // Four times the length of the clip, so only looping can keep it playing.
        host.StepSeconds(2);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal("Ui_SoundFX_Page", source.Clip!.Name);
    }

    [Fact]
    public void Mixer_pushes_the_frame_time_of_summed_sound_and_a_released_clip_plays_on()
    {
        using var host = new HeadlessHost();
        var output = new RecordingOutput();
        host.World.SetService<IAudioOutput>(output);
        var owner = new SceneObject("Speaker");
        var music = owner.AddComponent<AudioSource>();
        var click = owner.AddComponent<AudioSource>();
        music.Clip = Tone("BGM_Title", 2f, 0.5f);
        music.Volume = 0.5f;
        click.Clip = Tone("Ui_SoundFX_buttonClick", 1f, 0.25f);
        music.Play();
        click.Play();
        // Released before anything is mixed; the level below is reached only if the music still
        // sounds.
        music.Clip.Release();

        host.Step(4);
        // Each step is 1/40 s, so it yields 8000 / 40 = 200 frames of two channels. The last
        // sample is 0.5 × 0.5 from the music plus 0.25 from the click.
        Assert.Equal(4 * 200 * 2, output.Samples.Count);
        Assert.Equal(0.5f, output.Samples[^1], 3);
        Assert.True(music.IsPlaying);

        click.Stop();
        host.Step();
        Assert.Equal(0.25f, output.Samples[^1], 3);
    }

    [Fact]
    public void One_shot_counts_as_playing_until_it_ends_and_inactive_sources_stay_silent()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("Voices");
        var source = owner.AddComponent<AudioSource>();
        // No clip is set on the source here; the one-shot alone makes it count as playing.
        source.PlayOneShot(AudioClip.Silence("FX_Item_Drop", 0.2f));
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.3);
        Assert.False(source.IsPlaying);

        source.Clip = AudioClip.Silence("Loop", 1f);
        source.Play();
        owner.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
