using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Flow.Camera;

/// <summary>
/// A camera rig: the engine camera it drives, the logic camera that is current and the unit it follows. The stage
/// asks it for its pose, its colour grading and to switch the camera on and off.
/// </summary>
public class CameraManager : Component
{
    public EngineCamera? m_Camera;
    public Transform? m_tranEnvironmentEffect;

    protected CameraType? m_eCurCameraType;
    protected Unit? m_unitTarget;
    protected Vector3 m_vCameraDir = Vector3.Forward;
    protected float m_fSaturation = 1f;

    public virtual EngineCamera? GetCamera() => m_Camera;

    public Transform? GetEnvironmentEffectTransform() => m_tranEnvironmentEffect;

    public void OnChangeCamera(Unit? unitTarget, Vector3 vDir, CameraType eType, bool bBlend, float fBlendTIme)
    {
        m_vCameraDir = vDir;
        m_unitTarget = unitTarget;
        m_eCurCameraType = eType;
    }

    public virtual void OnCameraShake(string strAniName, float fDurationTime)
    {
    }

    public Vector3 GetCurCameraPos() => m_Camera is { IsAttached: true } ? m_Camera.Transform.Position : Vector3.Zero;

    public Vector3 GetCurCameraDir() => m_eCurCameraType is null ? Vector3.Forward : m_vCameraDir;

    public Unit? GetCurCameraUniTarget() => m_eCurCameraType == CameraType.CT_InGameCamera ? m_unitTarget : null;

    public CameraType GetCurCameraType() => m_eCurCameraType ?? CameraType.CT_InGameCamera;

    public bool HasCurrentCamera() => m_eCurCameraType is not null;

    public void OnCameraOnOff(bool bActive)
    {
        if (m_Camera is not null) m_Camera.Enabled = bActive;
    }

    public void OnInitColorGrading() => m_fSaturation = 0f;

    public void OnStartColorGrading() => m_fSaturation = 1f;

    /// <summary>How grey the world is drawn: 0 normal colours, towards 1 the defeat grading.</summary>
    public float GetColorGrading() => m_fSaturation;
}
