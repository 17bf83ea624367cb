using Qirvane.Game.DesignData;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The level layout as the stage walks it: spawn groups by their place in the file, from 0.</summary>
public static class StageLevel
{
    public static SpawnGroup? GroupAt(LevelInfo level, int nPosition) =>
        nPosition >= 0 && nPosition < level.m_listSpawnGroup.Count ? level.m_listSpawnGroup[nPosition] : null;
}
