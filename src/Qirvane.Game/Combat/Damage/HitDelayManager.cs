using Qirvane.Engine.Core;

namespace Qirvane.Game.Combat.Damage;

/// <summary>A unit's queue of hits that land after a delay.</summary>
public sealed class HitDelayManager
{
    ICombatUnit? m_ownerUnit;
    readonly List<stHitInfo> m_listHitDelay = [];

    public int Count => m_listHitDelay.Count;

    public void Init(ICombatUnit ownerUnit) => m_ownerUnit = ownerUnit;

    public void AddHit(stHitInfo addHit) => m_listHitDelay.Add(addHit);

    /// <summary>Drops every waiting hit, so that a unit taken from the pool is not struck by blows of its last life.</summary>
    public void Clear() => m_listHitDelay.Clear();

    public void OnUpdate() => OnUpdate(World.HasCurrent ? World.Current.Clock.DeltaTime : 0f);

    public void OnUpdate(float fDeltaTime)
    {
        // Walk from the back: the owner's hit handler may queue new entries, and due entries leave as we go.
        for (var i = m_listHitDelay.Count - 1; i >= 0; i--)
        {
            if (i >= m_listHitDelay.Count) continue;
            var hit = m_listHitDelay[i];
            hit.fDelayTime -= fDeltaTime;
            if (hit.fDelayTime <= 0f)
            {
                m_listHitDelay.RemoveAt(i);
                m_ownerUnit?.OnHit(hit);
            }
            else
            {
                m_listHitDelay[i] = hit;
            }
        }
    }
}
