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

    // A row has a handful of links at most, and the tables hold thousands of rows: an array searched by name takes
    // a fifth of the room of a dictionary a row.
    rtDataLink[] m_links = [];

    /// <summary>The row's links in the order its class declares them; empty for a class that declares none.</summary>
    public IReadOnlyList<rtDataLink> Links => m_links;

    /// <summary>The link of that name; null when the row has none by it.</summary>
    public rtDataLink? Link(string name)
    {
        foreach (var link in m_links)
            if (string.Equals(link.m_strLinkname, name, StringComparison.Ordinal))
                return link;
        return null;
    }

    /// <summary>Reads or writes the row's fields, base class first; true when the codec has no error.</summary>
    public abstract bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder);

    /// <summary>Enters a link under its name; the first link of a name keeps it.</summary>
    public void AppendLinkname(string name, rtDataLink link)
    {
        if (Link(name) is not null)
            return;
        Array.Resize(ref m_links, m_links.Length + 1);
        m_links[^1] = link;
    }

    /// <summary>
    /// Hands one anchor of the container's link section to the link of that name. Anchors the link refuses come back
    /// as a code; a named anchor on a row without links, or one naming no loaded row, is a load error.
    /// </summary>
    public rtDataEnum.Error AppendLinkData(string? name, rtData? row)
    {
        if (string.IsNullOrEmpty(name))
            return rtDataEnum.Error.Success;
        if (m_links.Length == 0)
            throw new TableLoadException($"m_dicLink is null : {rtDataEnum.TableName(Table)},{name}");
        if (Link(name) is not { } link)
            return rtDataEnum.Error.LinkNameNotFound;
        if (row is null)
            throw new TableLoadException($"link anchor not exist !! : table({rtDataEnum.TableName(Table)}), index({Index}), link({name})");
        return link.AppendLinkData(row.Index, row);
    }
}
