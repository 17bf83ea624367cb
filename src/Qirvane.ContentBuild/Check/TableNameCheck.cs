/*
 * Reads the table sources into memory, then checks them in two passes. CheckNames goes cell by
 * cell and picks what to look a name up in by the cell's prefix or its column; text keys and
 * sprites are gathered as references for ContentIndex.Report, while the other kinds are reported
 * at once. CheckStates then joins the Skill table to the unit tables through their link columns,
 * which needs the files read first. An empty cell names nothing and passes. A table that cannot be
 * read is left out of both passes.
 */
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// Every name a table row gives is one that exists: text keys and sprites in their sources; effects, sounds, level
/// files, unit templates, models and bones among the roster's names; and each skill's animation state on every unit
/// that links the skill. Each finding names the row's file and line.
/// </summary>
public sealed class TableNameCheck : IContentCheck
{
    static readonly string[] SpriteColumns = ["m_strIconName", "m_IconName", "m_IconNamepvp", "m_strTierIconName"];

    static readonly string[] EffectColumns =
        ["m_AttackHitEffectName", "m_strHitEffectName", "m_strProjectileEffectName", "m_strEffectName", "m_EnvironmentEffectName", "m_strSkillChangeEffectName"];

    static readonly string[] SoundColumns = ["m_strHitSoundName", "m_BGMName"];

    static readonly string[] SkillLinks = ["linkSkillNormal", "linkSkillActive", "linkSkillPassive", "linkSkillSpawn"];

    static readonly string[] UnitTables = ["Unit", "Player", "Guardian", "Monster"];

    /// <summary>
    /// The index's sources include this assembly, so a change to the names compiled into
    /// RosterNames runs the check again even when no table changed.
    /// </summary>
    public IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(TablesStep.SourceFolder, ".csv").Concat(ContentIndex.Sources(context));

    public void Run(BuildContext context)
    {
        var index = ContentIndex.Read(context);
        var references = new List<ContentReference>();
        // Keyed by file name without folder or extension, ignoring case, so CheckStates can ask
        // for "Skill"; of two files with the same name, the later one read replaces the earlier.
        var files = new Dictionary<string, CsvFile>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in context.SourceFiles(TablesStep.SourceFolder, ".csv"))
        {
            try
            {
                files[Path.GetFileNameWithoutExtension(path)] = CsvFile.Read(path);
            }
            catch (TableBuildException)
            {
                continue; // the tables step reports its own sources
            }
        }
        foreach (var csv in files.Values) CheckNames(csv, index, references, context.Problems);
        index.Report(references, context.Problems);
        CheckStates(files, context.Problems);
    }

    static void CheckNames(CsvFile csv, ContentIndex index, List<ContentReference> references, ContentProblems problems)
    {
        foreach (var record in csv.Records)
        {
            // Bounded by both lengths, since a row may have fewer or more fields than the header.
            for (var c = 0; c < csv.Header.Count && c < record.Fields.Count; c++)
            {
                var column = csv.Header[c];
                var cell = record.Fields[c].Trim();
                if (cell.Length == 0) continue;
                // The prefix is tested before the column, so a text key is recognised in whatever
                // column it stands, and a cell gets at most one kind of check.
                if (cell.StartsWith("$strKey_", StringComparison.Ordinal))
                    references.Add(new(ReferenceKind.Text, cell, csv.Path, record.Line));
                else if (SpriteColumns.Contains(column))
                    references.Add(new(ReferenceKind.Sprite, cell, csv.Path, record.Line));
                else if (EffectColumns.Contains(column) && !index.Has(ReferenceKind.Effect, cell) && !RosterNames.Effects.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"effect '{cell}' does not exist");
                else if (SoundColumns.Contains(column) && !index.Has(ReferenceKind.Sound, cell) && !RosterNames.Sounds.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"sound '{cell}' does not exist");
                else if (column == "m_LevelnfoFileName" && !RosterNames.Levels.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"level file '{cell}' does not exist");
                else if (column == "m_strPrefab" && !RosterNames.Prefabs.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"unit template '{cell}' does not exist");
                else if (column == "m_ModelName" && !RosterNames.Models.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"model '{cell}' does not exist");
                else if (column is "m_strEffectBone" or "m_strBoneName" && !RosterNames.Bones.Contains(cell))
                    problems.Add(csv.Path, record.Line, $"bone '{cell}' does not exist");
            }
        }
    }

    /// <summary>A skill plays its state on the unit that casts it, so every unit linking it must have that state.</summary>
    static void CheckStates(Dictionary<string, CsvFile> files, ContentProblems problems)
    {
        if (!files.TryGetValue("Skill", out var skills)) return;
        var state = Column(skills, "m_strAnimationName");
        var index = Column(skills, "Index");
        if (state < 0 || index < 0) return;
        // Rows too short for either column are dropped, so reading the state below stays in range.
        // Grouping keeps the first row of a repeated index, where ToDictionary alone would throw.
        var skillRows = skills.Records.Where(r => r.Fields.Count > Math.Max(state, index))
            .GroupBy(r => r.Fields[index].Trim()).ToDictionary(g => g.Key, g => g.First());
        foreach (var name in UnitTables)
        {
            if (!files.TryGetValue(name, out var units)) continue;
            var prefab = Column(units, "m_strPrefab");
            if (prefab < 0) continue;
            foreach (var unit in units.Records)
            {
                // CheckNames has already reported a filled-in template that the roster lacks, so
                // its links are passed over here.
                if (prefab >= unit.Fields.Count || RosterNames.StatesOf(unit.Fields[prefab].Trim()) is not { } states) continue;
                // Column gives -1 for a link column this table lacks, and the filter drops it.
                foreach (var link in SkillLinks.Select(l => Column(units, l)).Where(c => c >= 0 && c < unit.Fields.Count))
                {
                    foreach (var anchor in unit.Fields[link].Split(CellValue.ItemSeparator).Select(a => a.Trim()).Where(a => a.Length > 0))
                    {
                        if (!skillRows.TryGetValue(anchor, out var skill)) continue; // the tables step reports broken links
                        // The finding sits on the skill's row and names the unit's row in its
                        // text: if two units link skill 12 and both lack its state, that skill's
                        // row gets two findings.
                        var played = skill.Fields[state].Trim();
                        if (played.Length > 0 && !states.Contains(played))
                            problems.Add(skills.Path, skill.Line,
                                $"animation state '{played}' does not exist on '{unit.Fields[prefab].Trim()}' ({units.Path}:{unit.Line})");
                    }
                }
            }
        }
    }

    static int Column(CsvFile csv, string name) => csv.Header.ToList().IndexOf(name);
}
