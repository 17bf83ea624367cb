namespace Qirvane.Engine.Rendering;

/// <summary>The shaders the renderer knows, by name.</summary>
public static class Shaders
{
    /// <summary>Flat-shaded vertex colours, sun, ambient, rim, fog, shadows, flash and dissolve.</summary>
    public const string Lit = "Qirvane/Lit";

    /// <summary>Like <see cref="Lit"/>, alpha blended: props that fade when they hide the camera's target.</summary>
    public const string LitTransparent = "Qirvane/LitTransparent";

    /// <summary>Unlit colour and texture: effects, particles, trails, sky.</summary>
    public const string Unlit = "Qirvane/Unlit";

    /// <summary>Unlit, texture as alpha mask: text in the world.</summary>
    public const string UnlitText = "Qirvane/UnlitText";
}
