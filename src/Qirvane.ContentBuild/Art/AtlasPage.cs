namespace Qirvane.ContentBuild.Art;

/// <summary>One page of a packed atlas: a power-of-two square and the sprites on it.</summary>
public sealed class AtlasPage(int size)
{
    public int Size { get; } = size;

    public List<PackedSprite> Sprites { get; } = [];

    /// <summary>The page's straight RGBA rows from the top, sprites copied in.</summary>
    public byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        foreach (var packed in Sprites)
        {
            var sprite = packed.Sprite;
            for (var row = 0; row < sprite.Height; row++)
                Buffer.BlockCopy(sprite.Pixels, row * sprite.Width * 4, pixels, ((packed.Y + row) * Size + packed.X) * 4, sprite.Width * 4);
        }
        return pixels;
    }
}
