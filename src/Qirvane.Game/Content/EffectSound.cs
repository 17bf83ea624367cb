using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Content;

/// <summary>
/// The effect voices: short sounds by name, with a limit on how many voices may play one name at once. A voice stays
/// reserved for a while after it started; the pool only grows.
/// </summary>
public partial class EffectSound
{
    SceneObject? m_objOwner;
    readonly List<AudioSourceInfo> m_listAudioSourceInfo = [];
    float m_fVolumeRate = 1f;
    readonly float m_fSoundLifeTime = 5f;
    bool m_bActive = true;

    public IReadOnlyList<AudioSourceInfo> Voices => m_listAudioSourceInfo;

    public void Init(SceneObject owner) => m_objOwner = owner;

    public void Destroy() { }

    public void EffectSoundPlay(stSoundSettingItem settingItem, AudioClip? clip, float fMinDis, float fMaxDis, bool bLoop, bool bVoice,
        bool bOneShot, bool b3D) =>
        SoundPlay(settingItem, SoundReady(settingItem, bVoice, clip), fMinDis, fMaxDis, bLoop, bOneShot, b3D);

    /// <summary>The character editor's form: a name and its own limit.</summary>
    public void EffectSoundPlay(string strSoundName, int nMaxSoundCount) =>
        EffectSoundPlay(new stSoundSettingItem(nMaxSoundCount, strSoundName), null, -1f, -1f, false, false, false, false);

    /// <summary>The clip to play, or none when the voices already playing this name have reached its limit.</summary>
    public AudioClip? SoundReady(stSoundSettingItem settingItem, bool bVoice, AudioClip? reqClip)
    {
        byte playing = 0;
        AudioClip? remembered = null;
        foreach (var voice in m_listAudioSourceInfo)
        {
            var clip = voice.m_AudioSource.Clip;
            if (clip is null || clip.Name != settingItem.strSoundName) continue;
            remembered = clip;
            if (!voice.m_AudioSource.IsPlaying) continue;
            if (playing + 1 >= settingItem.nMaxOverlapCount) return null;
            playing++;
        }
        return remembered ?? reqClip ?? GetAudioClip(settingItem.strSoundName ?? string.Empty);
    }

    public void SoundPlay(stSoundSettingItem settingItem, AudioClip? clip, float fMinDis, float fMaxDis, bool bLoop, bool bOneShot, bool b3D)
    {
        if (clip is null || !m_bActive || m_objOwner is null || !m_objOwner.IsAlive) return;
        var voice = GetEmptyAudioSourceInfo();
        if (voice is null)
        {
            var source = m_objOwner.AddComponent<AudioSource>();
            source.PlayOnActivate = false;
            voice = new AudioSourceInfo(source);
            m_listAudioSourceInfo.Add(voice);
        }
        voice.Play(settingItem, clip, m_fVolumeRate, Now + m_fSoundLifeTime, fMinDis, fMaxDis, bLoop, bOneShot, false);
    }

    /// <summary>The first voice without a clip, or silent and past its reservation.</summary>
    public AudioSourceInfo? GetEmptyAudioSourceInfo()
    {
        var now = Now;
        foreach (var voice in m_listAudioSourceInfo)
            if (voice.m_AudioSource.Clip is null || (!voice.m_AudioSource.IsPlaying && voice.m_fLifeTime < now)) return voice;
        return null;
    }

    public virtual AudioClip? GetAudioClip(string strSoundName) => AssetBundleResourceManager.Instance?.GetAudioClip(strSoundName);

    public void EffectSoundStop(string strName)
    {
        foreach (var voice in m_listAudioSourceInfo)
            if (voice.m_AudioSource.IsPlaying && voice.m_AudioSource.Clip?.Name == strName) voice.Stop();
    }

    public bool IsEffectSoundPlaying(string strName)
    {
        foreach (var voice in m_listAudioSourceInfo)
            if (voice.m_AudioSource.IsPlaying && voice.m_AudioSource.Clip?.Name == strName) return true;
        return false;
    }

    /// <summary>Every voice of that name stops and loses its clip, so it is free at once.</summary>
    public void RemoveSound(string strSoundName)
    {
        foreach (var voice in m_listAudioSourceInfo)
        {
            if (voice.m_AudioSource.Clip?.Name != strSoundName) continue;
            voice.Stop();
            voice.m_AudioSource.Clip = null;
        }
    }

    public void SetEffectSoundVolumeRate(float fSetVolumeRate)
    {
        m_fVolumeRate = fSetVolumeRate;
        foreach (var voice in m_listAudioSourceInfo) voice.SetVolume(fSetVolumeRate);
    }

    public float GetEffectSoundVolumeRate() => m_fVolumeRate;

    public void SetEffectSoundPlayActive(bool bActive) => m_bActive = bActive;

    public bool IsActive => m_bActive;

    public void LogOut()
    {
        foreach (var voice in m_listAudioSourceInfo) voice.Stop();
        m_listAudioSourceInfo.Clear();
    }

    float Now => m_objOwner is { IsAlive: true } owner ? (float)owner.World.Clock.Time : 0f;
}
