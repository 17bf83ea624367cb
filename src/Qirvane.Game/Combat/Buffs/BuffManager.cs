/*
 * Keeps a unit's row-based buffs and its passives in separate lists. AddBuff rolls resistance,
 * then refreshes the listed buff of that row, or starts a reused or new one, and raises the event.
 * OnUpdate drives them, moves finished buffs to the ended list and rebuilds the ability sum.
 * Outside calls such as DelBuff and OnDead only end a buff, which stays listed until the next
 * OnUpdate. Init has to come before the first add, since buffs get the owner and managers on
 * creation.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>A fighting unit's buffs: adds, refreshes, updates and ends them, and sums what they add to its abilities.</summary>
public sealed class BuffManager
{
    ICombatUnit? m_unitOwner;
    IUnitAnimation? m_getAnimationManager;
    IUnitEffects? m_getEffectManager;
    IProjectileLauncher? m_projectileLauncher;
    /// <summary>
    /// OnUpdate rebuilds this, so a buff added or ended since then does not show in it yet.
    /// </summary>
    AbilityInfo m_abilityBuff;
    readonly List<Buff> m_listActiveBuff = [];
    /// <summary>
    /// Ended buffs wait here so that the same row can reuse its object instead of allocating
    /// another.
    /// </summary>
    readonly List<Buff> m_listDeActiveBuff = [];
    readonly List<Buff> m_listActivePassiveBuff = [];

    public Action<Buff>? OnActiveBuffEvent;
    /// <summary>
    /// OnUpdate raises this once the buff has left the active list; OnClear does not raise it.
    /// </summary>
    public Action<Buff>? OnDeactiveBuffEvent;

    public void Init(ICombatUnit ownerUnit, IUnitAnimation? aniMgr, IUnitEffects? effectMgr, IProjectileLauncher? projectileLauncher = null)
    {
        m_unitOwner = ownerUnit;
        m_getAnimationManager = aniMgr;
        m_getEffectManager = effectMgr;
        m_projectileLauncher = projectileLauncher;
    }

    public void SetEvent(Action<Buff>? onActive, Action<Buff>? onDeactive)
    {
        OnActiveBuffEvent = onActive;
        OnDeactiveBuffEvent = onDeactive;
    }

    /// <summary>Adds every buff row linked to the hit's skill.</summary>
    public void AddBuff(stHitInfo hitInfo)
    {
        if (hitInfo.skillInfo is not { } skill) return;
        // Rows are rolled separately, so one may be resisted while the next lands.
        foreach (var row in skill.GetBuffInfo()) AddBuff(row, skill, 0f);
    }

    /// <summary>Adds or refreshes the buff of a row; null when it was resisted or its kind makes no buff.</summary>
    public Buff? AddBuff(rtDataBuff buffData, SkillInfo? skillInfo, float fAddValue)
    {
        // A resisted refresh leaves the running buff with its old time.
        if (!CheckCatchBuff(buffData)) return null;
        // The match is by row, so two rows of the same kind run side by side.
        var buff = GetUseBuff(buffData.Index);
        if (buff is not null)
        {
            // A buff that has ended but is still listed starts over fully here, because OnStart
            // skips the start steps only while the buff is active.
            buff.OnStart(buffData, skillInfo, fAddValue);
        }
        else
        {
            buff = CreateBuff(buffData);
            if (buff is null) return null;
            // OnStart runs before the buff is listed, so lookups made during it do not find this
            // buff.
            buff.OnStart(buffData, skillInfo, fAddValue);
            m_listActiveBuff.Add(buff);
        }
        OnActiveBuffEvent?.Invoke(buff);
        return buff;
    }

    /// <summary>True when the buff lands: the four debuffs that a resistance answers are rolled against it.</summary>
    public bool CheckCatchBuff(rtDataBuff buffData)
    {
        if (m_unitOwner is null) return true;
        var ability = m_unitOwner.GetAbilityInfo();
        return buffData.m_eBuffType switch
        {
            CommDefine.BuffType.BT_Bleed => GlobalFunction.CheckResist(ability.BleedingResist),
            CommDefine.BuffType.BT_Freez => GlobalFunction.CheckResist(ability.FreezingResist),
            CommDefine.BuffType.BT_Stun => GlobalFunction.CheckResist(ability.StunResist),
            CommDefine.BuffType.BT_Silence => GlobalFunction.CheckResist(ability.SilenceResist),
            _ => true,
        };
    }

    Buff? CreateBuff(rtDataBuff buffData)
    {
        // A reused buff returns without SetOwner or SetLauncher and keeps the references from its
        // creation, so a later Init does not reach it.
        for (var i = 0; i < m_listDeActiveBuff.Count; i++)
        {
            if (m_listDeActiveBuff[i].GetBuffIndex() != buffData.Index) continue;
            var reused = m_listDeActiveBuff[i];
            m_listDeActiveBuff.RemoveAt(i);
            return reused;
        }
        // A new kind has to be added here; an unlisted one gives null, and AddBuff then starts
        // nothing and raises no event.
        Buff? buff = buffData.m_eBuffType switch
        {
            CommDefine.BuffType.BT_Bleed => new BuffBleed(),
            CommDefine.BuffType.BT_Freez => new BuffFreez(),
            CommDefine.BuffType.BT_Stun => new BuffStun(),
            CommDefine.BuffType.BT_AtkPower_P => new BuffAttackPower(),
            CommDefine.BuffType.BT_DefPower_P => new BuffDefencePower(),
            CommDefine.BuffType.BT_AtkSpeed => new BuffAttackSpeed(),
            CommDefine.BuffType.BT_MoveSpeed => new BuffMoveSpeed(),
            CommDefine.BuffType.BT_Spawn => new BuffSpawn(),
            CommDefine.BuffType.BT_CloneSelf => new BuffCloneSelf(),
            CommDefine.BuffType.BT_Counter => new BuffCounter(),
            CommDefine.BuffType.BT_Shield => new BuffShield(),
            CommDefine.BuffType.BT_RecoveryFromKill => new BuffRecoveryFromKill(),
            CommDefine.BuffType.BT_RecoveryHPPerSecond => new BuffHPRecoveryPerSecond(),
            CommDefine.BuffType.BT_RecoveryMPPerSecond => new BuffMPRecoveryPerSecond(),
            CommDefine.BuffType.BT_AutoGetItem => new BuffItemAutoGetItem(),
            CommDefine.BuffType.BT_EXP => new BuffItemExpUp(),
            CommDefine.BuffType.BT_PosionUp => new BuffitemPosionUp(),
            CommDefine.BuffType.BT_HPUp => new BuffHPUp(),
            CommDefine.BuffType.BT_CriDmgUp => new BuffCriticalDamageUp(),
            CommDefine.BuffType.BT_CriRateUp => new BuffCriticalRateUp(),
            CommDefine.BuffType.BT_Lucky => new BuffLucky(),
            _ => null,
        };
        if (buff is null) return null;
        buff.SetOwner(m_unitOwner, m_getAnimationManager, m_getEffectManager);
        if (buff is BuffCounter counter) counter.SetLauncher(m_projectileLauncher);
        return buff;
    }

    /// <summary>Ends the active buff of a row index; it leaves the list at the next update.</summary>
    public void DelBuff(int nBuffIndex) => GetUseBuff(nBuffIndex)?.OnEnd();

    /// <summary>
    /// With no current world the step is 0, so times stand still while the rest of the update runs.
    /// </summary>
    public void OnUpdate() => OnUpdate(World.HasCurrent ? World.Current.Clock.DeltaTime : 0f);

    public void OnUpdate(float fDeltaTime)
    {
        // Running backwards lets a finished buff be removed without skipping a neighbour: removing
        // index 2 of 4 leaves indices 1 and 0 in place.
        for (var i = m_listActiveBuff.Count - 1; i >= 0; i--)
        {
            // A buff's update or an event handler may shrink the list, for example through
            // OnClear; this check keeps the index in range.
            if (i >= m_listActiveBuff.Count) continue;
            var buff = m_listActiveBuff[i];
            buff.OnUpdate(fDeltaTime);
            if (buff.IsActive()) continue;
            // For a buff already ended from outside, this call finds m_bEndDone set and the base
            // end work is not repeated.
            buff.OnEnd();
            m_listDeActiveBuff.Add(buff);
            m_listActiveBuff.Remove(buff);
            OnDeactiveBuffEvent?.Invoke(buff);
        }
        // Passives are not checked for IsActive; they stay until DelPassiveBuff or OnClear drops
        // them.
        foreach (var passive in m_listActivePassiveBuff) passive.OnUpdate(fDeltaTime);

        // The sum starts from empty each time; adding onto the old one would count running buffs
        // again at every update.
        m_abilityBuff.Init();
        foreach (var buff in m_listActiveBuff) buff.UpdateBuffAbilityInfo(ref m_abilityBuff);
        foreach (var passive in m_listActivePassiveBuff) passive.UpdateBuffAbilityInfo(ref m_abilityBuff);
    }

    /// <summary>Passes a damage value through every buff's hit hook; the value comes back unchanged.</summary>
    public float OnHit(float fDmg)
    {
        // Each active buff receives the result of the one before it. The hooks must not add or
        // remove listed buffs, since changing a list during foreach throws.
        foreach (var buff in m_listActiveBuff) fDmg = buff.OnHit(fDmg);
        foreach (var passive in m_listActivePassiveBuff) passive.OnHit(fDmg);
        return fDmg;
    }

    public void OnDead()
    {
        // The buffs stay listed, as foreach does not allow removal; the next OnUpdate moves them
        // out.
        foreach (var buff in m_listActiveBuff) buff.OnEnd();
        foreach (var passive in m_listActivePassiveBuff) passive.OnEnd();
    }

    public void OnEnemyDead()
    {
        foreach (var buff in m_listActiveBuff) buff.OnEnemyDead();
        foreach (var passive in m_listActivePassiveBuff) passive.OnEnemyDead();
    }

    public void OnDeBuffClear()
    {
        // The kind decides what a clear means: bleed and freeze end themselves, while the base
        // hook does nothing.
        foreach (var buff in m_listActiveBuff) buff.OnDebuffClear();
    }

    public void OnSpawnBuffClear()
    {
        foreach (var buff in m_listActiveBuff)
            if (buff.GetBuffType() is CommDefine.BuffType.BT_CloneSelf or CommDefine.BuffType.BT_Spawn) buff.OnEnd();
    }

    public void OnSkillPassiveBuffClear()
    {
        foreach (var buff in m_listActiveBuff)
            if (IsSkillPassiveKind(buff.GetBuffType())) buff.OnEnd();
        // Passives are dropped directly, kind by kind, so the enum must keep the resist kinds in
        // one unbroken run from BT_BleedResist to BT_NearAttResist.
        for (var kind = CommDefine.BuffType.BT_BleedResist; kind <= CommDefine.BuffType.BT_NearAttResist; kind++) DelPassiveBuff(kind);
    }

    /// <summary>
    /// Forgets every buff and passive of a unit's last life, for a unit taken from the pool: ended buffs wait for reuse,
    /// passives are dropped and the ability sum is cleared. The hero and guardian, which outlive a stage, keep theirs.
    /// </summary>
    public void OnClear()
    {
        foreach (var buff in m_listActiveBuff)
        {
            buff.OnEnd();
            m_listDeActiveBuff.Add(buff);
        }
        m_listActiveBuff.Clear();
        m_listActivePassiveBuff.Clear();
        m_abilityBuff.Init();
    }

    public bool IsHoldConditionBuff()
    {
        foreach (var buff in m_listActiveBuff)
            if (buff.IsHoldCondition()) return true;
        return false;
    }

    public bool IsUsableHitMotionBuff()
    {
        foreach (var buff in m_listActiveBuff)
            if (!buff.IsUsableHitMotion()) return false;
        return true;
    }

    public bool IsUseBuff(CommDefine.BuffType eType) => GetUseBuff(eType) is not null;

    /// <summary>
    /// Also finds a buff that has ended but has not yet been removed by OnUpdate, so check IsActive
    /// where that matters. The first match in list order wins.
    /// </summary>
    public Buff? GetUseBuff(int nIndex)
    {
        foreach (var buff in m_listActiveBuff)
            if (buff.GetBuffIndex() == nIndex) return buff;
        return null;
    }

    public Buff? GetUseBuff(CommDefine.BuffType eType)
    {
        foreach (var buff in m_listActiveBuff)
            if (buff.GetBuffType() == eType) return buff;
        return null;
    }

    /// <summary>
    /// This is the live list, not a copy: adding a new buff or removing one while enumerating it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Buff> GetActiveBuffList() => m_listActiveBuff;

    public IReadOnlyList<Buff> GetActivePassiveBuffList() => m_listActivePassiveBuff;

    public AbilityInfo GetBuffAbilityInfo() => m_abilityBuff;

    public void AddPassiveBuff(CommDefine.BuffType buffType)
    {
        // The older passive of this kind goes first, so adding the same kind twice replaces rather
        // than stacks.
        if (GetUsePassiveBuff(buffType) is not null) DelPassiveBuff(buffType);
        if (CreatePassiveBuff(buffType) is { } passive) m_listActivePassiveBuff.Add(passive);
    }

    public void DelPassiveBuff(CommDefine.BuffType buffType)
    {
        for (var i = 0; i < m_listActivePassiveBuff.Count; i++)
        {
            if (m_listActivePassiveBuff[i].GetBuffType() != buffType) continue;
            m_listActivePassiveBuff.RemoveAt(i);
            return;
        }
    }

    public Buff? GetUsePassiveBuff(CommDefine.BuffType buffType)
    {
        foreach (var passive in m_listActivePassiveBuff)
            if (passive.GetBuffType() == buffType) return passive;
        return null;
    }

    public Buff? CreatePassiveBuff(CommDefine.BuffType buffType)
    {
        // Needs Init first, because the resist passives take the owner in their constructors.
        if (m_unitOwner is not { } owner) return null;
        Buff? passive = buffType switch
        {
            CommDefine.BuffType.BT_RecoveryFromKill => new PassiveRecoveryFromKill(),
            CommDefine.BuffType.BT_RecoveryHPPerSecond => new PassiveHPRecoveryPerSecond(),
            CommDefine.BuffType.BT_RecoveryMPPerSecond => new PassiveMPRecoveryPerSecond(),
            CommDefine.BuffType.BT_BleedResist => new PassiveBleedResist(owner),
            CommDefine.BuffType.BT_FreezResist => new PassiveFreezResist(owner),
            CommDefine.BuffType.BT_StunResist => new PassiveStunResist(owner),
            CommDefine.BuffType.BT_KnockBackResist => new PassiveKnockBackResist(owner),
            CommDefine.BuffType.BT_BackMoveResist => new PassiveBackMoveResist(owner),
            CommDefine.BuffType.BT_SilenceResist => new PassiveSilenceResist(owner),
            CommDefine.BuffType.BT_RangeAttResist => new PassiveRangeAttResist(owner),
            CommDefine.BuffType.BT_NearAttResist => new PassiveNearAttResist(owner),
            _ => null,
        };
        passive?.SetOwner(owner, m_getAnimationManager, m_getEffectManager);
        return passive;
    }

    /// <summary>
    /// A kind placed between these two in the enum counts as a skill passive and is cleared with
    /// them.
    /// </summary>
    static bool IsSkillPassiveKind(CommDefine.BuffType eType) =>
        eType is >= CommDefine.BuffType.BT_BleedResist and <= CommDefine.BuffType.BT_NearAttResist;
}
