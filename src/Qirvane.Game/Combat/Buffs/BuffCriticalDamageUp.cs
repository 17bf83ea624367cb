/*
 * Feeds the row value plus the giver's add value into AT_CriDmgUp through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffCriticalDamageUp : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_CriDmgUp;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_CriDmgUp;
}
