namespace Qirvane.Server.Accounts;

/// <summary>
/// What turns with the UTC day: the day's video counts, and a completed attendance calendar, which starts again.
/// Applied whenever an account is read for these, so the turn shows before the first claim of the day.
/// </summary>
public static class DailyReset
{
    public const int AttendanceDays = 84;

    public static void Apply(AccountState state, DateTime now)
    {
        var today = now.Date;
        if (state.AdsDay is not { } day || day < today)
        {
            state.AdsDay = today;
            state.DiamondAdsCount = 0;
            state.ShopAdsCount = 0;
        }
        if (state.Attendance.Count >= AttendanceDays && state.AttendanceLastRewardDate < today) state.Attendance.Clear();
    }
}
