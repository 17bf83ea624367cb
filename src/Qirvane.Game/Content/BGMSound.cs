using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Content;

/// <summary>
/// The one music channel. A new track fades the playing one out and starts at the music volume when the fade ends;
/// a track that ends by itself starts again on the next frame.
/// </summary>
public sealed class BGMSound
{
    SceneObject? m_objOwner;
    AudioSource? m_BGMSource;
    AudioClip? m_NextBGMClip;
    stSoundSettingItem m_NextSoundSettingItem;
    float m_fEndBlandingSpeed;
    float m_fVolumeRate = 1f;
    bool m_bActive = true;
    bool m_bPause;
    BGMSOUND_TYPE m_eCurStateType = BGMSOUND_TYPE.BST_PLAY;

    public SceneObject? Owner => m_objOwner;

    public AudioSource? Source => m_BGMSource;

    public BGMSOUND_TYPE State => m_eCurStateType;

    public void Init(SceneObject owner)
    {
        m_objOwner = owner;
        if (m_BGMSource is null)
        {
            m_BGMSource = owner.AddComponent<AudioSource>();
            m_BGMSource.PlayOnActivate = false;
        }
    }

    /// <summary>The per-frame step; the manager calls it with the frame time.</summary>
    public void Update(float deltaTime)
    {
        if (!m_bActive) return;
        UpdatePlay();
        UpdateEnd(deltaTime);
    }

    public void PlayBGMSound(stSoundSettingItem settingItem, AudioClip bgmClip, float fEndBlendSpeed)
    {
        if (m_BGMSource is null || m_BGMSource.Clip is null)
        {
            SetBGMSound(settingItem, bgmClip);
            m_eCurStateType = BGMSOUND_TYPE.BST_PLAY;
            return;
        }
        if (m_BGMSource.IsPlaying && m_BGMSource.Clip == bgmClip)
        {
            // The track asked for may be the one fading out (a stop before a quick load): it comes back once the fade ends.
            if (m_eCurStateType == BGMSOUND_TYPE.BST_END && m_NextBGMClip != bgmClip)
            {
                ReleaseNext();
                SetBGMSound(settingItem, bgmClip);
            }
            return;
        }
        ReleaseNext();
        SetBGMSound(settingItem, bgmClip);
        EndBGMSound(fEndBlendSpeed);
    }

    public void StopBGMSound(bool bFadeOut)
    {
        ReleaseNext();
        m_NextBGMClip = null;
        if (m_BGMSource is null) return;
        if (bFadeOut) EndBGMSound(1f);
        else m_BGMSource.Stop();
    }

    public void ChangeNextBGM()
    {
        if (m_BGMSource is null) return;
        if (m_NextBGMClip is null)
        {
            m_BGMSource.Stop();
            return;
        }
        if (m_BGMSource.Clip == m_NextBGMClip && m_BGMSource.IsPlaying) return;
        m_BGMSource.Clip = m_NextBGMClip;
        m_BGMSource.Volume = m_fVolumeRate;
        m_BGMSource.Play();
    }

    /// <summary>Resumes after a pause: a different next track starts, otherwise the track plays on from where it paused.</summary>
    public void Play()
    {
        if (m_NextBGMClip is not null && m_BGMSource?.Clip != m_NextBGMClip) ChangeNextBGM();
        else m_BGMSource?.Play();
        m_bPause = false;
    }

    public void Pause()
    {
        m_BGMSource?.Pause();
        m_bPause = true;
    }

    public void SetBGMSound(stSoundSettingItem settingItem, AudioClip? bgmClip)
    {
        m_NextBGMClip = bgmClip;
        m_NextSoundSettingItem = settingItem;
    }

    public void EndBGMSound(float fEndBlendTime)
    {
        m_eCurStateType = BGMSOUND_TYPE.BST_END;
        m_fEndBlandingSpeed = fEndBlendTime;
    }

    public void SetBGMSoundVolumeRate(float fSetVolumeRate)
    {
        m_fVolumeRate = fSetVolumeRate;
        if (m_BGMSource is not null) m_BGMSource.Volume = fSetVolumeRate;
    }

    public float GetBGMSoundVolumeRate() => m_fVolumeRate;

    public void SetBGMSoundPlayActive(bool bActive) => m_bActive = bActive;

    public bool IsActive => m_bActive;

    public string GetCurBGMSoundName() => m_NextBGMClip?.Name ?? string.Empty;

    public void LogOut() => m_NextBGMClip = null;

    void UpdatePlay()
    {
        if (m_eCurStateType != BGMSOUND_TYPE.BST_PLAY || m_bPause) return;
        if (m_BGMSource is null || !m_BGMSource.IsPlaying) ChangeNextBGM();
    }

    void UpdateEnd(float deltaTime)
    {
        if (m_eCurStateType != BGMSOUND_TYPE.BST_END || m_fEndBlandingSpeed <= 0f || m_BGMSource is null) return;
        if (m_BGMSource.Clip is not null && m_BGMSource.Volume != 0f)
        {
            m_BGMSource.Volume = MathF.Max(0f, m_BGMSource.Volume - m_fEndBlandingSpeed * deltaTime);
            return;
        }
        m_BGMSource.Stop();
        m_eCurStateType = BGMSOUND_TYPE.BST_PLAY;
    }

    void ReleaseNext()
    {
        if (m_NextBGMClip is { } next) AssetBundleResourceManager.Instance?.OnUnLoadAudioAssetBundle(next.Name);
    }
}
