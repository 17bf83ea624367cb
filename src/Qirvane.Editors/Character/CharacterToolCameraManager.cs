using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Editors.Character;

/// <summary>The character editor's camera rig: one orbit camera, and the shakes of previewed camera-shake events.</summary>
public sealed class CharacterToolCameraManager : CameraManager
{
    public EngineCamera? m_ToolCamera;
    CharacterToolCamera? m_camera;

    public override CameraManagerType GetManagerType() => CameraManagerType.CMT_CharacterTool;

    protected override void Create()
    {
        m_Camera = m_ToolCamera ?? GetComponentInChildren<EngineCamera>(true);
        base.Create();
    }

    protected override void CreateCamera()
    {
        m_camera = new CharacterToolCamera();
        m_listCamera.Add(m_camera);
        OnChangeCamera(null, Vector3.Forward, CameraType.CT_CharactertoolCamera, false, 1f);
    }

    protected override void OnLateFrame()
    {
        if (m_camera is not null) m_camera.Input = CharacterToolInput.Of(World);
        base.OnLateFrame();
    }

    /// <summary>Gives the current logic camera the unit to circle.</summary>
    public void SetUnitTarget(Unit? unit) => GetCurCamera()?.SetUnitTarget(unit);
}
