/*
 * Holds four base palettes and derives the other looks from them by copying a record and replacing
 * some of its colours and light. Adventure picks a palette by world and hands it, by rank, either
 * straight back or through Dusk or Night, which build a new record on each call. The daily,
 * expedition, rank battle and duel looks are built once, from entries 3, 0, 1 and 2. What they
 * leave unset follows the entry, so a change to a world's palette also reaches the mode map based
 * on it: Daily keeps the fourth entry's Rock and its FogStart of 16.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Every world's palette by day, and the dusk and corrupted night the harder ranks move it to; and the looks of the
/// other modes' maps, each a palette of its own on one of the four kinds of land.
/// </summary>
public static class MapLooks
{
    /// <summary>
    /// Unpacks 0xRRGGBB into channels from 0 to 1 by shifting each byte down and masking it, so
    /// bits above the lowest 24 are dropped. 0xFF9A50 gives 255, 154 and 80, or about 1, 0.604 and
    /// 0.314. The divisor must stay a float: integer division would turn every channel below 255
    /// into 0.
    /// </summary>
    static Colour C(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// Indexed by world - 1, so the order is the worlds' order, and a world without an entry makes
    /// Adventure throw. It must stay above the mode looks, as static fields initialise in textual
    /// order and those read it. Entries that set no fog distances or sun intensity take the
    /// record's defaults of 22, 95 and 1.05.
    /// </summary>
    static readonly MapLook[] s_day =
    [
        new()
        {
            Theme = MapTheme.Verdant, SkyTop = C(0x3C78D8), SkyHorizon = C(0xEAD9B8), Fog = C(0xD9D4B8), Ambient = C(0x5A6A8C),
            Sun = C(0xFFE2B0), GroundA = C(0x6FA544), GroundB = C(0x9DB552), Path = C(0xB89A6A), Bank = C(0x5E8C3A),
            Rock = C(0x8E8A84), Foliage = C(0x3E7F3A), Accent = C(0xF2D16B), Skyline = C(0x6F9A78),
        },
        new()
        {
            Theme = MapTheme.Ember, SkyTop = C(0x5A2430), SkyHorizon = C(0xF09A50), Fog = C(0xB0684A), Ambient = C(0x6A4A5A),
            Sun = C(0xFFC890), GroundA = C(0x3A3034), GroundB = C(0x5A4038), Path = C(0xFF8A2A), Bank = C(0x2E2428),
            Rock = C(0x2A2428), Foliage = C(0xFF8A30), Accent = C(0xFFB347), Skyline = C(0x4A2A2E), FogStart = 26f, FogEnd = 110f,
            RimColour = C(0xFFB070),
        },
        new()
        {
            Theme = MapTheme.Frost, SkyTop = C(0x5A8ED0), SkyHorizon = C(0xE4EEF6), Fog = C(0xDCE6F0), Ambient = C(0x7A8CB0),
            Sun = C(0xFFF2DC), GroundA = C(0xC4D0DE), GroundB = C(0xAEBFD2), Path = C(0x86B2D0), Bank = C(0xB8C6D6),
            Rock = C(0x6C7A8C), Foliage = C(0x2E5A5A), Accent = C(0x8FE0FF), Skyline = C(0x8A9EB8), SunIntensity = 0.85f,
            RimColour = C(0xD8ECFF),
        },
        new()
        {
            Theme = MapTheme.Gloom, SkyTop = C(0x2A2A4A), SkyHorizon = C(0x8A7A9A), Fog = C(0x6E647E), Ambient = C(0x5A5078),
            Sun = C(0xE6D0FF), GroundA = C(0x4A4854), GroundB = C(0x5C5A50), Path = C(0x6A8A4A), Bank = C(0x3A3844),
            Rock = C(0x5A5662), Foliage = C(0x4A3A5A), Accent = C(0xB070FF), Skyline = C(0x3E3850), SunIntensity = 0.9f,
            FogStart = 16f, FogEnd = 80f, RimColour = C(0xC8A8FF),
        },
    ];

    /// <summary>A world's look at a rank: 1 by day, 2 at dusk, 3 in a corrupted night.</summary>
    public static MapLook Adventure(int world, int rank) => rank switch
    {
        1 => s_day[world - 1],
        2 => Dusk(s_day[world - 1]),
        _ => Night(s_day[world - 1]),
    };

    /// <summary>
    /// The weight is the share of the second colour, so callers pass the day's colour first and a
    /// higher weight leaves less of the world's own palette.
    /// </summary>
    static Colour Mix(Colour a, Colour b, float t) => Colour.Lerp(a, b, t);

    /// <summary>
    /// The copy leaves the shared day entry untouched. Path, Bank, Rock, Foliage, Accent and the
    /// fog distances stay the day's, and the ground shifts by only a tenth. Sun intensity is
    /// scaled, so differences between worlds survive: 1.05 becomes 0.9975 and 0.85 becomes 0.8075.
    /// </summary>
    static MapLook Dusk(MapLook day) => day with
    {
        SkyTop = Mix(day.SkyTop, C(0x3A2E6A), 0.6f),
        SkyHorizon = Mix(day.SkyHorizon, C(0xFF9A5A), 0.65f),
        Fog = Mix(day.Fog, C(0xD88A6A), 0.55f),
        Ambient = Mix(day.Ambient, C(0x6A4A7A), 0.5f),
        Sun = Mix(day.Sun, C(0xFF9A50), 0.55f),
        SunPitch = 22f,
        SunYaw = 60f,
        SunIntensity = day.SunIntensity * 0.95f,
        GroundA = Mix(day.GroundA, C(0xC87858), 0.1f),
        GroundB = Mix(day.GroundB, C(0xC87858), 0.1f),
        Skyline = Mix(day.Skyline, C(0x6A4A6A), 0.5f),
        RimColour = C(0xFFA060),
    };

    /// <summary>
    /// Starts from the day palette, not from dusk, so the two can be tuned apart. Fog is scaled and
    /// closes in: 22 to 95 becomes 17.6 to 80.75. Sun colour, intensity, angles and rim colour are
    /// fixed values, the same for every world, while Path and Rock stay the day's. No other look
    /// here sets Corruption, so the rest keep 0.
    /// </summary>
    static MapLook Night(MapLook day) => day with
    {
        SkyTop = Mix(day.SkyTop, C(0x0E0A24), 0.85f),
        SkyHorizon = Mix(day.SkyHorizon, C(0x5A2A6A), 0.75f),
        Fog = Mix(day.Fog, C(0x3A2450), 0.75f),
        FogStart = day.FogStart * 0.8f,
        FogEnd = day.FogEnd * 0.85f,
        Ambient = Mix(day.Ambient, C(0x4A3A8A), 0.6f),
        Sun = C(0xB0A8FF),
        SunIntensity = 0.75f,
        SunPitch = 58f,
        SunYaw = 150f,
        GroundA = Mix(day.GroundA, C(0x3A2A4A), 0.3f),
        GroundB = Mix(day.GroundB, C(0x4A2A5A), 0.3f),
        Bank = Mix(day.Bank, C(0x2A1E36), 0.5f),
        Foliage = Mix(day.Foliage, C(0x5A2A6A), 0.5f),
        Accent = Mix(day.Accent, C(0xE040FF), 0.6f),
        Skyline = Mix(day.Skyline, C(0x1E1430), 0.7f),
        RimColour = C(0xC890FF),
        Corruption = 1f,
    };

    /// <summary>The daily dungeon: a torch-lit sunken hall of old stone.</summary>
    public static readonly MapLook Daily = s_day[3] with
    {
        SkyTop = C(0x1A1E2E),
        SkyHorizon = C(0x7A5A3A),
        Fog = C(0x4A3A30),
        Ambient = C(0x5A4A4A),
        Sun = C(0xFFC080),
        GroundA = C(0x6A5E50),
        GroundB = C(0x7E705A),
        Path = C(0xC8A060),
        Accent = C(0xFFB040),
        Skyline = C(0x2A2420),
        RimColour = C(0xFFB060),
    };

    /// <summary>The expedition: an autumn forest in late afternoon.</summary>
    public static readonly MapLook Expedition = s_day[0] with
    {
        SkyTop = C(0x4A7ABF),
        SkyHorizon = C(0xF2C89A),
        Fog = C(0xE0B890),
        GroundA = C(0x9A8A3A),
        GroundB = C(0xB08A40),
        Foliage = C(0xC8602A),
        Accent = C(0xFFD060),
        Skyline = C(0x8A6A5A),
        Sun = C(0xFFD0A0),
        SunPitch = 35f,
    };

    /// <summary>The rank battle: an arena on black rock under a red sky.</summary>
    public static readonly MapLook RankBattle = s_day[1] with
    {
        SkyTop = C(0x3A1A2A),
        SkyHorizon = C(0xD05A3A),
        Fog = C(0x8A3A34),
        GroundA = C(0x5A4A44),
        GroundB = C(0x4A3C3A),
        Accent = C(0xFFD040),
        Skyline = C(0x3A1E22),
    };

    /// <summary>The duel: a frozen court under the moon.</summary>
    public static readonly MapLook Duel = s_day[2] with
    {
        SkyTop = C(0x1A2A5A),
        SkyHorizon = C(0x8AA8D8),
        Fog = C(0x7A90B8),
        Ambient = C(0x6A7AB0),
        Sun = C(0xD8E4FF),
        SunIntensity = 0.85f,
        GroundA = C(0xB8C8DC),
        GroundB = C(0x9AB0CC),
        Skyline = C(0x4A5A80),
    };
}
