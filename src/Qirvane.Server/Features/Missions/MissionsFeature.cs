using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Missions;

/// <summary>
/// Mission and daily-mission rewards. A completed mission pays once and its line moves on to the next mission; a
/// daily mission pays once and adds to the day-spanning count whose milestones pay in the same reply.
/// </summary>
public sealed class MissionsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable("quest/rewardMission", "quest/rewardDailyMission");
            return;
        }
        routes.Player<MissionRewardRequest>("quest/rewardMission", (context, account, request) => RewardMission(context, account, request, tables, rewards));
        routes.Player<MissionRewardRequest>("quest/rewardDailyMission", (context, account, request) => RewardDaily(context, account, request, tables, rewards));
    }

    Reply RewardMission(RequestContext context, Accounts.Account account, MissionRewardRequest request, DesignTables tables, Rewards rewards)
    {
        MissionProgress.Prepare(account, tables, Services.Dice, context.Now);
        if (!account.State.MissionLines.TryGetValue(request.ListIndex, out var quest) || quest.Index != request.MissionIndex ||
            tables.Row<rtDataMission>(rtDataEnum.TABLE.Mission, quest.Index) is not { } row)
            return Refuse(Result.MissionDoNotComplete);
        if (quest.Rewarded) return Refuse(Result.MissionAlreadyRewarded);
        if (!quest.Complete) return Refuse(Result.MissionDoNotComplete);
        if (Pay(account, rewards, row.linkRewardItem.GetDataIndex(), row.m_RewardCount, context.Now) is not { } granted)
            return Refuse(Result.RewardNoData);
        // The line moves on to its next mission; at its end it stays on the last one, complete and rewarded.
        if (MissionProgress.Next(tables, row) is { } next)
        {
            account.State.MissionLines[request.ListIndex] = new QuestProgress { Index = next.Index };
            // A level mission that opens counts the levels the heroes already stand at, not only those gained after:
            // a hero at the top level gains no more.
            MissionProgress.NoteHeroLevels(account, account.Items, tables);
        }
        else quest.Rewarded = true;
        return Success(Update(context, account, tables, granted));
    }

    Reply RewardDaily(RequestContext context, Accounts.Account account, MissionRewardRequest request, DesignTables tables, Rewards rewards)
    {
        var s = account.State;
        MissionProgress.Prepare(account, tables, Services.Dice, context.Now);
        // A mission of an earlier day's set: the game learns the new set from this answer, and nothing is paid.
        if (!s.DailyMissions.TryGetValue(request.MissionIndex, out var quest) ||
            tables.Row<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, quest.Index) is not { } row)
            return Reply.Applied(Result.MissionDailyInfoChange, Update(context, account, tables, []));
        if (quest.Rewarded) return Refuse(Result.MissionAlreadyRewarded);
        if (!quest.Complete) return Refuse(Result.MissionDoNotComplete);
        if (Pay(account, rewards, row.linkRewardItem.GetDataIndex(), row.m_RewardCount, context.Now) is not { } granted)
            return Refuse(Result.RewardNoData);
        quest.Rewarded = true;

        var total = Math.Max(1, Services.Options.GameInfo.QuestDailyMissionTotalCount);
        if (s.DailyAccumulateCount >= total)
        {
            s.DailyAccumulateCount = 0;
            s.DailyAccumulateRewarded.Clear();
        }
        s.DailyAccumulateCount++;
        foreach (var milestone in MissionProgress.Milestones(tables)
                     .Where(m => m.m_CompleteCount <= s.DailyAccumulateCount && !s.DailyAccumulateRewarded.Contains(m.Index)))
        {
            if (Pay(account, rewards, milestone.linkRewardItem.GetDataIndex(), milestone.m_RewardCount, context.Now) is { } paid)
                foreach (var entry in paid) granted.Add(entry!.DeepClone());
            s.DailyAccumulateRewarded.Add(milestone.Index);
        }
        return Success(Update(context, account, tables, granted));
    }

    static JsonArray? Pay(Accounts.Account account, Rewards rewards, int itemIndex, int count, DateTime now) =>
        count <= 0 ? [] : rewards.Grant(account, itemIndex, (ulong)count, now);

    JsonObject Update(RequestContext context, Accounts.Account account, DesignTables tables, JsonArray granted)
    {
        var update = PartialUpdate.Of(account);
        MissionProgress.WriteLists(update, account, tables, Services.Dice, context.Now);
        update["add_item"] = granted;
        return update;
    }
}
