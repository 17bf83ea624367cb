using System.Text.Json;
using Qirvane.ContentBuild.Pipeline;
using SkiaSharp;

namespace Qirvane.ContentBuild.Art;

/// <summary>
/// Draws content/art/**/*.svg into atlases under "UI/AtlasSprite": one atlas for each folder directly under art (files
/// in art itself go to "common"), its pages as PNG and a sprite list the canvas loads. Sprite names are the file
/// names; they are unique across all atlases and hold no bracket. A folder's <see cref="TakesFile"/> names sprites whose
/// sources lie in other folders that its atlas packs instead, one a line: the fight draws its few sprites from the HUD's
/// page alone, so that the renderer lets the big icon and interface pages go while a stage is on. The atlas a sprite
/// is taken from keeps its place for it, empty.
/// </summary>
public sealed class AtlasStep : BuildStep
{
    public const string SourceFolder = "art";
    public const string OutputFolder = "UI/AtlasSprite";
    public const string TakesFile = "takes.txt";

    public override string Name => "atlases";

    // 2: a sprite another atlas takes leaves its place empty in its own.
    public override int Version => 2;

    public override IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(SourceFolder, ".svg").Concat(context.SourceFiles(SourceFolder, ".slice.yaml"))
            .Concat(context.SourceFiles(SourceFolder, TakesFile));

    public override void Run(BuildContext context)
    {
        var atlases = new SortedDictionary<string, List<ArtSprite>>(StringComparer.Ordinal);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var takes = Takes(context);
        foreach (var file in context.SourceFiles(SourceFolder, ".svg"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name.IndexOfAny(['[', ']', '(', ')', '{', '}']) >= 0)
            {
                context.Problems.Add(file, 0, $"sprite name '{name}' holds a bracket");
                continue;
            }
            if (seen.TryGetValue(name, out var first))
            {
                context.Problems.Add(file, 0, $"sprite name '{name}' is already taken by {Path.GetRelativePath(context.ContentDir, first).Replace('\\', '/')}");
                continue;
            }
            seen[name] = file;
            try
            {
                var sprite = SvgRasteriser.Draw(file);
                var atlas = AtlasOf(context, file);
                if (!atlases.TryGetValue(atlas, out var list)) atlases[atlas] = list = [];
                list.Add(sprite);
                if (takes.TryGetValue(name, out var taker) && taker.Atlas != atlas)
                {
                    if (!atlases.TryGetValue(taker.Atlas, out var takerList)) atlases[taker.Atlas] = takerList = [];
                    takerList.Add(sprite);
                }
            }
            catch (ArtException e)
            {
                context.Problems.Add(e.File, e.Line, e.Reason);
            }
        }
        foreach (var (name, taker) in takes)
            if (!seen.ContainsKey(name)) context.Problems.Add(taker.File, taker.Line, $"no source draws the sprite '{name}'");
        var outputs = context.Output(OutputFolder.Split('/'));
        if (Directory.Exists(outputs))
            foreach (var old in Directory.EnumerateFiles(outputs)) File.Delete(old);
        foreach (var (atlas, sprites) in atlases)
        {
            List<AtlasPage> pages;
            try
            {
                pages = AtlasPacker.Pack(sprites);
            }
            catch (ArgumentException e)
            {
                context.Problems.Add(context.Source(SourceFolder, atlas), 0, e.Message);
                continue;
            }
            // A sprite another atlas takes leaves its place here empty, so that the others keep the places, and the
            // page the size, they have with it: their texture coordinates stay as they were, to the last bit.
            foreach (var page in pages)
                page.Sprites.RemoveAll(p => takes.TryGetValue(p.Sprite.Name, out var taker) && taker.Atlas != atlas);
            for (var i = 0; i < pages.Count; i++)
                BuildContext.WriteAtomically(Path.Combine(outputs, PageFile(atlas, i)), EncodePng(pages[i].Width, pages[i].Height, pages[i].Pixels()));
            BuildContext.WriteAtomically(Path.Combine(outputs, atlas + Engine.Canvas.Atlases.AtlasFile.Extension), SpriteList(atlas, pages));
        }
    }

    /// <summary>The sprites each folder's takes file claims, by name: the atlas that packs it and the line that says so.</summary>
    static Dictionary<string, (string Atlas, string File, int Line)> Takes(BuildContext context)
    {
        var takes = new Dictionary<string, (string Atlas, string File, int Line)>(StringComparer.Ordinal);
        foreach (var file in context.SourceFiles(SourceFolder, TakesFile))
        {
            if (Path.GetFileName(file) != TakesFile) continue;
            var atlas = AtlasOf(context, file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var name = lines[i].Split('#', 2)[0].Trim();
                if (name.Length == 0) continue;
                if (takes.TryGetValue(name, out var first))
                    context.Problems.Add(file, i + 1, $"the sprite '{name}' is already taken by {Path.GetRelativePath(context.ContentDir, first.File).Replace('\\', '/')}:{first.Line}");
                else
                    takes[name] = (atlas, file, i + 1);
            }
        }
        return takes;
    }

    static string AtlasOf(BuildContext context, string file)
    {
        var relative = Path.GetRelativePath(context.Source(SourceFolder), file).Replace('\\', '/');
        var slash = relative.IndexOf('/');
        return slash < 0 ? "common" : relative[..slash];
    }

    public static string PageFile(string atlas, int page) => $"{atlas}_{page}.png";

    public static byte[] EncodePng(int width, int height, byte[] pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The sprite list: pages in order, each with its sprites' rectangles (texels from the top left) and borders.</summary>
    static byte[] SpriteList(string atlas, List<AtlasPage> pages)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("name", atlas);
            json.WriteStartArray("pages");
            for (var i = 0; i < pages.Count; i++)
            {
                json.WriteStartObject();
                json.WriteString("file", PageFile(atlas, i));
                json.WriteNumber("width", pages[i].Width);
                json.WriteNumber("height", pages[i].Height);
                json.WriteStartArray("sprites");
                foreach (var packed in pages[i].Sprites.OrderBy(static p => p.Sprite.Name, StringComparer.Ordinal))
                {
                    var s = packed.Sprite;
                    json.WriteStartArray();
                    json.WriteStringValue(s.Name);
                    foreach (var n in (ReadOnlySpan<int>)[packed.X, packed.Y, s.Width, s.Height, s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop])
                        json.WriteNumberValue(n);
                    json.WriteEndArray();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
