using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// Builds "info/TemplateData.bytes" from content/tables/*.csv, one file per table, and leaves the registry it loaded
/// back in the context's shared results under <see cref="SharedKey"/> for the checks that follow.
/// </summary>
public sealed class TablesStep : BuildStep
{
    public const string SharedKey = "tables";

    /// <summary>The whole <see cref="TableBuildResult"/>, with each row's source, for the table checks.</summary>
    public const string SharedResultKey = "tables.result";

    public const string SourceFolder = "tables";

    public static readonly string[] OutputPath = ["info", "TemplateData.bytes"];

    public override string Name => "tables";

    public override IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles(SourceFolder, ".csv");

    public override void Run(BuildContext context)
    {
        try
        {
            var set = new TableSet();
            foreach (var path in Inputs(context))
                set.AddCsv(CsvFile.Read(path));
            var result = set.Build();
            BuildContext.WriteAtomically(context.Output(OutputPath), result.Bytes);
            context.Shared[SharedKey] = result.Loaded;
            context.Shared[SharedResultKey] = result;
        }
        catch (TableBuildException e)
        {
            Report(context, SourceFolder, e);
        }
    }

    internal static void Report(BuildContext context, string folder, TableBuildException e)
    {
        foreach (var problem in e.Problems)
        {
            var file = problem.File.Length > 0 && Path.IsPathRooted(problem.File) ? problem.File : context.Source(folder);
            var message = file == problem.File || problem.File.Length == 0 ? problem.Message : $"{problem.File}: {problem.Message}";
            context.Problems.Add(file, problem.Line, message);
        }
    }
}
