/*
 * Keeps the list of live shots between their launch and their return to the effect pool.
 * AddProjectile takes an effect object, sets up its Projectile and lists it; the shot then moves
 * itself, while OnFrame here counts down its delay and collects it once it is no longer active.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Projectiles;

/// <summary>Hands out projectiles from the effect pool, holds back their launch, and gives ended ones back.</summary>
public sealed class ProjectileManager : SceneSingleton<ProjectileManager>
{
    readonly List<Projectile> m_listProjectile = [];

    /// <summary>
    /// This is the live list, not a copy: shots leave it as OnFrame collects them.
    /// </summary>
    public IReadOnlyList<Projectile> GetProjectiles() => m_listProjectile;

    /// <param name="ownerTransform">The owner's transform, whose bone named by the event the shot leaves from.</param>
    public Projectile? AddProjectile(SkillInfo skillInfo, AttackHitEvent? eventInfo, ICombatUnit unitOwner, ICombatUnit? unitTarget,
        float fFireDelayTime, Transform? ownerTransform = null)
    {
        // No shot is made when the pool yields no entry or the entry has no object.
        if (EffectObjectPoolManager.Take(skillInfo.GetProjectileEffectName()) is not { } entry || entry.GetObject() is not { } obj) return null;
        var projectile = obj.GetComponent<Projectile>() ?? obj.AddComponent<Projectile>();
        projectile.SetInfo(skillInfo, eventInfo, unitOwner, unitTarget, ownerTransform);
        projectile.SetFireDelayTime(fFireDelayTime);
        m_listProjectile.Add(projectile);
        return projectile;
    }

    public void OnPause(bool bPause)
    {
        foreach (var projectile in m_listProjectile) projectile.SetPause(bPause);
    }

    protected override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        // UpdateFireDelay comes before the check because it may itself end a shot whose effect has
        // stopped.
        for (var i = m_listProjectile.Count - 1; i >= 0; i--)
        {
            var projectile = m_listProjectile[i];
            projectile.UpdateFireDelay(dt);
            if (projectile.IsActive()) continue;
            projectile.OnProjectileDestory();
            m_listProjectile.RemoveAt(i);
        }
    }
}
