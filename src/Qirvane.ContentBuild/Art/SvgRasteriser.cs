/*
 * Turns one SVG file into an ArtSprite with its pixels and four border widths. Draw wraps
 * DrawChecked, which renders the picture and then asks Border for the slices. Malformed XML, bad
 * sizes and bad borders are reported as ArtException with a file and line. Borders run left,
 * bottom, right, top throughout, and the ArtSprite call relies on that order.
 */
using System.Globalization;
using System.Xml;
using Qirvane.ContentBuild.Screens;
using SkiaSharp;
using Svg.Skia;

namespace Qirvane.ContentBuild.Art;

/// <summary>
/// Draws an SVG at its own size into straight RGBA and reads its nine-slice borders: from a sidecar
/// <c>name.slice.yaml</c> (<c>border: [left, bottom, right, top]</c>) or from the root's
/// <c>data-slice="left bottom right top"</c>.
/// </summary>
public static class SvgRasteriser
{
    public static ArtSprite Draw(string file)
    {
        try
        {
            return DrawChecked(file);
        }
        catch (XmlException e)
        {
            throw new ArtException(file, e.LineNumber, e.Message);
        }
    }

    static ArtSprite DrawChecked(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture) throw new ArtException(file, 1, "the picture cannot be read");
        var bounds = picture.CullRect;
        // Rounding up keeps a fractional edge: a width of 63.2 gives 64 pixels.
        var width = (int)MathF.Ceiling(bounds.Width);
        var height = (int)MathF.Ceiling(bounds.Height);
        if (width <= 0 || height <= 0) throw new ArtException(file, 1, "the picture has no size (give it width and height or a viewBox)");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The bounds need not start at the origin, so the picture's top-left corner is moved
            // to pixel (0, 0).
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var pixels = bitmap.Bytes;
        var border = Border(file, width, height);
        return new ArtSprite(name, file, width, height, pixels, border[0], border[1], border[2], border[3]);
    }

    static int[] Border(string file, int width, int height)
    {
        // For panel.svg this gives panel.slice.yaml. When the sidecar exists, data-slice is not
        // read at all.
        var sidecar = Path.ChangeExtension(file, ".slice.yaml");
        int[]? border = null;
        // Line and place are kept for the size check at the end, so its message points at
        // whichever file gave the borders.
        var line = 1;
        var where = file;
        if (File.Exists(sidecar))
        {
            where = sidecar;
            SourceNode root;
            try
            {
                root = SourceNode.Load(sidecar);
            }
            catch (ScreenSourceException e)
            {
                throw new ArtException(e.File, e.Line, e.Reason);
            }
            var node = root.Kind == SourceNodeKind.Map ? root["border"] : null;
            if (node is not { Kind: SourceNodeKind.List, Items.Count: 4 }) throw new ArtException(sidecar, root.Line, "a slice file gives border: [left, bottom, right, top]");
            line = node.Line;
            // NumberStyles.None accepts digits alone, so "-1", "+4" and "4.5" are refused and no
            // border is negative.
            border = [.. node.Items.Select(i => int.TryParse(i.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n
                : throw new ArtException(sidecar, i.Line, $"'{i.Text}' is not a whole number of texels"))];
        }
        else if (SliceAttribute(file) is { } attribute)
        {
            var parts = attribute.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4 || !parts.All(static p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                throw new ArtException(file, 1, "data-slice gives four whole numbers: left bottom right top");
            border = [.. parts.Select(static p => int.Parse(p, CultureInfo.InvariantCulture))];
        }
        // Without either source the sprite has no slices.
        if (border is null) return [0, 0, 0, 0];
        // Borders may meet exactly: 32 and 32 fit a width of 64, while 32 and 33 do not.
        if (border[0] + border[2] > width || border[1] + border[3] > height)
            throw new ArtException(where, line, $"the borders {string.Join(" ", border)} do not fit in {width}x{height}");
        return border;
    }

    /// <summary>
    /// Looks at the root element only. Ignoring the DTD lets files with a DOCTYPE through, which
    /// the reader's default setting would reject.
    /// </summary>
    static string? SliceAttribute(string file)
    {
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
            if (reader.NodeType == XmlNodeType.Element) return reader.GetAttribute("data-slice");
        return null;
    }
}
