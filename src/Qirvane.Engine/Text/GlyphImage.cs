using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Text;

/// <summary>A glyph rasterised into the atlas: where it is (texels, rows from the top), and where it sits relative
/// to the pen on the baseline (pixels, y up to the glyph's top edge).</summary>
public readonly record struct GlyphImage(Texture Texture, int X, int Y, int Width, int Height, float Left, float Top)
{
    /// <summary>Texture coordinates from the bottom left, as the draw list takes them.</summary>
    public PixelRect Uv => new(
        (float)X / Texture.Width, 1f - (float)(Y + Height) / Texture.Height,
        (float)Width / Texture.Width, (float)Height / Texture.Height);
}
