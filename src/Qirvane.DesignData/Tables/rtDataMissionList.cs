/*
 * Holds a mission chapter's view name, which is coded, and a link to its starting mission, which
 * is not.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A mission chapter.</summary>
[rtData(rtDataEnum.TABLE.MissionList)]
public sealed class rtDataMissionList : rtData
{
    public string m_strViewName = string.Empty;

    /// <summary>
    /// Runs opposite to rtDataMission.linkMissionList: there a mission points to its chapter, here
    /// the chapter points to one mission.
    /// </summary>
    public readonly rtDataLinkOne<rtDataMission> linkStartMission;

    public rtDataMissionList(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkStartMission = new(this, "linkStartMission");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataMissionList(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        return !coder.HasError();
    }
}
