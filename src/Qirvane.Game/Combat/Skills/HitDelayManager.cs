using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A unit's hits waiting for their delay; due ones go back through the unit's hit entry.</summary>
public sealed class HitDelayManager
{
    public Unit? m_ownerUnit;
    public readonly List<stHitInfo> m_listHitDelay = [];

    public void Init(Unit owner) => m_ownerUnit = owner;

    public void AddHit(stHitInfo hit) => m_listHitDelay.Add(hit);

    /// <summary>Empties the queue; a unit taken from its pool must not receive the hits of its previous life.</summary>
    public void Clear() => m_listHitDelay.Clear();

    public void OnUpdate()
    {
        var fDelta = CombatTime.Delta;
        for (var i = m_listHitDelay.Count - 1; i >= 0; i--)
        {
            var hit = m_listHitDelay[i];
            hit.fDelayTime -= fDelta;
            if (hit.fDelayTime > 0f)
            {
                m_listHitDelay[i] = hit;
                continue;
            }
            m_listHitDelay.RemoveAt(i);
            m_ownerUnit?.OnHit(hit);
        }
    }
}
