using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Level;

/// <summary>The map and level the level editor opens after it reloads its scene; kept across scene loads.</summary>
public class MapToolShareInfo : SceneSingleton<MapToolShareInfo>
{
    public string m_strMapSceneName = string.Empty;
    public string m_strLevelName = string.Empty;

    /// <summary>
    /// The listed map of a level made but not saved yet (empty for a level read from its file): a new level has no
    /// file until it is one the game can play, so the editor makes it afresh after the reload.
    /// </summary>
    public string m_strNewLevelScene = string.Empty;
}
