using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;

namespace Qirvane.Server.Features.Skills;

/// <summary>
/// A hero's skills: every active and passive skill of its unit row, each with its level rows. No request learns a
/// skill, so every hero lists them all; a skill above the hero's level, or one that asks for promotion before it, is
/// locked.
/// </summary>
public sealed class HeroSkills(DesignTables tables)
{
    /// <summary>Ability types an active skill levels, by position: 1 to 7.</summary>
    public const int AbilityTypes = 7;

    readonly ILookup<int, rtDataSkillLevel> m_levels = tables.Method.GetTable(rtDataEnum.TABLE.PlayerSkillLevel)?.Values
        .OfType<rtDataSkillLevel>().OrderBy(l => l.Index).ToLookup(l => l.linkSkill.GetData()?.Index ?? 0)
        ?? Enumerable.Empty<rtDataSkillLevel>().ToLookup(l => 0);

    readonly ILookup<int, rtDataSkillLevel> m_passiveLevels = tables.Method.GetTable(rtDataEnum.TABLE.PlayerSkillpassiveLevel)?.Values
        .OfType<rtDataSkillLevel>().OrderBy(l => l.Index).ToLookup(l => l.linkSkill.GetData()?.Index ?? 0)
        ?? Enumerable.Empty<rtDataSkillLevel>().ToLookup(l => 0);

    /// <summary>The skill material stack, or 0 when the tables have none.</summary>
    public int MaterialIndex { get; } = tables.Method.GetTable(rtDataEnum.TABLE.GameItem)?.Values.OfType<rtDataGameItem>()
        .FirstOrDefault(g => g.m_eGameItemType == CommDefine.GameItemType.GIT_Material)?.Index ?? 0;

    public DesignTables Tables => tables;

    /// <summary>The level rows of an active skill for one ability type, in order.</summary>
    public IReadOnlyList<rtDataSkillLevel> Levels(int skillIndex, int abilityType) =>
        [.. m_levels[skillIndex].Where(l => (int)l.m_eSkillAbilityType == abilityType)];

    public IReadOnlyList<rtDataSkillLevel> PassiveLevels(int skillIndex) => [.. m_passiveLevels[skillIndex]];

    public List<rtDataSkill> Active(ItemRecord hero) => Skills(hero, u => u.linkSkillActive.ToList());

    public List<rtDataSkill> Passive(ItemRecord hero) => Skills(hero, u => u.linkSkillPassive.ToList());

    /// <summary>Whether a skill of the hero's class may be used yet: its level reached and, if it asks for it, promoted.</summary>
    public bool Unlocked(ItemRecord hero, rtDataSkill skill) =>
        HeroRules.Level(hero, tables) >= skill.m_ActiveLevel &&
        (skill.m_eSkillActiveCondition != CommDefine.SkillActiveCondition.SAC_Upgrade_Unit || HeroRules.Promoted(hero));

    /// <summary>Lists every skill of the hero's class in its record; true when entries were added.</summary>
    public bool Fill(ItemRecord hero)
    {
        var added = false;
        if (hero.Record["ActiveSkill"] is not JsonArray active) hero.Record["ActiveSkill"] = active = [];
        if (hero.Record["PassiveSkill"] is not JsonArray passive) hero.Record["PassiveSkill"] = passive = [];
        foreach (var skill in Active(hero).Where(s => Entry(active, s.Index) is null))
        {
            active.Add(new JsonObject
            {
                ["m_nSkillIndex"] = skill.Index,
                ["AbilityLevel"] = new JsonArray([.. Enumerable.Range(0, AbilityTypes).Select(_ => (JsonNode)0)]),
            });
            added = true;
        }
        foreach (var skill in Passive(hero).Where(s => Entry(passive, s.Index) is null))
        {
            passive.Add(new JsonObject { ["m_nSkillIndex"] = skill.Index, ["m_nLevel"] = 0 });
            added = true;
        }
        return added;
    }

    public static JsonObject? Entry(JsonArray entries, int skillIndex) =>
        entries.OfType<JsonObject>().FirstOrDefault(e => e["m_nSkillIndex"]?.GetValue<int>() == skillIndex);

    List<rtDataSkill> Skills(ItemRecord hero, Func<rtDataPlayer, List<rtDataSkill>> of) =>
        HeroRules.Unit(hero, tables) is { } unit ? [.. of(unit).Distinct()] : [];
}
