using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Attendance;

/// <summary>
/// Daily attendance (an 84-day calendar, one day per UTC day) and the new-player event (seven days in a row; a
/// missed day ends it). The reward date sent is the claim day's midnight, so the game's day turns at 00:00 UTC.
/// </summary>
public sealed class AttendanceFeature(ServerServices services) : Feature(services)
{
    const int EventDays = 7;

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable("attendance/attendance", "attendance/attendanceEvent");
            return;
        }
        var calendar = Days<rtDataAttendance>(tables, rtDataEnum.TABLE.Attendance);
        var eventDays = Days<rtDataAttendanceNewUserEvent>(tables, rtDataEnum.TABLE.AttendanceNewUserEvent);
        routes.Player<EmptyRequest>("attendance/attendance", (context, account, _) => Daily(context, account, calendar, rewards));
        routes.Player<EmptyRequest>("attendance/attendanceEvent", (context, account, _) => Event(context, account, eventDays, rewards));
    }

    static Reply Daily(RequestContext context, Accounts.Account account, IReadOnlyDictionary<int, rtDataAttendance> days, Rewards rewards)
    {
        var s = account.State;
        DailyReset.Apply(s, context.Now);
        var today = context.Now.Date;
        JsonArray granted = [];
        // One claim per UTC day; a repeat on the same day answers with what stands and pays nothing.
        if (s.AttendanceLastRewardDate != today)
        {
            var day = s.Attendance.Count + 1;
            if (!days.TryGetValue(day, out var row) ||
                Grant(account, row, rewards, context.Now) is not { } entries)
                return Refuse(Result.RewardNoData);
            granted = entries;
            s.Attendance.Add(day);
            s.AttendanceLastRewardDate = today;
        }
        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        reply["attendance"] = Wire.Ints(s.Attendance);
        Wire.SetDate(reply, "attendance_last_reward_date", s.AttendanceLastRewardDate);
        return Success(reply);
    }

    static Reply Event(RequestContext context, Accounts.Account account, IReadOnlyDictionary<int, rtDataAttendanceNewUserEvent> days,
        Rewards rewards)
    {
        var s = account.State;
        var today = context.Now.Date;
        JsonArray granted = [];
        if (s.AttendanceEventLastRewardDate != today)
        {
            var missed = s.AttendanceEventLastRewardDate is { } last && (today - last).TotalDays >= 2;
            var day = s.AttendanceEvent.Count + 1;
            if (missed || day > EventDays || !days.TryGetValue(day, out var row)) return Refuse(Result.AttendanceEventDone);
            if (Grant(account, row, rewards, context.Now) is not { } entries) return Refuse(Result.AttendanceEventDone);
            granted = entries;
            s.AttendanceEvent.Add(day);
            s.AttendanceEventLastRewardDate = today;
        }
        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        reply["attendance_event"] = Wire.Ints(s.AttendanceEvent);
        Wire.SetDate(reply, "attendance_event_last_reward_date", s.AttendanceEventLastRewardDate);
        return Success(reply);
    }

    static JsonArray? Grant(Accounts.Account account, rtDataAttendance row, Rewards rewards, DateTime now) =>
        row.linkRewardItem.GetData() is { } item ? rewards.Grant(account, item.Index, (ulong)Math.Max(0, row.m_RewardCount), now) : null;

    /// <summary>The calendar's rows by day number; only the exact table, not rows of tables derived from it.</summary>
    static Dictionary<int, T> Days<T>(DesignTables tables, rtDataEnum.TABLE table) where T : rtDataAttendance =>
        (tables.Method.GetTable(table)?.Values ?? []).OfType<T>().Where(r => r.Table == table)
            .GroupBy(r => r.m_nDay).ToDictionary(g => g.Key, g => g.First());
}
