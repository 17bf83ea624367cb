/*
 * Converts one group to and from JSON, leaving each spawn point to Spawn's own encoding and
 * decoding. LevelInfo holds the groups in order, and LevelRules follows their next-group numbers
 * to check the wave walk.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.DesignData;

/// <summary>A group of spawn points and the groups that may follow it, as 1-based positions in the layout.</summary>
public sealed class SpawnGroup : SerializerJson
{
    public int m_nIndex;
    public readonly List<Spawn> m_listSpawn = [];
    /// <summary>
    /// A 3 here means m_listSpawnGroup[2]; an empty list ends the waves.
    /// </summary>
    public readonly List<int> m_listNextIndex = [];

    /// <summary>
    /// Looks up by list position, not by the spawn's m_nIndex; a position outside the list gives
    /// null.
    /// </summary>
    public Spawn? GetSpawn(int nIndex) => nIndex >= 0 && nIndex < m_listSpawn.Count ? m_listSpawn[nIndex] : null;

    public int GetSpawnCount() => m_listSpawn.Count;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("index", m_nIndex);
        var spawns = GetNextJsonArray();
        foreach (var spawn in m_listSpawn) spawns.Add(spawn.StartJsonEncode());
        m_JsonObject.Add("SpawnList", spawns);
        var next = GetNextJsonArray();
        foreach (var index in m_listNextIndex) next.Add(index);
        // Written even when empty, because LevelRules takes the n-th occurrence of this member as
        // the n-th group's line.
        m_JsonObject.Add("NextIndexList", next);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        GetJsonObjectValue("index", ref m_nIndex);
        m_listSpawn.Clear();
        if (GetJsonArrayValue("SpawnList") is { } spawns)
        {
            foreach (var element in spawns)
            {
                var spawn = new Spawn();
                spawn.StartJsonDecode(element);
                m_listSpawn.Add(spawn);
            }
        }
        m_listNextIndex.Clear();
        if (GetJsonArrayValue("NextIndexList") is { } next)
            foreach (var element in next) m_listNextIndex.Add(element.ValueText.ToInt());
    }
}
