using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.Engine.Text;

/// <summary>
/// Glyphs rasterised on demand into shared textures: white with the coverage in alpha, held as grey and alpha, two
/// bytes a texel, half the room of RGBA for the same texels drawn. A page grows taller when full
/// (texel positions of glyphs already in it stay the same) and a new page starts once a page is at its limit.
/// The renderer reads pages on the main thread; other threads only measure.
/// </summary>
public static class GlyphAtlas
{
    const int PageWidth = 1024;
    const int FirstHeight = 512;
    const int MaxHeight = 4096;
    const int Gap = 1;

    static readonly Dictionary<(int Face, int Codepoint, int Pixels), GlyphImage?> s_glyphs = [];
    static readonly List<Texture> s_pages = [];
    static int s_shelfX;
    static int s_shelfY;
    static int s_shelfHeight;

    /// <summary>The pages so far; the renderer re-uploads one whenever its version changes.</summary>
    public static IReadOnlyList<Texture> Pages => s_pages;

    /// <summary>The glyph at a pixel size, or null for characters with no ink (spaces).</summary>
    public static GlyphImage? Get(FontFace face, int codepoint, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        var key = (face.Id, codepoint, pixelSize);
        lock (FontLibrary.Sync)
        {
            if (s_glyphs.TryGetValue(key, out var known)) return known;
            var image = Rasterise(face, codepoint, pixelSize);
            s_glyphs[key] = image;
            return image;
        }
    }

    static GlyphImage? Rasterise(FontFace face, int codepoint, int pixelSize)
    {
        using var font = new SKFont(face.Typeface, pixelSize) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        Span<ushort> glyph = [face.GlyphId(codepoint)];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(glyph, widths, bounds, null);
        var box = bounds[0];
        if (box.Width <= 0f || box.Height <= 0f) return null;

        var left = (int)MathF.Floor(box.Left) - 1;
        var top = (int)MathF.Floor(box.Top) - 1;
        var width = (int)MathF.Ceiling(box.Right) + 1 - left;
        var height = (int)MathF.Ceiling(box.Bottom) + 1 - top;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(char.ConvertFromUtf32(codepoint), -left, -top, font, paint);
        }

        var (page, x, y) = Reserve(width, height);
        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
        {
            var to = ((y + row) * page.Width + x) * 2;
            for (var column = 0; column < width; column++, to += 2)
            {
                pixels[to] = 255;
                pixels[to + 1] = coverage[row * rowBytes + column];
            }
        }
        page.MarkChanged();
        return new GlyphImage(page, x, y, width, height, left, -top);
    }

    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (s_pages.Count == 0) s_pages.Add(NewPage(FirstHeight));
        if (s_shelfX + width + Gap > PageWidth)
        {
            s_shelfY += s_shelfHeight + Gap;
            s_shelfX = 0;
            s_shelfHeight = 0;
        }
        var page = s_pages[^1];
        while (s_shelfY + height + Gap > page.Height)
        {
            if (page.Height < MaxHeight)
            {
                page = Grow(page);
            }
            else
            {
                page = NewPage(FirstHeight);
                s_pages.Add(page);
                s_shelfX = 0;
                s_shelfY = 0;
                s_shelfHeight = 0;
            }
        }
        var at = (page, s_shelfX, s_shelfY);
        s_shelfX += width + Gap;
        s_shelfHeight = Math.Max(s_shelfHeight, height);
        return at;
    }

    static Texture NewPage(int height) => new($"Glyphs {s_pages.Count + 1}", PageWidth, height, format: TexelFormat.GreyAlpha) { Smooth = true };

    // Rows run from the top, so a taller copy keeps every glyph at the same texel; only its texture changes.
    static Texture Grow(Texture page)
    {
        var taller = new Texture(page.Name, PageWidth, Math.Min(page.Height * 2, MaxHeight), format: TexelFormat.GreyAlpha) { Smooth = true };
        Array.Copy(page.Pixels, taller.Pixels, page.Pixels.Length);
        s_pages[^1] = taller;
        foreach (var key in s_glyphs.Keys.ToList())
            if (s_glyphs[key] is { } image && image.Texture == page) s_glyphs[key] = image with { Texture = taller };
        return taller;
    }
}
