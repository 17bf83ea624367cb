using Qirvane.Testing;
using Qirvane.Testing.Journeys;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The repository's screens, texts and art, built by the content build's own command into the folder the journeys play
/// from, so that test processes running side by side build it once between them.
/// </summary>
static class ScreenShotContent
{
    public static string Output => JourneyContent.Output;

    /// <summary>The folder the pictures are saved in, made when missing.</summary>
    public static string Screens => Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "screens")).FullName;

    public static string Repository => RepositoryFolder.Root;
}
