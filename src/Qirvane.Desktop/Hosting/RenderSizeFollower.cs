using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The game's resolution option picks a render size (720, 1080 or 1440 high at the screen's ratio); on the desktop
/// that size becomes the window's, and the letterbox keeps the picture whole if the player resizes it afterwards.
/// </summary>
public sealed class RenderSizeFollower(DesktopHost host) : IFrameSystem
{
    int m_width = DeviceRequests.RenderWidth;
    int m_height = DeviceRequests.RenderHeight;

    public FramePhase Phase => FramePhase.AfterLateFrame;

    public void Run(World world)
    {
        var width = DeviceRequests.RenderWidth;
        var height = DeviceRequests.RenderHeight;
        if (width == m_width && height == m_height) return;
        m_width = width;
        m_height = height;
        if (width > 0 && height > 0) host.SetWindowSize(width, height);
    }
}
