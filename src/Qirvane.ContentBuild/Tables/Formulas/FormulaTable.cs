using System.Collections;
using System.Globalization;
using System.Text;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// A table that a formula fills: a CSV file under content/, written in the same form as a hand-kept one, so that the
/// committed sources stay readable and the table builder never needs to know where a row came from.
/// </summary>
public sealed class FormulaTable(string path, params string[] columns)
{
    readonly List<string[]> m_rows = [];

    /// <summary>The file's path below content/, with '/' between folders.</summary>
    public string Path { get; } = path;

    public IReadOnlyList<string> Columns { get; } = columns;

    public int Count => m_rows.Count;

    public FormulaTable Row(params object?[] cells)
    {
        if (cells.Length != Columns.Count)
            throw new ArgumentException($"{Path}: {cells.Length} cells for {Columns.Count} columns", nameof(cells));
        m_rows.Add([.. cells.Select(Cell)]);
        return this;
    }

    public string ToCsv()
    {
        var text = new StringBuilder();
        text.AppendJoin(',', Columns.Select(Quote)).Append('\n');
        foreach (var row in m_rows) text.AppendJoin(',', row.Select(Quote)).Append('\n');
        return text.ToString();
    }

    static string Cell(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "true" : "false",
        float f => Math.Round(f, 4).ToString(CultureInfo.InvariantCulture),
        double d => Math.Round(d, 4).ToString(CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        IEnumerable items => string.Join(CellValue.ItemSeparator, items.Cast<object?>().Select(Cell)),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    static string Quote(string cell) =>
        cell.AsSpan().IndexOfAny(",\"\n\r") >= 0 ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;
}
