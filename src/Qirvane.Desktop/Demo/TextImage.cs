using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.Desktop.Demo;

/// <summary>
/// A line of text rasterised into a coverage texture at the real pixel size it is shown at, drawn again only when that
/// size changes.
/// </summary>
sealed class TextImage(string text, float logicalSize, bool bold)
{
    float m_scale;

    public Texture? Texture { get; private set; }

    /// <summary>Size of the image in logical screen units.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public void Update(float pixelScale)
    {
        if (Texture is not null && MathF.Abs(pixelScale - m_scale) < 0.001f) return;
        m_scale = pixelScale;
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        using var font = new SKFont(typeface, logicalSize * pixelScale) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        var w = Math.Max(1, (int)MathF.Ceiling(width) + 4);
        var h = Math.Max(1, (int)MathF.Ceiling(metrics.Descent - metrics.Ascent) + 4);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, 2f, 2f - metrics.Ascent, SKTextAlign.Left, font, paint);
        }
        Texture = new Texture($"text:{text}", w, h, bitmap.Bytes) { Smooth = false };
        Width = w / pixelScale;
        Height = h / pixelScale;
    }
}
