/*
 * Gives daily missions their own table and row type; the fields and coding come from rtDataQuest
 * unchanged.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A daily mission.</summary>
[rtData(rtDataEnum.TABLE.DailyMission)]
public sealed class rtDataDailyMission : rtDataQuest
{
    public rtDataDailyMission(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    /// <summary>
    /// Hides the inherited Alloc.
    /// </summary>
    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataDailyMission(eTable, nIndex);
}
