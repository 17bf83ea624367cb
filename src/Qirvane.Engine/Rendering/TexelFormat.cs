namespace Qirvane.Engine.Rendering;

/// <summary>How a texture's bytes make its texels.</summary>
public enum TexelFormat
{
    /// <summary>Four bytes a texel: red, green, blue and alpha.</summary>
    Rgba,

    /// <summary>Two bytes a texel, a grey level and alpha, drawn as that grey in all three colours: text, which is white
    /// with its coverage in alpha, in half the room.</summary>
    GreyAlpha,
}
