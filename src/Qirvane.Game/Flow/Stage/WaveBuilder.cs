using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A wave from one spawn group: each spawn point names the kind of monster it may hold, each kind is used at most
/// its cap times, and the wave is stacked so that the point nearest the hero is popped first.
/// </summary>
public static class WaveBuilder
{
    public static void Build(rtDataLinkList<rtDataMonster> monsters, int[]? caps, SpawnGroup group, Vector3? heroPosition, List<Spawn?> order,
        List<int> used, List<InGamePhasePlay.stSpawnInfo> sort, Stack<InGamePhasePlay.stSpawnInfo> wave)
    {
        sort.Clear();
        order.Clear();
        var kinds = monsters.GetCount();
        used.Clear();
        for (var i = 0; i < kinds; i++) used.Add(0);
        QuorinFunction.RandomList(group.GetSpawnCount(), [.. group.m_listSpawn], order, false);
        foreach (var spawn in order)
        {
            if (spawn is null) continue;
            var kind = spawn.m_nIndex;
            if (kind < 0 || kind >= kinds || caps is null || kind >= caps.Length) continue;
            if (used[kind] >= caps[kind] || monsters.GetLinkData(kind) is not rtDataMonster monster) continue;
            used[kind]++;
            sort.Add(new InGamePhasePlay.stSpawnInfo(monster, spawn));
        }
        if (heroPosition is { } at)
        {
            sort.Sort((a, b) => Vector3.Distance(at, b.m_spawn.m_vPos).CompareTo(Vector3.Distance(at, a.m_spawn.m_vPos)));
        }
        foreach (var entry in sort) wave.Push(entry);
    }
}
