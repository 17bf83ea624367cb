/*
 * Builds a new unlit additive material per call, so one trail's changes to it do not reach
 * another.
 */
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Trails;

static class TrailMaterials
{
    public static Material Default() => new(Shaders.Unlit)
    {
        Name = "Trail",
        Blend = BlendMode.Additive,
        DoubleSided = true,
        DrawOrder = 1,
    };
}
