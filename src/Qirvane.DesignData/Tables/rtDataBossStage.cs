/*
 * Gives expedition boss stages their own table and row type; the fields and coding come from
 * rtDataPunitiveExpeditionStage unchanged.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A boss hunt of the punitive expedition.</summary>
[rtData(rtDataEnum.TABLE.BossStage)]
public sealed class rtDataBossStage : rtDataPunitiveExpeditionStage
{
    public rtDataBossStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    /// <summary>
    /// Hides the inherited Alloc so that this type is created.
    /// </summary>
    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataBossStage(eTable, nIndex);
}
