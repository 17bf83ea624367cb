/*
 * Gives named expedition hunts a row type of their own; fields, links and coding come from
 * rtDataPunitiveExpeditionStage, and Alloc hides rtDataStage's.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A named hunt of the punitive expedition.</summary>
[rtData(rtDataEnum.TABLE.NamedStage)]
public sealed class rtDataNamedStage : rtDataPunitiveExpeditionStage
{
    public rtDataNamedStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataNamedStage(eTable, nIndex);
}
