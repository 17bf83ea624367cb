/*
 * Follows BuffSpawn and replaces only the creation of the unit, asking the owner for a copy
 * through OnCloneSelfSpawn.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Summons copies of the owner.</summary>
public sealed class BuffCloneSelf : BuffSpawn
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_CloneSelf;

    protected override ICombatUnit? Spawn(ICombatUnit owner, rtDataUnit unitData) => owner.OnCloneSelfSpawn(unitData);
}
