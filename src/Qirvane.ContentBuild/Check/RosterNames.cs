/*
 * Turns the roster's naming methods and lists into sets that table cells can be looked up in. The
 * sets are filled once, when the type is initialised, by running Roster over enums, number ranges
 * and its unit list; they compare ordinally, so a name in another case counts as absent. StatesOf
 * instead searches the roster at each call and gives null for an unknown template, which lets
 * TableNameCheck tell that apart from a unit lacking a state.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// The names the roster hands out: the effects, sounds, level files, unit templates, equipment models and bones
/// that the unit, map and effect kits make. A table that names anything else names something nobody builds.
/// </summary>
public static class RosterNames
{
    public const string BuffBone = "Buff_Effect_Body";

    /// <summary>
    /// A skill adds a cast effect where its CastEffect flag is set, and names that several sources
    /// yield collapse in the set. The four names at the end are spelled out here, so renaming one
    /// of those effects means changing it here too.
    /// </summary>
    public static readonly IReadOnlySet<string> Effects = new HashSet<string>(
        Enum.GetValues<Element>().SelectMany(e => new[] { Roster.HitEffect(e), Roster.Projectile(e) })
            .Concat(Roster.All.SelectMany(u => u.Normal.Concat(u.Skills).Where(s => s.CastEffect).Select(s => Roster.CastEffect(u, s))))
            .Concat(Enumerable.Range(1, 5).Select(Roster.EnchantGlow))
            .Concat(Enum.GetNames<CommDefine.BuffType>().Select(Roster.BuffEffect))
            .Concat(Enumerable.Range(1, Roster.Worlds.Count).Select(Roster.WorldEnvironment))
            .Concat(["FX_Env_Daily", "FX_Env_Expedition", "FX_Env_RankBattle", "FX_Env_Duel"]),
        StringComparer.Ordinal);

    public static readonly IReadOnlySet<string> Sounds = new HashSet<string>(
        Enum.GetValues<Element>().Select(Roster.HitSound)
            .Concat(Enumerable.Range(1, 3).Select(Roster.SwingSound))
            .Concat(Enum.GetValues<BodyPlan>().Select(Roster.DeathSound))
            .Concat(Enumerable.Range(1, Roster.Worlds.Count).Select(Roster.WorldMusic))
            .Concat(Roster.ModeMusic),
        StringComparer.Ordinal);

    /// <summary>
    /// A world gives 2 maps times 3 ranks, so 6 level names; the four mode levels are added once.
    /// </summary>
    public static readonly IReadOnlySet<string> Levels = new HashSet<string>(
        (from world in Enumerable.Range(1, Roster.Worlds.Count)
         from map in new[] { 1, 2 }
         from rank in new[] { 1, 2, 3 }
         select Roster.AdventureLevel(world, map, rank))
            .Concat([Roster.DailyLevel, Roster.ExpeditionLevel, Roster.RankBattleLevel, Roster.DuelLevel]),
        StringComparer.Ordinal);

    public static readonly IReadOnlySet<string> Prefabs = new HashSet<string>(Roster.All.Select(u => u.Prefab), StringComparer.Ordinal);

    /// <summary>
    /// A sword grade yields a sword and a cape, so both run to SwordGrades; wings have their own
    /// count.
    /// </summary>
    public static readonly IReadOnlySet<string> Models = new HashSet<string>(
        Enumerable.Range(1, Roster.SwordGrades).SelectMany(g => new[] { Roster.Sword(g), Roster.Cape(g) })
            .Concat(Enumerable.Range(1, Roster.WingCount).Select(Roster.Wing)),
        StringComparer.Ordinal);

    public static readonly IReadOnlySet<string> Bones = new HashSet<string>([Roster.EnchantBone, BuffBone], StringComparer.Ordinal);

    /// <summary>The animation states of a unit template, or null for a template the roster lacks.</summary>
    public static IReadOnlySet<string>? StatesOf(string prefab) =>
        Roster.All.FirstOrDefault(u => u.Prefab == prefab) is { } unit
            ? new HashSet<string>(unit.Normal.Concat(unit.Skills).Select(s => s.State), StringComparer.Ordinal)
            : null;
}
