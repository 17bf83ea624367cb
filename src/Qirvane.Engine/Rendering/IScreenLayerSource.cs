using Qirvane.Engine.Core;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// What the renderer asks of the interface, registered as a world service: the canvases to draw this frame and which
/// screen a drawn object belongs to. Without one, no canvas is drawn and every camera draws every renderer in its mask.
/// </summary>
public interface IScreenLayerSource
{
    /// <summary>Fills <paramref name="into"/> (cleared by the caller) with the shown canvases, lowest depth first.</summary>
    void CollectLayers(List<ScreenLayer> into);

    /// <summary>
    /// The camera of the screen whose canvas holds <paramref name="obj"/>, or null when it belongs to no screen. Objects of
    /// a screen are drawn by that screen's camera only.
    /// </summary>
    Camera? ScreenCameraOf(SceneObject obj);
}
