namespace Qirvane.Game.Flow.Camera;

/// <summary>The kinds of camera rig: the stage's and the editors'.</summary>
public enum CameraManagerType
{
    CMT_Base = 0,
    CMT_InGame = 1,
    CMT_CharacterTool = 2,
    CMT_MapTool = 3,
}
