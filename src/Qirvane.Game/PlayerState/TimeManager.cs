using System.Globalization;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// The game clock: the device's UTC time taken once and then advanced by the real frame time, so that every countdown
/// runs from one steady source. It also keeps the device's zone offset and, once fetched, the gap to the server's clock.
/// </summary>
public sealed class TimeManager : SceneSingleton<TimeManager>
{
    public DateTime m_dateCurTime;
    public TimeSpan m_timeOffset;

    public static bool server_time_gap_load;
    public static double server_time_gap_second;

    /// <summary>The device's clock and zone; tests and hosts may put their own in.</summary>
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    public TimeManager() => m_dateCurTime = Device.GetUtcNow().UtcDateTime;

    static DateTime DeviceLocalNow => Device.GetLocalNow().DateTime;

    /// <summary>The game clock when one runs, otherwise the device's UTC time.</summary>
    public static DateTime GetGameUtcNow() => IsInited() && Instance is { } clock ? clock.GetCurUtcTime() : Device.GetUtcNow().UtcDateTime;

    protected override void OnFrame() => m_dateCurTime = m_dateCurTime.AddSeconds(Clock.UnscaledDeltaTime);

    public void SetUtcTime(DateTime utcTime)
    {
        m_dateCurTime = utcTime;
        // The device clock is read a moment after the caller read it, so the raw difference sits a tick past the
        // zone's offset; on a zone behind UTC that tick would turn -5:00 into -4:59 and the offset into 19:01.
        var offset = TimeSpan.FromSeconds(Math.Round((DeviceLocalNow - m_dateCurTime).TotalSeconds));
        m_timeOffset = offset.Hours < 0 ? new TimeSpan(offset.Hours + 24, offset.Minutes, 0) : offset;
    }

    public DateTime GetCurUtcTime() => m_dateCurTime;

    public TimeSpan GetOffsetTime() => m_timeOffset;

    public DayOfWeek GetDayOfWeek() => m_dateCurTime.DayOfWeek;

    /// <summary>The local weekday that a UTC weekday is shown as: the day before on devices behind UTC.</summary>
    public DayOfWeek GetDayOfWeek(DayOfWeek utcDay) => (DeviceLocalNow - m_dateCurTime).Hours < 0 ? (DayOfWeek)(((int)utcDay + 6) % 7) : utcDay;

    public DayOfWeek GetDayOfWeek(int utcDay) => GetDayOfWeek((DayOfWeek)utcDay);

    public static bool IsDay(DayOfWeek day, int[] days) => Array.IndexOf(days, (int)day) >= 0;

    public bool IsDay(int[] days) => IsDay(GetDayOfWeek(), days);

    public bool IsTodayUTC(DateTime date) =>
        date.Year == m_dateCurTime.Year && date.Month == m_dateCurTime.Month && date.Day == m_dateCurTime.Day;

    /// <summary>Asks the server for its time; the reply sets the device-to-server gap.</summary>
    public bool LoadServerTime() => WebNetwork.Instance?.OnSendDailyTime(OnDailyTimeReply) ?? false;

    /// <summary>The daily-time reply: a usable "serverTime" replaces the gap, anything else leaves it.</summary>
    public static void OnDailyTimeReply(string text)
    {
        var now = DeviceLocalNow;
        var parser = new SimpleJsonParser();
        parser.ParseObject(text);
        var value = parser.ParseElement("serverTime");
        if (string.IsNullOrEmpty(value)) return;
        if (!DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.None, out var serverTime)) return;
        server_time_gap_second = (now - serverTime).TotalSeconds;
        server_time_gap_load = true;
    }

    public static DateTime GetDateToCalcServer(DateTime date) => server_time_gap_load ? date.AddSeconds(-server_time_gap_second) : date;

    public static DateTime GetDateToCalcClient(DateTime date) => server_time_gap_load ? date.AddSeconds(server_time_gap_second) : date;

    public static DateTime GetServerTime() => GetDateToCalcServer(DeviceLocalNow);

    public static DayOfWeek GetDayOfWeekToServ() => GetServerTime().DayOfWeek;

    public static DateTime MakeDayZero()
    {
        var now = DeviceLocalNow;
        return new DateTime(now.Year, now.Month, now.Day, 0, 0, 0);
    }

    public static DateTime MakeDayZeroToServ() => GetDateToCalcClient(MakeDayZero());
}
