/*
 * Feeds the row value plus the giver's add value into AT_CriRateUp through BuffAbility.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffCriticalRateUp : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_CriRateUp;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_CriRateUp;
}
