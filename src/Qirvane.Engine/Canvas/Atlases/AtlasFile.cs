using System.Text.Json;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Canvas.Atlases;

/// <summary>
/// Reads an atlas written by the content build: a sprite list
/// <c>{ "format": 1, "name": "ui", "pages": [ { "file": "ui_0.png", "width": 256, "height": 128, "sprites": [ [name, x, y, w, h, left, bottom, right, top] ] } ] }</c>
/// (rectangles in texels from the top left, nine-slice borders in texels) and its PNG pages, whose own size is the one
/// that counts. Each page becomes one
/// <see cref="SpriteAtlas"/>, named after its file. Sprite lists are stored as ".atlas", pages as ".png".
/// </summary>
public static class AtlasFile
{
    public const string Extension = ".atlas";

    /// <summary>
    /// Lets a resource library load pages as textures and sprite lists as atlases (a list of pages);
    /// <paramref name="page"/> finds a page's texture by its file name, e.g. through the same library.
    /// </summary>
    public static void Register(AssetDecoders decoders, Func<string, Texture?> page)
    {
        decoders.Register(AssetKind.Texture, static source => Decode(source.Name, source.Bytes), ".png");
        decoders.Register(AssetKind.Atlas, source => Read(source.Bytes, file =>
            page(file) ?? throw new InvalidDataException($"Atlas '{source.Name}' has no page '{file}'.")), Extension);
    }

    public static List<SpriteAtlas> Read(ReadOnlySpan<byte> spriteList, Func<string, Texture> pageTexture)
    {
        using var document = JsonDocument.Parse(spriteList.ToArray());
        var root = document.RootElement;
        var name = root.GetProperty("name").GetString() ?? string.Empty;
        if (root.GetProperty("format").GetInt32() != 1) throw new InvalidDataException($"Atlas '{name}' is of an unknown format.");
        var atlases = new List<SpriteAtlas>();
        foreach (var page in root.GetProperty("pages").EnumerateArray())
        {
            var file = page.GetProperty("file").GetString() ?? string.Empty;
            var texture = pageTexture(file);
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
            atlases.Add(new SpriteAtlas(Path.GetFileNameWithoutExtension(file), texture, rects));
        }
        return atlases;
    }

    /// <summary>
    /// A PNG as a texture of straight RGBA rows from the top. Only its header is read here; the texture decodes the
    /// file whenever its pixels are wanted (the renderer's upload) and keeps none of them, only the file.
    /// </summary>
    public static Texture Decode(string name, byte[] png)
    {
        var info = PngPixels.Measure(name, png);
        return new Texture(name, info.Width, info.Height, new PngPixels(name, png));
    }
}
