using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Heroes;

/// <summary>Hero changes, stat training and promotion.</summary>
public sealed class HeroesFeature(ServerServices services) : Feature(services)
{
    static readonly string[] Paths =
        ["hero_change/change", "hero_change/changeLobby", "hero_enchant/startHeroEnchant", "hero_upgrade/startHeroUpgrade"];

    /// <summary>How long a change in play keeps the next one waiting; the game shows minutes and seconds only.</summary>
    public static readonly TimeSpan ChangeWait = TimeSpan.FromSeconds(60);

    // The record member of each training type 1-4.
    static readonly string[] StatMembers = ["", "AtkPowerLevel", "DefPowerLevel", "HPLevel", "MPLevel"];

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<HeroRequest>(Paths[0], (context, account, request) => Change(context, account, request, tables));
        routes.Player<HeroRequest>(Paths[1], (account, request) => ChangeLobby(account, request, tables));
        routes.Player<HeroEnchantRequest>(Paths[2], (account, request) => Train(account, request, tables));
        routes.Player<EmptyRequest>(Paths[3], (account, _) => Promote(account, tables));
    }

    static Reply Change(RequestContext context, Accounts.Account account, HeroRequest request, DesignTables tables)
    {
        var s = account.State;
        if (account.FindHero(request.HeroIndex) is null) return Refuse(Result.HeroNoData);
        if (request.HeroIndex == s.CharacterSelectId) return Refuse(Result.HeroChangeAlready);
        if (s.HeroEquipNextTime is { } next && next > context.Now) return Refuse(Result.HeroChangeNoTime);
        s.CharacterSelectId = request.HeroIndex;
        s.HeroEquipNextTime = context.Now + ChangeWait;
        return Success(SelectionUpdate(account, tables));
    }

    static Reply ChangeLobby(Accounts.Account account, HeroRequest request, DesignTables tables)
    {
        if (account.FindHero(request.HeroIndex) is null) return Refuse(Result.HeroNoData);
        account.State.CharacterSelectId = request.HeroIndex;
        return Success(SelectionUpdate(account, tables));
    }

    static Reply Train(Accounts.Account account, HeroEnchantRequest request, DesignTables tables)
    {
        if (request.EnchantType is < 1 or > 4) return Refuse(Result.HeroEnchantUnknown);
        if (HeroRules.Selected(account) is not { } hero || HeroRules.Unit(hero, tables) is not { } unit) return Refuse(Result.HeroNoData);
        var member = StatMembers[request.EnchantType];
        var level = Math.Max(1, hero.Number<int>(member));
        if (level >= unit.m_LimiteLevel) return Refuse(Result.HeroEnchantAlreadyMaxLevel);
        var heroLevel = HeroRules.Level(hero, tables);
        if (level > heroLevel) return Refuse(Result.HeroEnchantLevelOver);
        if (level == heroLevel) return Refuse(Result.HeroEnchantLevelConditionError);
        if (!account.TrySpend(Currency.Gold, TrainingCost(unit, level, request.EnchantType))) return Refuse(Result.CurrencyGoldNotEnough);
        hero.Record[member] = level + 1;
        account.Touch(hero);
        var update = PartialUpdate.Of(account);
        update["upgrade_mission"] = UpgradeMissions(account, tables);
        return Success(update);
    }

    /// <summary>
    /// Gold to train a stat from level L, worked out exactly as the training screen shows it: the single-precision
    /// product start cost x L x rate, truncated.
    /// </summary>
    public static long TrainingCost(rtDataPlayer unit, int level, int enchantType)
    {
        float cost = enchantType <= 2
            ? unit.m_ADLevelUpStartCost * level * unit.m_ADLevelUpCostRate
            : unit.m_HMLevelUpStartCost * level * unit.m_HMLevelUpCostRate;
        return cost > 0 ? (long)cost : 0;
    }

    static Reply Promote(Accounts.Account account, DesignTables tables)
    {
        if (HeroRules.Selected(account) is not { } hero || HeroRules.Unit(hero, tables) is not { } unit) return Refuse(Result.HeroNoData);
        // The game applies this reply twice, so a promoted hero answers with itself unchanged.
        if (HeroRules.Promoted(hero)) return Refuse(Result.HeroUpgradeAlready);
        if (!unit.linkUpgradeMission.ToList().All(goal => Progress(hero, goal, tables) >= goal.m_ConditionCount))
            return Refuse(Result.HeroUpgradeMissionNotComplete);
        hero.Record["UpgradeUnit"] = true;
        account.Touch(hero);
        account.CountQuest(CommDefine.QuestConditionType.QCT_HeroEvolution, 1, (int)unit.m_eClassType);
        var update = PartialUpdate.Of(account);
        update["upgrade_mission"] = UpgradeMissions(account, tables);
        return Success(update);
    }

    /// <summary>
    /// How far a hero is along a promotion goal. Only the hero's level is shown by the account itself; goals that
    /// need counted events stay at 0 until such counts are kept, and so hold the promotion back. A level goal counts
    /// the levels above the first, as the mission lists do, so its text names the level it asks for.
    /// </summary>
    static ulong Progress(ItemRecord hero, rtDataUpgradeMission goal, DesignTables tables) =>
        goal.m_eConditionType == DesignData.Engine.CommDefine.QuestConditionType.QCT_HeroLevelUp
            ? Math.Min((ulong)Math.Max(0, HeroRules.Level(hero, tables) - 1), goal.m_ConditionCount)
            : 0;

    /// <summary>The promotion goals of every owned hero, as the promotion screen shows them.</summary>
    public static JsonArray UpgradeMissions(Accounts.Account account, DesignTables tables) =>
        [.. account.Items.Where(i => i.Type == ItemType.Hero).OrderBy(h => h.DataIndex).Select(hero => (JsonNode)new JsonObject
        {
            ["index_char"] = hero.DataIndex,
            ["upgrade_mission"] = new JsonArray([.. (HeroRules.Unit(hero, tables)?.linkUpgradeMission.ToList() ?? []).Select(goal =>
            {
                var count = Progress(hero, goal, tables);
                var done = HeroRules.Promoted(hero) || count >= goal.m_ConditionCount;
                return (JsonNode)new JsonObject
                {
                    ["index"] = goal.Index,
                    ["count"] = count,
                    ["rewarded"] = HeroRules.Promoted(hero),
                    ["complete"] = done,
                };
            })]),
        })];

    static JsonObject SelectionUpdate(Accounts.Account account, DesignTables tables)
    {
        var update = PartialUpdate.Of(account);
        update["upgrade_mission"] = UpgradeMissions(account, tables);
        update["character_select_id"] = account.State.CharacterSelectId;
        // A past date ends the wait on the game's side as well.
        update["hero_equip_nexttime"] = Wire.Date(account.State.HeroEquipNextTime ?? DateTime.UnixEpoch);
        return update;
    }
}
