using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A named part of a texture: its rectangle in texels (x, y from the top left, as atlases are packed) and the
/// nine-slice borders that keep their size when the image stretches (left, bottom, right, top).
/// </summary>
public sealed class Sprite(string name, Texture texture, PixelRect rect, Vector4 border = default)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public PixelRect Rect { get; } = rect;

    public Vector4 Border { get; } = border;

    /// <summary>Native size in canvas units: one texel a unit.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;

    /// <summary>The whole sprite in texture coordinates from the bottom left.</summary>
    public PixelRect Uv => new(
        Rect.X / Texture.Width, 1f - (Rect.Y + Rect.Height) / Texture.Height,
        Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => Name;
}
