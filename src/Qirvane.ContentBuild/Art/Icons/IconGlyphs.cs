/*
 * Holds SVG fragments rather than whole documents: IconFormulas chooses one, and IconSvg.Draw
 * swaps in the ink colour and puts it inside the icon's frame. Each glyph paints at least one part
 * with url(#m), so the icon has to define the gradient "m" as well, or that part has no paint.
 * Parts with a literal colour, such as grips and gems, stay the same in every tier. Later elements
 * cover earlier ones, so their order within a string matters. Pips are laid over the glyph between
 * y 52 and 57.6 and a badge over the top-left corner, so telling details belong elsewhere.
 */
namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>
/// The shapes icons are drawn from, on a 64-pixel square with the middle at (32, 32). "url(#m)" is the glyph's own
/// metal or body gradient; INK is the outline.
/// </summary>
public static class IconGlyphs
{
    /// <summary>
    /// The common outline, appended inside a tag after its last attribute; the leading space keeps
    /// it apart from that attribute. Draw replaces the letters INK wherever they occur in capitals,
    /// so they cannot be used for anything else in the markup.
    /// </summary>
    const string S = " stroke=\"INK\" stroke-width=\"1.8\"";

    /// <summary>
    /// Drawn upright around x = 32 and then turned 45 degrees clockwise about the centre, which
    /// takes the tip from (32, 2) to about (53, 11). Edit the upright coordinates and leave the
    /// turn to the group.
    /// </summary>
    public const string Longsword =
        "<g transform=\"rotate(45 32 32)\"><path d=\"M29 6 L32 2 L35 6 L35 40 L29 40 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M32 6 V38\" stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"1.2\"/>"
        + "<rect x=\"22\" y=\"40\" width=\"20\" height=\"5\" rx=\"2\" fill=\"#C9A24A\"" + S + "/>"
        + "<rect x=\"29.5\" y=\"45\" width=\"5\" height=\"11\" fill=\"#6A4426\"" + S + "/><circle cx=\"32\" cy=\"58\" r=\"3\" fill=\"#C9A24A\"" + S + "/></g>";

    /// <summary>
    /// The same sword twice, turned 35 degrees to either side so that the blades cross at the
    /// centre. The second lies on top; a change to one half has to be repeated in the other.
    /// </summary>
    public const string TwinBlades =
        "<g transform=\"rotate(35 32 32)\"><path d=\"M30 8 L32 4 L34 8 L34 40 L30 40 Z\" fill=\"url(#m)\"" + S + "/><rect x=\"26\" y=\"40\" width=\"12\" height=\"4\" rx=\"1.5\" fill=\"#B04A3A\"" + S + "/><rect x=\"30.5\" y=\"44\" width=\"3\" height=\"10\" fill=\"#3A2A22\"" + S + "/></g>"
        + "<g transform=\"rotate(-35 32 32)\"><path d=\"M30 8 L32 4 L34 8 L34 40 L30 40 Z\" fill=\"url(#m)\"" + S + "/><rect x=\"26\" y=\"40\" width=\"12\" height=\"4\" rx=\"1.5\" fill=\"#B04A3A\"" + S + "/><rect x=\"30.5\" y=\"44\" width=\"3\" height=\"10\" fill=\"#3A2A22\"" + S + "/></g>";

    /// <summary>
    /// The glowing line and the gem have fixed colours, so only the blade follows the gradient.
    /// </summary>
    public const string Runeblade =
        "<g transform=\"rotate(45 32 32)\"><path d=\"M27 10 L32 2 L37 10 L36 40 L28 40 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M32 10 L30 16 L34 20 L30 26 L34 32\" fill=\"none\" stroke=\"#7AE0FF\" stroke-width=\"1.6\"/>"
        + "<path d=\"M20 40 Q32 46 44 40 L42 45 Q32 49 22 45 Z\" fill=\"#5A3A8A\"" + S + "/>"
        + "<rect x=\"29.5\" y=\"46\" width=\"5\" height=\"9\" fill=\"#2A2236\"" + S + "/><path d=\"M32 55 l3 3 l-3 3 l-3 -3 Z\" fill=\"#7AE0FF\"" + S + "/></g>";

    /// <summary>
    /// The outline steps up to y = 36 between x = 24 and 40, which leaves the face open and lets
    /// the plate show through.
    /// </summary>
    public const string Helmet =
        "<path d=\"M14 38 Q14 12 32 12 Q50 12 50 38 L50 46 L40 46 L40 36 L24 36 L24 46 L14 46 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M32 12 V36\" stroke=\"INK\" stroke-width=\"1.5\"/><path d=\"M20 22 Q24 16 30 15\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"2\"/>";

