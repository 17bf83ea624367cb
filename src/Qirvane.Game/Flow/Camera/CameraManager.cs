using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Flow.Camera;

/// <summary>A camera rig: the camera it drives.</summary>
public class CameraManager : Component
{
    public Qirvane.Engine.Rendering.Camera? m_Camera;

    public virtual Qirvane.Engine.Rendering.Camera? GetCamera() => m_Camera;
}
