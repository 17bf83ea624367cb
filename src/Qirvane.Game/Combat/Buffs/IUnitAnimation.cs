namespace Qirvane.Game.Combat.Buffs;

/// <summary>What buffs ask of a unit's animation: play a clip, go idle, change the playback speed.</summary>
public interface IUnitAnimation
{
    void Play(string strName, bool bCheckPlaying, bool bForceNoBlend);
    void PlayIdle();
    void PlayForceIdle();
    void PlaySpeed(float fSpeed);
}
