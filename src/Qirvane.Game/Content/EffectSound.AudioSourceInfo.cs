using Qirvane.Engine.Audio;

namespace Qirvane.Game.Content;

public partial class EffectSound
{
    /// <summary>One effect voice: its source, the setting it last played with, and until when it stays reserved.</summary>
    public sealed class AudioSourceInfo(AudioSource source)
    {
        public readonly AudioSource m_AudioSource = source;
        public stSoundSettingItem m_SoundSettingItem;
        public float m_fLifeTime;

        /// <summary>The distances and the 3D flag are accepted and change nothing: every voice is 2D.</summary>
        public void Play(stSoundSettingItem settingItem, AudioClip clip, float fVolumeRate, float fLiftTime, float fMinDistance,
            float fMaxDistance, bool bLoop, bool bOneShot, bool b3D)
        {
            m_SoundSettingItem = settingItem;
            m_fLifeTime = fLiftTime;
            m_AudioSource.Volume = fVolumeRate;
            m_AudioSource.Clip = clip;
            m_AudioSource.Loop = bLoop;
            if (bOneShot) m_AudioSource.PlayOneShot(m_AudioSource.Clip, m_AudioSource.Volume);
            else m_AudioSource.Play();
        }

        public void Stop() => m_AudioSource.Stop();

        public void SetVolume(float fVolume) => m_AudioSource.Volume = fVolume;
    }
}
