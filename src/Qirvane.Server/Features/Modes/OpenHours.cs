using System.Globalization;

namespace Qirvane.Server.Features.Modes;

/// <summary>
/// The opening times of a mode with a list of days and a play hour: open on those UTC weekdays from 00:00 up to the
/// play hour. Days are joined by ':' with 0 = Sunday; a day that does not read as one is ignored.
/// </summary>
public static class OpenHours
{
    public static int[] Days(string days) =>
        [.. days.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(d => int.TryParse(d, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1)
            .Where(n => n is >= 0 and <= 6)];

    public static bool IsOpen(string days, int playHour, DateTime now) =>
        Days(days).Contains((int)now.DayOfWeek) && now.TimeOfDay < TimeSpan.FromHours(Math.Clamp(playHour, 0, 24));
}
