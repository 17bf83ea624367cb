using Qirvane.ContentBuild;
using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.Editors.Tests;

/// <summary>The repository's content built once per test run into a folder of its own.</summary>
static class BuiltContent
{
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    public static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "content", "screens", "theme.yaml"))) return dir.FullName;
            throw new DirectoryNotFoundException("The repository is not above the test's folder.");
        }
    }

    static string Build()
    {
        var output = Path.Combine(Path.GetTempPath(), "qirvane-editor-content-" + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        };
        var outcome = new ContentPipeline(BuildSteps.All()).Run(new BuildContext(Path.Combine(Repository, "content"), output), force: true);
        Assert.True(outcome.Succeeded, string.Join("\n", outcome.Problems));
        return output;
    }
}
