/*
 * Turns delimited text into strings, ints or floats. The overloads that take a list append to it,
 * and those that return a number list fill a new one through them. The bracket methods first strip
 * the brackets with ReplaceBracket, then split. Null gives no entries throughout, but trimming and
 * the handling of empty text differ between the methods.
 */
namespace Qirvane.Game.Foundation;

/// <summary>Splitting and parsing of design-data cells that hold lists such as [1,2,3].</summary>
public static partial class QuorinFunction
{
    /// <summary>
    /// Pieces keep their spaces, and an empty string gives one empty piece, not an empty array.
    /// </summary>
    public static string[] ParsingStringSpit(string? strTarget, char chSplitCondition) =>
        strTarget is null ? [] : strTarget.Split(chSplitCondition);

    /// <summary>
    /// Adds after whatever the list already holds, so a caller reusing a list has to clear it
    /// first.
    /// </summary>
    public static void ParsingStringSpit(List<string> listParsing, string? strTarget, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strTarget)) return;
        foreach (var piece in strTarget.Split(chSplitCondition)) listParsing.Add(piece.Trim());
    }

    public static List<int> ParsingStringSpitToInt(string? strTarget, char chSplitCondition)
    {
        var list = new List<int>();
        ParsingStringSpitToInt(list, strTarget, chSplitCondition);
        return list;
    }

    public static void ParsingStringSpitToInt(List<int> listParsing, string? strTarget, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strTarget)) return;
        // Empty pieces are not skipped: "1,,3" makes three entries, the middle one converted from
        // empty text.
        foreach (var piece in strTarget.Split(chSplitCondition)) listParsing.Add(piece.Trim().ToInt());
    }

    public static List<float> ParsingStringSpitTofloat(string? strTarget, char chSplitCondition)
    {
        var list = new List<float>();
        ParsingStringSpitTofloat(list, strTarget, chSplitCondition);
        return list;
    }

    public static void ParsingStringSpitTofloat(List<float> listParsing, string? strTarget, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strTarget)) return;
        foreach (var piece in strTarget.Split(chSplitCondition)) listParsing.Add(piece.Trim().ToFloat());
    }

    /// <summary>
    /// Brackets are replaced wherever they stand, so nesting is lost: "[1],[2]" becomes "1 , 2".
    /// Only the outer spaces go here; the number parsers trim each piece themselves.
    /// </summary>
    internal static string ReplaceBracket(string strValue) => strValue.Replace('[', ' ').Replace(']', ' ').Trim();

    public static int[] ParsingBracketSplitToInt(string? strValue, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strValue)) return [];
        return [.. ParsingStringSpitToInt(ReplaceBracket(strValue), chSplitCondition)];
    }

    public static float[] ParsingBracketSplitFloat(string? strValue, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strValue)) return [];
        return [.. ParsingStringSpitTofloat(ReplaceBracket(strValue), chSplitCondition)];
    }

    /// <summary>
    /// Pieces are not trimmed, so "[a, b]" gives "a" and " b". "[]" gives one empty string here,
    /// while the number versions give an empty array.
    /// </summary>
    public static string[] ParsingArrayString(string? strValue, char chSplitCondition)
    {
        if (string.IsNullOrEmpty(strValue)) return [];
        return ReplaceBracket(strValue).Split(chSplitCondition);
    }
}
