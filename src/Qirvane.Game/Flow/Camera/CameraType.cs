namespace Qirvane.Game.Flow.Camera;

/// <summary>The kinds of logic camera a rig can make current.</summary>
public enum CameraType
{
    CT_InGameCamera = 0,
    CT_InGameHeroUpgradeCamera = 1,
    CT_InGamePvPCamera = 2,
    CT_CharactertoolCamera = 3,
    CT_MaptoolCamera = 4,
}
