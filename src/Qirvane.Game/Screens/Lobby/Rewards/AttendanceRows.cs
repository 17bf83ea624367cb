using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>What both attendance pages share: their table's rows in file order, the clock and the reset time.</summary>
public static class AttendanceRows
{
    public static List<rtDataAttendance> Of(rtDataEnum.TABLE eTable)
    {
        var rows = new List<rtDataAttendance>();
        if (qirDataManager.GetMethod()?.GetTable(eTable) is { } table)
            foreach (var row in table.Values)
                if (row is rtDataAttendance day) rows.Add(day);
        return rows;
    }

    public static DateTime Now() => TimeManager.GetGameUtcNow();

    /// <summary>The local clock time at which the UTC day turns, as two-digit hours and minutes.</summary>
    public static string ResetTimeText()
    {
        var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
        if (offset.Hours < 0) offset = new TimeSpan(offset.Hours + 24, offset.Minutes, 0);
        return QuorinFunction.FormatRemainTime(new TimeSpan(offset.Hours, offset.Minutes, 0), false, true, true, false, false, true,
            false, false, true, true, false, false);
    }
}
