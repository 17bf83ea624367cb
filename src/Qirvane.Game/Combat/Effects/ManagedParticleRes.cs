/*
 * Runs one effect instance from activation to its return. Activation plays the first particle
 * system found; each frame then checks all of them, and once none is playing or holds a particle,
 * the callback runs and the object goes back to its pool group, or is destroyed when it has none.
 * JoinPoolGroup therefore has to be called before the effect ends for it to be pooled.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Foundation.QuorinCollider;

namespace Qirvane.Game.Combat.Effects;

/// <summary>
/// Plays a pooled effect, gives it back to its pool once its particles have stopped, scales it, and tests its hit
/// shapes against unit capsules.
/// </summary>
public sealed class ManagedParticleRes : Component
{
    ParticleSystem? mParticleSystem;
    ParticleSystem[] m_arrayParticleSystem = [];
    EffectPoolGroup? m_resourcePoolGroup;
    Collider[] m_arrayHitCollider = [];
    CompParticleScaler? m_Scaler;
    MeshRenderer[] m_arrayRenderer = [];
    string m_strResourceName = string.Empty;
    bool isStarted;
    bool m_bAutoDestory = true;
    bool m_bAutoPlay = true;
    Action<ManagedParticleRes>? OnDestroyEvent;

    protected override void OnCreate()
    {
        m_arrayParticleSystem = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
        mParticleSystem = m_arrayParticleSystem.Length > 0 ? m_arrayParticleSystem[0] : null;
        m_Scaler = SceneObject.GetComponentInChildren<CompParticleScaler>(true);
        m_arrayHitCollider = SceneObject.GetComponentsInChildren<Collider>(true);
        m_arrayRenderer = SceneObject.GetComponentsInChildren<MeshRenderer>(true);
        // Has to follow the renderer lookup above, because it loops over that array.
        SetOrderInLayer(1);
    }

    protected override void OnFirstFrame()
    {
        // An activation before the first frame is ignored by the isStarted test, so playback
        // starts here, after the creator could call SetAutoPlay. Later activations play at once.
        isStarted = true;
        OnActivate();
    }

    protected override void OnActivate()
    {
        if (isStarted && mParticleSystem is not null && m_bAutoPlay) mParticleSystem.Play();
    }

    protected override void OnDeactivate()
    {
        if (!isStarted || mParticleSystem is null) return;
        mParticleSystem.Stop(true, true);
        CancelInvoke();
    }

    protected override void OnFrame()
    {
        // An effect without a particle system counts as neither paused nor playing, so it is given
        // back on its first frame.
        if (IsPaused() || IsPlaying()) return;
        if (m_bAutoDestory && OnDestroyEvent is { } callback)
        {
            // Cleared before the call, so the callback fires once and one registered from inside
            // it is kept.
            OnDestroyEvent = null;
            callback(this);
        }
        GiveBack();
    }

    void GiveBack()
    {
        if (m_resourcePoolGroup is not null) m_resourcePoolGroup.PopUseResource(SceneObject);
        else SceneObject.Destroy(SceneObject);
    }

    public void Play() => mParticleSystem?.Play();

    public void Pause() => mParticleSystem?.Pause();

    /// <summary>Stops the effect; an auto-returning effect of a pool goes back to it at once, without its callback.</summary>
    public void Stop(bool bClear)
    {
        // Without a pool group the object stays until OnFrame finds its particles gone; the
        // callback still runs then.
        mParticleSystem?.Stop(true, bClear);
        if (m_bAutoDestory && m_resourcePoolGroup is not null) m_resourcePoolGroup.PopUseResource(SceneObject);
    }

    public bool IsPlaying()
    {
        if (mParticleSystem is null) return false;
        // A system that has stopped emitting still counts while it holds particles, so they can
        // fade before the object is returned.
        foreach (var system in m_arrayParticleSystem)
            if (system.IsPlayingSelf || system.ParticleCount > 0) return true;
        return false;
    }

    public bool IsPaused() => mParticleSystem?.IsPaused ?? false;
    public bool IsStopped() => mParticleSystem?.IsStopped ?? false;
    public bool IsAlive() => mParticleSystem?.IsAlive ?? false;

    public void SetScale(float f)
    {
        // Hit shapes are scaled only along with the visible effect; without a scaler neither
        // changes.
        if (m_Scaler is null) return;
        m_Scaler.fScale = f;
        m_Scaler.ApplyScale();
        foreach (var collider in m_arrayHitCollider) collider.SetSacle(f);
    }

    public void SetOrderInLayer(int nOrder)
    {
        foreach (var renderer in m_arrayRenderer) renderer.SortingOrder = nOrder;
    }

    public void SetEvent(Action<ManagedParticleRes>? callback) => OnDestroyEvent = callback;
    public void JoinPoolGroup(EffectPoolGroup? group) => m_resourcePoolGroup = group;
    public void SetResourceName(string name) => m_strResourceName = name;
    public string GetResourceName() => m_strResourceName;
    public void SetAutoPlay(bool bAutoPlay) => m_bAutoPlay = bAutoPlay;
    public bool IsCollider() => m_arrayHitCollider.Length > 0;

    public bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen)
    {
        // The first shape that reports a hit wins, in array order, not the nearest one. With no
        // hit or no shapes the outputs are zero.
        foreach (var collider in m_arrayHitCollider)
            if (collider.ColTestCapsule(vStart, vEnd, fRadius, out vHitPos, out fHitLen)) return true;
        vHitPos = default;
        fHitLen = 0f;
        return false;
    }

    public bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen)
    {
        foreach (var collider in m_arrayHitCollider)
            if (collider.ColTestSphere(v, fRadius, out vHitPos, out fHitLen)) return true;
        vHitPos = default;
        fHitLen = 0f;
        return false;
    }
}
