using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Game.DesignData;

/// <summary>
/// A wave stage lists its monster kinds by position, and a spawn of its level calls up the kind at its number (counted
/// from 0): a kind past the level's highest number is listed but never appears. The content build refuses a stage row
/// that lists more kinds than its level calls up, and the level editor will not save a level that calls up fewer
/// kinds than a stage playing it lists.
/// </summary>
public static class StageSlotRules
{
    /// <summary>The stage tables whose rows name a level and list the monster kinds its spawns call up.</summary>
    public static readonly IReadOnlyList<rtDataEnum.TABLE> Tables = [rtDataEnum.TABLE.AdventureStage, rtDataEnum.TABLE.DailyStage];

    /// <summary>A stage row that plays a level: its table, its index, the level and how many monster kinds it lists.</summary>
    public sealed record StageRow(rtDataEnum.TABLE Table, int Index, string Level, int Kinds);

    /// <summary>How many kinds the level's wave spawns call up: one past the highest number; null with no wave spawn.</summary>
    public static int? KindsCalled(LevelInfo level)
    {
        // The first group holds the hero's start, not monsters.
        var spawns = level.m_listSpawnGroup.Skip(1).SelectMany(g => g.m_listSpawn).ToList();
        return spawns.Count == 0 ? null : spawns.Max(s => s.m_nIndex) + 1;
    }

    /// <summary>The kinds the level calls up when a stage listing <paramref name="kinds"/> would show fewer; else null.</summary>
    public static int? Shortfall(LevelInfo level, int kinds) => KindsCalled(level) is { } called && kinds > called ? called : null;

    /// <summary>
    /// The stages playing the level that list kinds it never calls up: one finding a table, for its row that lists the
    /// most, since a level that calls those up satisfies every row of the table.
    /// </summary>
    public static List<LevelRules.Finding> Check(LevelInfo level, IEnumerable<StageRow> rows)
    {
        var findings = new List<LevelRules.Finding>();
        var name = level.m_strLevelInfoName;
        foreach (var table in rows.Where(r => r.Level == name).GroupBy(r => r.Table))
        {
            var most = table.OrderByDescending(r => r.Kinds).ThenBy(r => r.Index).First();
            if (Shortfall(level, most.Kinds) is { } called)
                findings.Add(new LevelRules.Finding(1, "$strKey_Tool_Level_FewerKinds",
                    [rtDataEnum.TableName(most.Table), most.Index, most.Kinds, called - 1, called]));
        }
        return findings;
    }

    /// <summary>The stage rows of <see cref="Tables"/> in a loaded registry, each with the kinds it links.</summary>
    public static List<StageRow> RowsOf(rtDataMethod registry)
    {
        var rows = new List<StageRow>();
        foreach (var table in Tables)
            foreach (var row in (registry.GetTable(table)?.Values ?? []).OfType<rtDataStage>())
            {
                var kinds = row switch
                {
                    rtDataAdventureStage adventure => adventure.linkMonsterList.GetCount(),
                    rtDataDailyStage daily => daily.linkMonsterList.GetCount(),
                    _ => 0,
                };
                rows.Add(new StageRow(table, row.Index, row.m_LevelnfoFileName.Trim(), kinds));
            }
        return rows;
    }
}
