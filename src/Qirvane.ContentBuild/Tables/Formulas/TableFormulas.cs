using System.Text;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// The regular tables, their texts and the icons they name, made by formula and committed under content/ like any
/// other source. <c>dotnet run --project src/Qirvane.ContentBuild -- --write-formulas</c> rewrites them; a test fails
/// when the committed files and the formulas drift apart.
/// </summary>
public static class TableFormulas
{
    public static IReadOnlyList<FormulaTable> Generate()
    {
        var units = new TextRows("text/tables_units.csv");
        var skills = new TextRows("text/tables_skills.csv");
        var equipment = new TextRows("text/tables_equipment.csv");
        var tables = new List<FormulaTable>();
        tables.AddRange(UnitTables.All(units));
        tables.AddRange(SkillTables.All(skills));
        tables.AddRange(EquipmentTables.All(equipment));
        tables.AddRange(StageTables.All());
        tables.AddRange(ProgressTables.All());
        tables.AddRange([units.File, skills.File, equipment.File]);
        return tables;
    }

    /// <summary>Every file the formulas make: its path below content/ and its text.</summary>
    public static IEnumerable<(string Path, string Text)> Files() =>
        Generate().Select(t => (t.Path, t.ToCsv())).Concat(Art.Icons.IconFormulas.All());

    /// <summary>Writes every formula file below a content folder; returns the files whose text changed.</summary>
    public static IReadOnlyList<string> Write(string contentFolder)
    {
        var changed = new List<string>();
        foreach (var (file, text) in Files())
        {
            var path = Path.Combine(contentFolder, file);
            if (File.Exists(path) && File.ReadAllText(path, Encoding.UTF8) == text) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text, new UTF8Encoding(false));
            changed.Add(file);
        }
        return changed;
    }
}
