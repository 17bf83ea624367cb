using System.Diagnostics;

namespace Qirvane.Testing;

/// <summary>
/// The content build's own command over the repository's sources: the build that sits beside the test, so of the tests'
/// own configuration. Test processes running side by side take turns at one output folder.
/// </summary>
public static class ContentBuildCommand
{
    static readonly TimeSpan s_longestTurn = TimeSpan.FromMinutes(10);

    /// <summary>Builds into <paramref name="output"/>; a failed build throws with all it said.</summary>
    public static void Run(string output, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepositoryFolder.Root };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Qirvane.ContentBuild.dll"), "--content", RepositoryFolder.Content, "--out", output })
            start.ArgumentList.Add(arg);
        foreach (var option in options) start.ArgumentList.Add(option);
        using var turn = TakeTurn(output);
        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        var said = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"The content build failed:\n{said}\n{errors.Result}");
    }

    /// <summary>Holds a lock file beside <paramref name="output"/> until disposed; another process holding it is waited for.</summary>
    static FileStream TakeTurn(string output)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(output)) + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < s_longestTurn)
            {
                Thread.Sleep(100);
            }
        }
    }
}
