namespace Qirvane.DesignData.Engine;

/// <summary>A named link from one row to rows of one class, filled once from the container's link section.</summary>
public abstract class rtDataLink
{
    protected rtDataLink(rtData owner, string name)
    {
        m_ownerData = owner;
        m_strLinkname = name;
        owner.AppendLinkname(name, this);
    }

    public rtData m_ownerData { get; }

    public string m_strLinkname { get; }

    public abstract rtDataEnum.Error AppendLinkData(int nIndex, rtData? row);

    public abstract rtData? GetLinkData(int nIndex);

    public abstract short GetCount();

    /// <summary>A new list of the linked rows, or null when nothing is linked.</summary>
    public abstract List<rtData>? GetLinkList();

    /// <summary>The class of the rows the link accepts.</summary>
    public abstract Type TargetType { get; }
}
