using Qirvane.Game.Foundation;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The clock texts of the hunt screens.</summary>
public static class HuntTimeText
{
    public const string NoSpawn = "-- : --";

    /// <summary>Seconds as mm:ss, never below 00:00.</summary>
    public static string MinutesSeconds(float fSeconds) =>
        QuorinFunction.FormatRemainTime(TimeSpan.FromSeconds(Math.Max(0f, fSeconds)), false, false, true, true, false, true, false, false, false, true, true, false);

    /// <summary>A time span as hh:mm:ss, the hours shown even when zero.</summary>
    public static string HoursMinutesSeconds(TimeSpan time) =>
        QuorinFunction.FormatRemainTime(time < TimeSpan.Zero ? TimeSpan.Zero : time, false, true, true, true, false, true, false, false, true, true, true, false);
}
