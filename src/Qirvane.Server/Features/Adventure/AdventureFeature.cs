using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Adventure;

/// <summary>
/// The adventure: a chain of stages the player walks by number. Entry rolls the stage's rewards and keeps them
/// pending; the result pays them once. Combat is decided by the game, so only prices, limits and the roll are ours.
/// </summary>
public sealed class AdventureFeature(ServerServices services) : Feature(services)
{
    static readonly string[] Paths =
    [
        "stage/enterAdventureStage", "stage/resultAdventureStage", "stage/adventureStageFail",
        "stage/revivalStage", "stage/warpAdventureStage", "stage/moveAdventureStage",
    ];

    // Boss drops are at least of this grade, so that a boss feels like one.
    const int LowestBossGrade = 3;

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { AdventureStages.Count: > 0 } tables)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<EmptyRequest>(Paths[0], (context, account, _) => Enter(context, account, tables));
        routes.Player<ResultStageRequest>(Paths[1], (context, account, request) => Result(context, account, request, tables));
        // A failure keeps the roll: a revival or a hero change resumes the same run.
        routes.Player<EmptyRequest>(Paths[2], (_, _) => Success());
        routes.Player<EmptyRequest>(Paths[3], (account, _) => Revive(account));
        routes.Player<WarpRequest>(Paths[4], (account, request) => Warp(account, request, tables));
        routes.Player<MoveRequest>(Paths[5], (context, account, request) => Move(context, account, request, tables));
    }

    Reply Enter(RequestContext context, Accounts.Account account, DesignTables tables)
    {
        var s = account.State;
        var stages = tables.AdventureStages;
        s.DoingAdventureStageNumber = Math.Clamp(s.DoingAdventureStageNumber, 1, stages.Count);
        var row = stages[s.DoingAdventureStageNumber - 1];
        var run = new AdventureRun
        {
            RunId = ++s.LastRunId,
            StageNumber = s.DoingAdventureStageNumber,
            Gold = Math.Max(0, row.m_GoldRewardCount),
            Exp = (ulong)Math.Max(0, row.m_ExpRewardCount),
            BossDue = BossIsDue(account, row, context.Now),
        };
        // Room left in each tab: a full bag takes no equipment, and the game is told so.
        var room = Enumerable.Range(0, 3).Select(tab => account.Capacity(tab) - account.CountInTab(tab)).ToArray();
        var allFit = true;
        var heroClass = HeroRules.Selected(account) is { } hero ? HeroRules.Class(hero, tables) : CommDefine.ClassType.CT_Common;
        // A boss's first piece always fits the hero in play: beating one should give him something to wear.
        void Roll(List<JsonObject> into, int count, int lowestGrade, bool firstFits)
        {
            for (var i = 0; i < count; i++)
            {
                if (EquipmentMaker.PickPiece(tables, heroClass, Services.Dice, firstFits && i == 0) is not { } equip) break;
                var tab = EquipmentMaker.TabOf((int)equip.m_eEquipType);
                if (room[tab] <= 0)
                {
                    allFit = false;
                    continue;
                }
                room[tab]--;
                into.Add(EquipmentMaker.Make(account.IssueItemUid(), equip, EquipmentMaker.RollGrade(Services.Dice, lowestGrade),
                    row.m_StageThema, tables.SubAbilities[equip.Index], Services.Dice));
            }
        }
        Roll(run.Items, row.m_DropRewardCount, 1, false);
        if (run.BossDue) Roll(run.BossItems, row.m_BossRewardCount, LowestBossGrade, true);
        // A new entry replaces any earlier roll: what a defeat screen listed is never claimed.
        s.AdventureRun = run;
        return Success(new JsonObject
        {
            ["reward_gold"] = (int)Math.Min(run.Gold, int.MaxValue),
            ["reward_exp"] = run.Exp,
            ["add_equip_item"] = allFit,
            ["reward_item"] = new JsonArray([.. run.Items.Select(i => (JsonNode)i.DeepClone())]),
            ["boss_reward_item"] = new JsonArray([.. run.BossItems.Select(i => (JsonNode)i.DeepClone())]),
        });
    }

    Reply Result(RequestContext context, Accounts.Account account, ResultStageRequest request, DesignTables tables)
    {
        var s = account.State;
        var granted = new JsonArray();
        // The result may be posted again after a lost reply: the run pays once, a repeat answers with nothing new.
        if (s.AdventureRun is { } run && account.TryClaim("adventure-run:" + run.RunId))
        {
            s.AdventureRun = null;
            var stages = tables.AdventureStages;
            var row = stages[Math.Clamp(run.StageNumber, 1, stages.Count) - 1];
            account.Grant(Currency.Gold, run.Gold);
            if (run.Gold > 0) granted.Add(Rewards.Entry(account, (int)Currency.Gold, (ulong)run.Gold));
            if (account.FindHero(s.CharacterSelectId) is { } hero && run.Exp > 0)
            {
                var before = hero.Number<ulong>("Exp");
                HeroProgress.AddExp(hero, run.Exp, tables);
                account.Touch(hero);
                // What the hero took in, which is less than the stage's experience at the top level and none above it.
                var taken = hero.Number<ulong>("Exp") - before;
                if (tables.ExpItemIndex != 0 && taken > 0) granted.Add(Rewards.Entry(account, tables.ExpItemIndex, taken));
            }
            var picked = request.PickedUp.ToHashSet();
            foreach (var record in run.Items.Concat(run.BossItems).Where(r => picked.Contains(r["UID"]!.GetValue<long>())))
            {
                var equip = tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, record["nDataIndex"]!.GetValue<int>());
                account.AddItem(record, (int)(equip?.m_eEquipType ?? 0));
                granted.Add(record.DeepClone());
            }
            if (run.BossDue)
                s.BossStageRecords[row.Index] = new BossRecord
                {
                    LastClearTime = context.Now,
                    RegenTime = context.Now.AddSeconds(Math.Max(0, row.m_BossRegenTime)),
                };
            account.CountQuest(CommDefine.QuestConditionType.QCT_StageClear, 1, run.StageNumber);
            account.CountQuest(CommDefine.QuestConditionType.QCT_MonsterKill, (ulong)Math.Max(0, row.m_ClearMonsterCount));
            Advance(account, request.StageRetry, tables);
        }
        var reply = StageUpdate(account);
        reply["add_item"] = granted;
        return Success(reply);
    }

    static void Advance(Accounts.Account account, bool retry, DesignTables tables)
    {
        var s = account.State;
        var stages = tables.AdventureStages;
        s.ClearAdventureStageNumber = Math.Max(s.ClearAdventureStageNumber, s.DoingAdventureStageNumber);
        if (retry || s.DoingAdventureStageNumber >= stages.Count) return;
        // The next stage only opens to a hero of its level; until then the player plays this one again.
        if (HeroLevel(account, tables) < stages[s.DoingAdventureStageNumber].m_LimitLevel) return;
        s.DoingAdventureStageNumber++;
    }

    Reply Revive(Accounts.Account account)
    {
        if (!account.TrySpend(Currency.Gem, Services.Options.GameInfo.RevivalPayCount)) return Refuse(Transport.Result.CurrencyGemNotEnough);
        return Changes(account);
    }

    static Reply Warp(Accounts.Account account, WarpRequest request, DesignTables tables)
    {
        var s = account.State;
        var stages = tables.AdventureStages;
        if (request.Target < 1 || request.Target > Math.Min(s.ClearAdventureStageNumber + 1, stages.Count))
            return Refuse(Transport.Result.StageWarpError);
        if (HeroLevel(account, tables) < stages[request.Target - 1].m_LimitLevel)
            return Refuse(Transport.Result.StageWarpLimitLevelError);
        s.DoingAdventureStageNumber = request.Target;
        return Success(StageUpdate(account));
    }

    Reply Move(RequestContext context, Accounts.Account account, MoveRequest request, DesignTables tables)
    {
        var s = account.State;
        var stages = tables.AdventureStages;
        if (request.Target < 1 || request.Target > Math.Min(s.ClearAdventureStageNumber, stages.Count) ||
            request.Target == s.DoingAdventureStageNumber)
            return Refuse(Transport.Result.StageDataError);
        var row = stages[request.Target - 1];
        if (row.m_eBossType == CommDefine.BossType.BT_None) return Refuse(Transport.Result.StageDataError);
        var price = Services.Options.GameInfo.StageMovePayCount;
        if (account.Balance(Currency.Gem) < price) return Refuse(Transport.Result.CurrencyGemNotEnough);
        if (!BossIsDue(account, row, context.Now))
        {
            // The game applies this payload and restarts the stage, so it is a full update that charges nothing.
            var unchanged = StageUpdate(account);
            unchanged["boss_stage_record"] = BossRecords.Of(account);
            return Reply.Applied(Transport.Result.StageMoveRegenError, unchanged);
        }
        account.TrySpend(Currency.Gem, price);
        s.DoingAdventureStageNumber = request.Target;
        return Success(StageUpdate(account));
    }

    static bool BossIsDue(Accounts.Account account, rtDataAdventureStage row, DateTime now) =>
        row.m_eBossType != CommDefine.BossType.BT_None &&
        (!account.State.BossStageRecords.TryGetValue(row.Index, out var record) || record.RegenTime <= now);

    static int HeroLevel(Accounts.Account account, DesignTables tables) =>
        account.FindHero(account.State.CharacterSelectId) is { } hero
            ? Math.Min(tables.LevelOf(hero.Number<ulong>("Exp")), tables.LevelCap(hero.DataIndex))
            : 1;

    static JsonObject StageUpdate(Accounts.Account account)
    {
        var update = PartialUpdate.Of(account);
        update["doing_adventure_stageNumber"] = account.State.DoingAdventureStageNumber;
        update["clear_adventure_stageNumber"] = account.State.ClearAdventureStageNumber;
        update["boss_stage_record"] = BossRecords.Of(account);
        return update;
    }
}
