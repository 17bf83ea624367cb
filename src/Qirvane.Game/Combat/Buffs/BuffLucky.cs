/*
 * Feeds the row value plus the giver's add value into AT_Lucky through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffLucky : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Lucky;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_Lucky;
}
