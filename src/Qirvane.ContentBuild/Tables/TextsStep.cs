using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Tables;

/// <summary>Builds the four language containers under "info/" from content/text/*.csv.</summary>
public sealed class TextsStep : BuildStep
{
    public const string SourceFolder = "text";

    public override string Name => "texts";

    public override IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles(SourceFolder, ".csv");

    public override void Run(BuildContext context)
    {
        try
        {
            var results = TextTableBuilder.Build(Inputs(context).Select(CsvFile.Read));
            for (var i = 0; i < results.Count; i++)
                BuildContext.WriteAtomically(context.Output("info", TextTableBuilder.Languages[i].FileName), results[i].Bytes);
        }
        catch (TableBuildException e)
        {
            TablesStep.Report(context, SourceFolder, e);
        }
    }
}
