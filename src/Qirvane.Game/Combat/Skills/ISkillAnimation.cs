namespace Qirvane.Game.Combat.Skills;

/// <summary>What skills ask of a unit's animation: attack clips by state hash, the combo flag and the idle test.</summary>
public interface ISkillAnimation
{
    void InitAnimatorParameter();

    /// <summary>Plays an attack clip and returns the state hash to wait for.</summary>
    int PlayAttack(string strName, bool bBlend);

    void SetCombo(bool bCombo);
    bool IsPlaying(int nStateHash);
    bool IsIdlePlaying();
    int GetAniNameHash(string strName);
    void Play(string strName, bool bCheckPlaying, bool bForceNoBlend);
}
