/*
 * Builds the content on the first read of Output and hands the same folder to all later readers in
 * the process.
 */
using Qirvane.ContentBuild;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Testing;

namespace Qirvane.Editors.Tests;

/// <summary>The repository's content built once per test run into a folder of its own.</summary>
static class BuiltContent
{
    /// <summary>
    /// Lazy runs the build once even if several threads ask, and keeps a failure too: later readers
    /// get the same exception without a new build.
    /// </summary>
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    public static string Repository => RepositoryFolder.Root;

    static string Build()
    {
        var output = Path.Combine(Path.GetTempPath(), "qirvane-editor-content-" + Environment.ProcessId);
        // Registered before the build, so a folder left by a failed build is deleted too.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        };
        var outcome = new ContentPipeline(BuildSteps.All()).Run(new BuildContext(Path.Combine(Repository, "content"), output), force: true);
        Assert.True(outcome.Succeeded, string.Join("\n", outcome.Problems));
        return output;
    }
}
