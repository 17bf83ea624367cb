using Qirvane.Engine.Maths;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Foundation.OndrelTool;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Editors.Level;

/// <summary>The level editor's camera rig: one orbit camera, made current at creation.</summary>
public class MapToolCameraManager : CameraManager
{
    public EngineCamera? m_ToolCamera;
    protected MapToolCamera? m_MapToolCamera;

    public override CameraManagerType GetManagerType() => CameraManagerType.CMT_MapTool;

    protected override void Create()
    {
        m_Camera = m_ToolCamera ??= GetComponentInChildren<EngineCamera>(includeInactive: true) ?? GetComponent<EngineCamera>();
        // The camera turns only with left Control held, as the key tracker sees it from now on.
        _ = CheckerKeyState.Instance;
        base.Create();
    }

    protected override void CreateCamera()
    {
        m_MapToolCamera = new MapToolCamera();
        m_listCamera.Add(m_MapToolCamera);
        m_MapToolCamera.SetCameraTransform(m_tran);
        OnChangeCamera(null, Vector3.Forward, CameraType.CT_MaptoolCamera, false, 1f);
    }

    public MapToolCamera? Camera => m_MapToolCamera;

    public void SetTargetPosition(Vector3 vPos) => m_MapToolCamera?.SetTargetPosition(vPos);
}
