/*
 * Marks an item buff as BT_PosionUp; its behaviour comes from BuffItem.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffitemPosionUp : BuffItem
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_PosionUp;
}
