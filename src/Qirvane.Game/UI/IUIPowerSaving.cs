using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>What the main stack hands the power-saving screen: its tap action and the camera rig it switches back on.</summary>
public interface IUIPowerSaving
{
    void SetEvent(Action? onClick);

    void SetInfo(Component? cameraManager);
}
