/*
 * Adds a chapter link to a quest row; EncodeDecode is inherited from rtDataQuest, so
 * linkMissionList takes no part in the coding there.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A goal within a mission chapter.</summary>
[rtData(rtDataEnum.TABLE.Mission)]
public sealed class rtDataMission : rtDataQuest
{
    public readonly rtDataLinkOne<rtDataMissionList> linkMissionList;

    public rtDataMission(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkMissionList = new(this, "linkMissionList");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataMission(eTable, nIndex);
}
