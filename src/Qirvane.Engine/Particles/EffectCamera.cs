using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>
/// The camera an effect should face: the main camera when it draws the effect's layer, else the deepest running
/// camera that does (a screen's model camera, say). Null when none draws it.
/// </summary>
static class EffectCamera
{
    public static Camera? For(int layer)
    {
        var bit = layer is >= 0 and < 32 ? 1 << layer : 0;
        var main = Camera.Main;
        if (main is not null && (main.CullingMask & bit) != 0) return main;
        Camera? best = null;
        var all = Camera.All;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsRunning || (camera.CullingMask & bit) == 0) continue;
            if (best is null || camera.Depth > best.Depth) best = camera;
        }
        return best;
    }
}
