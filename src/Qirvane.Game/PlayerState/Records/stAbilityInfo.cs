using Qirvane.DesignData.Engine;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One ability entry of a record: a type, a value and the enchant count it came with.</summary>
public struct stAbilityInfo
{
    public CommDefine.AbilityType m_eAbilityType;
    public float m_fValue;
    public int m_nEnchantCount;

    public stAbilityInfo(CommDefine.AbilityType eType, float fValue, int nEnchantCount = 0)
    {
        m_eAbilityType = eType;
        m_fValue = fValue;
        m_nEnchantCount = nEnchantCount;
    }
}
