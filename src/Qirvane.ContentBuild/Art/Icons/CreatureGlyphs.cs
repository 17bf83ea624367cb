/*
 * Returns scraps of SVG text, which a caller joins into one picture; nothing is drawn here and no
 * state is kept. Body gives the silhouette, and Horns, Crown and ClassMark are separate overlays
 * that Body does not add, so they must follow it in the markup to lie on top. The scraps are not
 * complete SVG: the document around them must define a paint with the id "m", and INK, which is no
 * SVG colour, must be replaced by a real one before drawing.
 */
using Qirvane.ContentBuild.Kit;

namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>Unit portraits: a silhouette per body plan in the unit's own body colour, with eyes; bosses wear horns.</summary>
public static class CreatureGlyphs
{
    /// <summary>
    /// Starts with a space because it is appended straight after the closing quote of the attribute
    /// before it; without the space the markup would be malformed.
    /// </summary>
    const string S = " stroke=\"INK\" stroke-width=\"1.8\"";

    /// <summary>
    /// Within a plan, later elements cover earlier ones, so eyes come last or nearly so, and the
    /// crawler's legs go before its body. The plant's stem is one path drawn twice: 6 wide in INK,
    /// then 3 wide in brown, leaving a rim of 1.5 on each side. A plan without an arm of its own
    /// gets the coiled body with a tongue.
    /// </summary>
    public static string Body(BodyPlan plan) => plan switch
    {
        BodyPlan.Biped =>
            "<path d=\"M18 58 Q18 40 32 38 Q46 40 46 58 Z\" fill=\"url(#m)\"" + S + "/><circle cx=\"32\" cy=\"26\" r=\"12\" fill=\"url(#m)\"" + S + "/>"
            + "<circle cx=\"27.5\" cy=\"26\" r=\"2.2\" fill=\"#FFF4C0\"/><circle cx=\"36.5\" cy=\"26\" r=\"2.2\" fill=\"#FFF4C0\"/>",
        BodyPlan.Quadruped =>
            "<path d=\"M10 44 Q10 30 26 30 H42 L50 20 Q56 22 56 30 Q56 38 48 40 L48 52 H42 L40 44 H22 L20 52 H14 Z\" fill=\"url(#m)\"" + S + "/>"
            + "<path d=\"M50 20 L52 12 L54 21\" fill=\"url(#m)\"" + S + "/><circle cx=\"51\" cy=\"29\" r=\"2\" fill=\"#FFF4C0\"/>",
        BodyPlan.Flyer =>
            "<path d=\"M28 34 Q16 14 4 22 Q12 28 10 36 Q20 36 28 42 Z M36 34 Q48 14 60 22 Q52 28 54 36 Q44 36 36 42 Z\" fill=\"url(#m)\"" + S + "/>"
            + "<ellipse cx=\"32\" cy=\"36\" rx=\"8\" ry=\"11\" fill=\"url(#m)\"" + S + "/><circle cx=\"29\" cy=\"33\" r=\"2\" fill=\"#FFF4C0\"/><circle cx=\"35\" cy=\"33\" r=\"2\" fill=\"#FFF4C0\"/>",
        BodyPlan.Blob =>
            "<path d=\"M10 52 Q8 24 32 16 Q56 24 54 52 Q44 48 38 54 Q32 48 26 54 Q20 48 10 52 Z\" fill=\"url(#m)\"" + S + "/>"
            + "<circle cx=\"25\" cy=\"34\" r=\"4\" fill=\"#FFFFFF\"" + S + "/><circle cx=\"39\" cy=\"34\" r=\"4\" fill=\"#FFFFFF\"" + S + "/><circle cx=\"25\" cy=\"35\" r=\"1.8\" fill=\"INK\"/><circle cx=\"39\" cy=\"35\" r=\"1.8\" fill=\"INK\"/>",
        BodyPlan.Crawler =>
            "<path d=\"M14 30 L4 22 M14 36 L4 38 M16 42 L8 52 M50 30 L60 22 M50 36 L60 38 M48 42 L56 52\" stroke=\"INK\" stroke-width=\"4\"/>"
            + "<ellipse cx=\"32\" cy=\"38\" rx=\"18\" ry=\"12\" fill=\"url(#m)\"" + S + "/><circle cx=\"32\" cy=\"24\" r=\"8\" fill=\"url(#m)\"" + S + "/>"
            + "<circle cx=\"29\" cy=\"23\" r=\"1.8\" fill=\"#FF6A5A\"/><circle cx=\"35\" cy=\"23\" r=\"1.8\" fill=\"#FF6A5A\"/>",
        BodyPlan.Plant =>
            "<path d=\"M32 56 V30\" stroke=\"INK\" stroke-width=\"6\"/><path d=\"M32 56 V30\" stroke=\"#6A4426\" stroke-width=\"3\"/>"
            + "<path d=\"M32 34 Q14 34 10 18 Q26 16 32 30 Z M32 30 Q40 10 56 12 Q54 30 32 34 Z\" fill=\"url(#m)\"" + S + "/>"
            + "<ellipse cx=\"32\" cy=\"48\" rx=\"12\" ry=\"8\" fill=\"url(#m)\"" + S + "/><circle cx=\"28\" cy=\"47\" r=\"1.8\" fill=\"#FFF4C0\"/><circle cx=\"36\" cy=\"47\" r=\"1.8\" fill=\"#FFF4C0\"/>",
        _ =>
            "<path d=\"M10 52 Q10 40 22 42 Q34 44 34 34 Q34 22 44 16 Q56 14 56 24 Q56 30 48 30 Q42 32 42 40 Q42 56 22 56 Q12 56 10 52 Z\" fill=\"url(#m)\"" + S + "/>"
            + "<circle cx=\"50\" cy=\"22\" r=\"2\" fill=\"#FFF4C0\"/><path d=\"M56 26 L60 28\" stroke=\"#E84A6A\" stroke-width=\"1.5\"/>",
    };

