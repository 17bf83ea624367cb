namespace Qirvane.Editors.Common;

/// <summary>What the editors' number fields take as they are typed: a letter there would be saved as 0.</summary>
public static class NumberInput
{
    /// <summary>A decimal number's characters: digits, a sign and the point.</summary>
    public static bool Decimal(char c) => char.IsAsciiDigit(c) || c is '-' or '.';

    /// <summary>A whole number's characters: digits and a sign.</summary>
    public static bool Whole(char c) => char.IsAsciiDigit(c) || c == '-';

    /// <summary>A whole number of one or more: digits only.</summary>
    public static bool Count(char c) => char.IsAsciiDigit(c);
}
