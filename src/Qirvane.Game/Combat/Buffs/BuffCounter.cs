/*
 * Looks up a counter skill when the buff starts and fires it from OnHit. SetLauncher is needed as
 * well as SetOwner, and BuffManager calls both on creation; without a launcher, an owner or a
 * skill row, a hit gets no answer. The damage itself is returned unchanged.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Answers every hit the owner takes with projectiles of a counter skill at the enemies in front of it.</summary>
public sealed class BuffCounter : Buff
{
    readonly SkillInfo m_ProjectileSkillInfo = new();
    readonly List<ICombatUnit> m_listTargets = [];
    IProjectileLauncher? m_launcher;

    public void SetLauncher(IProjectileLauncher? launcher) => m_launcher = launcher;

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Counter;

    public override void StartBuff()
    {
        // m_nBuffValue is the index of a Skill row here, not an amount.
        if (qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.Skill, m_BuffData?.m_nBuffValue ?? 0) is rtDataSkill row)
            m_ProjectileSkillInfo.SetInfo(row);
    }

    public override float OnHit(float fDmg)
    {
        if (m_unitOwner is not { } owner || m_ProjectileSkillInfo.m_dataSkill is null || m_launcher is null) return fDmg;
        // Projectiles leave from half the collider height: a height of 2 puts the origin 1 above
        // the owner's position.
        var origin = owner.GetPosition() + Vector3.Up * (owner.GetColHeight() * 0.5f);
        CombatTargets.FindNearUnits(owner.GetEnemyUnitList(), owner.GetPosition(), owner.GetDirection(),
            m_ProjectileSkillInfo.GetWideAttackRange(), m_ProjectileSkillInfo.GetAttackAngle(), owner, m_listTargets, owner.GetColRadius());
        foreach (var target in m_listTargets) m_launcher.Launch(m_ProjectileSkillInfo, owner, target, origin);
        m_listTargets.Clear();
        return fDmg;
    }
}