    public const string Armor =
        "<path d=\"M18 14 L26 12 Q32 18 38 12 L46 14 L54 22 L48 30 L46 28 L46 52 L18 52 L18 28 L16 30 L10 22 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M32 20 V50 M22 34 H42\" stroke=\"INK\" stroke-width=\"1.4\" stroke-opacity=\"0.7\"/>";

    /// <summary>
    /// The belt is painted after the legs and covers their top six units.
    /// </summary>
    public const string Pants =
        "<path d=\"M18 12 H46 L48 54 L36 54 L32 28 L28 54 L16 54 Z\" fill=\"url(#m)\"" + S + "/><rect x=\"18\" y=\"12\" width=\"28\" height=\"6\" fill=\"#6A4426\"" + S + "/>";

    public const string Gloves =
        "<path d=\"M20 54 L20 30 L18 22 Q18 18 22 19 L26 28 L26 14 Q28 11 30 14 L31 26 L33 12 Q35 10 37 13 L36 27 L40 16 Q42 14 44 17 L42 32 L46 26 Q49 25 48 30 L42 46 L42 54 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<rect x=\"19\" y=\"46\" width=\"24\" height=\"8\" rx=\"2\" fill=\"#6A4426\"" + S + "/>";

    public const string Shoes =
        "<path d=\"M22 10 H38 L38 38 L52 44 Q56 46 54 52 L14 52 Q12 52 13 48 L22 40 Z\" fill=\"url(#m)\"" + S + "/><path d=\"M14 47 H54\" stroke=\"INK\" stroke-width=\"1.5\"/>";

    /// <summary>
    /// There is no outline for a stroked circle, so a wider ink circle lies beneath: widths 8 and 5
    /// leave 1.5 units of ink on either side of the band.
    /// </summary>
    public const string Ring =
        "<circle cx=\"32\" cy=\"38\" r=\"14\" fill=\"none\" stroke=\"INK\" stroke-width=\"8\"/><circle cx=\"32\" cy=\"38\" r=\"14\" fill=\"none\" stroke=\"url(#m)\" stroke-width=\"5\"/>"
        + "<path d=\"M32 12 L40 20 L32 28 L24 20 Z\" fill=\"#E84A6A\"" + S + "/><path d=\"M28 19 L32 15\" stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"1.5\"/>";

    /// <summary>
    /// Ink lies under the chain as in the ring. The dashes are 3 long with gaps of 2, but IconSvg's
    /// round caps add 1.25 at both ends, so the links just touch and look like beads. Without
    /// fill="none" the curve's inside would be filled black.
    /// </summary>
    public const string Necklace =
        "<path d=\"M14 12 Q32 44 50 12\" fill=\"none\" stroke=\"INK\" stroke-width=\"5\"/><path d=\"M14 12 Q32 44 50 12\" fill=\"none\" stroke=\"url(#m)\" stroke-width=\"2.5\" stroke-dasharray=\"3 2\"/>"
        + "<path d=\"M32 30 L41 40 L32 54 L23 40 Z\" fill=\"#4AC0E8\"" + S + "/><path d=\"M28 39 L32 34\" stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"1.5\"/>";

    public const string Cape =
        "<path d=\"M22 10 H42 L46 18 L54 54 Q44 50 38 54 Q32 50 26 54 Q20 50 10 54 L18 18 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<rect x=\"22\" y=\"10\" width=\"20\" height=\"6\" rx=\"2\" fill=\"#C9A24A\"" + S + "/><path d=\"M28 20 L24 48 M36 20 L40 48\" stroke=\"INK\" stroke-opacity=\"0.4\" stroke-width=\"1.4\"/>";

    /// <summary>
    /// The right wing mirrors the left, with x becoming 64 - x, so edit them in pairs. The circle
    /// hides the gap between x = 30 and 34.
    /// </summary>
    public const string Wings =
        "<path d=\"M30 30 Q20 10 6 14 Q10 22 8 28 Q14 30 12 36 Q20 36 20 42 Q26 38 30 36 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M34 30 Q44 10 58 14 Q54 22 56 28 Q50 30 52 36 Q44 36 44 42 Q38 38 34 36 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<circle cx=\"32\" cy=\"33\" r=\"3.5\" fill=\"#F4E2A0\"" + S + "/>";

    // Items.
    public const string Flask =
        "<path d=\"M27 10 H37 V22 Q48 28 48 40 Q48 54 32 54 Q16 54 16 40 Q16 28 27 22 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<rect x=\"25\" y=\"7\" width=\"14\" height=\"5\" rx=\"2\" fill=\"#8A6A3A\"" + S + "/><path d=\"M22 36 Q24 30 28 28\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.6\" stroke-width=\"2.5\"/>";

