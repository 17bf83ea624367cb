/*
 * Gives named rank hunts a row type of their own; fields, links and coding come from
 * rtDataRankStage, and Alloc hides the one from rtDataStage.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A named hunt of the rank battle.</summary>
[rtData(rtDataEnum.TABLE.NamedRankStage)]
public sealed class rtDataNamedRankStage : rtDataRankStage
{
    public rtDataNamedRankStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataNamedRankStage(eTable, nIndex);
}
