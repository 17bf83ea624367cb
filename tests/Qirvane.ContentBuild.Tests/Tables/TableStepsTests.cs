/*
 * Runs the tables and texts steps as a pipeline over small CSV files written to a temporary
 * content folder. Each test calls Source to lay down its files, then Run, and judges the outcome,
 * along with the shared context and the written files when the build should succeed. The root is
 * removed afterwards.
 */
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tests.Tables;

public sealed class TableStepsTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("steps").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    private string Source(string folder, string name, string text)
    {
        var path = Path.Combine(m_root, "content", folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private ContentPipeline.Outcome Run(out BuildContext context)
    {
        context = new BuildContext(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));
        Directory.CreateDirectory(context.OutputDir);
        return new ContentPipeline([new TablesStep(), new TextsStep()]).Run(context);
    }

    [Fact]
    public void TheStepsWriteTheTablesAndTheFourLanguages()
    {
        Source("tables", "KeyValue.csv", "Index,m_strKey,m_dValue\n1,MonsterSpawnTime,0.4\n");
        Source("text", "menu.csv", "key,English,Korean,Japanese,ChineseSim\n$strKey_UI_OK,OK,확인,はい,确定\n");

        var outcome = Run(out var context);

        Assert.True(outcome.Succeeded, string.Join("\n", outcome.Problems));
        // The tables step leaves its loaded tables in the shared context under SharedKey, so they
        // are checked there without reading the output file.
        var loaded = Assert.IsType<rtDataMethod>(context.Shared[TablesStep.SharedKey]);
        Assert.Equal(0.4, loaded.GetKeyValue("MonsterSpawnTime")!.m_dValue);
        Assert.True(File.Exists(context.Output(TablesStep.OutputPath)));
        Assert.All(TextTableBuilder.Languages, l => Assert.True(File.Exists(context.Output("info", l.FileName))));
    }

    [Fact]
    public void ProblemsArePointedAtTheirContentFile()
    {
        Source("tables", "Skill.csv", "Index,m_CoolTime\n1,soon\n");
        Source("text", "menu.csv", "key,English,Korean,Japanese,ChineseSim\n,OK,확인,はい,确定\n");

        var outcome = Run(out _);

        Assert.False(outcome.Succeeded);
        // Both problems must come from one run, so a failing tables step may not keep the texts
        // step from running.
        var problems = outcome.Problems.Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.StartsWith("content/tables/Skill.csv:2: m_CoolTime:", StringComparison.Ordinal));
        Assert.Contains("content/text/menu.csv:2: the key is empty", problems);
    }
}
