/*
 * Marks the unit with BT_AutoGetItem, which BuffManager.IsUseBuff finds while the buff is listed.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffItemAutoGetItem : BuffItem
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_AutoGetItem;
}
