using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>A buff that adds one ability value for as long as it runs.</summary>
public abstract class BuffAbility : Buff
{
    protected AbilityInfo m_AbilityInfo;

    /// <summary>The ability this kind raises.</summary>
    protected abstract CommDefine.AbilityType AbilityType { get; }

    /// <summary>How much it adds: the row value plus the giver's add value, unless a kind says otherwise.</summary>
    protected virtual float AbilityValue() => GetBuffValue() + m_fAddBuffValue;

    public override void StartBuff()
    {
        m_AbilityInfo.Init();
        m_AbilityInfo.AddAbilityInfo(AbilityType, AbilityValue());
    }

    public override void UpdateBuffAbilityInfo(ref AbilityInfo info) => info += m_AbilityInfo;
}
