namespace Qirvane.DesignData.Engine;

/// <summary>
/// Base of every design row. A row knows its table and index, reads and writes its own fields through the codec,
/// and owns the named links to other rows that its class declares in its constructor.
/// </summary>
public abstract class rtData
{
    protected rtData(rtDataEnum.TABLE eTable, int nIndex)
    {
        Table = eTable;
        Index = nIndex;
    }

    /// <summary>The row's index within its table, and within its group for grouped tables.</summary>
    public int Index { get; }

    public rtDataEnum.TABLE Table { get; }

    /// <summary>The row's links by name; null for a class that declares none.</summary>
    public Dictionary<string, rtDataLink>? Links { get; private set; }

    /// <summary>Reads or writes the row's fields, base class first; true when the codec has no error.</summary>
    public abstract bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder);

    /// <summary>Enters a link under its name; the first link of a name keeps it.</summary>
    public void AppendLinkname(string name, rtDataLink link)
    {
        Links ??= new Dictionary<string, rtDataLink>(StringComparer.Ordinal);
        Links.TryAdd(name, link);
    }

    /// <summary>
    /// Hands one anchor of the container's link section to the link of that name. Anchors the link refuses come back
    /// as a code; a named anchor on a row without links, or one naming no loaded row, is a load error.
    /// </summary>
    public rtDataEnum.Error AppendLinkData(string? name, rtData? row)
    {
        if (string.IsNullOrEmpty(name))
            return rtDataEnum.Error.Success;
        if (Links is null)
            throw new TableLoadException($"m_dicLink is null : {rtDataEnum.TableName(Table)},{name}");
        if (!Links.TryGetValue(name, out var link))
            return rtDataEnum.Error.LinkNameNotFound;
        if (row is null)
            throw new TableLoadException($"link anchor not exist !! : table({rtDataEnum.TableName(Table)}), index({Index}), link({name})");
        return link.AppendLinkData(row.Index, row);
    }
}
