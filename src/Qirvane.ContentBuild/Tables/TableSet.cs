/*
 * Collects table rows, from CSV files or from code, and turns them into one checked container.
 * AddCsv creates rows and fills their fields at once, but keeps link cells as pending text,
 * because a target may come from a file read later. Build then resolves those links, checks the
 * whole set, writes it and loads it back. Faults in the content gather in one shared list and are
 * thrown together as a TableBuildException, so one run shows as many as possible.
 */
using System.Reflection;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// The rows of one table container, gathered from CSV sources and from code, then checked, written through each row's
/// own field routine and loaded back. The checks cover what the loader lets pass silently: unknown columns and link
/// names, anchors of the wrong class, a second anchor on a one-row link, repeated indexes, over-long texts.
/// </summary>
public sealed partial class TableSet
{
    /// <summary>
    /// Serves to create rows and list the known tables; the rows of the set itself are in m_rows.
    /// </summary>
    private readonly rtDataMethod m_classes = new();
    /// <summary>
    /// Rows are written in the order they were added, and of two clashing rows the later one is
    /// reported.
    /// </summary>
    private readonly List<rtData> m_rows = [];
    /// <summary>
    /// Keyed by object identity, so two rows with the same table and index still keep their own
    /// sources for the message about the clash.
    /// </summary>
    private readonly Dictionary<rtData, TableSource> m_sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<(rtData Owner, string Link, string Anchor, TableSource Source)> m_pending = [];
    /// <summary>
    /// Nothing empties this list, so once a problem is recorded, later calls of Build on the same
    /// set throw too.
    /// </summary>
    private readonly List<TableProblem> m_problems = [];

    public TableSet() => m_classes.Init();

    public IReadOnlyList<rtData> Rows => m_rows;

    /// <summary>A new, unadded row of the table's class.</summary>
    public rtData NewRowFor(rtDataEnum.TABLE table, int index) =>
        m_classes.NewRow(table, index) ?? throw new ArgumentException($"table {rtDataEnum.TableName(table)} has no row class", nameof(table));

    /// <summary>Adds a row made in code; its links may already hold rows of this set.</summary>
    public TableSet Add(rtData row) => Add(row, new TableSource($"{rtDataEnum.TableName(row.Table)}({row.Index})", 0));

    /// <summary>Adds a row read from a source file; problems with it name that file and line.</summary>
    public TableSet Add(rtData row, TableSource source)
    {
        // Rows must enter through here, since the later steps look up the source of each row and
        // would throw without one.
        m_rows.Add(row);
        m_sources[row] = source;
        return this;
    }

    public TableSet AddRange(IEnumerable<rtData> rows)
    {
        foreach (var row in rows) Add(row);
        return this;
    }

    /// <summary>Adds every "*.csv" of a folder, in ordinal order of the file names.</summary>
    public TableSet AddCsvFolder(string folder)
    {
        // The file system promises no order. Sorting fixes the row order, and with it the bytes of
        // the container.
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
            AddCsv(CsvFile.Read(path));
        return this;
    }

