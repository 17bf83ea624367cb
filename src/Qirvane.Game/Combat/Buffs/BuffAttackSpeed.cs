/*
 * Feeds the row value plus the giver's add value into AT_AtkSpeedUp through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffAttackSpeed : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_AtkSpeed;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_AtkSpeedUp;
}
