/*
 * Keeps at most one linked row, which AppendLinkData sets and the getters read; the base
 * constructor enters the link with its owner by name.
 */
namespace Qirvane.DesignData.Engine;

/// <summary>A link to one row of class <typeparamref name="T"/>; the first row appended stays.</summary>
public sealed class rtDataLinkOne<T> : rtDataLink where T : rtData
{
    private T? m_linkData;

    public rtDataLinkOne(rtData owner, string name) : base(owner, name)
    {
    }

    public override Type TargetType => typeof(T);

    public override rtDataEnum.Error AppendLinkData(int nIndex, rtData? row)
    {
        // A null row and a row of another class both end here, even when a link is already held.
        if (row is not T target)
            return rtDataEnum.Error.InputDataIsNull;
        if (m_linkData is not null)
            return rtDataEnum.Error.LinkOneIsOnlyOneLink;
        m_linkData = target;
        return rtDataEnum.Error.Success;
    }

    /// <summary>
    /// The position is ignored: 0 and 7 give the same row.
    /// </summary>
    public override rtData? GetLinkData(int nIndex) => m_linkData;

    public override short GetCount() => m_linkData is null ? (short)0 : (short)1;

    public override List<rtData>? GetLinkList() => m_linkData is null ? null : [m_linkData];

    public T? GetData() => m_linkData;

    /// <summary>
    /// Gives 0 when nothing is linked; GetCount tells that from a row with index 0.
    /// </summary>
    public int GetDataIndex() => m_linkData?.Index ?? 0;
}
