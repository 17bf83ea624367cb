/*
 * Builds the content into folders a and b under one temporary root and compares the two trees by
 * relative path and bytes. The third build goes into a again, where the first left its output, and
 * must run no step.
 */
using System.Diagnostics;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Testing;

namespace Qirvane.ContentBuild.Tests;

/// <summary>The repository's whole content, built twice from scratch and once more with nothing changed.</summary>
public sealed class BuildDeterminismTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-determinism-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    ContentPipeline.Outcome Build(string output) => new ContentPipeline(BuildSteps.All()).Run(new BuildContext(RepositoryFolder.Content, Path.Combine(m_root, output)));

    /// <summary>
    /// Keys are relative to the folder so that files of the two builds can be matched; paths that
    /// begin with .stamps are left out.
    /// </summary>
    static Dictionary<string, byte[]> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).StartsWith(".stamps", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllBytes);

    [Fact]
    public void Two_full_builds_give_the_same_bytes_and_a_build_with_nothing_changed_runs_no_step_within_a_second()
    {
        var first = Build("a");
        Assert.True(first.Succeeded, string.Join("\n", first.Problems));
        Assert.True(Build("b").Succeeded);

        var a = Files(Path.Combine(m_root, "a"));
        var b = Files(Path.Combine(m_root, "b"));
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        // Two builds that both lacked the archives would still compare equal, so one known archive
        // is asked for by name.
        Assert.Contains(Path.Combine("Android", "sound", "all"), a.Keys);
        foreach (var (file, bytes) in a) Assert.True(bytes.AsSpan().SequenceEqual(b[file]), $"{file} differs between two builds");

        // The time covers creating the pipeline as well as deciding that no step has to run.
        var clock = Stopwatch.StartNew();
        var again = Build("a");
        clock.Stop();
        Assert.Equal(0, again.Ran);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"a build with nothing changed took {clock.Elapsed.TotalSeconds:0.00} s");
    }
}
