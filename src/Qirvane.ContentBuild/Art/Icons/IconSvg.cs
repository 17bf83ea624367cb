using System.Globalization;
using System.Text;

namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>
/// A 64-pixel icon in the house style: a dark plate, a gradient field of the icon's colour inside a warm-metal rim,
/// and a glyph drawn with ink outlines.
/// </summary>
public sealed class IconSvg((string Light, string Dark) field, bool round = false)
{
    readonly StringBuilder m_defs = new();
    readonly StringBuilder m_body = new();

    public IconSvg Gradient(string id, string light, string dark)
    {
        m_defs.Append($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0.4\" y2=\"1\"><stop offset=\"0\" stop-color=\"{light}\"/><stop offset=\"1\" stop-color=\"{dark}\"/></linearGradient>");
        return this;
    }

    /// <summary>Adds glyph markup; "INK" stands for the outline colour.</summary>
    public IconSvg Draw(string markup)
    {
        m_body.Append(markup.Replace("INK", IconPalette.Ink, StringComparison.Ordinal)).Append('\n');
        return this;
    }

    /// <summary>A row of small diamonds along the bottom edge, one per step (tiers, ranks).</summary>
    public IconSvg Pips(int count, string colour)
    {
        var width = count * 7;
        var x = 32 - width / 2.0 + 3.5;
        var g = new StringBuilder("<g stroke=\"INK\" stroke-width=\"0.8\">");
        for (var i = 0; i < count; i++)
        {
            var cx = (x + i * 7).ToString("0.#", CultureInfo.InvariantCulture);
            g.Append($"<path d=\"M{cx} 52 l2.6 2.8 l-2.6 2.8 l-2.6 -2.8 Z\" fill=\"{colour}\"/>");
        }
        return Draw(g.Append("</g>").ToString());
    }

    /// <summary>A small round badge in the top-left corner with a one-shape mark.</summary>
    public IconSvg Badge(string colour, string mark) =>
        Draw($"<circle cx=\"13\" cy=\"13\" r=\"7\" fill=\"{colour}\" stroke=\"INK\" stroke-width=\"1.5\"/><path d=\"{mark}\" fill=\"#FFFFFF\" fill-opacity=\"0.9\"/>");

    public override string ToString()
    {
        var plate = round
            ? "<circle cx=\"32\" cy=\"33\" r=\"30\" fill=\"#000000\" fill-opacity=\"0.5\"/>\n<circle cx=\"32\" cy=\"32\" r=\"29\" fill=\"url(#bg)\" stroke=\"url(#metal)\" stroke-width=\"2.5\"/>"
            : "<rect x=\"1\" y=\"1\" width=\"62\" height=\"62\" rx=\"12\" fill=\"#0B0D12\"/>\n<rect x=\"3\" y=\"3\" width=\"58\" height=\"58\" rx=\"10\" fill=\"url(#bg)\" stroke=\"url(#metal)\" stroke-width=\"2\"/>";
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">\n"
            + "<defs><linearGradient id=\"metal\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#E2C28A\"/><stop offset=\"0.5\" stop-color=\"#9C7A48\"/><stop offset=\"1\" stop-color=\"#6B5232\"/></linearGradient>"
            + $"<radialGradient id=\"bg\" cx=\"0.5\" cy=\"0.4\" r=\"0.6\"><stop offset=\"0\" stop-color=\"{field.Light}\"/><stop offset=\"1\" stop-color=\"{field.Dark}\"/></radialGradient>"
            + m_defs + "</defs>\n" + plate + "\n"
            + "<g stroke-linejoin=\"round\" stroke-linecap=\"round\">\n" + m_body + "</g>\n</svg>\n";
    }
}
