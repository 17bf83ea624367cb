/*
 * Serves as the base of expedition hunts such as rtDataNamedStage, adding a rank, reward equipment
 * grades, a boss link and two reward links to the stage row. It declares no Alloc, so calling
 * Alloc through this type binds to rtDataStage.Alloc and builds a plain stage.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A named or boss hunt of the punitive expedition.</summary>
public class rtDataPunitiveExpeditionStage : rtDataStage
{
    public CommDefine.StageRank m_eStageRank;
    /// <summary>
    /// Null until something assigns it.
    /// </summary>
    public CommDefine.EquipGradeType[]? m_arrayRewardEquipGrade;

    public readonly rtDataLinkOne<rtDataMonster> linkBossMonster;
    public readonly rtDataLinkOne<rtDataItem> linkRewardItem1;
    public readonly rtDataLinkOne<rtDataItem> linkRewardItem2;

    public rtDataPunitiveExpeditionStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkBossMonster = new(this, "linkBossMonster");
        linkRewardItem1 = new(this, "linkRewardItem1");
        linkRewardItem2 = new(this, "linkRewardItem2");
    }

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eStageRank);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_arrayRewardEquipGrade);
        return !coder.HasError();
    }
}
