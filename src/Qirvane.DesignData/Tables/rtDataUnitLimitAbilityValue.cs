/*
 * Carries the cap on one ability between memory and a coder, along with a link to a player row.
 * This class only stores the cap; it neither sums nor applies it.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A cap on one ability; rows of the same ability add up.</summary>
[rtData(rtDataEnum.TABLE.UnitLimitAbilityValue)]
public sealed class rtDataUnitLimitAbilityValue : rtData
{
    public CommDefine.AbilityType m_eAbilityType;
    public float m_AbilityValueLimit;

    public readonly rtDataLinkOne<rtDataPlayer> linkPlayer;

    public rtDataUnitLimitAbilityValue(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkPlayer = new(this, "linkPlayer");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataUnitLimitAbilityValue(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The ability comes before its limit in the row, and linkPlayer is not coded here.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAbilityType);
        coder.EncodeDecode(eEncodeDecode, ref m_AbilityValueLimit);
        return !coder.HasError();
    }
}
