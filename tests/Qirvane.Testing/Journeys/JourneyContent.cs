namespace Qirvane.Testing.Journeys;

/// <summary>
/// The repository's content built by the content build's own command, in the tests' configuration, into a folder kept
/// between runs so that an unchanged source is not built again.
/// </summary>
public static class JourneyContent
{
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    /// <summary>The archives, their manifest and catalogue, as the server hands them out.</summary>
    public static string Archives => Path.Combine(Output, "Android");

    public static bool HasArchives => File.Exists(Path.Combine(Archives, "Android")) && File.Exists(Path.Combine(Archives, "assetbundle.info"));

    public static string Repository => RepositoryFolder.Root;

    static string Build()
    {
        var output = Path.Combine(Repository, "artifacts", "journeys", "content");
        ContentBuildCommand.Run(output);
        return output;
    }
}
