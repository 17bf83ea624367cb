using System.Globalization;

namespace Qirvane.Engine.Maths;

/// <summary>
/// Number texts, always in the invariant culture. Labels show a number's default text with 7 significant digits for
/// floats and 15 for doubles, so 15 * 1.0000001 reads "15", not "15.000001"; files and editor fields keep the round-trip form.
/// </summary>
public static class NumberText
{
    public static string Label(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Label(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static string RoundTrip(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string RoundTrip(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
