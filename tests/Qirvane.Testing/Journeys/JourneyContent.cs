namespace Qirvane.Testing.Journeys;

/// <summary>
/// The repository's content built by the content build's own command, in the tests' configuration, into a folder kept
/// between runs so that an unchanged source is not built again. Under ./test it is built once before the tests start
/// and named in QIRVANE_BUILT_CONTENT: test processes that start later must not build again while others play it.
/// </summary>
public static class JourneyContent
{
    static readonly Lazy<string> s_output = new(Build);

    public static string Output => s_output.Value;

    /// <summary>The archives, their manifest and catalogue, as the server hands them out.</summary>
    public static string Archives => Path.Combine(Output, "Android");

    public static bool HasArchives => File.Exists(Path.Combine(Archives, "Android")) && File.Exists(Path.Combine(Archives, "assetbundle.info"));

    public static string Repository => RepositoryFolder.Root;

    /// <summary>Where ./test builds the content for every test process.</summary>
    public const string BuiltVariable = "QIRVANE_BUILT_CONTENT";

    static string Build()
    {
        if (Environment.GetEnvironmentVariable(BuiltVariable) is { Length: > 0 } built) return built;
        var output = Path.Combine(Repository, "artifacts", "journeys", "content");
        ContentBuildCommand.Run(output);
        return output;
    }
}
