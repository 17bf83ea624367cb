/*
 * Plays music and effects through the audio manager on a headless host and checks the music source
 * and the effect voices behind it. The constructor must call Init and step once before a test
 * touches the BGM source. Each test then alternates calls with simulated time, because fades,
 * restarts and voice reservations advance only as the host steps. Volumes and times are compared
 * with what a fade or clip of known length should give after that many seconds.
 */
using Qirvane.Engine.Audio;
using Qirvane.Game.Content;

namespace Qirvane.Game.Tests;

/// <summary>
/// Tests in one xunit collection do not run in parallel, which matters here because the manager is
/// reached through a static instance.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class ContentAudioTests : HostedTests
{
    readonly AudioClip m_town = AudioClip.Silence("BGM_Town", 30f);
    readonly AudioClip m_field = AudioClip.Silence("BGM_Field", 30f);

    public ContentAudioTests()
    {
        AudioManager.Instance!.Init();
        m_host.Step();
    }

    static AudioManager Audio => AudioManager.Instance!;

    static AudioSource Music => Audio.BGM.Source!;

    [Fact]
    public void Music_starts_at_once_ignores_the_same_track_and_fades_into_another()
    {
        Audio.SetBGMVolumeRate(0.8f);
        Assert.True(Audio.PlayBGM(m_town, 0.5f));
        // A null clip is refused with false and must not displace the town track asked for just
        // before.
        Assert.False(Audio.PlayBGM((AudioClip?)null, 0.5f));
        m_host.Step();
        Assert.Same(m_town, Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.8f, Music.Volume);

        // Asking for the track already playing starts no fade: four frames later the state and
        // volume are unchanged.
        Audio.PlayBGM(m_town, 0.5f);
        m_host.Step(4);
        Assert.Equal(BGMSOUND_TYPE.BST_PLAY, Audio.BGM.State);
        Assert.Equal(0.8f, Music.Volume);

        Audio.PlayBGM(m_field, 0.5f);
        // The name changes at the request, while the source keeps the old clip until its fade is
        // over.
        Assert.Equal("BGM_Field", Audio.GetCurBGMName());
        m_host.StepSeconds(1.0);
        Assert.Same(m_town, Music.Clip);
        // The fade falls by about 0.5 a second, so one second takes 0.8 to about 0.3.
        Assert.InRange(Music.Volume, 0.27f, 0.33f);
        // A new rate reaches the source even in mid-fade. From 0.6 the fade needs at most 1.2 s
        // more, so 1.3 s is past the swap, and the new track starts at the full rate.
        Audio.SetBGMVolumeRate(0.6f);
        Assert.Equal(0.6f, Music.Volume);
        m_host.StepSeconds(1.3);
        Assert.Same(m_field, Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.6f, Music.Volume);
    }

    [Fact]
    public void A_track_that_ends_restarts_and_a_stop_with_fade_goes_silent_within_a_second()
    {
        var jingle = AudioClip.Silence("BGM_Jingle", 0.5f);
        Audio.PlayBGM(jingle, 0.5f);
        // The 0.5 s clip has ended once after 0.6 s, so a restarted one stands near 0.1 s.
        m_host.StepSeconds(0.6);
        Assert.True(Music.IsPlaying);
        Assert.InRange(Music.Time, 0f, 0.2f);

        Audio.PlayBGM(m_town, 0.5f);
        // Fading from 1 at 0.5 a second takes 2 s, so town has replaced the jingle before the
        // stop.
        m_host.StepSeconds(2.2);
        Audio.StopBGM(true, false);
        m_host.StepSeconds(0.5);
        Assert.True(Music.IsPlaying);
        m_host.StepSeconds(0.6);
        Assert.False(Music.IsPlaying);
        // The restart of ended tracks must not revive one that was stopped.
        m_host.StepSeconds(2);
        Assert.False(Music.IsPlaying);

        Audio.PauseBGM(true);
        Audio.StopBGM(false, true);
        Assert.Equal("", Audio.GetCurBGMName());
    }

    [Fact]
    public void The_track_fading_out_asked_for_again_becomes_the_next_track()
    {
        Audio.PlayBGM(m_town, 0.5f);
        m_host.Step();
        Audio.StopBGM(true, false);
        m_host.StepSeconds(0.3);
        // Unlike a repeat during normal play, this request counts, because the track is on its way
        // out.
        Audio.PlayBGM(m_town, 0.5f);
        m_host.StepSeconds(1.5);
        Assert.Same(m_town, Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1f, Music.Volume);

        Audio.PlayBGM(m_field, 0.5f);
        m_host.StepSeconds(0.5);
        // Town is still the clip being heard while field waits, so this request has to replace
        // field as the next track.
        Audio.PlayBGM(m_town, 0.5f);
        Assert.Equal("BGM_Town", Audio.GetCurBGMName());
        m_host.StepSeconds(2.5);
        Assert.Same(m_town, Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1f, Music.Volume);
    }

    [Fact]
    public void At_most_three_voices_play_one_sound_and_a_voice_stays_reserved_for_five_seconds()
    {
        var hit = AudioClip.Silence("Ui_SoundFX_Page", 1f);
        for (var i = 0; i < 4; i++) Audio.SoundPlay(hit, false, false, false);
        Assert.Equal(3, Audio.Effects.Voices.Count);
        Assert.All(Audio.Effects.Voices, static v => Assert.True(v.m_AudioSource.IsPlaying));

        // The 1 s clips are over but their voices are still reserved, so the next play has to add
        // a fourth voice.
        m_host.StepSeconds(1.2);
        Assert.False(Audio.IsSoundPlaying("Ui_SoundFX_Page"));
        Audio.SoundPlay(hit, false, false, false);
        Assert.Equal(4, Audio.Effects.Voices.Count);

        // The first three voices are now 5.7 s old and free again, so the count stays at four.
        m_host.StepSeconds(4.5);
        Audio.SoundPlay(hit, false, false, false);
        Assert.Equal(4, Audio.Effects.Voices.Count);

        // With a limit of 1, the voice started just before and this request together leave one
        // playing.
        Audio.SetSoundSetting(new stSoundSettingItem(1, "Ui_SoundFX_Page"));
        Audio.SoundPlay(hit, false, false, false);
        Assert.Equal(1, Audio.Effects.Voices.Count(static v => v.m_AudioSource.IsPlaying));

        Audio.SetEffectVolumeRate(0.25f);
        Assert.All(Audio.Effects.Voices, static v => Assert.Equal(0.25f, v.m_AudioSource.Volume));
        Audio.Effects.RemoveSound("Ui_SoundFX_Page");
        Assert.False(Audio.IsSoundPlaying("Ui_SoundFX_Page"));
        Assert.NotNull(Audio.Effects.GetEmptyAudioSourceInfo());

        Audio.SetEffectSoundPlayActive(false);
        Audio.LogOut();
        Audio.SoundPlay(hit, false, false, false);
        Assert.Empty(Audio.Effects.Voices);
    }

    [Fact]
    public void A_sound_event_without_a_name_logs_and_plays_nothing()
    {
        // The error is expected here, so the host must not fail the test for it.
        m_host.FailOnError = false;
        Assert.True(Audio.OnEvent_SoundPlay(""));
        m_host.Step();
        Assert.Contains("Sound Event : Empty Sound Name", m_host.Errors);
        Assert.Empty(Audio.Effects.Voices);
    }
}
