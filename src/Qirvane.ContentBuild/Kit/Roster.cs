namespace Qirvane.ContentBuild.Kit;

/// <summary>
/// Every unit the game's content has, and the names that tie the tables, the unit templates, the animation files,
/// the effects and the sounds together. The tables name these; the unit kit, the effect kit and the sound kit make
/// exactly these, and the content check holds them to it.
/// </summary>
public static class Roster
{
    static SkillState S(string state, Element element, bool cast = false) => new(state, element, cast);

    static IReadOnlyList<SkillState> Combo(Element element) =>
        [S("Attack01", element), S("Attack02", element), S("Attack03", element)];

    static IReadOnlyList<SkillState> One(Element element) => [S("Attack01", element)];

    static IReadOnlyList<SkillState> Seven(params Element[] elements) =>
        [.. elements.Select((e, i) => S($"Skill{i + 1:00}", e, cast: true))];

    static RosterUnit Hero(string family, BodyPlan plan, Element element, Element[] skills, bool slash = false, bool spawn = false) =>
        new($"Hero_{family}", family, UnitRole.Hero, plan, 0, element, Combo(element), Seven(skills), spawn, slash);

    static RosterUnit Monster(string name, BodyPlan plan, int world, Element element, bool skill = false) =>
        new($"Mon_{name}", name, UnitRole.Monster, plan, world, element, One(element),
            skill ? [S("Skill01", element, cast: true)] : []);

    static RosterUnit Boss(string name, BodyPlan plan, int world, Element element, Element second, bool spawn = false) =>
        new($"Boss_{name}", name, UnitRole.Boss, plan, world, element, One(element),
            [S("Skill01", element, cast: true), S("Skill02", second, cast: true)], spawn);

    static RosterUnit Guardian(int number, BodyPlan plan, Element element, Element second) =>
        new($"Guardian_{number:00}", $"Guardian_{number:00}", UnitRole.Guardian, plan, 0, element, One(element),
            [S("Skill01", element, cast: true), S("Skill02", second, cast: true)]);

    /// <summary>The three classes: a knight of sword and shield, a twin-blade duellist who dashes, a blade mage.</summary>
    public static readonly IReadOnlyList<RosterUnit> Heroes =
    [
        Hero("Warrior", BodyPlan.Biped, Element.Slash,
            [Element.Blunt, Element.Holy, Element.Fire, Element.Blunt, Element.Holy, Element.Fire, Element.Holy]),
        Hero("Gladiator", BodyPlan.Biped, Element.Slash,
            [Element.Slash, Element.Lightning, Element.Slash, Element.Pierce, Element.Lightning, Element.Slash, Element.Lightning],
            slash: true),
        Hero("MagicKnight", BodyPlan.Biped, Element.Dark,
            [Element.Dark, Element.Ice, Element.Fire, Element.Dark, Element.Ice, Element.Lightning, Element.Dark],
            spawn: true),
    ];

    /// <summary>The promoted forms: same skeleton and states as the base class, a new look ("Hero_" + family + "_Up").</summary>
    public static readonly IReadOnlyList<RosterUnit> PromotedHeroes =
        [.. Heroes.Select(h => h with { Prefab = h.Prefab + "_Up", Role = UnitRole.PromotedHero })];

    public static readonly IReadOnlyList<RosterUnit> Guardians =
    [
        Guardian(1, BodyPlan.Quadruped, Element.Fire, Element.Fire),     // ember fox
        Guardian(2, BodyPlan.Flyer, Element.Lightning, Element.Holy),    // storm owl
        Guardian(3, BodyPlan.Biped, Element.Blunt, Element.Nature),      // stone golemling
        Guardian(4, BodyPlan.Blob, Element.Ice, Element.Ice),            // frost spirit
        Guardian(5, BodyPlan.Serpent, Element.Nature, Element.Poison),   // jade serpent
        Guardian(6, BodyPlan.Quadruped, Element.Holy, Element.Holy),     // sun lion
        Guardian(7, BodyPlan.Flyer, Element.Dark, Element.Dark),         // shade raven
        Guardian(8, BodyPlan.Crawler, Element.Pierce, Element.Poison),   // brass beetle
    ];

