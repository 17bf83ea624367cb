namespace Qirvane.Game.UI;

/// <summary>The attendance board's tabs, by the day count each covers.</summary>
public enum AttendanceDayTabType
{
    ADTT_21 = 0,
    ADTT_42 = 1,
    ADTT_63 = 2,
    ADTT_84 = 3,
}
