using System.Diagnostics;

namespace Qirvane.Testing;

/// <summary>
/// The content build's own command over the repository's sources, run in the tests' configuration (so under a full
/// build it is already up to date).
/// </summary>
public static class ContentBuildCommand
{
#if DEBUG
    const string Configuration = "Debug";
#else
    const string Configuration = "Release";
#endif

    /// <summary>Builds into <paramref name="output"/>; a failed build throws with all it said.</summary>
    public static void Run(string output, params string[] options)
    {
        var repository = RepositoryFolder.Root;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = repository };
        foreach (var arg in new[] { "run", "-c", Configuration, "--project", Path.Combine(repository, "src", "Qirvane.ContentBuild"), "--",
                     "--content", RepositoryFolder.Content, "--out", output })
            start.ArgumentList.Add(arg);
        foreach (var option in options) start.ArgumentList.Add(option);
        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        var said = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"The content build failed:\n{said}\n{errors.Result}");
    }
}