    /// <summary>Four monsters a world, on six body plans; worlds: 1 verdant vale, 2 ember waste, 3 frost reach, 4 gloom keep.</summary>
    public static readonly IReadOnlyList<RosterUnit> Monsters =
    [
        Monster("Sprout", BodyPlan.Plant, 1, Element.Nature),
        Monster("Boar", BodyPlan.Quadruped, 1, Element.Blunt),
        Monster("Goblin", BodyPlan.Biped, 1, Element.Slash, skill: true),
        Monster("Wasp", BodyPlan.Flyer, 1, Element.Poison),
        Monster("Scorpion", BodyPlan.Crawler, 2, Element.Poison),
        Monster("Imp", BodyPlan.Biped, 2, Element.Fire, skill: true),
        Monster("Magma", BodyPlan.Blob, 2, Element.Fire),
        Monster("Hound", BodyPlan.Quadruped, 2, Element.Fire),
        Monster("Yeti", BodyPlan.Biped, 3, Element.Blunt),
        Monster("Wolf", BodyPlan.Quadruped, 3, Element.Slash),
        Monster("IceBat", BodyPlan.Flyer, 3, Element.Ice),
        Monster("Frost", BodyPlan.Blob, 3, Element.Ice, skill: true),
        Monster("Skeleton", BodyPlan.Biped, 4, Element.Slash),
        Monster("Spider", BodyPlan.Crawler, 4, Element.Poison),
        Monster("Wraith", BodyPlan.Flyer, 4, Element.Dark, skill: true),
        Monster("Ghoul", BodyPlan.Biped, 4, Element.Dark),
    ];

    /// <summary>Two bosses a world, each of a shape of its own; expeditions and rank battles use them as named monsters too.</summary>
    public static readonly IReadOnlyList<RosterUnit> Bosses =
    [
        Boss("Treant", BodyPlan.Plant, 1, Element.Nature, Element.Blunt, spawn: true),
        Boss("Warlord", BodyPlan.Biped, 1, Element.Slash, Element.Fire),
        Boss("Salamander", BodyPlan.Serpent, 2, Element.Fire, Element.Fire),
        Boss("Golem", BodyPlan.Biped, 2, Element.Blunt, Element.Fire),
        Boss("Wyrm", BodyPlan.Serpent, 3, Element.Ice, Element.Lightning),
        Boss("IceGiant", BodyPlan.Biped, 3, Element.Ice, Element.Blunt),
        Boss("Lich", BodyPlan.Biped, 4, Element.Dark, Element.Ice, spawn: true),
        Boss("Demon", BodyPlan.Biped, 4, Element.Fire, Element.Dark),
    ];

    /// <summary>Units that spawn skills call up (rows of the unit table itself).</summary>
    public static readonly IReadOnlyList<RosterUnit> Summons =
    [
        new("Summon_Wisp", "Wisp", UnitRole.Summon, BodyPlan.Flyer, 0, Element.Dark, One(Element.Dark), []),
        new("Summon_Sapling", "Sapling", UnitRole.Summon, BodyPlan.Plant, 1, Element.Nature, One(Element.Nature), []),
        new("Summon_Bones", "Bones", UnitRole.Summon, BodyPlan.Biped, 4, Element.Slash, One(Element.Slash), []),
    ];

    /// <summary>The chest a boss drops and a player opens: no state machine, a small sphere.</summary>
    public static readonly RosterUnit Chest =
        new("Tresure_Box", "Tresure_Box", UnitRole.Chest, BodyPlan.Blob, 0, Element.Holy, [], []);

    public static IEnumerable<RosterUnit> All =>
        Heroes.Concat(PromotedHeroes).Concat(Guardians).Concat(Monsters).Concat(Bosses).Concat(Summons).Append(Chest).Concat(Clones);

    /// <summary>Hit effect of an element, shown where a hit lands (round: it is not turned to the attacker).</summary>
    public static string HitEffect(Element element) => $"FX_Hit_{element}";

    /// <summary>Hit sound of an element (a skill row's <c>m_strHitSoundName</c>).</summary>
    public static string HitSound(Element element) => $"SFX_Hit_{element}";

    /// <summary>Projectile of an element: loops, faces +z.</summary>
    public static string Projectile(Element element) => $"FX_Proj_{element}";

    /// <summary>
    /// The area a magic skill (<c>SDT_Magic</c>, <c>SDT_MagicTimeAttack</c>) shows where it lands, as its
    /// <c>m_strProjectileEffectName</c>: it ends by itself, for the game places it and never stops it.
    /// </summary>
    public static string MagicArea(Element element) => $"FX_Area_{element}";

    /// <summary>Effect a skill state shows at its effect event; a promoted hero shares its family's.</summary>
    public static string CastEffect(RosterUnit unit, SkillState state) => $"FX_{unit.Family}_{state.State}";

    /// <summary>The swing whoosh every attack state plays at its wind-up: "SFX_Swing_01" to "_03".</summary>
    public static string SwingSound(int n) => $"SFX_Swing_{n:00}";

