using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Features.Missions;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Daily;

/// <summary>
/// The daily dungeon: each weekday has its own stages, at five difficulties, played a few times a UTC day.
/// Entry rolls the gold and equipment and keeps them pending; a clear pays the whole roll and the clear reward,
/// a failure pays the gold earned by its kills and the items picked up. Each run is settled once.
/// </summary>
public sealed class DailyFeature(ServerServices services) : Feature(services)
{
    /// <summary>Entries a day. There is no paid entry, so the free plays are all the plays.</summary>
    public const int FreePlaysPerDay = 3;

    static readonly string[] Paths = ["daily/infoDaily", "daily/enterDaily", "daily/resultDaily", "daily/failedDaily"];

    public override void Map(ApiRoutes routes)
    {
        routes.Player<EmptyRequest>("daily/dailyTime", (context, _, _) => ServerTime(context));
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<EmptyRequest>(Paths[0], (context, account, _) => Info(context, account));
        routes.Player<DailyEnterRequest>(Paths[1], (context, account, request) => Enter(context, account, request, tables));
        routes.Player<DailyResultRequest>(Paths[2], (context, account, request) => Settle(context, account, request, true, tables, rewards));
        routes.Player<DailyResultRequest>(Paths[3], (context, account, request) => Settle(context, account, request, false, tables, rewards));
    }

    /// <summary>UTC, so that the game's day turns at the same midnight as every reset here.</summary>
    static Reply ServerTime(RequestContext context) => Success(new JsonObject { ["serverTime"] = Wire.Date(context.Now) });

    static Reply Info(RequestContext context, Accounts.Account account)
    {
        var s = account.State;
        TurnDay(s, context.Now);
        return Success(new JsonObject
        {
            ["play_max"] = FreePlaysPerDay,
            ["play_free"] = FreePlaysPerDay,
            ["play_count"] = Math.Min(s.DailyPlayCount, FreePlaysPerDay),
            ["difficults"] = new JsonArray([.. s.DailyDifficulties.OrderBy(d => d.Key)
                .Select(d => (JsonNode)new JsonObject { ["week"] = d.Key, ["diff"] = d.Value })]),
        });
    }

    Reply Enter(RequestContext context, Accounts.Account account, DailyEnterRequest request, DesignTables tables)
    {
        var s = account.State;
        TurnDay(s, context.Now);
        if (tables.Row<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, request.StageIndex) is not { } row ||
            row.m_eDayType != DayType(context.Now) || row.m_eDifficultType == CommDefine.DifficultType.DT_None)
            return Refuse(Result.StageDataError);
        if (s.DailyPlayCount >= FreePlaysPerDay) return Refuse(Result.StagePePlayCountNotEnough);

        var run = new DailyRun { RunId = ++s.LastRunId, StageIndex = row.Index, Gold = Math.Max(0, row.m_GoldRewardCount) };
        var room = Enumerable.Range(0, 3).Select(tab => account.Capacity(tab) - account.CountInTab(tab)).ToArray();
        var allFit = true;
        for (var i = 0; i < row.m_DropRewardCount && tables.DroppableEquipment.Count > 0; i++)
        {
            var equip = tables.DroppableEquipment[Services.Dice.Next(tables.DroppableEquipment.Count)];
            var tab = EquipmentMaker.TabOf((int)equip.m_eEquipType);
            if (room[tab] <= 0)
            {
                allFit = false;
                continue;
            }
            room[tab]--;
            run.Items.Add(EquipmentMaker.Make(account.IssueItemUid(), equip, EquipmentMaker.RollGrade(Services.Dice, 1),
                (int)row.m_eDifficultType, tables.SubAbilities[equip.Index], Services.Dice));
        }
        // The play is spent at entry, so leaving early never gives a free retry; a new entry drops an unsettled roll.
        s.DailyPlayCount++;
        s.DailyDifficulties[(int)context.Now.DayOfWeek] = (int)row.m_eDifficultType;
        s.DailyRun = run;
        return Success(new JsonObject
        {
            ["index"] = row.Index,
            ["hero_select_id"] = s.CharacterSelectId,
            ["reward_gold"] = (int)Math.Min(run.Gold, int.MaxValue),
            ["reward_exp"] = 0,
            ["add_equip_item"] = allFit,
            ["reward_item"] = new JsonArray([.. run.Items.Select(i => (JsonNode)i.DeepClone())]),
            ["boss_reward_item"] = new JsonArray(),
        });
    }

    Reply Settle(RequestContext context, Accounts.Account account, DailyResultRequest request, bool cleared,
        DesignTables tables, Rewards rewards)
    {
        var s = account.State;
        var granted = new JsonArray();
        // Sent again after a lost reply, a result finds the run settled and answers with nothing new.
        if (s.DailyRun is { } run && run.StageIndex == request.StageIndex &&
            tables.Row<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, run.StageIndex) is { } row &&
            account.TryClaim("daily-run:" + run.RunId))
        {
            s.DailyRun = null;
            var gold = cleared ? run.Gold : FailureGold(row, request.KillCount);
            if (gold > 0)
            {
                account.Grant(Currency.Gold, gold);
                granted.Add(Rewards.Entry(account, GoldItemIndex(tables), (ulong)gold));
            }
            var picked = request.PickedUp.ToHashSet();
            foreach (var record in run.Items.Where(r => cleared || picked.Contains(r["UID"]!.GetValue<long>())))
            {
                var equip = tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, record["nDataIndex"]!.GetValue<int>());
                account.AddItem(record, (int)(equip?.m_eEquipType ?? 0));
                granted.Add(record.DeepClone());
            }
            if (cleared && row.m_ClearRewardCount > 0 &&
                rewards.Grant(account, row.m_ClearRewardItem, (ulong)row.m_ClearRewardCount, context.Now) is { } clearReward)
                foreach (var entry in clearReward) granted.Add(entry!.DeepClone());
            var kills = (ulong)Math.Clamp(cleared ? Math.Max(request.KillCount, row.m_ClearMonsterCount) : request.KillCount, 0,
                Math.Max(0, row.m_ClearMonsterCount));
            if (kills > 0) account.CountQuest(CommDefine.QuestConditionType.QCT_MonsterKill, kills);
        }
        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        return Success(reply);
    }

    /// <summary>The gold the failure screen promises: the kills, up to the stage's count, at the gold per kill.</summary>
    static long FailureGold(rtDataDailyStage row, int kills)
    {
        if (row.m_ClearMonsterCount <= 0 || row.m_GoldRewardCount <= 0) return 0;
        return (long)Math.Clamp(kills, 0, row.m_ClearMonsterCount) * (row.m_GoldRewardCount / row.m_ClearMonsterCount);
    }

    static int GoldItemIndex(DesignTables tables) =>
        tables.Method.GetTable(rtDataEnum.TABLE.Currency)?.Values.OfType<rtDataCurrency>()
            .FirstOrDefault(c => c.m_eCurrencyType == CommDefine.CurrencyType.CT_Gold)?.Index ?? 0;

    /// <summary>The day type of a UTC moment: Monday to Friday, and the weekend as one.</summary>
    static CommDefine.WeekType DayType(DateTime now) => now.DayOfWeek switch
    {
        DayOfWeek.Saturday or DayOfWeek.Sunday => CommDefine.WeekType.WT_Weekend,
        var day => (CommDefine.WeekType)(int)day,
    };

    static void TurnDay(AccountState s, DateTime now)
    {
        if (s.DailyDay is { } day && day >= now.Date) return;
        s.DailyDay = now.Date;
        s.DailyPlayCount = 0;
    }
}
