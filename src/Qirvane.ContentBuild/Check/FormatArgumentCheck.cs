using System.Text.RegularExpressions;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// A text's format arguments ({0}, {1:N0}...) are the same in every language that has the text: code fills them by
/// number, so one missing in a translation drops a value and one too many throws while the game runs.
/// </summary>
public sealed partial class FormatArgumentCheck : IContentCheck
{
    static readonly string[] s_languages = ["English", "Korean", "Japanese", "Simplified Chinese"];

    public IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles(TextsStep.SourceFolder, ".csv");

    public void Run(BuildContext context)
    {
        foreach (var file in Inputs(context))
        {
            CsvFile csv;
            try
            {
                csv = CsvFile.Read(file);
            }
            catch (TableBuildException)
            {
                continue; // the texts step reports its own sources
            }
            foreach (var record in csv.Records) Check(context.Problems, file, record);
        }
    }

    static void Check(ContentProblems problems, string file, CsvRecord record)
    {
        string? first = null;
        var firstLanguage = 0;
        for (var i = 1; i <= s_languages.Length && i < record.Fields.Count; i++)
        {
            if (record.Fields[i].Length == 0) continue;
            var arguments = Arguments(record.Fields[i]);
            if (first is null)
            {
                first = arguments;
                firstLanguage = i - 1;
            }
            else if (arguments != first)
            {
                problems.Add(file, record.Line, $"'{record.Fields[0].Trim()}' has format arguments {Show(first)} in {s_languages[firstLanguage]} " +
                                                $"but {Show(arguments)} in {s_languages[i - 1]}");
            }
        }
    }

    /// <summary>The distinct argument numbers, sorted, as "0 1"; doubled braces are literal and skipped.</summary>
    public static string Arguments(string text)
    {
        var numbers = new SortedSet<int>();
        foreach (Match match in Placeholder().Matches(text.Replace("{{", string.Empty, StringComparison.Ordinal).Replace("}}", string.Empty, StringComparison.Ordinal)))
            numbers.Add(int.Parse(match.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(" ", numbers);
    }

    static string Show(string arguments) => arguments.Length == 0 ? "none" : string.Join(" ", arguments.Split(' ').Select(static n => $"{{{n}}}"));

    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
