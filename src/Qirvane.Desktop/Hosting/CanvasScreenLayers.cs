using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The world's canvases as the renderer takes them: each shown canvas's draw list at its depth with its camera, and for
/// an object under a canvas, the camera of the outermost canvas above it (nested canvases draw with their root).
/// </summary>
public sealed class CanvasScreenLayers(World world) : IScreenLayerSource
{
    readonly CanvasRegistry m_registry = CanvasRegistry.For(world);

    public void CollectLayers(List<ScreenLayer> into)
    {
        var layers = m_registry.BuildDrawLists();
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            into.Add(new ScreenLayer(layer.Depth, layer.DrawList, layer.Camera));
        }
    }

    public Camera? ScreenCameraOf(SceneObject obj)
    {
        // Only interface objects hang under canvases; world objects are spared the walk.
        if (obj.Layer != Layers.UI && obj.Layer != Layers.UIModel) return null;
        Canvas? outermost = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) outermost = canvas;
        return outermost?.LiveCamera;
    }
}
