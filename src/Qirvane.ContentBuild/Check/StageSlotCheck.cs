using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// A stage row that lists more monster kinds than its level's spawns call up is refused at its line
/// (<see cref="StageSlotRules"/>, which the level editor holds a level to as well). Reads the levels as built, saved
/// or made.
/// </summary>
public sealed class StageSlotCheck : IContentCheck
{
    static readonly string[] s_stageTables = [.. StageSlotRules.Tables.Select(rtDataEnum.TableName)];

    public IEnumerable<string> Inputs(BuildContext context) =>
        s_stageTables.Select(t => context.Source("tables", t + ".csv")).Concat(LevelFiles(context)).Append(typeof(StageSlotCheck).Assembly.Location);

    static IEnumerable<string> LevelFiles(BuildContext context)
    {
        var folder = context.Output(MapsStep.LevelFolder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + MapsStep.LevelExtension).Order(StringComparer.Ordinal) : [];
    }

    public void Run(BuildContext context)
    {
        var levels = new Dictionary<string, LevelInfo>(StringComparer.Ordinal);
        foreach (var file in LevelFiles(context))
            if (Read(file) is { } read) levels[Path.GetFileNameWithoutExtension(file)] = read;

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
                if (!levels.TryGetValue(record.Fields[level].Trim(), out var played)) continue;
                var kinds = record.Fields[list].Split(CellValue.ItemSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Length;
                if (StageSlotRules.Shortfall(played, kinds) is { } called)
                    context.Problems.Add(path, record.Line,
                        $"lists {kinds} monster kinds, but the spawns of level '{record.Fields[level].Trim()}' call up only the first {called}");
            }
        }
    }

    /// <summary>The level in a built or saved file; null when it cannot be deciphered.</summary>
    static LevelInfo? Read(string file)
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
        return level;
    }
}
