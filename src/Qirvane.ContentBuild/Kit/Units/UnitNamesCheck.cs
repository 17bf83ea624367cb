/*
 * Compares names across three sources: the CSV tables, the saved animation files and the built
 * models. Run takes each model's object and state names from UnitNames.Of, maps skill indices to
 * animation names, then goes through the unit tables, the buffs and the saved files. Mismatches
 * are added to context.Problems and the run goes on, so one pass can report many. A table that
 * Read can't supply is skipped along with the checks that depend on it.
 */
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// Holds the tables and the saved animation files to the models: a skill's animation must be a state of every unit
/// that links the skill, a buff's bone must be on every fighter, and a saved file's states and event bones must be
/// on its model. Each finding names the file and line that give the missing name.
/// </summary>
public sealed class UnitNamesCheck : IContentCheck
{
    /// <summary>
    /// File names without ".csv", shared by Inputs and Run, so a table added here is both declared
    /// and checked.
    /// </summary>
    static readonly string[] s_unitTables = ["Player", "Guardian", "Monster", "Unit"];

    /// <summary>
    /// The assembly is listed because the kit's models come from code: a changed look can add or
    /// drop a name while the content files stay the same.
    /// </summary>
    public IEnumerable<string> Inputs(BuildContext context) =>
        s_unitTables.Append("Skill").Append("Buff").Select(t => context.Source("tables", t + ".csv"))
            .Concat(context.SourceFiles(UnitsStep.SavedAnimationFolder, ".bytes")).Concat(Models.ModelsStep.SourcesOf(context))
            .Append(typeof(UnitNamesCheck).Assembly.Location);

    public void Run(BuildContext context)
    {
        var models = UnitNames.Of(context);
        var skills = Read(context, "Skill");
        var animations = new Dictionary<string, (string Name, int Line)>(StringComparer.Ordinal);
        // Skills without an animation name stay out of the map, so links to them pass. If an Index
        // repeats, the later row wins. A row without an Index lands under the empty key, which is
        // never looked up because the split below drops empty entries.
        if (skills is not null)
            foreach (var row in skills.Rows)
                if (row.Get("m_strAnimationName") is { Length: > 0 } name) animations[row.Get("Index") ?? ""] = (name, row.Line);

        foreach (var table in s_unitTables)
        {
            if (Read(context, table) is not { } units) continue;
            foreach (var row in units.Rows)
            {
                if (row.Get("m_strPrefab") is not { Length: > 0 } prefab) continue;
                if (!models.TryGetValue(prefab, out var model))
                {
                    context.Problems.Add(units.Path, row.Line, $"unit template '{prefab}' does not exist");
                    continue;
                }
                // A cell such as "101; 102;" yields "101" and "102". An index missing from the map
                // is passed over without a finding. The finding goes to the skill's row, with the
                // unit's table and line in its text, so a skill linked by two unsuitable units is
                // reported twice. A successful lookup implies the Skill table was read, hence
                // skills is not null there.
                foreach (var column in new[] { "linkSkillNormal", "linkSkillActive", "linkSkillSpawn" })
                    foreach (var index in (row.Get(column) ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        if (animations.TryGetValue(index, out var animation) && !model.States.Contains(animation.Name))
                            context.Problems.Add(skills!.Path, animation.Line,
                                $"animation state '{animation.Name}' does not exist on '{prefab}', which {table}.csv line {row.Line} gives this skill");
            }
        }

        if (Read(context, "Buff") is { } buffs)
            foreach (var row in buffs.Rows)
            {
                if (row.Get("m_strBoneName") is not { Length: > 0 } bone) continue;
                // Models without states, such as those with no graph, are exempt. Sorting keeps
                // the message stable, since only the first three names are shown: with A, B, C and
                // D lacking the bone, it reads "A, B, C and others".
                var lacking = models.Where(m => m.Value.States.Count > 0 && !m.Value.Bones.Contains(bone)).Select(static m => m.Key).Order(StringComparer.Ordinal).ToList();
                if (lacking.Count > 0)
                    context.Problems.Add(buffs.Path, row.Line, $"bone '{bone}' does not exist on {string.Join(", ", lacking.Take(3))}{(lacking.Count > 3 ? " and others" : "")}");
            }

        foreach (var file in context.SourceFiles(UnitsStep.SavedAnimationFolder, ".bytes")) CheckSaved(context, file, models);
    }

    static void CheckSaved(BuildContext context, string file, IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> models)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // Undoes UnitsStep.AnimationFileName: "mf_Mon_Boar" gives "Mon_Boar". A name without the
        // prefix is used whole, and a file matching no model is ignored.
        var model = name.StartsWith("mf_", StringComparison.Ordinal) ? name[3..] : name;
        if (!models.TryGetValue(model, out var names)) return;
        var info = new CharacterModelInfo();
        // The true here pairs with the one UnitsStep passes to GetBinaryDataJson when it writes
        // these files.
        if (!SerializerLib.LoadToBinaryJson(info, File.ReadAllBytes(file), true))
        {
            context.Problems.Add(file, 0, "the animation file cannot be read under the game's pass phrase");
            return;
        }
        foreach (var record in info.m_listAniInfo)
        {
            // A missing state doesn't end the record's check; its events are still compared with
            // the model's bones.
            if (!names.States.Contains(record.m_strAniName))
                context.Problems.Add(file, 0, $"animation state '{record.m_strAniName}' does not exist on '{model}'");
            foreach (var evt in record.m_listAniEvent)
            {
                // Bones holds every object name of the template, so a trail's name is looked up
                // the same way as a bone's. Other event kinds give null and pass, as do empty
                // names.
                var bone = evt switch
                {
                    AniEvent_AttackHit hit => hit.m_strBoneName,
                    AniEvent_ShowEffect show => show.m_strBoneName,
                    AniEvent_Trail trail => trail.m_strTrailName,
                    _ => null,
                };
                if (!string.IsNullOrEmpty(bone) && !names.Bones.Contains(bone))
                    context.Problems.Add(file, 0, $"bone '{bone}' that '{record.m_strAniName}' names does not exist on '{model}'");
            }
        }
    }

    sealed record Table(string Path, IReadOnlyList<Row> Rows);

    sealed record Row(int Line, IReadOnlyDictionary<string, string> Fields)
    {
        /// <summary>
        /// Null means the row has no such column. Blank cells are trimmed to an empty string, which
        /// the Length patterns in Run treat like a missing one.
        /// </summary>
        public string? Get(string column) => Fields.TryGetValue(column, out var value) ? value.Trim() : null;
    }

    static Table? Read(BuildContext context, string table)
    {
        var path = context.Source("tables", table + ".csv");
        if (!File.Exists(path)) return null;
        CsvFile csv;
        try
        {
            csv = CsvFile.Read(path);
        }
        catch (TableBuildException)
        {
            return null; // the tables step reports its own sources
        }
        // Fields are paired with headers by position. A record of 3 fields under 5 headers gets 3
        // entries, so Get returns null for the other two. Header names must be distinct, because
        // ToDictionary throws on a repeated key.
        var rows = csv.Records.Select(r => new Row(r.Line,
            csv.Header.Select((h, i) => (h, i)).Where(c => c.i < r.Fields.Count).ToDictionary(c => c.h, c => r.Fields[c.i], StringComparer.Ordinal))).ToList();
        return new Table(path, rows);
    }
}
