/*
 * Adds five level-up numbers to the unit row, and codes them after the rtDataUnit part.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A guardian's unit row.</summary>
[rtData(rtDataEnum.TABLE.Guardian)]
public sealed class rtDataGuardian : rtDataUnit
{
    public float m_LevelUpAttackRate;
    public float m_LevelUpDefenceRate;
    public float m_LevelUpHpRate;
    public float m_LevelUpStartCost;
    public float m_LevelUpCostRate;

    public rtDataGuardian(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    /// <summary>
    /// The new modifier hides the Alloc inherited through rtDataUnit, so a call through this type
    /// builds an rtDataGuardian.
    /// </summary>
    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGuardian(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        // These five are floats alike, so exchanging two of the calls compiles while the values
        // land in each other's fields.
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpAttackRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpDefenceRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpHpRate);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpStartCost);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpCostRate);
        return !coder.HasError();
    }
}