    /// <summary>
    /// Adds the rows of one table's CSV file, named after the table. Columns are "Index", the row class's field names
    /// and its link names; a link cell lists anchors separated by ';', each an index or "Table:index".
    /// </summary>
    public TableSet AddCsv(CsvFile file)
    {
        var name = Path.GetFileNameWithoutExtension(file.Path);
        // A file that matches no table is skipped whole, and the problem is put on its header
        // line.
        if (ResolveTable(name) is not { } table)
        {
            Problem(new(file.Path, 1), $"no table is named '{name}'");
            return this;
        }
        // Never added to the set; it only tells which links and field types the row class has.
        var prototype = m_classes.NewRow(table, 0)!;
        // Each entry has either a field or a link name, never both.
        var columns = new List<(int Column, FieldInfo? Field, string? Link)>();
        var indexColumn = -1;
        // Names must match in case. A repeated column is reported and its first occurrence used;
        // an unknown one is reported once here, and its cells are then ignored.
        for (var c = 0; c < file.Header.Count; c++)
        {
            var header = file.Header[c];
            if (file.Header.Take(c).Contains(header, StringComparer.Ordinal))
                Problem(new(file.Path, 1), $"column '{header}' appears twice");
            else if (header == "Index")
                indexColumn = c;
            else if (prototype.Link(header) is not null)
                columns.Add((c, null, header));
            else if (DataField(prototype.GetType(), header) is { } field)
                columns.Add((c, field, null));
            else
                Problem(new(file.Path, 1), $"{prototype.GetType().Name} has no field or link named '{header}'");
        }
        if (indexColumn < 0)
        {
            Problem(new(file.Path, 1), $"the header has no 'Index' column");
            return this;
        }

        foreach (var record in file.Records)
        {
            var where = new TableSource(file.Path, record.Line);
            // Too many cells reject the record, while too few are accepted: Cell gives an empty
            // string for the missing ones.
            if (record.Fields.Count > file.Header.Count)
            {
                Problem(where, $"{record.Fields.Count} cells under {file.Header.Count} columns");
                continue;
            }
            string Cell(int column) => column < record.Fields.Count ? record.Fields[column] : string.Empty;
            // An empty cell, "1.5" or a number too large for an int fails here, and the record
            // makes no row.
            if (!int.TryParse(Cell(indexColumn).Trim(), System.Globalization.CultureInfo.InvariantCulture, out var index))
            {
                Problem(where, $"Index '{Cell(indexColumn)}' is not a whole number");
                continue;
            }
            var row = m_classes.NewRow(table, index)!;
            foreach (var (column, field, link) in columns)
            {
                var cell = Cell(column);
                // An empty cell leaves the value that the new row started with.
                if (cell.Length == 0) continue;
                if (link is not null)
                {
                    // Blank pieces are dropped, so "3; Skill:5;" gives the two anchors "3" and
                    // "Skill:5".
                    foreach (var anchor in cell.Split(CellValue.ItemSeparator).Select(a => a.Trim()).Where(a => a.Length > 0))
                        m_pending.Add((row, link, anchor, where));
                    continue;
                }
                try
                {
                    field!.SetValue(row, CellValue.Parse(field.FieldType, cell));
                }
                catch (Exception e) when (e is FormatException or OverflowException)
                {
                    // The row is still added after a bad cell, so links to it resolve and cause no
                    // follow-up problems. Build fails anyway.
                    Problem(where, $"{field!.Name}: {e.Message}");
                }
            }
            Add(row, where);
        }
        return this;
    }

    private void Problem(TableSource where, string message) => m_problems.Add(new TableProblem(where.File, where.Line, message));

    /// <summary>Resolves the CSV anchors, checks the set, writes the container and loads it back.</summary>
    public TableBuildResult Build(string date = "")
    {
        // Links must be resolved first, because CheckRows also looks at their targets.
        ResolvePending();
        CheckRows();
        // All is true for an empty list, so the count keeps an empty set from passing as a
        // language set.
        var isLanguage = m_rows.Count > 0 && m_rows.All(r => r is rtDataLanguage);
        if (m_rows.Any(r => r is rtDataLanguage) && !isLanguage)
            Problem(TableSource.None, "text rows and design rows cannot share one container");
        // Runs even when problems are already known, so that over-long texts and arrays appear in
        // the same report.
        var plain = WritePlain(date);
        if (m_problems.Count > 0)
            throw new TableBuildException([.. m_problems]);

        var bytes = Envelope(plain);
        var loaded = LoadBack(bytes, isLanguage);
        if (m_problems.Count > 0)
            throw new TableBuildException([.. m_problems]);
        var sources = new Dictionary<(rtDataEnum.TABLE, int), TableSource>();
        foreach (var row in m_rows) sources.TryAdd((row.Table, row.Index), m_sources[row]);
        return new TableBuildResult(bytes, loaded, sources);
    }

