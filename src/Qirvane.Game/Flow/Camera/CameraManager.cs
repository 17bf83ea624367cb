using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Flow.Camera;

/// <summary>
/// A camera rig: one engine camera and the logic cameras that can drive it. After all per-frame work the current logic
/// camera works out its pose and the rig takes it. The rig also plays shakes, fades the world's colour in, and switches
/// its camera on and off.
/// </summary>
public abstract class CameraManager : Component
{
    public const float ColorGradingSeconds = 3f;

    public EngineCamera? m_Camera;
    protected Transform? m_tran;
    protected Transform? m_tranCamera;
    public Transform? m_tranEnvironmentEffect;
    public ClipPlayer? m_CameraEffect;
    protected readonly List<BaseCamera> m_listCamera = [];
    protected BaseCamera? m_CurCamera;
    protected float m_fCameraShakingTime;
    protected CameraColorGrading? m_ColorGrading;
    protected readonly Fader m_faderColorGrading = new();

    public virtual CameraManagerType GetManagerType() => CameraManagerType.CMT_Base;

    protected override void OnCreate() => Create();

    /// <summary>The rig's creation; a derived rig sets its camera up first, then runs this.</summary>
    protected virtual void Create()
    {
        m_tran = Transform;
        m_tranCamera = m_Camera?.Transform;
        m_ColorGrading = m_Camera?.GetComponent<CameraColorGrading>();
        if (m_tranCamera is { ChildCount: > 0 }) m_tranEnvironmentEffect = m_tranCamera.GetChild(0);
        CreateCamera();
    }

    /// <summary>Adds the rig's logic cameras, in the order they are looked up by type.</summary>
    protected abstract void CreateCamera();

    protected override void OnFrame()
    {
        if (!m_faderColorGrading.IsDoing()) return;
        m_faderColorGrading.Update(Clock.DeltaTime);
        if (m_ColorGrading is not null) m_ColorGrading.saturation = m_faderColorGrading.GetCurValue();
    }

    protected override void OnLateFrame()
    {
        if (m_CurCamera is { } current && m_tran is not null)
        {
            current.DeltaTime = Clock.DeltaTime;
            current.OnUpdate();
            m_tran.Position = current.GetPosition();
            var direction = current.GetDirection();
            if (direction.LengthSquared > 0f) m_tran.Rotation = Rotation.LookRotation(direction, Vector3.Up);
        }
        if (m_fCameraShakingTime <= 0f) return;
        m_fCameraShakingTime -= Clock.DeltaTime;
        if (m_fCameraShakingTime > 0f) return;
        m_CameraEffect?.Stop();
        m_fCameraShakingTime = 0f;
    }

    /// <summary>Makes the first logic camera of the type current and starts it from the rig's pose; no change for an unknown type.</summary>
    public void OnChangeCamera(Unit? unitTarget, Vector3 vDir, CameraType eType, bool bBlend, float fBlendTIme)
    {
        var camera = m_listCamera.Find(c => c.GetCameraType() == eType);
        if (camera is null) return;
        m_CurCamera = camera;
        camera.DeltaTime = IsAttached ? Clock.DeltaTime : 0f;
        camera.OnChangeCamera(unitTarget, m_tran?.Position ?? Vector3.Zero, vDir, bBlend, fBlendTIme);
    }

    public virtual void OnCameraShake(string strAniName, float fDurationTime)
    {
        m_CameraEffect?.Play(strAniName);
        m_fCameraShakingTime = fDurationTime;
    }

    public Vector3 GetCurCameraPos() => m_CurCamera?.GetPosition() ?? Vector3.Zero;

    public Vector3 GetCurCameraDir() => m_CurCamera?.GetDirection() ?? Vector3.Forward;

    public Vector3 GetCurCameraTargetPos() => m_CurCamera?.GetTargetPos() ?? Vector3.Forward;

    public Unit? GetCurCameraUniTarget() => m_CurCamera is { } camera && camera.GetCameraType() == CameraType.CT_InGameCamera ? camera.GetUnitTarget() : null;

    /// <summary>The current camera's type; before any camera is current, the follow camera's (ask <see cref="HasCurrentCamera"/>).</summary>
    public CameraType GetCurCameraType() => m_CurCamera?.GetCameraType() ?? CameraType.CT_InGameCamera;

    public bool HasCurrentCamera() => m_CurCamera is not null;

    public BaseCamera? GetCurCamera() => m_CurCamera;

    public virtual void OnCameraOnOff(bool bActive)
    {
        if (m_Camera is not null) m_Camera.Enabled = bActive;
    }

    public void OnInitColorGrading()
    {
        if (m_ColorGrading is not null) m_ColorGrading.saturation = 0f;
    }

    public void OnStartColorGrading()
    {
        if (m_ColorGrading is null) return;
        m_ColorGrading.saturation = 0f;
        m_faderColorGrading.Start(0f, 1f, ColorGradingSeconds, QuorinMath.EaseType.easeInQuart);
    }

    /// <summary>The world's grading: 0 the normal colours, 1 the grey of a defeat.</summary>
    public float GetColorGrading() => m_ColorGrading?.saturation ?? 0f;

    public Transform? GetEnvironmentEffectTransform() => m_tranEnvironmentEffect;

    public virtual EngineCamera? GetCamera() => m_Camera;
}
