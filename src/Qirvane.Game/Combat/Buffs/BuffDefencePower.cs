/*
 * Feeds the row value plus the giver's add value into AT_DefPower_P through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffDefencePower : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_DefPower_P;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_DefPower_P;
}
