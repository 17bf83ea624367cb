namespace Qirvane.Game.DesignData;

/// <summary>Settings of the design-data front: the packaged resources and the pass phrase of the enciphered files.</summary>
public static class DesignDataSettings
{
    /// <summary>The pass phrase that the level and animation files are enciphered under unless a build sets another.</summary>
    public const string DefaultPassPhrase = "Qirvane-Level-Data-2026";

    /// <summary>
    /// The pass phrase of every enciphered JSON file, for reading and writing alike. The content build and the game
    /// must agree on it; the environment variable QIRVANE_FILE_PASS_PHRASE overrides the default at start.
    /// </summary>
    public static string PassPhrase { get; set; } =
        Environment.GetEnvironmentVariable("QIRVANE_FILE_PASS_PHRASE") is { Length: > 0 } phrase ? phrase : DefaultPassPhrase;

    /// <summary>
    /// Where packaged resources come from: the world's resource library, or without one the "Resources" folder beside
    /// the program.
    /// </summary>
    public static IPackagedResources Resources { get; set; } =
        new EngineResources(new PackagedResourceFolder(Path.Combine(AppContext.BaseDirectory, "Resources")));
}
