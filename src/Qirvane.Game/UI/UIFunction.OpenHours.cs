using System.Globalization;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.UI;

// When a mode with open days is open: on the player's clock, with the clock named, so that a closed mode can say
// when it opens.
public static partial class UIFunction
{
    /// <summary>The local clock's distance from UTC as "UTC+9" or "UTC-3:30".</summary>
    public static string GetUtcOffsetString(TimeSpan offset)
    {
        // The game clock keeps the offset within a day; past twelve hours it is a clock behind UTC.
        var ticks = offset.Ticks % TimeSpan.TicksPerDay;
        if (ticks > TimeSpan.TicksPerDay / 2) ticks -= TimeSpan.TicksPerDay;
        if (ticks < -TimeSpan.TicksPerDay / 2) ticks += TimeSpan.TicksPerDay;
        var signed = TimeSpan.FromTicks(ticks);
        var sign = signed < TimeSpan.Zero ? "-" : "+";
        var size = signed.Duration();
        var minutes = size.Minutes == 0 ? string.Empty : ":" + size.Minutes.ToString("00", CultureInfo.InvariantCulture);
        return "UTC" + sign + ((int)size.TotalHours).ToString(CultureInfo.InvariantCulture) + minutes;
    }

    /// <summary>The local clock's distance from UTC now, by the game clock.</summary>
    public static string GetUtcOffsetString() => GetUtcOffsetString(TimeManager.IsInited() ? TimeManager.Instance!.GetOffsetTime() : TimeSpan.Zero);

    /// <summary>
    /// When a mode open on <paramref name="days"/> from 00:00 UTC to <paramref name="nPlayHour"/> UTC opens, on the
    /// local clock: "Monday, Thursday only from 09:00 to 21:00 (UTC+9)".
    /// </summary>
    public static string GetOpenHoursString(int[]? days, int nPlayHour)
    {
        var offset = TimeManager.IsInited() ? TimeManager.Instance!.GetOffsetTime() : TimeSpan.Zero;
        var open = TimeSpan.FromTicks(((offset.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
        var close = TimeSpan.FromTicks((open + TimeSpan.FromHours(nPlayHour)).Ticks % TimeSpan.TicksPerDay);
        // Seven weekday names say less than "every day", and take more room than a notice has.
        var when = days is not null && days.Distinct().Count() >= 7 ? L("$strKey_UI_EveryDay") : GetDayOfWeekString(days);
        return string.Format(CultureInfo.CurrentCulture, L("$strKey_UI_OpenHours"), when, ClockTime(open), ClockTime(close),
            GetUtcOffsetString(offset));
    }

    static string ClockTime(TimeSpan time) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", time.Hours, time.Minutes);
}
