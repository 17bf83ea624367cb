/*
 * Turns the design tables and the roster into named SVG texts, which the caller receives as path
 * and content pairs. All chains seven generators lazily, so nothing is drawn until the result is
 * enumerated, and an exception in one of them surfaces midway. A generator picks shapes and
 * colours, lets IconSvg stack the layers and returns a bare name, to which All adds folder and
 * extension. Layers paint in call order, so pips, crowns and badges come after the body they sit
 * on. Classes and tiers count from 1, which explains the offsets in the array indexes below.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Tables.Formulas;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Art.Icons;

/// <summary>
/// Every icon the tables name, drawn from a few shapes: gear by slot in its tier's metal and colour, skills by kind
/// and element, units by body plan in their own colours, buffs, items, tiers and shop pictures. Written as SVG
/// sources under content/art/icons, beside the hand-drawn ones.
/// </summary>
public static class IconFormulas
{
    public const string Folder = "art/icons";

    /// <summary>
    /// Names have to be unique across the seven groups, since two equal names would give two
    /// entries with the same path. The cash item, for example, comes out as
    /// art/icons/icon_item_cash.svg.
    /// </summary>
    public static IEnumerable<(string Path, string Svg)> All()
    {
        foreach (var (name, svg) in Equipment().Concat(Items()).Concat(Units()).Concat(Skills()).Concat(Buffs()).Concat(Tiers()).Concat(Shop()))
            yield return ($"{Folder}/{name}.svg", svg);
    }

    /// <summary>
    /// The field colours the plate behind the glyph, while the metal becomes the gradient "m" that
    /// the glyph markup refers to as url(#m). Zero pips leaves the row out altogether.
    /// </summary>
    static string Glyph(string glyph, (string Light, string Dark) field, (string Light, string Dark) metal, int pips = 0, string pipColour = "#F2C230")
    {
        var icon = new IconSvg(field).Gradient("m", metal.Light, metal.Dark).Draw(glyph);
        if (pips > 0) icon.Pips(pips, pipColour);
        return icon.ToString();
    }

    static IEnumerable<(string, string)> Equipment()
    {
        foreach (var (_, type, cls, tier) in EquipmentTables.Rows())
        {
            // Only swords change shape with the class: 1 and 2 have their own, and any other value
            // gets the runeblade. A type without an arm of its own is drawn as a cape, so a new
            // equipment type needs an arm here to look different.
            var glyph = type switch
            {
                EquipType.ET_Sword => cls switch { 1 => IconGlyphs.Longsword, 2 => IconGlyphs.TwinBlades, _ => IconGlyphs.Runeblade },
                EquipType.ET_Helmet => IconGlyphs.Helmet,
                EquipType.ET_Armor => IconGlyphs.Armor,
                EquipType.ET_Pants => IconGlyphs.Pants,
                EquipType.ET_Gloves => IconGlyphs.Gloves,
                EquipType.ET_Shoes => IconGlyphs.Shoes,
                EquipType.ET_Ring => IconGlyphs.Ring,
                EquipType.ET_Necklace => IconGlyphs.Necklace,
                _ => IconGlyphs.Cape,
            };
            // Per-class body pieces share a shape, so the class shows as a badge beside the tier's pips.
            var svg = new IconSvg(IconPalette.Grades[tier - 1]).Gradient("m", IconPalette.Metals[tier - 1].Light, IconPalette.Metals[tier - 1].Dark)
                .Draw(glyph).Pips(tier, "#F2C230");
            // Class 0 has no badge, and swords need none because their shape already tells the
            // class.
            if (cls > 0 && type != EquipType.ET_Sword) svg.Badge(ClassColours[cls], ClassMarks[cls]);
            yield return (EquipmentTables.IconName(type, cls, tier), svg.ToString());
        }
        (string, string)[] wings = [("#8AE07A", "#2E7A2A"), ("#FFB070", "#B4461E"), ("#C8F4FF", "#4E9EC0"), ("#C8A0F0", "#4A2A7A")];
        // Wings start at the fourth grade: wing 1 takes Grades[3], purple, and wing 4 takes
        // Grades[6], gold. Both arrays end there, so a WingCount above four throws until colours
        // are added.
        for (var n = 1; n <= Roster.WingCount; n++)
            yield return (EquipmentTables.WingIcon(n), Glyph(IconGlyphs.Wings, IconPalette.Grades[n + 2], wings[n - 1], n));
    }

    /// <summary>
    /// Indexed by class number directly; the empty entry at 0 keeps classes 1 to 3 in place.
    /// ClassMarks follows the same layout.
    /// </summary>
    static readonly string[] ClassColours = ["", "#3A78C8", "#C8363C", "#8A4CC0"];

    /// <summary>
    /// Path data for the badge, drawn around its centre at (13, 13) and inside its radius of 7.
    /// </summary>
    static readonly string[] ClassMarks = ["", "M10 9 H16 V14 Q16 17 13 18 Q10 17 10 14 Z", "M9 9 L17 17 M17 9 L9 17 M9 10 L10 9 L17 16 L16 17 Z M16 9 L17 10 L10 17 L9 16 Z", "M13 8 L14.5 11.5 L18 12 L15.5 14.5 L16 18 L13 16 L10 18 L10.5 14.5 L8 12 L11.5 11.5 Z"];

    static IEnumerable<(string, string)> Items()
    {
        // In these rows the first colour pair is the plate and the second the glyph's gradient.
        // The two potions share one flask and differ by colour alone.
        yield return ("icon_item_fireseed", Glyph(IconGlyphs.Seed, ("#C8502A", "#3A0E06"), ("#FF8A3A", "#B4261E")));
        yield return ("icon_item_holystone", Glyph(IconGlyphs.Crystal, ("#C8B24A", "#3A3006"), ("#FFF4C0", "#C8A030")));
        yield return ("icon_item_potion_hp", Glyph(IconGlyphs.Flask, ("#8A2A30", "#2A0A0C"), ("#FF5A5A", "#A01A22")));
        yield return ("icon_item_potion_mp", Glyph(IconGlyphs.Flask, ("#2A4A8A", "#0A142A"), ("#5AA0FF", "#1A3AA0")));
        yield return ("icon_item_enchantstone", Glyph(IconGlyphs.Hammer, ("#3A6A9E", "#0E1E36"), ("#DDE3EA", "#7D8794")));
        yield return ("icon_item_blessing", Glyph(IconGlyphs.Scroll, ("#E2B83A", "#5A3E08"), ("#F4E6C0", "#C8A878")));
        yield return ("icon_item_wingpiece", Glyph(IconGlyphs.Feather, ("#6A8AC8", "#1A2A50"), ("#FFFFFF", "#A8C0E8")));
        yield return ("icon_item_cash", Glyph(IconGlyphs.Coins, ("#3F9A4A", "#12361A"), ("#FFE68A", "#C08A1E")));
        yield return ("icon_item_exp", Glyph(IconGlyphs.Book, ("#3A78C8", "#0F2850"), ("#C8A070", "#6A4426")));
        yield return ("icon_item_ads", Glyph(IconGlyphs.Play, ("#6B7384", "#2A2F3A"), ("#E84A4A", "#8A1A1A")));
    }

    /// <summary>A body colour per family, so that two units of one shape and element still tell apart.</summary>
    static (string, string) BodyColour(string family)
    {
        (string, string)[] bodies =
        [
            ("#8AD06A", "#2E6A22"), ("#B08A5A", "#4A2E18"), ("#6ACC8A", "#1E5A32"), ("#F2C230", "#8A5A0A"), ("#C89A6A", "#5A3A1A"),
            ("#E8603A", "#7A1A0A"), ("#FF8A3A", "#8A2A0A"), ("#D04A3A", "#5A140A"), ("#F0F4FA", "#8A9AB0"), ("#A8B8C8", "#3A4A5A"),
            ("#8AC8F0", "#2A5A8A"), ("#C8F4FF", "#5AA0C0"), ("#E8E0C8", "#8A8068"), ("#6A5A8A", "#241A36"), ("#9A8AC8", "#3A2A6A"),
            ("#8AA06A", "#34401E"),
        ];
        // A hand-written hash gives a family the same colour in every run, which
        // string.GetHashCode does not promise. The mask clears the sign bit, because the sum can
        // wrap to a negative number and a negative remainder cannot index the array. For "A" the
        // sum is 17 * 31 + 65 = 592, and 592 % 16 = 0 picks the first pair. Adding a pair changes
        // the divisor and so recolours existing families.
        var hash = family.Aggregate(17, (h, c) => h * 31 + c) & 0x7fffffff;
        return bodies[hash % bodies.Length];
    }

    static IEnumerable<(string, string)> Units()
    {
        foreach (var unit in Roster.Monsters.Concat(Roster.Bosses).Concat(Roster.Summons).Concat(Roster.Guardians))
        {
            var icon = new IconSvg(IconPalette.Of(unit.Element)).Gradient("m", BodyColour(unit.Family).Item1, BodyColour(unit.Family).Item2)
                .Draw(CreatureGlyphs.Body(unit.Plan));
            // Bipeds wear horns as bosses and other plans a crown; a crown on a biped marks a
            // promoted hero further down.
            if (unit.Role == UnitRole.Boss) icon.Draw(unit.Plan == BodyPlan.Biped ? CreatureGlyphs.Horns : CreatureGlyphs.Crown);
            if (unit.Role == UnitRole.Guardian) icon.Badge("#E2B83A", "M13 8 L14.5 11.5 L18 12 L15.5 14.5 L16 18 L13 16 L10 18 L10.5 14.5 L8 12 L11.5 11.5 Z");
            yield return (MonsterRows.IconName(unit), icon.ToString());
        }
        (string, string)[] skins = [("#F0C8A0", "#8A5A3A"), ("#E0B088", "#7A4A2A"), ("#D8C0E8", "#5A4A7A")];
        foreach (var hero in Roster.Heroes)
        {
            var cls = Ids.ClassOf(hero);
            // Four pictures per hero, told apart by the suffix on the icon name.
            foreach (var (suffix, promoted, duel) in new[] { ("", false, false), ("_up", true, false), ("_pvp", false, true), ("_up_pvp", true, true) })
            {
                // Duel wins over promotion for the field, so "_up_pvp" has the red plate and shows
                // its promotion by the crown alone.
                var field = duel ? ("#C8363C", "#460C10") : promoted ? ("#E2B83A", "#5A3E08") : (ClassColours[cls], "#10141C");
                var icon = new IconSvg(field).Gradient("m", skins[cls - 1].Item1, skins[cls - 1].Item2)
                    .Draw(CreatureGlyphs.Body(BodyPlan.Biped)).Draw(CreatureGlyphs.ClassMark(cls));
                if (promoted) icon.Draw(CreatureGlyphs.Crown);
                yield return (UnitTables.HeroIcon(hero) + suffix, icon.ToString());
            }
        }
    }

    static IEnumerable<(string, string)> Skills()
    {
        foreach (var hero in Roster.Heroes)
        {
            // Restarts for each hero, so the first skill shows one pip; the pips take the owner's
            // class colour.
            var n = 0;
            foreach (var (skill, _) in HeroSkills.Of(hero))
                yield return (SkillIcon(skill, ++n, ClassColours[Ids.ClassOf(hero)]));
        }
        // The number passed to GuardianSkills is the guardian's place in the roster, counted from
        // 1, so reordering the roster changes it.
        foreach (var (guardian, number) in Roster.Guardians.Select((g, i) => (g, i + 1)))
        {
            var n = 0;
            foreach (var skill in GuardianSkills.Of(guardian, number))
                yield return SkillIcon(skill, ++n, "#E2B83A");
        }
        // A fixed icon outside the skill lists: two gold stars laid over the shield mark, without
        // pips.
        yield return ("icon_skill_passive_04", new IconSvg(("#B3262C", "#3D0A0C")).Draw(EffectGlyphs.Buff("shield")).Draw(
            "<path d=\"M26 32 l2 4 l4 0.5 l-3 3 l1 4 l-4 -2 l-4 2 l1 -4 l-3 -3 l4 -0.5 Z M38 26 l2 4 l4 0.5 l-3 3 l1 4 l-4 -2 l-4 2 l1 -4 l-3 -3 l4 -0.5 Z\" fill=\"#F2C230\" stroke=\"INK\" stroke-width=\"1.2\"/>").ToString());
    }

    /// <summary>A skill: its kind's mark on its element's colour, with pips for its place in the opening order.</summary>
    static (string, string) SkillIcon(SkillDesign skill, int position, string ownerColour) =>
        ($"icon_skill_{skill.Index}", new IconSvg(IconPalette.Of(skill.Element))
            .Draw(EffectGlyphs.Skill(skill.Detail, skill.All, skill.Damage == AttackDamageType.ADT_NockBack))
            .Pips(position, ownerColour).ToString());

    static IEnumerable<(string, string)> Buffs()
    {
        string[] good = ["attack", "speed", "shield", "defence", "move", "clone", "summon", "counter", "cooldown", "aggro", "heal", "wide", "autoloot", "exp", "potion", "hp", "critdamage", "critrate", "luck"];
        string[] bad = ["bleed", "stun", "freeze", "silence"];
        // The kind serves both as the end of the file name and as the key for EffectGlyphs.Buff,
        // so the two have to be renamed together. Green plates mark the helpful kinds and red ones
        // the harmful.
        foreach (var kind in good) yield return ($"icon_buff_{kind}", new IconSvg(("#2E7A4A", "#0A2414"), round: true).Draw(EffectGlyphs.Buff(kind)).ToString());
        foreach (var kind in bad) yield return ($"icon_buff_{kind}", new IconSvg(("#8A2A30", "#2A0A0C"), round: true).Draw(EffectGlyphs.Buff(kind)).ToString());
    }

    static IEnumerable<(string, string)> Tiers()
    {
        (string Name, string Light, string Dark)[] metals =
        [
            ("copper", "#E89A5A", "#7A3A14"), ("iron", "#A8AEB8", "#4A505A"), ("silver", "#F0F4FA", "#8A96A8"),
            ("gold", "#FFE06A", "#B07A10"), ("mithril", "#9AF0E8", "#2A8A9A"), ("champion", "#F0A0FF", "#7A2A9A"),
        ];
        // Crest counts from 1: copper asks for crest 1 and champion for crest 6.
        for (var g = 0; g < metals.Length; g++)
            yield return ($"icon_tier_{metals[g].Name}", new IconSvg(("#2A3040", "#0C0F16"), round: true)
                .Gradient("m", metals[g].Light, metals[g].Dark).Draw(EffectGlyphs.Crest(g + 1)).ToString());
    }

    static IEnumerable<(string, string)> Shop()
    {
        // The royal boxes are drawn by hand beside the plain ones; the packages come from here.
        (string, string)[] bags = [("#3F9A4A", "#12361A"), ("#C8502A", "#3A0E06"), ("#C8B24A", "#3A3006"), ("#6A8AC8", "#1A2A50"), ("#8A4CC0", "#2C1046")];
        // Package 1 takes Grades[2], blue, and package 5 takes Grades[6], the last entry, so a
        // sixth bag would also need another grade colour. The number is padded to two digits, as
        // in img_shop_package_01.
        for (var n = 1; n <= bags.Length; n++)
            yield return ($"img_shop_package_{n:00}", Glyph(IconGlyphs.Bundle, IconPalette.Grades[n + 1], bags[n - 1], n));
    }
}
