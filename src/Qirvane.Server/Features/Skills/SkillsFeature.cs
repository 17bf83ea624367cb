/*
 * Answers five skill paths, each of which changes one hero's skill bar, active ability levels or
 * passive levels. A request first resolves its hero: a passive upgrade names one by index, the
 * others take the hero in play. WithSkills then completes that hero's skill lists before the rule
 * runs, because the rules cast and index into those JSON arrays without a null check. The rules
 * make their checks first and spend material or gems as the last step that can refuse, so a
 * refused request charges nothing.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Skills;

/// <summary>The skill bar, skill levels bought with points and material, passive levels and resets.</summary>
public sealed class SkillsFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Map picks these by position, so a path that moves here must move there too.
    /// </summary>
    static readonly string[] Paths =
        ["skill/equipSkill", "skill/unequipSkill", "skill/abilityUpgrade", "skill/passiveUpgrade", "skill/initSkillUpgrade"];

    public const int Slots = 3;

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables)
        {
            routes.NotAvailable(Paths);
            return;
        }
        // One instance serves the handlers below; they keep no state of their own and write to the
        // account's records.
        var skills = new HeroSkills(tables);
        Rule(routes, Paths[0], skills, (account, hero, request) => Equip(account, hero, request, skills));
        Rule(routes, Paths[1], skills, (account, hero, request) => Unequip(account, hero, request, skills));
        Rule(routes, Paths[2], skills, (account, hero, request) => Upgrade(account, hero, request, skills));
        // Does not go through Rule, because the passive upgrade may target a hero other than the
        // one in play.
        routes.Player<SkillRequest>(Paths[3], (account, request) =>
            account.FindHero(request.HeroIndex) is { } hero ? WithSkills(account, hero, skills, () => Passive(account, hero, request, skills))
                : Refuse(Result.SkillNoInfo));
        Rule(routes, Paths[4], skills, (account, hero, request) => Reset(account, hero, request));
    }

    /// <summary>Maps a rule over the hero in play, whose record first lists every skill of its class.</summary>
    static void Rule(ApiRoutes routes, string path, HeroSkills skills, Func<Accounts.Account, ItemRecord, SkillRequest, Reply> rule) =>
        routes.Player<SkillRequest>(path, (account, request) =>
            HeroRules.Selected(account) is { } hero ? WithSkills(account, hero, skills, () => rule(account, hero, request))
                : Refuse(Result.SkillNoInfo));

    /// <summary>
    /// Fill must come before the rule, which expects an entry for each skill it looks up. The hero
    /// is touched here, so the rules edit its record without touching it themselves.
    /// </summary>
    static Reply WithSkills(Accounts.Account account, ItemRecord hero, HeroSkills skills, Func<Reply> rule)
    {
        skills.Fill(hero);
        account.Touch(hero);
        return rule();
    }

    static Reply Equip(Accounts.Account account, ItemRecord hero, SkillRequest request, HeroSkills skills)
    {
        if (skills.Active(hero).FirstOrDefault(s => s.Index == request.SkillIndex) is not { } skill) return Refuse(Result.SkillNoInfo);
        // Checked before the slot is used as an array index; 0, 1 and 2 pass.
        if (request.Slot is < 0 or >= Slots) return Refuse(Result.SkillEquipSlotError);
        if (!skills.Unlocked(hero, skill)) return Refuse(Result.SkillLevelError);
        var slots = SlotsOf(hero);
        // A skill in two slots would cost its MP twice, so it leaves any other slot.
        for (var i = 0; i < Slots; i++)
            if (slots[i]?.GetValue<int>() == skill.Index) slots[i] = 0;
        // Must follow the clearing loop, which would otherwise wipe the new entry. With slots 5,
        // 0, 7, equipping skill 5 in slot 2 first gives 0, 0, 7 and then 0, 0, 5, so skill 7 is
        // replaced.
        slots[request.Slot] = skill.Index;
        return Changes(account);
    }

    /// <summary>
    /// Goes by skill index and ignores the requested slot. A skill that sits in no slot still
    /// succeeds and changes nothing.
    /// </summary>
    static Reply Unequip(Accounts.Account account, ItemRecord hero, SkillRequest request, HeroSkills skills)
    {
        if (skills.Active(hero).All(s => s.Index != request.SkillIndex)) return Refuse(Result.SkillNoInfo);
        var slots = SlotsOf(hero);
        for (var i = 0; i < Slots; i++)
            if (slots[i]?.GetValue<int>() == request.SkillIndex) slots[i] = 0;
        return Changes(account);
    }

    /// <summary>
    /// Raises one ability of an active skill by one level, for one skill point and the material its
    /// level row asks.
    /// </summary>
    static Reply Upgrade(Accounts.Account account, ItemRecord hero, SkillRequest request, HeroSkills skills)
    {
        if (skills.Active(hero).FirstOrDefault(s => s.Index == request.SkillIndex) is not { } skill) return Refuse(Result.SkillNoInfo);
        if (request.AbilityType is < 1 or > HeroSkills.AbilityTypes) return Refuse(Result.SkillAbilityTypeError);
        var levels = skills.Levels(skill.Index, request.AbilityType);
        // No level rows means this skill does not have that ability, which is refused like a type
        // out of range.
        if (levels.Count == 0) return Refuse(Result.SkillAbilityTypeError);
        if (!skills.Unlocked(hero, skill)) return Refuse(Result.SkillLevelError);
        // Fill has listed the skill, so the entry exists, but its level list may be short; it is
        // padded with zeros so that the index below is valid.
        var abilities = (JsonArray)HeroSkills.Entry((JsonArray)hero.Record["ActiveSkill"]!, skill.Index)!["AbilityLevel"]!;
        while (abilities.Count < HeroSkills.AbilityTypes) abilities.Add(0);
        // Ability types count from 1 and the array from 0. The stored level doubles as the index
        // of the next level's row: level 0 pays by row 0 and becomes 1, and with 10 rows level 10
        // is the top.
        var level = abilities[request.AbilityType - 1]!.GetValue<int>();
        if (level >= levels.Count) return Refuse(Result.SkillAbilityMaxLevelError);
        var points = hero.Number<int>("SkillUpgradeCount");
        if (points < 1) return Refuse(Result.SkillUpgradeCountNotEnough);
        // Comes after the points check because it takes the material at once; nothing below can
        // refuse.
        if (!SpendMaterial(account, skills, levels[level].m_LevelUpCost)) return Refuse(Result.SkillMaterialNotEnough);
        hero.Record["SkillUpgradeCount"] = points - 1;
        abilities[request.AbilityType - 1] = level + 1;
        return Changes(account);
    }

    /// <summary>
    /// Raises a passive skill by one level for material alone. An entry without a stored level
    /// counts as level 0.
    /// </summary>
    static Reply Passive(Accounts.Account account, ItemRecord hero, SkillRequest request, HeroSkills skills)
    {
        if (skills.Passive(hero).FirstOrDefault(s => s.Index == request.SkillIndex) is not { } skill) return Refuse(Result.SkillNoInfo);
        if (!skills.Unlocked(hero, skill)) return Refuse(Result.SkillLevelError);
        var levels = skills.PassiveLevels(skill.Index);
        var entry = HeroSkills.Entry((JsonArray)hero.Record["PassiveSkill"]!, skill.Index)!;
        var level = entry["m_nLevel"]?.GetValue<int>() ?? 0;
        if (level >= levels.Count) return Refuse(Result.SkillAbilityMaxLevelError);
        if (!SpendMaterial(account, skills, levels[level].m_LevelUpCost)) return Refuse(Result.SkillMaterialNotEnough);
        entry["m_nLevel"] = level + 1;
        return Changes(account);
    }

    /// <summary>
    /// Returns one skill to level 0 for gems. The index is sought among the active skills first,
    /// and the passive entry matters only when no active one matches. Material spent on the levels
    /// is not returned.
    /// </summary>
    Reply Reset(Accounts.Account account, ItemRecord hero, SkillRequest request)
    {
        var active = HeroSkills.Entry((JsonArray)hero.Record["ActiveSkill"]!, request.SkillIndex);
        var passive = HeroSkills.Entry((JsonArray)hero.Record["PassiveSkill"]!, request.SkillIndex);
        if (active is null && passive is null) return Refuse(Result.SkillNoInfo);
        var levels = active is not null
            ? ((JsonArray)active["AbilityLevel"]!).Sum(l => l!.GetValue<int>())
            : passive!["m_nLevel"]?.GetValue<int>() ?? 0;
        if (levels <= 0) return Refuse(Result.SkillNoInitSkillUpgrade);
        // The price is per level: abilities at 3, 2 and 0 make 5 levels, so five times the set
        // count is charged and 5 points come back. The cast to long comes before the product,
        // which keeps it from overflowing an int.
        if (!account.TrySpend(Currency.Gem, (long)Services.Options.GameInfo.SkillInitCount * levels)) return Refuse(Result.CurrencyGemNotEnough);
        if (active is not null)
        {
            // Each zero is its own node, since a JSON node can have only one parent.
            active["AbilityLevel"] = new JsonArray([.. Enumerable.Range(0, HeroSkills.AbilityTypes).Select(_ => (JsonNode)0)]);
            // Points come back for active skills only; passive levels cost no points.
            hero.Record["SkillUpgradeCount"] = hero.Number<int>("SkillUpgradeCount") + levels;
        }
        else passive!["m_nLevel"] = 0;
        return Changes(account);
    }

    /// <summary>
    /// Returns the live array inside the hero's record, created or padded to three entries, so
    /// writes to it change the hero directly. 0 marks an empty slot.
    /// </summary>
    static JsonArray SlotsOf(ItemRecord hero)
    {
        if (hero.Record["SlotSkill"] is not JsonArray slots) hero.Record["SlotSkill"] = slots = [];
        while (slots.Count < Slots) slots.Add(0);
        return slots;
    }

    static bool SpendMaterial(Accounts.Account account, HeroSkills skills, int cost)
    {
        // A free level passes even when the tables name no material. It also keeps a negative cost
        // from becoming a huge number in the unsigned casts below.
        if (cost <= 0) return true;
        if (skills.MaterialIndex == 0 || account.FindStack(skills.MaterialIndex) is not { } stack || stack.Count < (ulong)cost) return false;
        stack.Count -= (ulong)cost;
        account.Touch(stack);
        return true;
    }
}
