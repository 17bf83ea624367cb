/*
 * Feeds the row value plus the giver's add value into AT_HP_P through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffHPUp : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_HPUp;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_HP_P;
}
