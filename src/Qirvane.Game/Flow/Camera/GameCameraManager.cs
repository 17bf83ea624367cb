using Qirvane.Game.Flow.Hud;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The in-stage camera rig: the view the player chose.</summary>
public class GameCameraManager : CameraManager
{
    public CameraViewType m_eViewType;

    public virtual void OnSetCameraView(CameraViewType eViewType) => m_eViewType = eViewType;
}
