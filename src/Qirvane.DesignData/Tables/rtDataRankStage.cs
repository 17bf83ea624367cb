/*
 * Serves as the base of rank battle hunts such as rtDataNamedRankStage, adding a rank, a boss link
 * and one reward link to the stage row.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A named or boss hunt of the rank battle.</summary>
public class rtDataRankStage : rtDataStage
{
    public CommDefine.StageRank m_eStageRank;

    public readonly rtDataLinkOne<rtDataMonster> linkBossMonster;
    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataRankStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkBossMonster = new(this, "linkBossMonster");
        linkRewardItem = new(this, "linkRewardItem");
    }

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        // Sixth value coded, after the five stage fields; the two links are left out.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eStageRank);
        return !coder.HasError();
    }
}
