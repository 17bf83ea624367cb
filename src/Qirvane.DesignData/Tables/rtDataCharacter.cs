/*
 * Ties an item row to one rtDataPlayer row through a link. The link is the only addition, so the
 * inherited EncodeDecode serves as it is.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A hero as an owned item.</summary>
[rtData(rtDataEnum.TABLE.Character)]
public sealed class rtDataCharacter : rtDataItem
{
    public readonly rtDataLinkOne<rtDataPlayer> linkPlayerUnit;

    public rtDataCharacter(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkPlayerUnit = new(this, "linkPlayerUnit");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataCharacter(eTable, nIndex);
}
