using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Level;

/// <summary>The map and level the level editor opens after it reloads its scene; kept across scene loads.</summary>
public class MapToolShareInfo : SceneSingleton<MapToolShareInfo>
{
    public string m_strMapSceneName = string.Empty;
    public string m_strLevelName = string.Empty;
}
