/*
 * Answers the guardian requests. Map binds each path to a handler, and all but summoning pass
 * through Rule, which finds the owned guardian, refuses one that is unknown or gone, and settles
 * it against the clock before the handler reads its state. Handlers that charge a price take it as
 * their last check, so a refusal costs nothing, and only then change the record, touch it and
 * reply with the account's changes. Prices and limits come from GuardianTables, looked up by the
 * guardian's current evolution count.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;
using static Qirvane.Server.Features.Guardians.GuardianRecord;

namespace Qirvane.Server.Features.Guardians;

/// <summary>Summoning, fielding, training, evolving, curing, reviving and releasing guardians.</summary>
public sealed class GuardiansFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Map picks these by position, so a path inserted or moved here must be matched there, or
    /// requests reach the wrong rule.
    /// </summary>
    static readonly string[] Paths =
    [
        "guardian/summonGuardian", "guardian/equipGuardian", "guardian/unequipGuardian", "guardian/levelupGuardian",
        "guardian/evolutionGuardian", "guardian/deathGuardian", "guardian/revivalGuardian", "guardian/guardianCureFree",
        "guardian/guardianCurePrice", "guardian/guardianRemove", "guardian/skillUpgradeGuardian",
    ];

    /// <summary>The longest free-cure wait: the game shows it within a day.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1);

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } design)
        {
            routes.NotAvailable(Paths);
            return;
        }
        var tables = new GuardianTables(design);
        var skills = new GuardianSkills(design);
        // Mapped without Rule, because a summon names no owned guardian.
        routes.Player<EmptyRequest>(Paths[0], (context, account, _) => Summon(account, tables, context.Now));
        Rule(routes, Paths[1], tables, (account, g, _, now) => Equip(account, g, now));
        Rule(routes, Paths[2], tables, (account, g, request, _) => Unequip(account, g, request));
        Rule(routes, Paths[3], tables, (account, g, request, _) => LevelUp(account, g, request, tables));
        Rule(routes, Paths[4], tables, (account, g, _, _) => Evolution(account, g, tables));
        Rule(routes, Paths[5], tables, (account, g, _, now) => Die(account, g, tables, now));
        Rule(routes, Paths[6], tables, (account, g, _, _) => Revival(account, g, tables));
        Rule(routes, Paths[7], tables, (account, g, _, now) => CureFree(account, g, tables, now));
        Rule(routes, Paths[8], tables, (account, g, request, _) => CurePrice(account, g, request, tables));
        Rule(routes, Paths[9], tables, (account, g, _, _) => Remove(account, g, tables));
        Rule(routes, Paths[10], tables, (account, g, request, _) => skills.Upgrade(account, g, request.SkillIndex, tables));
    }

    /// <summary>Maps a rule over one owned guardian: an unknown id, or a guardian gone for good, answers 706.</summary>
    static void Rule(ApiRoutes routes, string path, GuardianTables tables, Func<Accounts.Account, ItemRecord, GuardianRequest, DateTime, Reply> rule) =>
        routes.Player<GuardianRequest>(path, (context, account, request) =>
        {
            // The unit check here is what lets the handlers take the guardian's unit row as
            // present.
            if (account.FindItem(request.Uid) is not { Type: ItemType.Guardian } guardian || Gone(guardian, context.Now) ||
                tables.Unit(guardian) is null)
                return Refuse(Result.GuardianNoInfo);
            // Handlers ask for the state without passing a time, so the record has to be brought
            // up to date before they run.
            Settle(account, guardian, context.Now);
            return rule(account, guardian, request, context.Now);
        });

    Reply Summon(Accounts.Account account, GuardianTables tables, DateTime now)
    {
        if (tables.Summonable.Count == 0) return Refuse(Result.GuardianNoInfo);
        // Guardians gone for good may still be among the items, but they take no slot.
        var owned = account.Items.Count(i => i.Type == ItemType.Guardian && !Gone(i, now));
        if (owned >= Services.Options.GameInfo.GuardianSlotCount) return Refuse(Result.GuardianSlotNotEnough);
        // Kept after the other checks, because the stones leave the stack as soon as it succeeds.
        if (!SpendStones(account, tables, Services.Options.GameInfo.GuardianSummonPayCount)) return Refuse(Result.GuardianHolystoneNotEnough);
        // The pick is by position in the list, with no weight read from the row. The empty list
        // was refused above, so there is a row to pick.
        var row = tables.Summonable[Services.Dice.Next(tables.Summonable.Count)];
        account.AddItem(Make(account.IssueItemUid(), row, Services.Dice), 0);
        account.CountQuest(CommDefine.QuestConditionType.QCT_GuardianSummon);
        return Changes(account);
    }

    /// <summary>
    /// Keeps one guardian in the field: the others still equipped are taken off before this one is
    /// put on. A dead or waiting guardian is refused before anything changes.
    /// </summary>
    static Reply Equip(Accounts.Account account, ItemRecord guardian, DateTime now)
    {
        if (State(guardian) != Ready) return Refuse(Result.GuardianDoNotEquip);
        // One that fell in the field and is gone for good stays as it is: sent again, it would be back in the game's list.
        foreach (var other in account.Items.Where(i => i.Type == ItemType.Guardian && i.Equipped && i.Uid != guardian.Uid && !Gone(i, now)).ToList())
        {
            other.Record["Equiped"] = false;
            account.Touch(other);
        }
        guardian.Record["Equiped"] = true;
        account.Touch(guardian);
        return Changes(account);
    }

    /// <summary>
    /// Accepted in any state and also when the guardian is already off, so a repeated request just
    /// stores the reported HP rate again.
    /// </summary>
    static Reply Unequip(Accounts.Account account, ItemRecord guardian, GuardianRequest request)
    {
        guardian.Record["Equiped"] = false;
        SetHpRate(guardian, request.HpRate);
        account.Touch(guardian);
        return Changes(account);
    }

    static Reply LevelUp(Accounts.Account account, ItemRecord guardian, GuardianRequest request, GuardianTables tables)
    {
        // Rule has already refused a guardian without a unit row, so this is not null.
        var unit = tables.Unit(guardian)!;
        var evolve = Evolve(guardian);
        if (tables.Evolution(guardian, evolve) is not { } step) return Refuse(Result.GuardianNoInfo);
        // A stored level below 1 counts as 1; a level of 0 would make the next level free.
        var level = Math.Max(1, guardian.Level);
        // At the step's limit the answer depends on what follows: with no next step the guardian
        // is at its final level, otherwise it has to evolve first.
        if (level >= step.m_LimiteLevel)
            return Refuse(tables.Evolution(guardian, evolve + 1) is null ? Result.GuardianMaxLevelup : Result.GuardianDoNotLevelup);
        if (!account.TrySpend(Currency.Gold, LevelUpCost(unit, level))) return Refuse(Result.CurrencyGoldNotEnough);
        guardian.Level = level + 1;
        // The top HP grows with the level; the HP missing stays missing, as the game shows it.
        var rate = Math.Clamp(request.HpRate, 0f, 1f);
        // Takes top HP as proportional to level. Going from level 4 to 5 at rate 0.5, the missing
        // half becomes 0.5 x 4 / 5 = 0.4 of the new top, so the rate is stored as 0.6.
        SetHpRate(guardian, 1f - (1f - rate) * level / (level + 1));
        account.Touch(guardian);
        return Changes(account);
    }

    /// <summary>Gold for the next guardian level, as the guardian screen shows it: start cost x level x rate, truncated.</summary>
    public static long LevelUpCost(rtDataGuardian unit, int level)
    {
        // Held as a float before the cut, to agree with the screen. Start cost 15, level 3 and
        // rate 1.1 give 49.5, so 49 gold; a product of zero or less costs nothing.
        float cost = unit.m_LevelUpStartCost * level * unit.m_LevelUpCostRate;
        return cost > 0 ? (long)cost : 0;
    }

    static Reply Evolution(Accounts.Account account, ItemRecord guardian, GuardianTables tables)
    {
        var evolve = Evolve(guardian);
        // The level must have reached the current step's limit and a next step must exist. A
        // missing step and a level too low share one answer.
        if (tables.Evolution(guardian, evolve) is not { } step || tables.Evolution(guardian, evolve + 1) is null ||
            guardian.Level < step.m_LimiteLevel)
            return Refuse(Result.GuardianEvolutionDoNotLevel);
        if (!SpendStones(account, tables, step.m_EvolutionPayCount)) return Refuse(Result.GuardianHolystoneNotEnough);
        guardian.Record["GuardianEvolve"] = evolve + 1;
        SetHpRate(guardian, 1f);
        account.Touch(guardian);
        // The quest is told the evolution count just reached, not the one left behind.
        account.CountQuest(CommDefine.QuestConditionType.QCT_GuardianEvolution, 1, evolve + 1);
        return Changes(account);
    }

    static Reply Die(Accounts.Account account, ItemRecord guardian, GuardianTables tables, DateTime now)
    {
        // Reported again after a lost reply, a death keeps its first revival window.
        account.Touch(guardian);
        if (State(guardian) == Dead) return Changes(account);
        // A missing row or a negative time gives a window of 0 seconds, so the deadline is the
        // moment of death itself.
        var window = Math.Max(0, tables.Wait(Evolve(guardian))?.m_nRevivalWaitTime ?? 0);
        Wait(guardian, Dead, now.AddSeconds(window));
        account.Touch(guardian);
        return Changes(account);
    }

    static Reply Revival(Accounts.Account account, ItemRecord guardian, GuardianTables tables)
    {
        if (State(guardian) != Dead) return Refuse(Result.GuardianNoInfo);
        // The price belongs to the step the guardian died at; without that step there is no price,
        // so the revival is refused instead of being free.
        if (tables.Evolution(guardian, Evolve(guardian)) is not { } step) return Refuse(Result.GuardianNoInfo);
        if (!SpendStones(account, tables, step.m_RevivalPayCount)) return Refuse(Result.GuardianHolystoneNotEnough);
        GuardianRecord.Revive(guardian);
        account.Touch(guardian);
        account.CountQuest(CommDefine.QuestConditionType.QCT_GuardianRevival);
        return Changes(account);
    }

    static Reply CureFree(Accounts.Account account, ItemRecord guardian, GuardianTables tables, DateTime now)
    {
        // The guardian must be off the field and ready, so a cure already running can't be started
        // again.
        if (guardian.Equipped || State(guardian) != Ready) return Refuse(Result.GuardianDoNotEquip);
        var wait = TimeSpan.FromSeconds(Math.Max(0, tables.Evolution(guardian, Evolve(guardian))?.m_ReUseTime ?? 0));
        // A row of 90000 seconds (25 hours) is cut to 23:59:59, while 3600 seconds stays one hour.
        // A missing step or negative time gives no wait.
        Wait(guardian, Waiting, now + (wait > LongestWait ? LongestWait : wait));
        // No later reply heals it, so it is whole from now on.
        SetHpRate(guardian, 1f);
        account.Touch(guardian);
        return Changes(account);
    }

    static Reply CurePrice(Accounts.Account account, ItemRecord guardian, GuardianRequest request, GuardianTables tables)
    {
        // A dead guardian has to go through Revival and its stone price. Ready and waiting ones
        // both pass, so paying also ends a free cure's wait.
        if (State(guardian) == Dead) return Refuse(Result.GuardianCureStateNotWaiting);
        if (tables.Wait(Evolve(guardian)) is not { } row) return Refuse(Result.GuardianCureOnlyUseGemOrGold);
        var price = CureCost(row, request.Hp);
        // 1 means gems and any other value means gold; Remove reads its own column the same way.
        var gems = row.m_CureUseItem == 1;
        if (!account.TrySpend(gems ? Currency.Gem : Currency.Gold, price))
            return Refuse(gems ? Result.GuardianCureDontEnoughGem : Result.GuardianCureDontEnoughGold);
        GuardianRecord.Revive(guardian);
        account.Touch(guardian);
        return Changes(account);
    }

    /// <summary>
    /// The paid cure's price as the cure box shows it: the HP left in percent, in steps of the row's rate (a part
    /// step counts whole), at least one step, each step the row's count.
    /// </summary>
    public static long CureCost(rtDataGuardianRevivalWaitTime row, float hp)
    {
        // With a rate of 10 and a count of 20, HP 0.25 is 25 percent: two full steps and a part
        // step make three, so the price is 60.
        var percent = Math.Clamp(hp, 0f, 1f) * 100f;
        // The rate loses its fraction and is at least 1, which keeps the division below from
        // meeting zero.
        var step = Math.Max((int)row.m_CureHpRate, 1);
        var steps = (int)Math.Floor(percent / step);
        // Only a remainder of at least one whole percent adds a step: 25.5 percent at a rate of 5
        // stays at five steps.
        if ((int)Math.Floor(percent % step) > 0) steps++;
        // Widened to long before multiplying so a large count can't overflow. HP of 0 still pays
        // one step, and a negative count costs nothing.
        return (long)Math.Max(steps, 1) * Math.Max(0, row.m_CureUseCount);
    }

    /// <summary>
    /// The guardian must be taken off first, so no equipped one disappears. It is removed only once
    /// the price is paid.
    /// </summary>
    static Reply Remove(Accounts.Account account, ItemRecord guardian, GuardianTables tables)
    {
        if (guardian.Equipped) return Refuse(Result.GuardianDoNotEquip);
        if (tables.Wait(Evolve(guardian)) is not { } row) return Refuse(Result.GuardianRemoveOnlyUseGemOrGold);
        var gems = row.m_RemoveUseItem == 1;
        if (!account.TrySpend(gems ? Currency.Gem : Currency.Gold, Math.Max(0, row.m_RemoveUseCount)))
            return Refuse(gems ? Result.GuardianRemoveDontEnoughGem : Result.GuardianRemoveDontEnoughGold);
        account.RemoveItem(guardian);
        return Changes(account);
    }

    /// <summary>
    /// Takes the stones or leaves the stack untouched, never a part of the count. A count of zero
    /// or less succeeds even when the account has no stack.
    /// </summary>
    static bool SpendStones(Accounts.Account account, GuardianTables tables, int count)
    {
        if (count <= 0) return true;
        // Index 0 means the tables have no holy stone, so a positive price can't be paid. The
        // stack is compared first because its count is unsigned and would wrap around below zero.
        if (tables.HolyStoneIndex == 0 || account.FindStack(tables.HolyStoneIndex) is not { } stones || stones.Count < (ulong)count)
            return false;
        stones.Count -= (ulong)count;
        account.Touch(stones);
        return true;
    }
}
