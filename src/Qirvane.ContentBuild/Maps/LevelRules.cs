using Qirvane.Engine.Navigation;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Maps;

/// <summary>
/// What a level file must hold for its stage to play: a map scene that exists, spawn points on that map's walkable
/// mesh and facing somewhere, and a group walk that cycles through wave groups without ending or returning to the
/// start. Problems carry the line of the level's indented text where the editor shows the offending member.
/// </summary>
public static class LevelRules
{
    public sealed record Finding(int Line, string Message);

    /// <param name="text">The level's plain text, as written (one member a line).</param>
    /// <param name="meshOf">The walkable mesh of a map scene, or null when no such scene is built.</param>
    /// <param name="isDuel">Duel levels hold two places and no walk.</param>
    public static List<Finding> Check(string text, Func<string, WalkableMesh?> meshOf, bool isDuel)
    {
        var findings = new List<Finding>();
        var lines = new MemberLines(text);
        var level = new LevelInfo();
        if (!level.StartJsonDecode(text))
        {
            findings.Add(new Finding(1, "the level does not decode"));
            return findings;
        }
        var mesh = meshOf(SceneOf(level));
        if (mesh is null)
            findings.Add(new Finding(lines.Line("SceneName", 0), $"names the scene '{level.m_strSceneName}', which no map builds"));

        var groups = level.m_listSpawnGroup;
        if (groups.Count == 0 || groups[0].m_listSpawn.Count == 0)
            findings.Add(new Finding(lines.Line("SpawnGroupList", 0), "has no hero start (the first group's first spawn)"));
        if (isDuel && (groups.Count < 2 || groups[1].m_listSpawn.Count == 0))
            findings.Add(new Finding(lines.Line("SpawnGroupList", 0), "has no duel opponent (the second group's first spawn)"));

        var spawnNumber = 0;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!isDuel) CheckWalk(groups, g, lines.Line("NextIndexList", g), findings);
            foreach (var spawn in group.m_listSpawn)
            {
                if (mesh is not null && !mesh.Contains(spawn.m_vPos))
                    findings.Add(new Finding(lines.Line("posX", spawnNumber),
                        $"spawn {group.m_listSpawn.IndexOf(spawn) + 1} of group {g + 1} at ({spawn.m_vPos.X:0.##}, {spawn.m_vPos.Z:0.##}) is off the walkable mesh"));
                if (spawn.m_vDir.X * spawn.m_vDir.X + spawn.m_vDir.Z * spawn.m_vDir.Z < 1e-6f)
                    findings.Add(new Finding(lines.Line("dirX", spawnNumber), $"spawn {group.m_listSpawn.IndexOf(spawn) + 1} of group {g + 1} faces nowhere"));
                spawnNumber++;
            }
        }
        return findings;
    }

    /// <summary>The bare scene name: the level editor writes it as listed, with folders and an extension.</summary>
    public static string SceneOf(LevelInfo level) =>
        Path.GetFileNameWithoutExtension(level.m_strSceneName.Replace('\\', '/').Split('/')[^1]);

    /// <summary>
    /// The start group and every group it can reach must name further groups, by 1-based position, that exist and
    /// are not the start: an empty list ends the waves for good, and the start group would put monsters on the hero.
    /// </summary>
    static void CheckWalk(List<SpawnGroup> groups, int g, int line, List<Finding> findings)
    {
        var next = groups[g].m_listNextIndex;
        if (!Reachable(groups).Contains(g)) return;
        if (next.Count == 0)
        {
            findings.Add(new Finding(line, $"group {g + 1} has an empty NextIndexList: the waves end there"));
            return;
        }
        foreach (var position in next)
        {
            if (position == 1)
                findings.Add(new Finding(line, $"group {g + 1} leads back to group 1, the hero start"));
            else if (position < 1 || position > groups.Count)
                findings.Add(new Finding(line, $"group {g + 1} leads to group {position}, and there are {groups.Count}"));
        }
    }

    /// <summary>Groups the walk can reach from the start, the start included.</summary>
    static HashSet<int> Reachable(List<SpawnGroup> groups)
    {
        var seen = new HashSet<int>();
        var stack = new Stack<int>();
        if (groups.Count > 0) stack.Push(0);
        while (stack.Count > 0)
        {
            var g = stack.Pop();
            if (!seen.Add(g)) continue;
            foreach (var position in groups[g].m_listNextIndex)
                if (position >= 2 && position <= groups.Count) stack.Push(position - 1);
        }
        return seen;
    }

    /// <summary>Lines of a member's occurrences in file order: the n-th "posX" is the n-th spawn's.</summary>
    sealed class MemberLines
    {
        readonly Dictionary<string, List<int>> m_lines = new(StringComparer.Ordinal);

        public MemberLines(string text)
        {
            var number = 0;
            foreach (var line in text.Split('\n'))
            {
                number++;
                var trimmed = line.TrimStart();
                if (trimmed.Length < 2 || trimmed[0] != '"') continue;
                var end = trimmed.IndexOf('"', 1);
                if (end < 0) continue;
                var name = trimmed[1..end];
                if (!m_lines.TryGetValue(name, out var list)) m_lines[name] = list = [];
                list.Add(number);
            }
        }

        public int Line(string member, int occurrence) =>
            m_lines.TryGetValue(member, out var list) && occurrence < list.Count ? list[occurrence] : 1;
    }
}
