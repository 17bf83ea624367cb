using Qirvane.Engine.Core;

namespace Qirvane.Editors.Level;

/// <summary>
/// Where the level editor reads and writes. Levels are saved below its working directory (the content sources), where
/// the content build takes them as they stand; the game's own levels and its map scenes come from the built content.
/// </summary>
public sealed class LevelFolders(string workingDirectory, string builtContent)
{
    /// <summary>The saved-level folder below the working directory, as the game names its packaged levels.</summary>
    public const string SavedLevelPath = "Assets/_Qirvane/Resources/Info/Level/";

    public const string LevelExtension = ".bytes";

    public string WorkingDirectory { get; } = Path.GetFullPath(workingDirectory);

    public string BuiltContent { get; } = Path.GetFullPath(builtContent);

    /// <summary>The root the saved levels are found under as "Info/Level/" + name.</summary>
    public string SavedResources => Path.Combine(WorkingDirectory, "Assets", "_Qirvane", "Resources");

    public string SavedLevels => Path.Combine(WorkingDirectory, SavedLevelPath);

    public string BuiltLevels => Path.Combine(BuiltContent, "Info", "Level");

    /// <summary>The built map scenes, one folder a map.</summary>
    public string MapScenes => Path.Combine(BuiltContent, "staging");

    public string SavedLevelFile(string levelName) => Path.Combine(SavedLevels, levelName + LevelExtension);

    public static LevelFolders? Of(World world) => world.TryGetService<LevelFolders>();
}
