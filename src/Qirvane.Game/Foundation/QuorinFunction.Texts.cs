using System.Globalization;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Foundation;

/// <summary>Number, date, remaining-time and colour-wrapped texts, built in the shared builder and copied out.</summary>
public static partial class QuorinFunction
{
    public static string PositionalNumber(int nValue) => nValue == 0 ? "0" : Build("{0:#,#}", nValue);

    public static string PositionalNumber(uint uiValue) => uiValue == 0 ? "0" : Build("{0:#,#}", uiValue);

    public static string PositionalNumber(long lValue) => lValue == 0 ? "0" : Build("{0:#,#}", lValue);

    public static string PositionalNumber(ulong ulValue) => ulValue == 0 ? "0" : Build("{0:#,#}", ulValue);

    public static string PositionalNumber(double dValue) => dValue == 0 ? "0" : Build("{0:#,0.##}", dValue);

    public static string PositionalNumber(float fValue) => fValue == 0 ? "0" : Build("{0:#,0.##}", fValue);

    public static string PositionalNumberF3(float fValue) => fValue == 0 ? "0" : Build("{0:#,0.###}", fValue);

    static string Build<T>(string format, T value)
    {
        Extentions.Clear(strQuorin);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, format, value);
        return strQuorin.ToString();
    }

    public static string FormatDateTime(DateTime dateTime)
    {
        Extentions.Clear(strQuorin);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, "{0:00}-{1:00}-{2:00}", dateTime.Year, dateTime.Month, dateTime.Day);
        return strQuorin.ToString();
    }

    /// <summary>Year, month and day, each followed by its unit word in the current language.</summary>
    public static string FormatDateTimeString(DateTime dateTime)
    {
        var year = qirDataManager.ToLocalize("$strKey_UI_Year");
        var month = qirDataManager.ToLocalize("$strKey_UI_Month");
        var day = qirDataManager.ToLocalize("$strKey_UI_Day");
        Extentions.Clear(strQuorin);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, "{0:00}", dateTime.Year).Append(year);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, " {0:00}", dateTime.Month).Append(month);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, " {0:00}", dateTime.Day).Append(day);
        return strQuorin.ToString();
    }

    public static string FormatRemainTime(float fTime, bool bViewDay, bool bViewHours, bool bViewMinutes, bool bViewSeconds,
        bool bViewMilliseconds, bool bForceViewChecked, bool bViewDayHours) =>
        FormatRemainTime(SecondsToSpan(fTime), bViewDay, bViewHours, bViewMinutes, bViewSeconds, bViewMilliseconds, bForceViewChecked,
            bViewDayHours, false, false, false, false, false);

    /// <summary>
    /// A clock-style text of the chosen fields. A field shows only when asked for and either forced or above zero,
    /// so 60 seconds with minutes and seconds on reads "01".
    /// </summary>
    public static string FormatRemainTime(TimeSpan remainTime, bool bViewDay, bool bViewHours, bool bViewMinutes, bool bViewSeconds,
        bool bViewMilliseconds, bool bForceViewChecked, bool bViewDayHours, bool bForceViewDay, bool bForceViewHour,
        bool bForceViewMinutes, bool bForceViewSeconds, bool bForceViewMilliseconds)
    {
        var culture = CultureInfo.CurrentCulture;
        int days = remainTime.Days, hours = remainTime.Hours, minutes = remainTime.Minutes;
        int seconds = remainTime.Seconds, milliseconds = remainTime.Milliseconds;
        Extentions.Clear(strQuorin);
        if (bViewDay && (bForceViewChecked || bForceViewDay || days > 0))
            strQuorin.AppendFormat(culture, "{0:00}", bViewDayHours && days > 0 ? days * 24 + hours : days);
        if (bViewHours && (!bViewDayHours || days == 0) && (bForceViewChecked || bForceViewHour || hours > 0))
            AppendField(":", hours);
        if (bViewMinutes && (bForceViewChecked || bForceViewMinutes || minutes > 0)) AppendField(":", minutes);
        if (bViewSeconds && (bForceViewChecked || bForceViewSeconds || seconds > 0)) AppendField(":", seconds);
        if (bViewMilliseconds && (bForceViewChecked || bForceViewMilliseconds || milliseconds > 0))
        {
            if (strQuorin.Length > 0) strQuorin.Append('.');
            strQuorin.Append(milliseconds.ToString("000", culture), 0, 2);
        }
        if (strQuorin.Length == 0) strQuorin.Append(seconds.ToString(culture));
        return strQuorin.ToString();
    }

    static void AppendField(string separator, int value)
    {
        if (strQuorin.Length > 0) strQuorin.Append(separator);
        strQuorin.AppendFormat(CultureInfo.CurrentCulture, "{0:00}", value);
    }

    /// <summary>The same fields, each followed by the caller's unit word instead of separators.</summary>
    public static string FormatRemainTimeLanguage(TimeSpan remainTime, bool bViewDay, bool bViewHours, bool bViewMinutes,
        bool bViewSeconds, bool bViewMilliseconds, bool bForceViewChecked, bool bViewDayHours, string strDay, string strHour,
        string strMinute, string strSecond, string strMillisecond)
    {
        var culture = CultureInfo.CurrentCulture;
        int days = remainTime.Days, hours = remainTime.Hours, minutes = remainTime.Minutes;
        int seconds = remainTime.Seconds, milliseconds = remainTime.Milliseconds;
        Extentions.Clear(strQuorin);
        if ((days > 0 || bForceViewChecked) && bViewDay)
        {
            strQuorin.AppendFormat(culture, "{0:00}", bViewDayHours ? days * 24 + hours : days);
            strQuorin.Append(bViewDayHours ? strHour : strDay);
        }
        if ((hours > 0 || bForceViewChecked) && bViewHours && !bViewDayHours)
            strQuorin.AppendFormat(culture, "{0:00}", hours).Append(strHour);
        if ((minutes > 0 || bForceViewChecked) && bViewMinutes) strQuorin.AppendFormat(culture, "{0:00}", minutes).Append(strMinute);
        if ((seconds > 0 || bForceViewChecked) && bViewSeconds) strQuorin.AppendFormat(culture, "{0:00}", seconds).Append(strSecond);
        if ((milliseconds > 0 || bForceViewChecked) && bViewMilliseconds)
            strQuorin.Append(milliseconds.ToString("00", culture), 0, 2).Append(strMillisecond);
        if (strQuorin.Length == 0) strQuorin.Append(seconds.ToString(culture));
        return strQuorin.ToString();
    }

    /// <summary>Seconds to a span rounded to whole milliseconds, halves away from zero.</summary>
    static TimeSpan SecondsToSpan(float fTime)
    {
        var milliseconds = Math.Round(fTime * 1000.0, MidpointRounding.AwayFromZero);
        return TimeSpan.FromTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Wraps the stretches outside colour tags in the colour (red, green and blue; the alpha is dropped).</summary>
    public static string SettingTextStringDefaultColor(string str, Colour defaultColor)
    {
        var c = defaultColor.ToColor32();
        return SettingTextStringDefaultColor(str, (c.R << 16) + (c.G << 8) + c.B);
    }

    /// <summary>
    /// Wraps every stretch of the text outside existing colour tags in the default colour 0xAARRGGBB; opaque white
    /// leaves the text as it is. The colour is written with at least six digits, so a colour without red stays the
    /// colour meant (00FF00 is green, where FF00 would read as blue and green).
    /// </summary>
    public static string SettingTextStringDefaultColor(string str, int defaultColor)
    {
        if (QuorinMath.IntToColor(defaultColor) == Colour.White) return str;
        var open = string.Format(CultureInfo.InvariantCulture, "<color=#{0:X6}>", defaultColor);
        const string Tag = "<color";
        const string Close = "</color>";
        Extentions.Clear(strQuorin);
        var rest = str;
        int at;
        while ((at = rest.IndexOf(Tag, StringComparison.Ordinal)) >= 0)
        {
            strQuorin.Append(open).Append(rest, 0, at).Append(Close);
            var tagged = rest[at..];
            var close = tagged.IndexOf(Close, StringComparison.Ordinal);
            if (close >= 0)
            {
                strQuorin.Append(tagged, 0, close + Close.Length);
                rest = tagged[(close + Close.Length)..];
            }
            else
            {
                // An opening without a close loses its "<color=" and the loop goes on with what follows; a text that
                // ends inside the tag word itself has nothing left.
                rest = tagged[Math.Min(7, tagged.Length)..];
            }
        }
        if (strQuorin.Length > 0)
        {
            strQuorin.Append(open).Append(rest).Append(Close);
            return strQuorin.ToString();
        }
        return open + str + Close;
    }
}
