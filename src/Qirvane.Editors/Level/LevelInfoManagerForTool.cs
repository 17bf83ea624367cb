using Qirvane.Engine.Core;
using Qirvane.Engine.Navigation;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level;

/// <summary>The level holder of the game's reader, extended with making a new level and writing the held one.</summary>
public class LevelInfoManagerForTool : LevelInfoManager
{
    /// <summary>The longest level name taken; longer names make unwieldy files and lists.</summary>
    public const int MaxNameLength = 64;

    /// <summary>The held record becomes an empty level of that name on that map scene.</summary>
    public void NewLevelInfo(string strSceneName, string strLevelName)
    {
        m_LevelInfo.m_strLevelInfoName = strLevelName;
        m_LevelInfo.m_strSceneName = strSceneName;
        m_LevelInfo.m_strMainBGM = string.Empty;
        m_LevelInfo.m_strBossBGM = string.Empty;
        m_LevelInfo.m_listSpawnGroup.Clear();
    }

    /// <summary>What kept the last save from being written: the rules the held level broke; empty after a write.</summary>
    public IReadOnlyList<LevelRules.Finding> Refusal { get; private set; } = [];

    /// <summary>
    /// Writes the held record, enciphered, as its level file below the working directory, replacing the file whole.
    /// A record without a scene or a name, or with a name that is no plain file name, is not written; nor is one the
    /// content build would refuse, which would keep the game from starting: <see cref="Refusal"/> says why.
    /// </summary>
    public bool SaveLevelInfo()
    {
        Refusal = [];
        var level = m_LevelInfo;
        if (string.IsNullOrEmpty(level.m_strSceneName) || !IsLevelName(level.m_strLevelInfoName)) return false;
        if (!World.HasCurrent || LevelFolders.Of(World.Current) is not { } folders) return false;
        if (Check(World.Current) is { Count: > 0 } refusal)
        {
            Refusal = refusal;
            return false;
        }
        var path = folders.SavedLevelFile(level.m_strLevelInfoName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SerializerLib.SaveToBinaryJson(path, level, bEncrypt: true, bForTest: false);
        Log.Info("레벨 저장 : " + LevelFolders.SavedLevelPath + level.m_strLevelInfoName + LevelFolders.LevelExtension);
        return true;
    }

    /// <summary>
    /// The content build's rules over the held record, on the map the editor has loaded (the level's own), and what
    /// the stages that play it need of it.
    /// </summary>
    public List<LevelRules.Finding> Check(World world)
    {
        var map = LevelRules.SceneOf(m_LevelInfo);
        var mesh = Navigation.Of(world).Mesh;
        var findings = LevelRules.Check(m_LevelInfo.StartJsonEncodeToString(), scene => scene == map ? mesh : null);
        findings.AddRange(StageSlotRules.Check(m_LevelInfo, LevelStages.Of(world)?.Rows ?? []));
        return findings;
    }

    public void LoadSaveLevelInfo(string strFileName)
    {
    }

    /// <summary>
    /// A name that stays a single file in the level folder: letters, digits, '_' and '-', not empty and not too long.
    /// Anything else (separators, "..", spaces, control characters) could lead outside the folder or clash on disk.
    /// </summary>
    public static bool IsLevelName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