    /// <summary>Sound of a unit's death, by body plan.</summary>
    public static string DeathSound(BodyPlan plan) => $"SFX_Death_{plan}";

    /// <summary>Sword models by equipment grade 1 to 7; capes likewise; wings 1 to 4.</summary>
    public static string Sword(int grade) => $"Sword_{grade:00}";

    public static string Cape(int grade) => $"Cape_{grade:00}";

    public static string Wing(int number) => $"Wing_{number:00}";

    public const int SwordGrades = 7;
    public const int WingCount = 4;

    /// <summary>Equipment points on every hero, the same names on all classes.</summary>
    public static readonly IReadOnlyList<string> EquipPoints = ["Dummy_Weapon_R", "Dummy_Weapon_L", "Dummy_Wing", "Dummy_Cape"];

    /// <summary>The empty node on each sword where enchant glows attach (<c>m_strEffectBone</c> of the enchant rows).</summary>
    public const string EnchantBone = "Enchant_Glow";

    /// <summary>Enchant glow by step: levels 1-3, 4-6, 7-9, 10-12 and 13 up each have one, looping.</summary>
    public static string EnchantGlow(int step) => $"FX_Enchant_Glow_{step:00}";

    /// <summary>Buff effects by buff type, e.g. "FX_Buff_BT_Stun"; loop when the buff has a time.</summary>
    public static string BuffEffect(string buffType) => $"FX_Buff_{buffType}";

    /// <summary>The four adventure worlds, by number 1 to 4.</summary>
    public static readonly IReadOnlyList<string> Worlds = ["Verdant", "Ember", "Frost", "Gloom"];

    /// <summary>Adventure map scene: two per world, each with a look per rank (1 to 3).</summary>
    public static string AdventureMap(int world, int map, int rank) => $"Map_{Worlds[world - 1]}_{map:00}_R{rank}";

    /// <summary>Adventure level file for stages of a world's first (map 1) or second half (map 2) in a rank.</summary>
    public static string AdventureLevel(int world, int map, int rank) => $"Level_{Worlds[world - 1]}_{map:00}_R{rank}";

    public const string DailyMap = "Map_Daily";
    public const string ExpeditionMap = "Map_Expedition";
    public const string RankBattleMap = "Map_RankBattle";
    public const string DuelMap = Game.DesignData.LevelRules.DuelMap;
    public const string DailyLevel = "Level_Daily";
    public const string ExpeditionLevel = "Level_Expedition";
    public const string RankBattleLevel = "Level_RankBattle";
    public const string DuelLevel = "Level_Duel";

    /// <summary>Stage music: one loop per world and per other mode; "BGM_Title" is built in.</summary>
    public static string WorldMusic(int world) => $"BGM_{Worlds[world - 1]}";

    public static readonly IReadOnlyList<string> ModeMusic = ["BGM_Title", "BGM_Daily", "BGM_Expedition", "BGM_RankBattle", "BGM_Duel"];

    /// <summary>Environment effect of a world's maps (falling leaves, embers, snow, motes) and of the other modes' maps.</summary>
    public static string WorldEnvironment(int world) => $"FX_Env_{Worlds[world - 1]}";

    /// <summary>Environment effects of the daily dungeon's, the expedition's, the rank battle's and the duel's maps.</summary>
    public static readonly IReadOnlyList<string> ModeEnvironments = ["FX_Env_Daily", "FX_Env_Expedition", "FX_Env_RankBattle", "FX_Env_Duel"];

    /// <summary>The state a slash plays up to its dash; the dash's end plays <see cref="SlashEndState"/>.</summary>
    public static string? SlashState(RosterUnit unit) =>
        unit.Slash && unit.Skills.Any(static s => s.State == "Skill03") ? "Skill03" : null;

    public const string SlashEndState = "Skill_Slash_End";

    /// <summary>The state of a monster's call to its summons (no hit); spawn skills name it as their animation.</summary>
    public const string SpawnState = "Spawn";

    /// <summary>Camera shakes animation events may name ("OnEvent_CameraShake"): light, medium and heavy.</summary>
    public static readonly IReadOnlyList<string> CameraShakes = ["Shake_Light", "Shake_Medium", "Shake_Heavy"];

    /// <summary>The boss's appearance shot, built in under "Camera/".</summary>
    public const string BossSpawnCamera = "Boss_SpawnCam";

    /// <summary>
    /// Copies a clone skill calls up: the duellist's own look and states under a template name of their own, as unit
    /// pools are keyed by template name.
    /// </summary>
    public static readonly IReadOnlyList<RosterUnit> Clones =
    [
        Heroes[1] with { Prefab = "Clone_Gladiator", Role = UnitRole.Summon, Skills = [] },
    ];
}
