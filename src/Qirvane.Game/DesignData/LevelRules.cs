using System.Globalization;
using Qirvane.Engine.Navigation;

namespace Qirvane.Game.DesignData;

/// <summary>
/// What a level file must hold for its stage to play: a map scene that exists, spawn points on that map's walkable
/// mesh and facing somewhere, and a group walk that cycles through wave groups without ending or returning to the
/// start. The content build refuses a level that breaks them, and the level editor will not save one. Findings carry
/// the line of the level's indented text where the member stands, and a text key that says what is wrong.
/// </summary>
public static class LevelRules
{
    /// <summary>The map of duels: its levels hold two places and no walk.</summary>
    public const string DuelMap = "Map_Duel";

    /// <summary>One thing wrong: the text of <see cref="Key"/> formatted with <see cref="Args"/> says it.</summary>
    public sealed record Finding(int Line, string Key, object[] Args)
    {
        /// <summary>The finding in words, from <paramref name="text"/> (a key's text in some language).</summary>
        public string Describe(Func<string, string> text) => string.Format(CultureInfo.InvariantCulture, text(Key), Args);
    }

    /// <summary>Checks a saved level; whether it is a duel level follows from its map.</summary>
    public static List<Finding> Check(string text, Func<string, WalkableMesh?> meshOf) => Check(text, meshOf, isDuel: null);

    /// <param name="text">The level's plain text, as written (one member a line).</param>
    /// <param name="meshOf">The walkable mesh of a map scene, or null when no such scene is built.</param>
    /// <param name="isDuel">Duel levels hold two places and no walk; null to tell by the level's map.</param>
    public static List<Finding> Check(string text, Func<string, WalkableMesh?> meshOf, bool? isDuel)
    {
        var findings = new List<Finding>();
        var lines = new MemberLines(text);
        var level = new LevelInfo();
        if (!level.StartJsonDecode(text))
        {
            findings.Add(new Finding(1, "$strKey_Tool_Level_Unreadable", []));
            return findings;
        }
        var duel = isDuel ?? SceneOf(level) == DuelMap;
        var mesh = meshOf(SceneOf(level));
        if (mesh is null) findings.Add(new Finding(lines.Line("SceneName", 0), "$strKey_Tool_Level_NoMap", [level.m_strSceneName]));

        var groups = level.m_listSpawnGroup;
        if (groups.Count == 0 || groups[0].m_listSpawn.Count == 0)
            findings.Add(new Finding(lines.Line("SpawnGroupList", 0), "$strKey_Tool_Level_NoHeroStart", []));
        if (duel && (groups.Count < 2 || groups[1].m_listSpawn.Count == 0))
            findings.Add(new Finding(lines.Line("SpawnGroupList", 0), "$strKey_Tool_Level_NoOpponent", []));

        var spawnNumber = 0;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!duel) CheckWalk(groups, g, lines.Line("NextIndexList", g), findings);
            for (var s = 0; s < group.m_listSpawn.Count; s++)
            {
                var spawn = group.m_listSpawn[s];
                if (mesh is not null && !mesh.Contains(spawn.m_vPos))
                    findings.Add(new Finding(lines.Line("posX", spawnNumber), "$strKey_Tool_Level_OffGround",
                        [s + 1, g + 1, Math.Round(spawn.m_vPos.X, 2), Math.Round(spawn.m_vPos.Z, 2)]));
                if (spawn.m_vDir.X * spawn.m_vDir.X + spawn.m_vDir.Z * spawn.m_vDir.Z < 1e-6f)
                    findings.Add(new Finding(lines.Line("dirX", spawnNumber), "$strKey_Tool_Level_FacesNowhere", [s + 1, g + 1]));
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
            findings.Add(new Finding(line, "$strKey_Tool_Level_WavesEnd", [g + 1]));
            return;
        }
        foreach (var position in next)
        {
            if (position == 1)
                findings.Add(new Finding(line, "$strKey_Tool_Level_BackToStart", [g + 1]));
            else if (position < 1 || position > groups.Count)
                findings.Add(new Finding(line, "$strKey_Tool_Level_NoSuchGroup", [g + 1, position, groups.Count]));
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
