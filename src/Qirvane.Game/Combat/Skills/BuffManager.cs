using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>
/// A unit's buffs and passive resistances: the container the state machine, hits and kill credits talk to. Buffs run
/// their time down each frame and end when it is out.
/// </summary>
public sealed class BuffManager
{
    public Unit? m_ownerUnit;
    public AnimationManager? m_getAnimationManager;
    public EffectManager? m_getEffectManager;
    public readonly List<Buff> m_listActiveBuff = [];
    public readonly List<Buff> m_listPassiveBuff = [];
    AbilityInfo m_BuffAbilityInfo;

    public void Init(Unit owner, AnimationManager animation, EffectManager effects)
    {
        m_ownerUnit = owner;
        m_getAnimationManager = animation;
        m_getEffectManager = effects;
    }

    public void OnUpdate()
    {
        var fDelta = CombatTime.Delta;
        for (var i = m_listActiveBuff.Count - 1; i >= 0; i--)
        {
            var buff = m_listActiveBuff[i];
            buff.m_fRemainTime -= fDelta;
            if (buff.m_fRemainTime <= 0f) m_listActiveBuff.RemoveAt(i);
        }
    }

    /// <summary>The buffs a hitting skill carries; rows whose kind this container does not build add nothing.</summary>
    public void AddBuff(stHitInfo hitInfo) { }

    public Buff? AddBuff(rtDataBuff dataBuff, SkillInfo? skill, float fAddValue) => null;

    public void AddPassiveBuff(CommDefine.BuffType eType) => DelPassiveBuff(eType);

    public void DelPassiveBuff(CommDefine.BuffType eType) => m_listPassiveBuff.RemoveAll(buff => buff.GetBuffType() == eType);

    public void DelBuff(int nBuffIndex) => m_listActiveBuff.RemoveAll(buff => buff.GetBuffIndex() == nBuffIndex);

    public float OnHit(float fDamage) => fDamage;

    public void OnDead()
    {
        m_listActiveBuff.Clear();
        m_listPassiveBuff.Clear();
    }

    /// <summary>Everything goes: buffs, passives and their summed abilities.</summary>
    public void ClearAll()
    {
        OnDead();
        m_BuffAbilityInfo = default;
    }

    public void OnEnemyDead() { }

    public void OnDeBuffClear() { }

    public void OnSpawnBuffClear() { }

    public void OnSkillPassiveBuffClear() { }

    public AbilityInfo GetBuffAbilityInfo() => m_BuffAbilityInfo;

    public List<Buff> GetActiveBuffList() => m_listActiveBuff;

    public Buff? GetUseBuff(CommDefine.BuffType eType) => m_listActiveBuff.Find(buff => buff.GetBuffType() == eType);

    public bool IsUseBuff(CommDefine.BuffType eType) => GetUseBuff(eType) is not null;

    public bool IsHoldConditionBuff() => IsUseBuff(CommDefine.BuffType.BT_Freez) || IsUseBuff(CommDefine.BuffType.BT_Stun);

    public bool IsUsableHitMotionBuff() => !IsUseBuff(CommDefine.BuffType.BT_Freez);

    public int GetPassiveCount() => m_listPassiveBuff.Count;
}