    /// <summary>
    /// Accepts the table's enum name or its class name without "rtData", in either case ignoring
    /// letter case. If several tables share a class, the class name finds the first of them.
    /// </summary>
    private rtDataEnum.TABLE? ResolveTable(string name)
    {
        foreach (var table in m_classes.GetAllocTables())
        {
            var className = m_classes.NewRow(table, 0)!.GetType().Name;
            if (string.Equals(table.ToString(), name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(className, "rtData" + name, StringComparison.OrdinalIgnoreCase))
                return table;
        }
        return null;
    }

    /// <summary>
    /// Link fields are refused, so a column cannot write a plain value over a link object.
    /// </summary>
    private static FieldInfo? DataField(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field && !typeof(rtDataLink).IsAssignableFrom(field.FieldType)
            ? field
            : null;

    private void ResolvePending()
    {
        // A lookup, because tables may use the same index; an index without rows gives an empty
        // sequence instead of an exception.
        var byIndex = m_rows.ToLookup(r => r.Index);
        foreach (var (owner, linkName, anchor, where) in m_pending)
        {
            var link = owner.Link(linkName)!;
            rtData[] candidates;
            var colon = anchor.LastIndexOf(':');
            // Without a colon LastIndexOf gives -1, so the slice starts at 0 and takes the whole
            // anchor; "Skill:12" gives 12.
            if (!int.TryParse(anchor[(colon + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture, out var index))
            {
                Problem(where, $"{linkName}: '{anchor}' is no row index");
                continue;
            }
            if (colon >= 0)
            {
                var tableName = anchor[..colon].Trim();
                // The part before the colon may be a table name or a table number. If it is
                // neither, there are no candidates and the anchor is reported below.
                var table = ResolveTable(tableName)
                    ?? (int.TryParse(tableName, out var id) ? (rtDataEnum.TABLE)id : (rtDataEnum.TABLE?)null);
                candidates = table is null ? [] : [.. byIndex[index].Where(r => r.Table == table)];
            }
            else
            {
                // A bare index takes the rows whose class fits the link. If index 5 exists in two
                // tables and one of them fits, that row is chosen; if both fit, the author must
                // name the table.
                candidates = [.. byIndex[index].Where(link.TargetType.IsInstanceOfType)];
            }
            if (candidates.Length != 1)
            {
                Problem(where, candidates.Length == 0
                    ? $"{linkName}: no {link.TargetType.Name} row '{anchor}'"
                    : $"{linkName}: '{anchor}' names rows of several tables; write it as Table:{index}");
                continue;
            }
            // An anchor that names its table has not been checked for class yet, so a wrong one
            // shows up in this result.
            var result = link.AppendLinkData(index, candidates[0]);
            if (result == rtDataEnum.Error.LinkOneIsOnlyOneLink)
                Problem(where, $"{linkName} holds one row; '{anchor}' is a second");
            else if (result != rtDataEnum.Error.Success)
                Problem(where, $"{linkName}: {rtDataEnum.TableName(candidates[0].Table)}({index}) is no {link.TargetType.Name}");
        }
        // Keeps a second Build from appending the same anchors again.
        m_pending.Clear();
    }

    private void CheckRows()
    {
        // Membership goes by object identity: a link to another object with the same table and
        // index counts as outside the set.
        var members = new HashSet<rtData>(m_rows, ReferenceEqualityComparer.Instance);
        var byTable = new Dictionary<long, rtData>();
        var byGroup = new Dictionary<long, rtData>();
        var keys = new Dictionary<(rtDataEnum.TABLE, string), rtData>();
        foreach (var row in m_rows)
        {
            var where = m_sources[row];
            // Matters for rows made in code, which can carry a table that does not fit their
            // class.
            if (m_classes.NewRow(row.Table, row.Index) is not { } expected)
                Problem(where, $"table {rtDataEnum.TableName(row.Table)} has no row class");
            else if (expected.GetType() != row.GetType())
                Problem(where, $"a {row.GetType().Name} cannot be stored as a row of {rtDataEnum.TableName(row.Table)}, whose rows are {expected.GetType().Name}");

            // An index must be unique in its table and also across the tables of its group, unless
            // the group is None. A clash within the table skips the group test, so a row gets one
            // message, naming the source of the earlier row.
            if (!byTable.TryAdd(Macro.MakeLong((int)row.Table, row.Index), row))
                Problem(where, $"index {row.Index} is already a row of {rtDataEnum.TableName(row.Table)} ({m_sources[byTable[Macro.MakeLong((int)row.Table, row.Index)]]})");
            else if (rtDataEnum.GroupOf(row.Table) is var group && group != rtDataEnum.GROUP.None
                     && !byGroup.TryAdd(Macro.MakeLong((byte)group, row.Index), row))
                Problem(where, $"index {row.Index} is already used in the {group} group ({m_sources[byGroup[Macro.MakeLong((byte)group, row.Index)]]})");

            // Keys are compared within one table and with case; rows of other classes have none
            // and skip the test.
            var key = row switch { rtDataKeyValue k => k.m_strKey, rtDataLanguage l => l.m_strKey, _ => null };
            if (key is not null && !keys.TryAdd((row.Table, key), row))
                Problem(where, $"key '{key}' is already given ({m_sources[keys[(row.Table, key)]]})");

            foreach (var link in row.Links)
            {
                var name = link.m_strLinkname;
                foreach (var target in link.GetLinkList() ?? [])
                {
                    if (!members.Contains(target))
                        Problem(where, $"{name} links {rtDataEnum.TableName(target.Table)}({target.Index}), which is not in the set");
                }
            }
        }
    }
}
