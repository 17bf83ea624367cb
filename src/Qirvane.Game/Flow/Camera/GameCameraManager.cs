using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The camera rig of a map scene: it makes the map camera named here under its camera parent.</summary>
public class GameCameraManager : Component
{
    public string m_strMapCameraName = "";
    public Transform? m_tranMainCameraParent;

    /// <summary>Plays the shakes named by animation events; they move the camera parent.</summary>
    public ClipPlayer? m_CameraEffect;
}
