using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// A scene's sky, fog, ambient and rim light, put into <see cref="RenderSettings"/> while the scene runs, so that
/// each map brings its own look and the units under the surviving pools take it on.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    public Colour Ambient { get; set; } = RenderSettings.Ambient;

    public Colour SkyTop { get; set; } = RenderSettings.SkyTop;

    public Colour SkyHorizon { get; set; } = RenderSettings.SkyHorizon;

    public Colour FogColour { get; set; } = RenderSettings.FogColour;

    public float FogStart { get; set; } = RenderSettings.FogStart;

    public float FogEnd { get; set; } = RenderSettings.FogEnd;

    public Colour RimColour { get; set; } = RenderSettings.RimColour;

    public float RimStrength { get; set; } = RenderSettings.RimStrength;

    protected override void OnActivate() => Apply();

    public void Apply()
    {
        RenderSettings.Ambient = Ambient;
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyHorizon = SkyHorizon;
        RenderSettings.Fog = true;
        RenderSettings.FogColour = FogColour;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.RimColour = RimColour;
        RenderSettings.RimStrength = RimStrength;
    }
}
