using System.Text.Json;
using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.Engine.Canvas.Atlases;

/// <summary>
/// Reads an atlas written by the content build: a sprite list
/// <c>{ "format": 1, "name": "ui", "pages": [ { "file": "ui_0.png", "size": 256, "sprites": [ [name, x, y, w, h, left, bottom, right, top] ] } ] }</c>
/// (rectangles in texels from the top left, nine-slice borders in texels) and its PNG pages. Each page becomes one
/// <see cref="SpriteAtlas"/>, named after its file.
/// </summary>
public static class AtlasFile
{
    public static List<SpriteAtlas> Read(ReadOnlySpan<byte> spriteList, Func<string, byte[]> readPage)
    {
        using var document = JsonDocument.Parse(spriteList.ToArray());
        var root = document.RootElement;
        var name = root.GetProperty("name").GetString() ?? string.Empty;
        if (root.GetProperty("format").GetInt32() != 1) throw new InvalidDataException($"Atlas '{name}' is of an unknown format.");
        var atlases = new List<SpriteAtlas>();
        foreach (var page in root.GetProperty("pages").EnumerateArray())
        {
            var file = page.GetProperty("file").GetString() ?? string.Empty;
            var texture = Decode(Path.GetFileNameWithoutExtension(file), readPage(file));
            var rects = new List<SpriteRect>();
            foreach (var sprite in page.GetProperty("sprites").EnumerateArray())
            {
                if (sprite.GetArrayLength() != 9) throw new InvalidDataException($"Atlas '{name}': a sprite has a name and eight numbers.");
                var n = new int[8];
                for (var i = 0; i < 8; i++) n[i] = sprite[i + 1].GetInt32();
                if (n[0] < 0 || n[1] < 0 || n[2] <= 0 || n[3] <= 0 || n[0] + n[2] > texture.Width || n[1] + n[3] > texture.Height)
                    throw new InvalidDataException($"Atlas '{name}': sprite '{sprite[0].GetString()}' lies outside its page.");
                rects.Add(new SpriteRect(sprite[0].GetString() ?? string.Empty, n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]));
            }
            atlases.Add(new SpriteAtlas(texture.Name, texture, rects));
        }
        return atlases;
    }

    /// <summary>A PNG as a texture of straight RGBA rows from the top.</summary>
    public static Texture Decode(string name, byte[] png)
    {
        using var stream = new SKMemoryStream(png);
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException($"Atlas page '{name}' is not a picture.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"Atlas page '{name}' cannot be read as RGBA.");
        return new Texture(name, info.Width, info.Height, bitmap.Bytes);
    }
}
