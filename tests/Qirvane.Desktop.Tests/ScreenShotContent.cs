using System.Diagnostics;
using Qirvane.Testing;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The repository's screens, texts and art built once per run into a folder of their own, by the content build's own command
/// in the tests' configuration (so under a full build it is already up to date).
/// </summary>
static class ScreenShotContent
{
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    /// <summary>The folder the pictures are saved in, made when missing.</summary>
    public static string Screens => Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "screens")).FullName;

    public static string Repository => RepositoryFolder.Root;

#if DEBUG
    const string Configuration = "Debug";
#else
    const string Configuration = "Release";
#endif

    static string Build()
    {
        var repository = Repository;
        var output = Path.Combine(Path.GetTempPath(), "qirvane-shots-" + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        };
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = repository,
        };
        foreach (var arg in new[] { "run", "-c", Configuration, "--project", Path.Combine(repository, "src", "Qirvane.ContentBuild"), "--",
                     "--content", Path.Combine(repository, "content"), "--out", output, "--force" })
            start.ArgumentList.Add(arg);
        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        var said = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"The content build failed:\n{said}\n{errors.Result}");
        return output;
    }
}
