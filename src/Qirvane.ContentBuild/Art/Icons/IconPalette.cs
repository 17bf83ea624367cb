using Qirvane.ContentBuild.Kit;

namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>The colours icons share: one per item grade or tier, one per element, and the glyph metals by tier.</summary>
public static class IconPalette
{
    public const string Ink = "#1A1E27";

    /// <summary>Backgrounds of tiers and grades 1 to 7: grey, green, blue, purple, orange, red, gold.</summary>
    public static readonly (string Light, string Dark)[] Grades =
    [
        ("#6B7384", "#2A2F3A"), ("#3F9A4A", "#12361A"), ("#3A78C8", "#0F2850"), ("#8A4CC0", "#2C1046"),
        ("#D08A2A", "#4A2A06"), ("#C8363C", "#460C10"), ("#E2B83A", "#5A3E08"),
    ];

    /// <summary>The metal a tier's gear is drawn in: iron, steel, runed blue, ember, frost, starsteel, dawn gold.</summary>
    public static readonly (string Light, string Dark)[] Metals =
    [
        ("#B8BCC4", "#5E636E"), ("#DDE3EA", "#7D8794"), ("#9CC8F0", "#3A6A9E"), ("#FFB070", "#B4461E"),
        ("#C8F4FF", "#4E9EC0"), ("#F0E6FF", "#8C78C8"), ("#FFE68A", "#C08A1E"),
    ];

    public static (string Light, string Dark) Of(Element element) => element switch
    {
        Element.Slash => ("#9AA4B4", "#2C323E"),
        Element.Blunt => ("#B08A5A", "#3E2C18"),
        Element.Pierce => ("#7FB0A0", "#1E3A32"),
        Element.Fire => ("#E86A2A", "#4A1206"),
        Element.Ice => ("#6EC8F0", "#0E3650"),
        Element.Lightning => ("#E8D040", "#4A3A06"),
        Element.Holy => ("#F4E2A0", "#6A5014"),
        Element.Dark => ("#8A5AC8", "#1E0C36"),
        Element.Poison => ("#8ACC3A", "#203A08"),
        _ => ("#4CB86A", "#0E3A1A"),
    };
}
