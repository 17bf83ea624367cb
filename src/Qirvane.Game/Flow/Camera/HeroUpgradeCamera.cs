namespace Qirvane.Game.Flow.Camera;

/// <summary>The hero-upgrade camera: the base camera at the follow camera's distance; the stage rig keeps one.</summary>
public sealed class HeroUpgradeCamera : BaseCamera
{
    public HeroUpgradeCamera()
    {
        m_fDist = 6f;
        m_CalDist = 6f;
    }

    public override CameraType GetCameraType() => CameraType.CT_InGameHeroUpgradeCamera;
}
