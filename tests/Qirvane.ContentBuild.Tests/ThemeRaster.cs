/*
 * Turns canvas draw lists into a PNG with SkiaSharp. Write paints the layers from lowest depth to
 * highest, and Paint walks each layer's batches quad by quad under the batch's clip. The canvas
 * counts y upwards from the bottom while Skia counts it down from the top, so rectangles and
 * texture coordinates are flipped on the way. ImageOf converts a texture once per Write and keeps
 * the image in a dictionary that Write owns and disposes.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.ContentBuild.Tests;

/// <summary>
/// Paints canvas draw lists into a PNG the way the renderer does (texture times vertex colour; glyph pages as
/// coverage), so the theme can be looked at without a window. Quads are axis-aligned on screens, which is all it draws.
/// </summary>
static class ThemeRaster
{
    public static void Write(IReadOnlyList<CanvasLayer> layers, int width, int height, string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        var images = new Dictionary<int, SKImage>();
        try
        {
            foreach (var layer in layers.OrderBy(static l => l.Depth)) Paint(canvas, layer.DrawList, height, images);
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }

    static void Paint(SKCanvas canvas, CanvasDrawList list, int height, Dictionary<int, SKImage> images)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            canvas.Save();
            // With a height of 720, a clip from y 100 to 150 starts 570 down from the top. Save
            // and Restore around the batch keep its clip from narrowing the next one.
            if (batch.Clip is { } clip) canvas.ClipRect(SKRect.Create(clip.X, height - clip.YMax, clip.Width, clip.Height));
            var image = batch.Texture is { } texture ? ImageOf(texture, images) : null;
            // Six indices make one quad of two triangles; only the first is read, and the corners
            // follow from it.
            for (var at = batch.FirstIndex; at < batch.FirstIndex + batch.IndexCount; at += 6)
            {
                // Each quad is written bottom left, bottom right, top right, top left, and indexed from the first.
                var first = indices[at];
                var bottomLeft = vertices[first];
                var topRight = vertices[first + 2];
                var dest = SKRect.Create(bottomLeft.Position.X, height - topRight.Position.Y,
                    topRight.Position.X - bottomLeft.Position.X, topRight.Position.Y - bottomLeft.Position.Y);
                if (dest.Width <= 0f || dest.Height <= 0f) continue;
                // One corner's colour is used for the whole quad, so a gradient across corners is
                // not shown.
                var c = bottomLeft.Colour;
                var colour = new SKColor(c.R, c.G, c.B, c.A);
                if (image is null)
                {
                    using var fill = new SKPaint { Color = colour };
                    canvas.DrawRect(dest, fill);
                    continue;
                }
                var w = image.Width;
                var h = image.Height;
                // Flipped like the positions: v from 0.25 to 0.5 on a 256-high image reads rows
                // 128 to 192.
                var source = new SKRect(bottomLeft.Uv.X * w, (1f - topRight.Uv.Y) * h, topRight.Uv.X * w, (1f - bottomLeft.Uv.Y) * h);
                // Modulate multiplies each texel by the vertex colour, alpha included.
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate) };
                canvas.DrawImage(image, source, dest, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
            canvas.Restore();
        }
    }

    /// <summary>
    /// Returned images belong to the dictionary, so callers must not dispose them.
    /// </summary>
    static SKImage ImageOf(Texture texture, Dictionary<int, SKImage> images)
    {
        if (images.TryGetValue(texture.Id, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(Rgba(texture));
        image = SKImage.FromPixels(info, data, texture.Width * 4);
        images[texture.Id] = image;
        return image;
    }

    /// <summary>The texture's texels as RGBA; a grey-and-alpha page (text) draws its grey in all three colours.</summary>
    static byte[] Rgba(Texture texture)
    {
        if (texture.Format == TexelFormat.Rgba) return texture.Pixels;
        var grey = texture.Pixels;
        // Any format other than Rgba is read as two bytes a texel, so i steps by 2 while j steps
        // by 4.
        var rgba = new byte[texture.Width * texture.Height * 4];
        for (int i = 0, j = 0; i < grey.Length; i += 2, j += 4)
        {
            rgba[j] = rgba[j + 1] = rgba[j + 2] = grey[i];
            rgba[j + 3] = grey[i + 1];
        }
        return rgba;
    }
}
