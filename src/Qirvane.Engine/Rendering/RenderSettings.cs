using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>World look shared by every world camera: ambient light, fog meeting a gradient sky, rim light and grading.</summary>
public static class RenderSettings
{
    public static Colour Ambient { get; set; } = new(0.35f, 0.4f, 0.5f);

    public static Colour SkyTop { get; set; } = new(0.36f, 0.55f, 0.85f);

    public static Colour SkyHorizon { get; set; } = new(0.85f, 0.8f, 0.72f);

    public static bool Fog { get; set; } = true;

    public static Colour FogColour { get; set; } = new(0.85f, 0.8f, 0.72f);

    public static float FogStart { get; set; } = 25f;

    public static float FogEnd { get; set; } = 80f;

    public static Colour RimColour { get; set; } = new(1f, 0.9f, 0.7f);

    public static float RimStrength { get; set; } = 0.5f;

    /// <summary>Colour grading: 0 the normal picture, 1 the grey defeat look.</summary>
    public static float Saturation { get; set; }

    /// <summary>Switchable post effects; each is drawn or not, nothing more.</summary>
    public static bool Bloom { get; set; }

    public static bool Vignette { get; set; }

    public static bool ShadowsEnabled { get; set; } = true;
}
