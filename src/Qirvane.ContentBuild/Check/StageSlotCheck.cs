using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// A wave stage lists its monster kinds by position, and a spawn point of its level calls up the kind at its index: a
/// kind past the level's highest index is listed but never appears. Reads the levels as built, saved or made.
/// </summary>
public sealed class StageSlotCheck : IContentCheck
{
    static readonly string[] s_stageTables = ["AdventureStage", "DailyStage"];

    public IEnumerable<string> Inputs(BuildContext context) =>
        s_stageTables.Select(t => context.Source("tables", t + ".csv")).Concat(LevelFiles(context)).Append(typeof(StageSlotCheck).Assembly.Location);

    static IEnumerable<string> LevelFiles(BuildContext context)
    {
        var folder = context.Output(MapsStep.LevelFolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + MapsStep.LevelExtension).Order(StringComparer.Ordinal) : [];
    }

    public void Run(BuildContext context)
    {
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var file in LevelFiles(context))
            if (SlotsOf(file) is { } count) slots[Path.GetFileNameWithoutExtension(file)] = count;

        foreach (var table in s_stageTables)
        {
            var path = context.Source("tables", table + ".csv");
            if (!File.Exists(path)) continue;
            var csv = CsvFile.Read(path);
            var level = csv.Header.ToList().IndexOf("m_LevelnfoFileName");
            var list = csv.Header.ToList().IndexOf("linkMonsterList");
            if (level < 0 || list < 0) continue;
            foreach (var record in csv.Records)
            {
                if (Math.Max(level, list) >= record.Fields.Count) continue;
                // A missing level is the table check's to report.
                if (!slots.TryGetValue(record.Fields[level].Trim(), out var called)) continue;
                var kinds = record.Fields[list].Split(CellValue.ItemSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Length;
                if (kinds > called)
                    context.Problems.Add(path, record.Line,
                        $"lists {kinds} monster kinds, but the spawns of level '{record.Fields[level].Trim()}' call up only the first {called}");
            }
        }
    }

    /// <summary>How many kinds the level's wave spawns call up: one past the highest index; null when it cannot be read.</summary>
    static int? SlotsOf(string file)
    {
        var level = new LevelInfo();
        try
        {
            level.StartJsonDecode(System.Text.Encoding.UTF8.GetString(SerializerLib.DecryptByte(File.ReadAllBytes(file))));
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
        // The first group holds the hero's start, not monsters.
        var spawns = level.m_listSpawnGroup.Skip(1).SelectMany(g => g.m_listSpawn).ToList();
        return spawns.Count == 0 ? null : spawns.Max(s => s.m_nIndex) + 1;
    }
}
