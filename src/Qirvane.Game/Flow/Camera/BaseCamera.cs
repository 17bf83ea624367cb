using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Flow.Camera;

/// <summary>
/// A logic camera: from the unit it follows (or a point it is given) it works out a pose each late step, which the rig
/// takes. A start may blend from the rig's pose to the camera's own.
/// </summary>
public abstract class BaseCamera
{
    protected Unit? m_unitTarget;
    protected Vector3 m_vCurPos;
    protected Vector3 m_vCurDir = Vector3.Forward;
    protected float m_fDist = 3f;
    protected float m_CalDist;
    protected float m_fTargetHeightOffset;
    protected Vector3 m_vTargetPos;
    protected Vector3 m_vBlendStartPos, m_vBlendStartDir, m_vBlendEndPos, m_vBlendEndDir;
    protected float m_fBlendTime, m_fBlendElapsedTime;
    protected bool m_bBlend;
    protected readonly Fader m_fader = new();

    /// <summary>The frame time the camera steps by; its rig sets it before each update.</summary>
    public float DeltaTime { get; set; }

    public abstract CameraType GetCameraType();

    public virtual void OnChangeCamera(Unit? unitTarget, Vector3 vStartPos, Vector3 vStartDir, bool bBlend, float fBlendTIme)
    {
        m_unitTarget = unitTarget;
        m_bBlend = bBlend;
        if (!bBlend)
        {
            m_vCurDir = vStartDir;
            UpdateTargetPosition();
            UpdateCameraPosition(ref m_vCurPos, ref m_vCurDir);
            return;
        }
        m_vBlendStartPos = vStartPos;
        m_vBlendStartDir = vStartDir;
        m_fBlendTime = fBlendTIme;
        m_fBlendElapsedTime = 0f;
    }

    public virtual void OnUpdate()
    {
        UpdateTargetPosition();
        if (m_bBlend)
        {
            UpdateCameraPosition(ref m_vBlendEndPos, ref m_vBlendEndDir);
            UpdateBlend();
        }
        else
        {
            UpdateCameraPosition(ref m_vCurPos, ref m_vCurDir);
        }
    }

    public virtual void UpdateTargetPosition()
    {
        if (Component.Alive(m_unitTarget)) m_vTargetPos = m_unitTarget!.Transform.Position + new Vector3(0f, m_fTargetHeightOffset, 0f);
    }

    public virtual void UpdateCameraPosition(ref Vector3 vPos, ref Vector3 vDir)
    {
    }

    public virtual void UpdateBlend()
    {
        m_fBlendElapsedTime += DeltaTime;
        if (m_fBlendElapsedTime >= m_fBlendTime)
        {
            m_fBlendElapsedTime = m_fBlendTime;
            m_bBlend = false;
        }
        var t = m_fBlendTime <= 0f ? 1f : m_fBlendElapsedTime / m_fBlendTime;
        m_vCurPos = Vector3.Lerp(m_vBlendStartPos, m_vBlendEndPos, t);
        m_vCurDir = Vector3.Lerp(m_vBlendStartDir, m_vBlendEndDir, t);
    }

    public virtual void SetUnitTarget(Unit? unitTarget) => m_unitTarget = unitTarget;

    public Vector3 GetPosition() => m_vCurPos;

    public Vector3 GetDirection() => m_vCurDir;

    public Unit? GetUnitTarget() => m_unitTarget;

    public Vector3 GetTargetPos() => m_vTargetPos;
}
