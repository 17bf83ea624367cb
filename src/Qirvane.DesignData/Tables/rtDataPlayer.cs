/*
 * Extends the unit row with level-up rates and costs, a level limit, a PvP icon name and a class
 * type. The constructor also builds two links, one to a list of upgrade missions and one to
 * another player row. EncodeDecode codes the unit part and then the plain fields, without the
 * links.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A hero class, or the upgraded form of one.</summary>
[rtData(rtDataEnum.TABLE.Player)]
public sealed class rtDataPlayer : rtDataUnit
{
    public float m_LevelUpAttackRate;
    public float m_LevelUpDefenceRate;
    public float m_LevelUpHpRate;
    public float m_LevelUpMpRate;
    /// <summary>
    /// The AD and HM costs are grouped by kind and not by prefix: both start costs come first, then
    /// both cost rates, here and in EncodeDecode.
    /// </summary>
    public float m_ADLevelUpStartCost;
    public float m_HMLevelUpStartCost;
    public float m_ADLevelUpCostRate;
    public float m_HMLevelUpCostRate;
    public int m_LimiteLevel;
    public string m_IconNamepvp = string.Empty;
    public CommDefine.ClassType m_eClassType;

    public readonly rtDataLinkList<rtDataUpgradeMission> linkUpgradeMission;
    /// <summary>
    /// Points to a row of this same class, so upgraded forms can be followed from row to row.
    /// </summary>
    public readonly rtDataLinkOne<rtDataPlayer> linkUpgradeUnit;

    public rtDataPlayer(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkUpgradeMission = new(this, "linkUpgradeMission");
        linkUpgradeUnit = new(this, "linkUpgradeUnit");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataPlayer(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpAttackRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpDefenceRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpHpRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpMpRate);
        coder.EncodeDecode(eEncodeDecode, ref m_ADLevelUpStartCost);
        coder.EncodeDecode(eEncodeDecode, ref m_HMLevelUpStartCost);
        coder.EncodeDecode(eEncodeDecode, ref m_ADLevelUpCostRate);
        coder.EncodeDecode(eEncodeDecode, ref m_HMLevelUpCostRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LimiteLevel);
        coder.EncodeDecode(eEncodeDecode, ref m_IconNamepvp);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eClassType);
        return !coder.HasError();
    }
}
