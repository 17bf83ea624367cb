/*
 * Keeps the handles of the effects one unit shows. OnAddEffect creates and lists a handle, from a
 * direct call or an animation event; OnStopEffect stops it and takes it off the list. OnUpdate
 * drops handles that were stopped directly through EffectPool.Stop.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Skills;

/// <summary>The effects a unit shows: started by name, stopped by handle or by name, paused with the unit.</summary>
public sealed class EffectManager
{
    public readonly Unit m_ownerUnit;
    public readonly List<EffectPool> m_listEffect = [];
    public bool m_bPause;

    public EffectManager(Unit owner) => m_ownerUnit = owner;

    public EffectPool? OnAddEffect(string? strName, string strBone, Vector3 vOffset, Vector3 vDir, bool bFollow)
    {
        // A missing name gives null, which OnStopEffect accepts, so callers can pass the result
        // back unchecked.
        if (string.IsNullOrEmpty(strName)) return null;
        var effect = new EffectPool(strName, m_ownerUnit.GetPosition() + vOffset);
        m_listEffect.Add(effect);
        return effect;
    }

    public void OnAddEffect(AniEventInfo info)
    {
        if (info is AniEvent_ShowEffect show) OnAddEffect(show.m_strEffectName, show.m_strBoneName ?? "", Vector3.Zero, Vector3.Zero, show.m_bFollow);
    }

    public void OnStopEffect(EffectPool? effect)
    {
        if (effect is null) return;
        effect.Stop();
        m_listEffect.Remove(effect);
    }

    public void OnStopEffect(AniEventInfo info)
    {
        if (info is not AniEvent_String { m_strValue: { } name }) return;
        // Stops all effects of that name; the walk runs backwards because each stop removes an
        // entry.
        for (var i = m_listEffect.Count - 1; i >= 0; i--)
            if (m_listEffect[i].m_strName == name) OnStopEffect(m_listEffect[i]);
    }

    public void OnUpdate()
    {
        // While paused, stopped handles stay listed until the first update after the pause.
        if (m_bPause) return;
        for (var i = m_listEffect.Count - 1; i >= 0; i--)
            if (!m_listEffect[i].m_bPlaying) m_listEffect.RemoveAt(i);
    }

    public void SetPause(bool bPause) => m_bPause = bPause;

    /// <summary>
    /// Not entered in any manager's list, so only the returned handle can stop it.
    /// </summary>
    public static EffectPool AddEffectInPool(string strName, Vector3 vPosition, Rotation rotation)
    {
        return new EffectPool(strName, vPosition);
    }
}
