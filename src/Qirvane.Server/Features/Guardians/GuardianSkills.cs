/*
 * Raises one ability level of a guardian's skill. The upgrade finds the skill's position among the
 * guardian's linked skills, checks that its evolution has opened it, picks the price row from the
 * current level, and only then takes material and writes the new level. Every refusal comes before
 * the first write, so a refused upgrade leaves the account as it was.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Guardians;

/// <summary>Levels of a guardian's open skills, bought with the skill material.</summary>
public sealed class GuardianSkills(DesignTables tables)
{
    /// <summary>
    /// Rows without a linked skill are grouped under key 0. Looking up a skill that has no rows
    /// gives an empty sequence, not an error.
    /// </summary>
    readonly ILookup<int, rtDataGuardianSkillLevel> m_levels = tables.Method.GetTable(rtDataEnum.TABLE.GuardianSkillLevel)?.Values
        .OfType<rtDataGuardianSkillLevel>().OrderBy(l => l.Index).ToLookup(l => l.linkSkill.GetData()?.Index ?? 0)
        ?? Enumerable.Empty<rtDataGuardianSkillLevel>().ToLookup(l => 0);

    /// <summary>The skill material stack, or 0 when the tables have none.</summary>
    public int MaterialIndex { get; } = tables.Method.GetTable(rtDataEnum.TABLE.GameItem)?.Values.OfType<rtDataGameItem>()
        .FirstOrDefault(g => g.m_eGameItemType == CommDefine.GameItemType.GIT_Material)?.Index ?? 0;

    /// <summary>The level rows of a skill that the upgrade walks: those of the type of its first row.</summary>
    public IReadOnlyList<rtDataGuardianSkillLevel> Levels(int skillIndex)
    {
        var rows = m_levels[skillIndex].ToList();
        return rows.Count == 0 ? rows : [.. rows.Where(r => r.m_eSkillAbilityType == rows[0].m_eSkillAbilityType)];
    }

    public Reply Upgrade(Accounts.Account account, ItemRecord guardian, int skillIndex, GuardianTables guardians)
    {
        var skills = guardians.Unit(guardian)?.linkSkillActive.ToList() ?? [];
        // With 2 skills opened out of 3, positions 0 and 1 can be upgraded; no evolution row means
        // none can.
        var open = Math.Min(guardians.Evolution(guardian, GuardianRecord.Evolve(guardian))?.m_SkillOpenIndex ?? 0, skills.Count);
        var position = skills.FindIndex(s => s.Index == skillIndex);
        if (position < 0 || position >= open || guardian.Record["ActiveSkill"] is not JsonArray entries || position >= entries.Count)
            return Reply.Refuse(Result.SkillNoInfo);
        var levels = Levels(skillIndex);
        if (levels.Count == 0 || entries[position]?["AbilityLevel"] is not JsonArray abilities) return Reply.Refuse(Result.SkillNoInfo);
        // Ability types count from 1 and the level array from 0, so type 3 uses slot 2.
        var slot = (int)levels[0].m_eSkillAbilityType - 1;
        if (slot < 0 || slot >= abilities.Count) return Reply.Refuse(Result.SkillNoInfo);
        // The stored level is also the index of the next price row: with 3 rows, level 0 pays row
        // 0, level 2 pays row 2, and level 3 is refused as the maximum.
        var level = abilities[slot]!.GetValue<int>();
        if (level >= levels.Count) return Reply.Refuse(Result.SkillAbilityMaxLevelError);
        var cost = (ulong)Math.Max(0, levels[level].m_LevelUpCost);
        // A cost of 0, or a negative one raised to 0, needs no material stack at all.
        if (cost > 0 && (MaterialIndex == 0 || account.FindStack(MaterialIndex) is not { } material || material.Count < cost))
            return Reply.Refuse(Result.SkillMaterialNotEnough);
        if (cost > 0)
        {
            var stack = account.FindStack(MaterialIndex)!;
            stack.Count -= cost;
            account.Touch(stack);
        }
        abilities[slot] = level + 1;
        account.Touch(guardian);
        return Reply.Success(PartialUpdate.Of(account));
    }
}
