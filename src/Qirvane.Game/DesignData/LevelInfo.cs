using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.DesignData;

/// <summary>
/// The layout of one stage: its map scene and its spawn groups. List positions, not the "index" members, select
/// groups and spawn points: group 0 spawn 0 is the hero's start, group 1 spawn 0 the duel opponent's place.
/// </summary>
public sealed class LevelInfo : SerializerJson
{
    public string m_strLevelInfoName = "";
    public string m_strMainBGM = "";
    public string m_strBossBGM = "";
    public string m_strSceneName = "";
    public readonly List<SpawnGroup> m_listSpawnGroup = [];

    public SpawnGroup? GetSpawnGroup(int nIndex)
    {
        foreach (var group in m_listSpawnGroup)
            if (group.m_nIndex == nIndex) return group;
        return null;
    }

    public int GetSpawnGroupCount() => m_listSpawnGroup.Count;

    public int GetSpawnUnitCount()
    {
        var count = 0;
        foreach (var group in m_listSpawnGroup) count += group.GetSpawnCount();
        return count;
    }

    /// <summary>The distinct unit indexes of all spawn points, ascending.</summary>
    public int[] GetSpawnUnitID()
    {
        var ids = new SortedSet<int>();
        foreach (var group in m_listSpawnGroup)
            foreach (var spawn in group.m_listSpawn) ids.Add(spawn.m_nUnitIndex);
        return [.. ids];
    }

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("LevelInfoName", m_strLevelInfoName);
        m_JsonObject.Add("MainBGM", m_strMainBGM);
        m_JsonObject.Add("BossBGM", m_strBossBGM);
        m_JsonObject.Add("SceneName", m_strSceneName);
        var groups = GetNextJsonArray();
        foreach (var group in m_listSpawnGroup) groups.Add(group.StartJsonEncode());
        m_JsonObject.Add("SpawnGroupList", groups);
        return m_JsonObject;
    }

    /// <summary>The group list is rebuilt; a text member missing from the file keeps the previous file's value.</summary>
    public override void JsonDecode()
    {
        GetJsonObjectValue("LevelInfoName", ref m_strLevelInfoName);
        GetJsonObjectValue("MainBGM", ref m_strMainBGM);
        GetJsonObjectValue("BossBGM", ref m_strBossBGM);
        GetJsonObjectValue("SceneName", ref m_strSceneName);
        m_listSpawnGroup.Clear();
        if (GetJsonArrayValue("SpawnGroupList") is not { } groups) return;
        foreach (var element in groups)
        {
            var group = new SpawnGroup();
            group.StartJsonDecode(element);
            m_listSpawnGroup.Add(group);
        }
    }
}
