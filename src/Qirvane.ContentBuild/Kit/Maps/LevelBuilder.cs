using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Writes a map's level layout: the start group (the hero start alone), then the wave groups, each gathered in one
/// clearing and walked in a cycle that never returns to the start. Every spawn point keeps the clearances of
/// <see cref="Clearances"/>; a layout that cannot give them fails the build rather than a stage.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Monster slots a wave uses: adventure stages list the world's four monsters.</summary>
    public const int MonsterSlots = 4;

    public const int SpawnsPerWave = 6;

    public static LevelInfo Build(string levelName, string sceneName, MapLayout layout, LevelKind kind, int slots = MonsterSlots)
    {
        var terrain = new Terrain(layout);
        var level = new LevelInfo { m_strLevelInfoName = levelName, m_strSceneName = sceneName };
        var start = Group(1);
        var heroFacing = layout.Opponent is { } foe ? (foe - layout.HeroStart).Normalized : Facing(layout.HeroStart, layout.Clearings.Count > 1 ? layout.Clearings[1].Centre : Vector2.Zero);
        start.m_listSpawn.Add(Point(terrain, layout.HeroStart, heroFacing, 0));
        level.m_listSpawnGroup.Add(start);
        if (kind == LevelKind.Duel)
        {
            var opponent = Group(2);
            var at = layout.Opponent ?? throw new InvalidOperationException($"Layout '{layout.Name}' has no opponent's place.");
            opponent.m_listSpawn.Add(Point(terrain, at, (layout.HeroStart - at).Normalized, 0));
            level.m_listSpawnGroup.Add(opponent);
            return level;
        }

        var random = new RandomSource(layout.Seed * 31 + (int)kind);
        var order = WaveClearings(layout);
        var perWave = kind == LevelKind.Hunt ? 4 : SpawnsPerWave;
        for (var w = 0; w < order.Count; w++)
        {
            var group = Group(w + 2);
            var clearing = layout.Clearings[order[w]];
            var taken = new List<Vector2>();
            for (var s = 0; s < perWave; s++)
            {
                var at = Place(layout, clearing, taken, random)
                         ?? throw new InvalidOperationException($"Layout '{layout.Name}': clearing {order[w]} has no room for spawn {s + 1}.");
                taken.Add(at);
                group.m_listSpawn.Add(Point(terrain, at, Facing(at, clearing.Centre == at ? layout.HeroStart : clearing.Centre), s % slots));
            }
            level.m_listSpawnGroup.Add(group);
        }

        // 1-based positions: the start leads to the first wave; each wave to the next or the one after, round the cycle.
        var waves = order.Count;
        start.m_listNextIndex.Add(2);
        for (var w = 0; w < waves; w++)
        {
            var group = level.m_listSpawnGroup[w + 1];
            group.m_listNextIndex.Add(2 + (w + 1) % waves);
            if (waves > 2) group.m_listNextIndex.Add(2 + (w + 2) % waves);
        }
        return level;
    }

    /// <summary>Wave clearings in play order: those away from the hero start in turn, six waves at least.</summary>
    static List<int> WaveClearings(MapLayout layout)
    {
        var count = layout.Clearings.Count;
        var away = Enumerable.Range(0, count)
            .Where(i => count == 1 || Vector2.Distance(layout.Clearings[i].Centre, layout.HeroStart) > layout.Clearings[i].Radius)
            .ToList();
        return [.. Enumerable.Range(0, Math.Max(6, away.Count)).Select(k => away[k % away.Count])];
    }

    static Vector2? Place(MapLayout layout, Clearing clearing, List<Vector2> taken, RandomSource random)
    {
        for (var attempt = 0; attempt < 400; attempt++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var distance = clearing.Radius * MathF.Sqrt(random.Value) * 0.8f;
            var at = clearing.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (layout.EdgeDistance(at) < Clearances.BossFromEdge) continue;
            if (Vector2.Distance(at, layout.HeroStart) < Clearances.AroundHeroStart + Clearances.AroundWaveSpawn) continue;
            if (taken.Any(t => Vector2.Distance(t, at) < Clearances.BetweenSpawns)) continue;
            return at;
        }
        return null;
    }

    static Vector2 Facing(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared < 1e-4f ? new Vector2(0f, 1f) : d.Normalized;
    }

    static SpawnGroup Group(int index) => new() { m_nIndex = index };

    static Spawn Point(Terrain terrain, Vector2 at, Vector2 facing, int slot) => new()
    {
        m_nIndex = slot,
        m_vPos = new Vector3(at.X, terrain.Height(at.X, at.Y, 0f), at.Y),
        m_vDir = new Vector3(facing.X, 0f, facing.Y),
        m_fScale = 1f,
    };
}
