namespace Qirvane.Game.Flow.Hud;

/// <summary>The in-stage camera's two views: over the shoulder, and from above at a slant.</summary>
public enum CameraViewType
{
    NormalView = 0,
    QuarterView = 1,
}