    public const string Seed =
        "<path d=\"M32 8 Q46 24 44 38 Q42 52 32 54 Q22 52 20 38 Q18 24 32 8 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M32 22 Q38 32 34 44 Q28 38 32 22 Z\" fill=\"#FFE68A\" fill-opacity=\"0.85\"/>";

    public const string Crystal =
        "<path d=\"M32 6 L46 22 L40 54 L24 54 L18 22 Z\" fill=\"url(#m)\"" + S + "/><path d=\"M32 6 L32 54 M18 22 L46 22\" stroke=\"#FFFFFF\" stroke-opacity=\"0.4\" stroke-width=\"1.4\"/>";

    /// <summary>
    /// The handle comes first so that the head covers its upper end.
    /// </summary>
    public const string Hammer =
        "<path d=\"M30 26 H34 V56 H30 Z\" fill=\"#6A4426\"" + S + "/><path d=\"M16 12 H46 Q50 12 50 16 V24 Q50 28 46 28 H16 Q12 28 12 24 V16 Q12 12 16 12 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M48 34 l5 5 l-5 5 l-5 -5 Z\" fill=\"#7AE0FF\"" + S + "/>";

    public const string Scroll =
        "<path d=\"M16 14 H44 Q50 14 50 20 V50 H22 Q16 50 16 44 Z\" fill=\"url(#m)\"" + S + "/><path d=\"M12 14 Q12 20 18 20 H20 V14 Q20 8 16 8 Q12 8 12 14 Z\" fill=\"#E8D6A8\"" + S + "/>"
        + "<path d=\"M24 26 H42 M24 32 H42 M24 38 H36\" stroke=\"#6A4426\" stroke-width=\"2\"/><circle cx=\"44\" cy=\"46\" r=\"5\" fill=\"#C8363C\"" + S + "/>";

    public const string Feather =
        "<path d=\"M46 8 Q24 12 18 40 L14 56 L20 50 Q42 46 46 8 Z\" fill=\"url(#m)\"" + S + "/><path d=\"M44 12 Q30 28 18 48\" stroke=\"INK\" stroke-width=\"1.4\"/>";

    /// <summary>
    /// Stacked from the bottom up, so that each coin overlaps the one below by 4 units. The
    /// gradient spans each ellipse separately, which shades the coins alike.
    /// </summary>
    public const string Coins =
        "<ellipse cx=\"32\" cy=\"46\" rx=\"16\" ry=\"6\" fill=\"url(#m)\"" + S + "/><ellipse cx=\"32\" cy=\"38\" rx=\"16\" ry=\"6\" fill=\"url(#m)\"" + S + "/>"
        + "<ellipse cx=\"32\" cy=\"30\" rx=\"16\" ry=\"6\" fill=\"url(#m)\"" + S + "/><path d=\"M44 12 L48 20 L40 20 Z M20 14 l3 3 l-3 3 l-3 -3 Z\" fill=\"#FFFFFF\" fill-opacity=\"0.8\"/>";

    public const string Book =
        "<path d=\"M12 16 Q22 12 32 18 Q42 12 52 16 V50 Q42 46 32 52 Q22 46 12 50 Z\" fill=\"url(#m)\"" + S + "/><path d=\"M32 18 V52\" stroke=\"INK\" stroke-width=\"1.5\"/>"
        + "<path d=\"M42 22 l2 5 l5 0 l-4 3 l2 5 l-5 -3 l-5 3 l2 -5 l-4 -3 l5 0 Z\" fill=\"#FFE68A\"" + S + "/>";

    public const string Play =
        "<rect x=\"10\" y=\"16\" width=\"44\" height=\"32\" rx=\"6\" fill=\"url(#m)\"" + S + "/><path d=\"M27 24 L41 32 L27 40 Z\" fill=\"#FFFFFF\"" + S + "/>";

    /// <summary>
    /// The handle is an ink stroke of 4 under a gold one of 2, leaving an edge of 1 on either side.
    /// </summary>
    public const string Bundle =
        "<path d=\"M14 28 Q14 20 22 20 H42 Q50 20 50 28 L52 52 Q52 56 48 56 H16 Q12 56 12 52 Z\" fill=\"url(#m)\"" + S + "/>"
        + "<path d=\"M22 20 Q22 8 32 8 Q42 8 42 20\" fill=\"none\" stroke=\"INK\" stroke-width=\"4\"/><path d=\"M22 20 Q22 8 32 8 Q42 8 42 20\" fill=\"none\" stroke=\"#C9A24A\" stroke-width=\"2\"/>"
        + "<path d=\"M12 36 H52\" stroke=\"#E6AA09\" stroke-width=\"3\"/><circle cx=\"32\" cy=\"36\" r=\"5\" fill=\"#E6AA09\"" + S + "/>";
}
