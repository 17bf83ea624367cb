namespace Qirvane.ContentBuild.Art;

/// <summary>One page of a packed atlas: power-of-two sides and the sprites on it.</summary>
public sealed class AtlasPage(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public List<PackedSprite> Sprites { get; } = [];

    /// <summary>The page's straight RGBA rows from the top, sprites copied in.</summary>
    public byte[] Pixels()
    {
        var pixels = new byte[Width * Height * 4];
        foreach (var packed in Sprites)
        {
            var sprite = packed.Sprite;
            for (var row = 0; row < sprite.Height; row++)
                Buffer.BlockCopy(sprite.Pixels, row * sprite.Width * 4, pixels, ((packed.Y + row) * Width + packed.X) * 4, sprite.Width * 4);
        }
        return pixels;
    }
}
