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

    static string Build()
    {
        var output = Path.Combine(Path.GetTempPath(), "qirvane-shots-" + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        };
        ContentBuildCommand.Run(output, "--force");
        return output;
    }
}
