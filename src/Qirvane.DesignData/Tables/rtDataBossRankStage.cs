/*
 * Gives boss rank stages their own table and row type; the fields and coding come from
 * rtDataRankStage unchanged.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A boss hunt of the rank battle.</summary>
[rtData(rtDataEnum.TABLE.BossRankStage)]
public sealed class rtDataBossRankStage : rtDataRankStage
{
    public rtDataBossRankStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    /// <summary>
    /// Hides the inherited Alloc so that this type is created.
    /// </summary>
    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataBossRankStage(eTable, nIndex);
}
