/*
 * Sends sound requests by name to two players, one music channel and a pool of effect voices,
 * which both put their audio sources on this manager's scene object. The first frame hands that
 * object to them, and the frame step then moves the music fade along. Either path first looks up
 * the sound's overlap setting here and passes it down with the clip.
 */
using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>Music with fades on one channel, and sound effects by name with a per-sound overlap limit.</summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    /// <summary>
    /// With 3, SoundReady counts the playing voices of a name and gives no clip at the third, so a
    /// fourth overlapping start is dropped.
    /// </summary>
    public const int DefaultOverlapCount = 3;

    readonly BGMSound m_BGMSound = new();
    readonly EffectSound m_EffectSound = new();
    /// <summary>
    /// The last track asked for, kept apart from the channel's own next clip because StopBGMSound
    /// clears that one.
    /// </summary>
    AudioClip? m_bgmClip;
    readonly List<stSoundSettingItem> m_listSoundSetting = [];

    public BGMSound BGM => m_BGMSound;

    public EffectSound Effects => m_EffectSound;

    /// <summary>Does nothing: the title calls it so that the manager exists early.</summary>
    public void Init() { }

    protected override void OnFirstFrame()
    {
        // Music asked for before this point waits as the next clip and starts once the source
        // exists; effects asked for earlier are dropped, as they have no owner.
        m_BGMSound.Init(SceneObject);
        m_EffectSound.Init(SceneObject);
    }

    protected override void OnFrame() => m_BGMSound.Update(Clock.DeltaTime);

    protected override void OnDestroy()
    {
        m_EffectSound.Destroy();
        base.OnDestroy();
    }

    public stSoundSettingItem GetSoundSetting(string? soundName)
    {
        foreach (var setting in m_listSoundSetting)
            if (setting.strSoundName == soundName) return setting;
        // An unknown name is registered with the default limit, so SetSoundSetting later finds and
        // changes this entry.
        var added = new stSoundSettingItem(DefaultOverlapCount, soundName);
        m_listSoundSetting.Add(added);
        return added;
    }

    public void SetSoundSetting(stSoundSettingItem setItem)
    {
        for (var i = 0; i < m_listSoundSetting.Count; i++)
        {
            if (m_listSoundSetting[i].strSoundName != setItem.strSoundName) continue;
            var setting = m_listSoundSetting[i];
            setting.nMaxOverlapCount = setItem.nMaxOverlapCount;
            m_listSoundSetting[i] = setting;
            return;
        }
        m_listSoundSetting.Add(setItem);
    }

    /// <summary>Stage music from the content archives; <paramref name="fEndTime"/> is the fade-out speed of the track replaced.</summary>
    public bool PlayBGM(string strBGMName, float fEndTime) => PlayBGM(AssetBundleResourceManager.Instance?.GetAudioClip(strBGMName), fEndTime);

    /// <summary>
    /// The fade lowers the volume by fEndTime per second, so 0.5 takes a track at volume 1 to
    /// silence in two seconds. It must be above zero, or UpdateEnd never finishes the fade. A null
    /// clip leaves the current track alone.
    /// </summary>
    public bool PlayBGM(AudioClip? bgmClip, float fEndTime)
    {
        if (bgmClip is null) return false;
        m_bgmClip = bgmClip;
        m_BGMSound.PlayBGMSound(GetSoundSetting(bgmClip.Name), bgmClip, fEndTime);
        return true;
    }

    public void StopBGM(bool bFadeOut, bool bInitBGM)
    {
        m_BGMSound.StopBGMSound(bFadeOut);
        // Without this, switching the music on again brings the stopped track back.
        if (bInitBGM) m_bgmClip = null;
    }

    public void PauseBGM(bool bPause)
    {
        if (bPause) m_BGMSound.Pause();
        else m_BGMSound.Play();
    }

    public void SetBGMVolumeRate(float fSetVolumeRate) => m_BGMSound.SetBGMSoundVolumeRate(fSetVolumeRate);

    public float GetBGMVolumeRate() => m_BGMSound.GetBGMSoundVolumeRate();

    public void SetBGMSoundPlayActive(bool bActive)
    {
        m_BGMSound.SetBGMSoundPlayActive(bActive);
        if (bActive) PlayBGM(m_bgmClip, 0.5f);
        else m_BGMSound.StopBGMSound(false);
    }

    public string GetCurBGMName()
    {
        // During a fade this is the incoming track, not the one still heard.
        var name = m_BGMSound.GetCurBGMSoundName();
        return name.Length == 0 && m_bgmClip is not null ? m_bgmClip.Name : name;
    }

    public string CheckLanguageSound(string soundName) => soundName;

    public void SoundPlay(string strSoundName, bool bVoice, bool bLoop, bool bOneShot) =>
        m_EffectSound.EffectSoundPlay(GetSoundSetting(strSoundName), null, -1f, -1f, bLoop, bVoice, bOneShot, false);

    public void SoundPlay(AudioClip clip, bool bVoice, bool bLoop, bool bOneShot)
    {
        // SoundReady matches voices by clip name, so the clip and its setting must carry the same
        // name.
        clip.Name = CheckLanguageSound(clip.Name);
        m_EffectSound.EffectSoundPlay(GetSoundSetting(clip.Name), clip, -1f, -1f, bLoop, bVoice, bOneShot, false);
    }

    public void SoundStop(string strName) => m_EffectSound.EffectSoundStop(strName);

    public bool IsSoundPlaying(string strName) => m_EffectSound.IsEffectSoundPlaying(strName);

    public void SetEffectVolumeRate(float fSetVolumeRate) => m_EffectSound.SetEffectSoundVolumeRate(fSetVolumeRate);

    public void SetEffectSoundPlayActive(bool bActive) => m_EffectSound.SetEffectSoundPlayActive(bActive);

    public void SetSoundPlayActive(bool bActive) => m_EffectSound.SetEffectSoundPlayActive(bActive);

    /// <summary>The handler of an animation's sound event; its text is the sound name. Always true.</summary>
    public bool OnEvent_SoundPlay(string? strSoundName)
    {
        if (string.IsNullOrEmpty(strSoundName)) Log.Error("Sound Event : Empty Sound Name");
        else SoundPlay(strSoundName, false, false, false);
        return true;
    }

    /// <summary>The handler of an animation's sound-stop event; its text names the sound.</summary>
    public void OnEvent_SoundStop(string? strSoundName)
    {
        if (!string.IsNullOrEmpty(strSoundName)) SoundStop(strSoundName);
    }

    public void LogOut()
    {
        // Music only loses its next clip here, so the current track plays out without repeating,
        // while effect voices stop at once.
        m_BGMSound.LogOut();
        m_EffectSound.LogOut();
        m_listSoundSetting.Clear();
    }
}
