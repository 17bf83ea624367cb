namespace Qirvane.DesignData.Engine;

/// <summary>A link to many rows of class <typeparamref name="T"/>, in the order the container lists them.</summary>
public sealed class rtDataLinkList<T> : rtDataLink where T : rtData
{
    private List<T>? m_listLinks;

    public rtDataLinkList(rtData owner, string name) : base(owner, name)
    {
    }

    public override Type TargetType => typeof(T);

    public override rtDataEnum.Error AppendLinkData(int nIndex, rtData? row)
    {
        if (row is not T target)
            return rtDataEnum.Error.InputDataIsNull;
        (m_listLinks ??= []).Add(target);
        return rtDataEnum.Error.Success;
    }

    public override rtData? GetLinkData(int nIndex) =>
        m_listLinks is not null && nIndex >= 0 && nIndex < m_listLinks.Count ? m_listLinks[nIndex] : null;

    public override short GetCount() => (short)Math.Min(m_listLinks?.Count ?? 0, short.MaxValue);

    public override List<rtData>? GetLinkList() => m_listLinks is null ? null : [.. m_listLinks];

    /// <summary>The link's own list, for reading; a fresh empty list when nothing is linked.</summary>
    public List<T> ToList() => m_listLinks ?? [];

    public T? GetFirst() => m_listLinks is { Count: > 0 } ? m_listLinks[0] : null;
}
