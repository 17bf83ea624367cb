using System.Diagnostics;
using Qirvane.Testing;

namespace Qirvane.Journeys;

/// <summary>
/// The repository's content built by the content build's own command, in the tests' configuration, into a folder kept
/// between runs so that an unchanged source is not built again.
/// </summary>
static class JourneyContent
{
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    /// <summary>The archives, their manifest and catalogue, as the server hands them out.</summary>
    public static string Archives => Path.Combine(Output, "Android");

    public static bool HasArchives => File.Exists(Path.Combine(Archives, "Android")) && File.Exists(Path.Combine(Archives, "assetbundle.info"));

    public static string Repository => RepositoryFolder.Root;

#if DEBUG
    const string Configuration = "Debug";
#else
    const string Configuration = "Release";
#endif

    static string Build()
    {
        var repository = Repository;
        var output = Path.Combine(repository, "artifacts", "journeys", "content");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = repository };
        foreach (var arg in new[] { "run", "-c", Configuration, "--project", Path.Combine(repository, "src", "Qirvane.ContentBuild"), "--",
                     "--content", Path.Combine(repository, "content"), "--out", output })
            start.ArgumentList.Add(arg);
        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        var said = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"The content build failed:\n{said}\n{errors.Result}");
        return output;
    }
}
