using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Missions;

/// <summary>
/// The account's missions and daily missions: the counting of what the rules noted on the account for quests (after
/// each request, <see cref="Settle"/>), and the lists that the login snapshot and the updates carry. Only the server counts; the game never completes a quest.
/// </summary>
/// <remarks>
/// A quest counts an event of its condition kind when its first condition value is 0 or names the event's subject
/// (the stage, the item, the hero class, ...). Events add to a quest's count; a level or number reached (a noted
/// event marked <see cref="QuestEvent.Reached"/>) raises the count to it.
/// </remarks>
public static class MissionProgress
{
    public const int DailyMissionsShown = 3;

    /// <summary>Counts <paramref name="amount"/> events of a kind towards every matching open quest.</summary>
    public static void Add(Accounts.Account account, DesignTables tables, Random dice, DateTime now,
        CommDefine.QuestConditionType kind, ulong amount = 1, int subject = 0) =>
        Update(account, tables, dice, now, kind, subject, 0, q => Added(q.Count, amount));

    /// <summary>A count with <paramref name="amount"/> more events, held at the largest count rather than wrapping.</summary>
    static ulong Added(ulong count, ulong amount) => count > ulong.MaxValue - amount ? ulong.MaxValue : count + amount;

    /// <summary>
    /// Counts what a request noted on the account (and the levels its changed heroes stand at) and, when anything
    /// was noted, puts both quest lists into its reply.
    /// </summary>
    public static void Settle(JsonObject reply, Accounts.Account account, DesignTables tables, Random dice, DateTime now)
    {
        NoteHeroLevels(account, account.ChangedItems, tables);
        var events = account.TakeQuestEvents();
        if (events.Count == 0) return;
        foreach (var e in events)
            Update(account, tables, dice, now, e.Kind, e.Subject, e.Grade,
                e.Reached ? q => Math.Max(q.Count, e.Amount) : q => Added(q.Count, e.Amount));
        WriteLists(reply, account, tables, dice, now);
    }

    /// <summary>
    /// Notes the level each hero among <paramref name="items"/> stands at. A level quest's target counts the levels
    /// above the first, and its subject is the hero's class.
    /// </summary>
    public static void NoteHeroLevels(Accounts.Account account, IEnumerable<ItemRecord> items, DesignTables tables)
    {
        foreach (var hero in items.Where(i => i.Type == ItemType.Hero))
            account.ReachQuest(CommDefine.QuestConditionType.QCT_HeroLevelUp, (ulong)Math.Max(0, hero.Level - 1),
                (int)(Heroes.HeroRules.Unit(hero, tables)?.m_eClassType ?? 0));
    }

    /// <summary>Writes both quest lists into a snapshot or an update, after the day's turn.</summary>
    public static void WriteLists(JsonObject into, Accounts.Account account, DesignTables tables, Random dice, DateTime now)
    {
        Prepare(account, tables, dice, now);
        var s = account.State;
        into["quest_mission"] = new JsonArray([.. s.MissionLines.OrderBy(l => l.Key).Select(l =>
        {
            var quest = Quest(l.Value);
            quest["indexList"] = l.Key;
            return (JsonNode)quest;
        })]);
        into["quest_daily_mission"] = new JsonArray([.. s.DailyMissions.Values.OrderBy(q => q.Index).Select(q => (JsonNode)Quest(q))]);
        into["quest_daily_mission_accumulate"] = Accumulate(account, tables);
    }

    /// <summary>The daily milestone record: the count and every milestone with its flag.</summary>
    public static JsonObject Accumulate(Accounts.Account account, DesignTables tables) => new()
    {
        ["accumulate_count"] = account.State.DailyAccumulateCount,
        ["reward_info"] = new JsonArray([.. Milestones(tables).Select(m => (JsonNode)new JsonObject
        {
            ["index"] = m.Index,
            ["rewarded"] = account.State.DailyAccumulateRewarded.Contains(m.Index),
        })]),
    };

    /// <summary>Opens every mission line at its first mission and draws the day's daily missions when the day turned.</summary>
    public static void Prepare(Accounts.Account account, DesignTables tables, Random dice, DateTime now)
    {
        var s = account.State;
        foreach (var line in Rows<rtDataMissionList>(tables, rtDataEnum.TABLE.MissionList))
            if (!s.MissionLines.ContainsKey(line.Index) && line.linkStartMission.GetData() is { } first)
                s.MissionLines[line.Index] = new QuestProgress { Index = first.Index };
        if (s.DailyMissionDay is { } day && day >= now.Date) return;
        s.DailyMissionDay = now.Date;
        s.DailyMissions.Clear();
        var pool = Rows<rtDataDailyMission>(tables, rtDataEnum.TABLE.DailyMission);
        foreach (var row in pool.OrderBy(_ => dice.Next()).Take(DailyMissionsShown))
            s.DailyMissions[row.Index] = new QuestProgress { Index = row.Index };
    }

    /// <summary>The mission that follows one in its line, by row order; null at the line's end.</summary>
    public static rtDataMission? Next(DesignTables tables, rtDataMission mission) =>
        Rows<rtDataMission>(tables, rtDataEnum.TABLE.Mission)
            .Where(m => m.linkMissionList.GetDataIndex() == mission.linkMissionList.GetDataIndex() && m.Index > mission.Index)
            .OrderBy(m => m.Index)
            .FirstOrDefault();

    public static IEnumerable<rtDataDailyMissionAccumulateReward> Milestones(DesignTables tables) =>
        Rows<rtDataDailyMissionAccumulateReward>(tables, rtDataEnum.TABLE.DailyMissionAccumulateReward).OrderBy(m => m.m_CompleteCount);

    static JsonObject Quest(QuestProgress q) => new()
    {
        ["index"] = q.Index,
        ["count"] = q.Count,
        ["rewarded"] = q.Rewarded,
        ["complete"] = q.Complete,
    };

    static void Update(Accounts.Account account, DesignTables tables, Random dice, DateTime now,
        CommDefine.QuestConditionType kind, int subject, int grade, Func<QuestProgress, ulong> count)
    {
        Prepare(account, tables, dice, now);
        var s = account.State;
        var open = s.MissionLines.Values.Select(q => (q, Row: tables.Row<rtDataQuest>(rtDataEnum.TABLE.Mission, q.Index)))
            .Concat(s.DailyMissions.Values.Select(q => (q, Row: tables.Row<rtDataQuest>(rtDataEnum.TABLE.DailyMission, q.Index))));
        foreach (var (quest, row) in open)
        {
            if (row is null || quest.Complete || row.m_eConditionType != kind) continue;
            if (row.m_ConditionValue_1 != 0 && row.m_ConditionValue_1 != subject) continue;
            // Equipment quests may name a lowest grade in their second value; higher grades count too.
            if (kind == CommDefine.QuestConditionType.QCT_EquipGet && row.m_ConditionValue_2 != 0 && grade < row.m_ConditionValue_2) continue;
            quest.Count = Math.Min(count(quest), row.m_ConditionCount);
            quest.Complete = quest.Count >= row.m_ConditionCount;
        }
    }

    static List<T> Rows<T>(DesignTables tables, rtDataEnum.TABLE table) where T : rtData =>
        [.. (tables.Method.GetTable(table)?.Values ?? []).OfType<T>().OrderBy(r => r.Index)];
}
