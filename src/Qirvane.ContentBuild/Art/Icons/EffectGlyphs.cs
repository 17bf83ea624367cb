/*
 * Turns a skill's kind and flags, a buff's key or a grade into a scrap of SVG text, with no state
 * and no drawing of its own. The three methods are independent of each other and share only the
 * outline and the light colour below. A caller has to place the scrap in an SVG document whose
 * field is about 64 units square, swap INK for a real colour, and, for Crest, define the paint "m"
 * that fills the shield. Shapes stack in the order they are written, so a mark's details come
 * after the shape they lie on.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>Skill and buff marks: a shape per kind of skill and per kind of buff, in light on the field's colour.</summary>
public static class EffectGlyphs
{
    /// <summary>
    /// A whole attribute pair with its own quotes and leading space, so it goes directly after
    /// another attribute's closing quote. It suits closed, filled shapes; open lines get their
    /// outline from a wider INK stroke underneath instead.
    /// </summary>
    const string S = " stroke=\"INK\" stroke-width=\"1.8\"";
    /// <summary>
    /// Only the colour value, without quotes, unlike the outline above: it stands inside a fill or
    /// stroke attribute that brings its own. Marks that need a fixed meaning by colour, such as the
    /// green heal cross, do not use it.
    /// </summary>
    const string L = "#FFF4D8";

    /// <summary>
    /// The arms are tried from the top, so the six named kinds win over both flags, and knock wins
    /// over all. A slash with both flags set still gives the three strokes; a kind not named here
    /// with both set gives the single arch over a ground line, with only all set the double arch,
    /// and with neither the plain blade. Open lines are drawn twice from the same path data, which
    /// must be changed together: the arch of a knock is 7 wide in INK, then 4 wide in the light
    /// colour, leaving a rim of 1.5 on each side.
    /// </summary>
    public static string Skill(CommDefine.SkillDetailType kind, bool all, bool knock) => kind switch
    {
        CommDefine.SkillDetailType.SDT_Buff =>
            $"<path d=\"M32 8 L48 28 H38 V52 H26 V28 H16 Z\" fill=\"{L}\"{S}/>",
        CommDefine.SkillDetailType.SDT_Projectile =>
            $"<path d=\"M8 44 L36 24\" stroke=\"INK\" stroke-width=\"6\"/><path d=\"M8 44 L36 24\" stroke=\"{L}\" stroke-width=\"3\"/><path d=\"M48 16 L34 18 L42 30 Z\" fill=\"{L}\"{S}/><circle cx=\"44\" cy=\"22\" r=\"5\" fill=\"#FFFFFF\" fill-opacity=\"0.7\"/>",
        CommDefine.SkillDetailType.SDT_WhirlWind =>
            $"<path d=\"M32 32 m-18 0 a18 18 0 1 1 18 18 a12 12 0 1 1 -12 -12 a6 6 0 1 1 6 6\" fill=\"none\" stroke=\"INK\" stroke-width=\"6\"/><path d=\"M32 32 m-18 0 a18 18 0 1 1 18 18 a12 12 0 1 1 -12 -12 a6 6 0 1 1 6 6\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3\"/>",
        CommDefine.SkillDetailType.SDT_Slash =>
            $"<path d=\"M10 22 L54 14 M10 34 L54 28 M10 46 L54 42\" stroke=\"INK\" stroke-width=\"6\"/><path d=\"M10 22 L54 14 M10 34 L54 28 M10 46 L54 42\" stroke=\"{L}\" stroke-width=\"3\"/>",
        CommDefine.SkillDetailType.SDT_Magic =>
            $"<path d=\"M32 6 L37 24 L56 20 L42 32 L56 44 L37 40 L32 58 L27 40 L8 44 L22 32 L8 20 L27 24 Z\" fill=\"{L}\"{S}/><circle cx=\"32\" cy=\"32\" r=\"6\" fill=\"#FFFFFF\"/>",
        CommDefine.SkillDetailType.SDT_MagicTimeAttack =>
            $"<circle cx=\"32\" cy=\"40\" r=\"16\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3\"/><circle cx=\"32\" cy=\"40\" r=\"8\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3\"/><path d=\"M36 6 L26 24 H34 L28 40 L42 18 H34 Z\" fill=\"{L}\"{S}/>",
        _ when knock =>
            $"<path d=\"M12 48 Q32 4 52 48\" fill=\"none\" stroke=\"INK\" stroke-width=\"7\"/><path d=\"M12 48 Q32 4 52 48\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/><path d=\"M6 54 H58\" stroke=\"{L}\" stroke-width=\"3\"/>",
        _ when all =>
            $"<path d=\"M10 44 Q32 2 54 44\" fill=\"none\" stroke=\"INK\" stroke-width=\"8\"/><path d=\"M10 44 Q32 2 54 44\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4.5\"/><path d=\"M18 50 Q32 24 46 50\" fill=\"none\" stroke=\"{L}\" stroke-width=\"2.5\"/>",
        _ =>
            $"<path d=\"M14 50 Q20 18 50 12 Q30 26 22 52 Z\" fill=\"{L}\"{S}/>",
    };

    /// <summary>
    /// Keys are matched exactly, case included, so "Heal" does not find "heal". An unknown key, or
    /// null, raises no error but gives the four-leaf clover, so a misspelt key shows up only as the
    /// wrong picture. Shield and defence share one outline and are told apart by fill and inner
    /// mark: blue with a gold zigzag against light with a blue cross. In clone the half-clear
    /// figure is written first so that the solid one stands before it; silence likewise needs its
    /// red bar after the mouth.
    /// </summary>
    public static string Buff(string kind) => kind switch
    {
        "bleed" => $"<path d=\"M32 10 Q46 30 46 40 Q46 52 32 52 Q18 52 18 40 Q18 30 32 10 Z\" fill=\"#E0303A\"{S}/>",
        "stun" => $"<path d=\"M20 18 l3 6 l6 1 l-5 4 l1 6 l-5 -3 l-5 3 l1 -6 l-5 -4 l6 -1 Z M44 18 l3 6 l6 1 l-5 4 l1 6 l-5 -3 l-5 3 l1 -6 l-5 -4 l6 -1 Z M32 34 l3 6 l6 1 l-5 4 l1 6 l-5 -3 l-5 3 l1 -6 l-5 -4 l6 -1 Z\" fill=\"#F2C230\"{S}/>",
        "freeze" => $"<path d=\"M32 8 V56 M11 20 L53 44 M11 44 L53 20\" stroke=\"INK\" stroke-width=\"6\"/><path d=\"M32 8 V56 M11 20 L53 44 M11 44 L53 20\" stroke=\"#C8F4FF\" stroke-width=\"3\"/>",
        "attack" => $"<path d=\"M30 54 V22 L24 22 L32 8 L40 22 L34 22 V54 Z\" fill=\"{L}\"{S}/><path d=\"M20 40 H44\" stroke=\"INK\" stroke-width=\"5\"/>",
        "speed" => $"<path d=\"M14 14 L30 32 L14 50 M30 14 L46 32 L30 50\" fill=\"none\" stroke=\"INK\" stroke-width=\"8\"/><path d=\"M14 14 L30 32 L14 50 M30 14 L46 32 L30 50\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/>",
        "shield" => $"<path d=\"M32 8 L52 16 V30 Q52 46 32 56 Q12 46 12 30 V16 Z\" fill=\"#7AB0E8\"{S}/><path d=\"M24 30 L30 24 L34 30 L40 24\" fill=\"none\" stroke=\"#F2C230\" stroke-width=\"3\"/>",
        "defence" => $"<path d=\"M32 8 L52 16 V30 Q52 46 32 56 Q12 46 12 30 V16 Z\" fill=\"{L}\"{S}/><path d=\"M32 22 V42 M22 32 H42\" stroke=\"#3A78C8\" stroke-width=\"4\"/>",
        "move" => $"<path d=\"M20 14 H34 L34 36 L46 42 Q50 44 48 50 L14 50 L20 38 Z\" fill=\"{L}\"{S}/><path d=\"M36 14 Q50 12 56 22 Q46 20 40 26\" fill=\"#FFFFFF\"{S}/>",
        "clone" => $"<circle cx=\"24\" cy=\"22\" r=\"8\" fill=\"{L}\" fill-opacity=\"0.6\"{S}/><path d=\"M10 52 Q10 34 24 34 Q38 34 38 52 Z\" fill=\"{L}\" fill-opacity=\"0.6\"{S}/><circle cx=\"40\" cy=\"24\" r=\"8\" fill=\"{L}\"{S}/><path d=\"M26 54 Q26 36 40 36 Q54 36 54 54 Z\" fill=\"{L}\"{S}/>",
        "summon" => $"<circle cx=\"32\" cy=\"34\" r=\"18\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3\" stroke-dasharray=\"5 3\"/><path d=\"M32 20 L36 30 L46 34 L36 38 L32 48 L28 38 L18 34 L28 30 Z\" fill=\"{L}\"{S}/>",
        "silence" => $"<ellipse cx=\"32\" cy=\"34\" rx=\"18\" ry=\"12\" fill=\"{L}\"{S}/><path d=\"M14 16 L50 52\" stroke=\"INK\" stroke-width=\"7\"/><path d=\"M14 16 L50 52\" stroke=\"#E0303A\" stroke-width=\"4\"/>",
        "counter" => $"<path d=\"M16 24 A16 16 0 0 1 48 24\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/><path d=\"M48 14 V26 H36\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/><path d=\"M48 40 A16 16 0 0 1 16 40\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/><path d=\"M16 50 V38 H28\" fill=\"none\" stroke=\"{L}\" stroke-width=\"4\"/>",
        "cooldown" => $"<path d=\"M18 10 H46 L34 32 L46 54 H18 L30 32 Z\" fill=\"{L}\"{S}/><path d=\"M24 50 H40 L32 40 Z\" fill=\"#E6AA09\"/>",
        "aggro" => $"<path d=\"M27 10 H37 L35 40 H29 Z\" fill=\"#E0303A\"{S}/><circle cx=\"32\" cy=\"49\" r=\"5\" fill=\"#E0303A\"{S}/>",
        "heal" => $"<path d=\"M26 12 H38 V26 H52 V38 H38 V52 H26 V38 H12 V26 H26 Z\" fill=\"#5ADC7A\"{S}/>",
        "wide" => $"<path d=\"M32 50 L10 20 M32 50 L32 12 M32 50 L54 20\" stroke=\"INK\" stroke-width=\"7\"/><path d=\"M32 50 L10 20 M32 50 L32 12 M32 50 L54 20\" stroke=\"{L}\" stroke-width=\"3.5\"/>",
        "autoloot" => $"<path d=\"M14 14 H26 V34 Q26 42 32 42 Q38 42 38 34 V14 H50 V34 Q50 54 32 54 Q14 54 14 34 Z\" fill=\"#E0303A\"{S}/><path d=\"M14 14 H26 V22 H14 Z M38 14 H50 V22 H38 Z\" fill=\"#DDE3EA\"{S}/>",
        "exp" => $"<path d=\"M32 8 l6 15 l16 1 l-12 10 l4 16 l-14 -9 l-14 9 l4 -16 l-12 -10 l16 -1 Z\" fill=\"#7AE0FF\"{S}/>",
        "potion" => $"<path d=\"M27 10 H37 V22 Q48 28 48 40 Q48 54 32 54 Q16 54 16 40 Q16 28 27 22 Z\" fill=\"#8ACC3A\"{S}/><path d=\"M32 30 V46 M24 38 H40\" stroke=\"#FFFFFF\" stroke-width=\"3.5\"/>",
        "hp" => $"<path d=\"M32 54 Q10 38 10 24 Q10 12 21 12 Q28 12 32 20 Q36 12 43 12 Q54 12 54 24 Q54 38 32 54 Z\" fill=\"#E0303A\"{S}/>",
        "critdamage" => $"<path d=\"M32 6 L38 24 L56 16 L44 32 L58 44 L38 40 L32 58 L26 40 L6 44 L20 32 L8 16 L26 24 Z\" fill=\"#FF8A3A\"{S}/>",
        "critrate" => $"<circle cx=\"32\" cy=\"32\" r=\"20\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3.5\"/><circle cx=\"32\" cy=\"32\" r=\"10\" fill=\"none\" stroke=\"{L}\" stroke-width=\"3.5\"/><circle cx=\"32\" cy=\"32\" r=\"3.5\" fill=\"#E0303A\"/><path d=\"M32 6 V18 M32 46 V58 M6 32 H18 M46 32 H58\" stroke=\"{L}\" stroke-width=\"3\"/>",
        _ => $"<circle cx=\"24\" cy=\"24\" r=\"9\" fill=\"#5ADC7A\"{S}/><circle cx=\"40\" cy=\"24\" r=\"9\" fill=\"#5ADC7A\"{S}/><circle cx=\"24\" cy=\"40\" r=\"9\" fill=\"#5ADC7A\"{S}/><circle cx=\"40\" cy=\"40\" r=\"9\" fill=\"#5ADC7A\"{S}/><path d=\"M32 32 L40 56\" stroke=\"INK\" stroke-width=\"3\"/>",
    };

    /// <summary>
    /// Builds the crest from the back forward: the shield, a faint inner line, the crown for grade
    /// 6 alone, then the star. Every other grade, zero and negative ones included, gives the same
    /// text, so any further difference between grades has to come from the paint "m" that the
    /// caller defines. The crown reaches down to y 26 and the star's tip starts at y 24, so they
    /// overlap by 2 units and the star must stay last to keep its tip in front.
    /// </summary>
    public static string Crest(int grade) =>
        $"<path d=\"M32 6 L54 14 V30 Q54 48 32 58 Q10 48 10 30 V14 Z\" fill=\"url(#m)\"{S}/><path d=\"M32 12 L48 18 V30 Q48 44 32 52 Q16 44 16 30 V18 Z\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"1.5\"/>"
        + (grade == 6 ? "<path d=\"M20 26 L24 16 L28 22 L32 12 L36 22 L40 16 L44 26 Z\" fill=\"#F2C230\" stroke=\"INK\" stroke-width=\"1.5\"/>" : "")
        + $"<path d=\"M32 24 l4 8 l8 1 l-6 6 l2 8 l-8 -4 l-8 4 l2 -8 l-6 -6 l8 -1 Z\" fill=\"#FFFFFF\" fill-opacity=\"0.85\"{S}/>";
}
