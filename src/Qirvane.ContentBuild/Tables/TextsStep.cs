/*
 * Turns the text CSV files into one container per language: Run parses them, has TextTableBuilder
 * check and build all the tables, then writes the results. A problem found in any source ends the
 * run in a report before the first container is written. EnglishTexts reads the same files
 * separately and tolerates bad ones.
 */
using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Tables;

/// <summary>Builds the four language containers under "info/" from content/text/*.csv.</summary>
public sealed class TextsStep : BuildStep
{
    public const string SourceFolder = "text";

    public override string Name => "texts";

    public override IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles(SourceFolder, ".csv");

    /// <summary>Every text key of the sources with its English text, first file first; unreadable files are left to <see cref="Run"/>.</summary>
    public static Dictionary<string, string> EnglishTexts(BuildContext context)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in context.SourceFiles(SourceFolder, ".csv"))
        {
            CsvFile csv;
            try
            {
                csv = CsvFile.Read(file);
            }
            catch (TableBuildException)
            {
                continue;
            }
            foreach (var record in csv.Records)
            {
                var key = record.Fields.Count > 0 ? record.Fields[0].Trim() : string.Empty;
                // TryAdd keeps the first text of a repeated key; a record with only a key gives an
                // empty text.
                if (key.Length > 0) texts.TryAdd(key, record.Fields.Count > 1 ? record.Fields[1] : string.Empty);
            }
        }
        return texts;
    }

    public override void Run(BuildContext context)
    {
        try
        {
            // Select is lazy, so files are read while Build enumerates them, inside this try.
            var results = TextTableBuilder.Build(Inputs(context).Select(CsvFile.Read));
            // Results follow the order of Languages, so one index pairs bytes with file name.
            for (var i = 0; i < results.Count; i++)
                BuildContext.WriteAtomically(context.Output("info", TextTableBuilder.Languages[i].FileName), results[i].Bytes);
        }
        catch (TableBuildException e)
        {
            TablesStep.Report(context, SourceFolder, e);
        }
    }
}
