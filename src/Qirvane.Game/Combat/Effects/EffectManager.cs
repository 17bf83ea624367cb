/*
 * Keeps the list of pooled effects playing on one unit and places effects taken from
 * EffectObjectPoolManager. OnAddEffect takes, places and records an effect; it leaves the list
 * when stopped, when its particle resource reports its end, or when OnUpdate finds it no longer
 * playing. The static methods use the same pool but record nothing, so their caller holds the
 * handle and ends it with DelEffectInPool.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Effects;

/// <summary>
/// A unit's live effects: placed on its bones for animation events and buffs, stopped by name or handle, paused with
/// the unit. Its static half places pooled effects freely for screens and skills.
/// </summary>
public class EffectManager : IUnitEffects
{
    readonly Transform m_unitOwner;
    readonly List<EffectPool> m_listEffect = [];
    readonly Action<ManagedParticleRes> m_onEffectDestroy;

    /// <param name="owner">The unit's transform, whose bones the effects hang on.</param>
    public EffectManager(Transform owner)
    {
        m_unitOwner = owner;
        m_onEffectDestroy = OnEffectDestroy;
    }

    public IReadOnlyList<EffectPool> GetEffectList() => m_listEffect;

    public void OnUpdate()
    {
        // Walked from the back so that removing an entry does not shift those still to be checked;
        // nothing is stopped here.
        for (var i = m_listEffect.Count - 1; i >= 0; i--)
            if (m_listEffect[i].GetParticleRes() is not { } res || !res.IsPlaying()) m_listEffect.RemoveAt(i);
    }

    IUnitEffect? IUnitEffects.OnAddEffect(string strEffectName, string strEffectBoneName, Vector3 vOffsetPos, Vector3 vOffsetDir, bool bFollow) =>
        OnAddEffect(strEffectName, strEffectBoneName, vOffsetPos, vOffsetDir, bFollow);

    void IUnitEffects.OnStopEffect(IUnitEffect effect)
    {
        // Handles of another type cannot be in the list, so they are ignored.
        if (effect is EffectPool pool) OnStopEffect(pool);
    }

    public virtual EffectPool? OnAddEffect(string strEffectName, string strEffectBoneName, Vector3 vOffsetPos, Vector3 vOffsetDir, bool bFollow)
    {
        if (string.IsNullOrEmpty(strEffectName) || EffectObjectPoolManager.Take(strEffectName) is not { } effect) return null;
        if (effect.GetObject() is not { } obj) return null;
        // Lets the resource report its end, so OnEffectDestroy can drop the entry.
        effect.GetParticleRes()?.SetEvent(m_onEffectDestroy);

        // An unknown bone name falls back to the unit's own transform instead of failing.
        var anchor = string.IsNullOrEmpty(strEffectBoneName)
            ? m_unitOwner
            : QuorinFunction.FindChildTransform(m_unitOwner, strEffectBoneName) ?? m_unitOwner;
        // A following effect becomes a child of the bone and moves with it; otherwise it only
        // copies the bone's position and rotation once.
        if (bFollow)
        {
            obj.Transform.SetParent(anchor, false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            obj.Transform.LocalRotation = Rotation.Identity;
        }
        else
        {
            obj.Transform.Position = anchor.Position;
            obj.Transform.Rotation = anchor.Rotation;
        }
        // Applied after placing, in the space of the effect's current parent: for a following
        // effect, that is the bone's.
        obj.Transform.LocalPosition += vOffsetPos;
        // Angles add per axis, so 90 degrees about Y with an offset of 45 gives 135.
        if (vOffsetDir != Vector3.Zero) obj.Transform.LocalRotation = Rotation.Euler(obj.Transform.LocalRotation.EulerAngles + vOffsetDir);
        m_listEffect.Add(effect);
        return effect;
    }

    /// <summary>Stops the first live effect of that name (back to its pool).</summary>
    public void OnStopEffect(string strEffectName)
    {
        for (var i = 0; i < m_listEffect.Count; i++)
        {
            if (m_listEffect[i].GetParticleRes()?.GetResourceName() != strEffectName) continue;
            Stop(i);
            return;
        }
    }

    public void OnStopEffect(EffectPool effectPool)
    {
        var i = m_listEffect.IndexOf(effectPool);
        if (i >= 0) Stop(i);
    }

    void Stop(int i)
    {
        // Taken off the list before stopping, so a destroy callback raised by Stop finds no entry
        // and cannot remove another.
        var effect = m_listEffect[i];
        m_listEffect.RemoveAt(i);
        effect.GetParticleRes()?.Stop(false);
    }

    public void SetPause(bool bPause)
    {
        foreach (var effect in m_listEffect)
        {
            if (effect.GetParticleRes() is not { } res) continue;
            // Resuming plays only paused effects, so others are not restarted.
            if (bPause) res.Pause();
            else if (res.IsPaused()) res.Play();
        }
    }

    public void OnEffectDestroy(ManagedParticleRes effect)
    {
        for (var i = 0; i < m_listEffect.Count; i++)
        {
            // Compared by reference, since several live effects may share one resource name.
            if (!ReferenceEquals(m_listEffect[i].GetParticleRes(), effect)) continue;
            m_listEffect.RemoveAt(i);
            return;
        }
    }

    /// <summary>Places an effect under a parent (a screen's widget or a model); draw order given when above 1.</summary>
    public static EffectPool? AddEffectInPool(string strEffectName, Transform tranParent, int nDepth, bool bForUI)
    {
        if (string.IsNullOrEmpty(strEffectName) || EffectObjectPoolManager.Take(strEffectName) is not { } effect || effect.GetObject() is not { } obj)
            return null;
        if (nDepth > 1) effect.GetParticleRes()?.SetOrderInLayer(nDepth);
        obj.Transform.SetParent(tranParent, false);
        obj.Transform.LocalPosition = bForUI ? new Vector3(0f, 0f, -1f) : Vector3.Zero;
        obj.Transform.LocalRotation = Rotation.Identity;
        obj.Transform.LocalScale = Vector3.One;
        return effect;
    }

    public static EffectPool? AddEffectInPool(string strEffectName, Vector3 vPos, Rotation qRot)
    {
        if (string.IsNullOrEmpty(strEffectName)) return null;
        var effect = EffectObjectPoolManager.Take(strEffectName);
        if (effect?.GetObject() is { } obj)
        {
            obj.Transform.Position = vPos;
            obj.Transform.Rotation = qRot;
            obj.Transform.LocalScale = Vector3.One;
        }
        return effect;
    }

    public static void DelEffectInPool(EffectPool? effectPool)
    {
        if (effectPool is null) return;
        // An effect with a particle resource is ended through Stop; without one, its object goes
        // straight back to the pool.
        if (effectPool.GetParticleRes() is { } res) res.Stop(true);
        else EffectObjectPoolManager.GiveBack(effectPool.GetObject());
    }
}