    /// <summary>
    /// Mirrored about x 32 at a fixed place, whatever the body plan.
    /// </summary>
    public const string Horns =
        "<path d=\"M20 16 Q16 6 10 6 Q14 12 16 20 Z M44 16 Q48 6 54 6 Q50 12 48 20 Z\" fill=\"#F0E6C8\" stroke=\"INK\" stroke-width=\"1.5\"/>";

    /// <summary>
    /// Spans x 22 to 42, between the horns' inner edges at 20 and 44, so the two do not collide.
    /// Its base at y 14 meets the top of the biped's head (centre 26, radius 12).
    /// </summary>
    public const string Crown =
        "<path d=\"M22 14 L24 4 L29 10 L32 2 L35 10 L40 4 L42 14 Z\" fill=\"#F2C230\" stroke=\"INK\" stroke-width=\"1.5\"/>";

    /// <summary>Class marks on hero portraits: sword and shield, crossed blades, a rune star.</summary>
    public static string ClassMark(int cls) => cls switch
    {
        1 => "<path d=\"M40 40 H54 V50 Q54 56 47 58 Q40 56 40 50 Z\" fill=\"#3A78C8\" stroke=\"INK\" stroke-width=\"1.5\"/><path d=\"M47 42 V56 M41 48 H53\" stroke=\"#F2C230\" stroke-width=\"1.6\"/>",
        2 => "<path d=\"M40 40 L56 56 M56 40 L40 56\" stroke=\"INK\" stroke-width=\"5\"/><path d=\"M40 40 L56 56 M56 40 L40 56\" stroke=\"#DDE3EA\" stroke-width=\"2.5\"/>",
        _ => "<path d=\"M48 38 L51 46 L59 46 L53 51 L55 59 L48 54 L41 59 L43 51 L37 46 L45 46 Z\" fill=\"#8A5AC8\" stroke=\"INK\" stroke-width=\"1.5\"/>",
    };
}
