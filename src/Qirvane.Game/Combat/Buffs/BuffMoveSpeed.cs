using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffMoveSpeed : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_MoveSpeed;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_MoveSpeedUp;

    // Move speed has always ignored the giver's add value.
    protected override float AbilityValue() => GetBuffValue();
}
