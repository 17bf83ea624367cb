/*
 * Pools UnitDropItem copies; CreateDropItem takes them under the bare template name.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupDropItem : UnitPoolGroupOf<UnitDropItem>
{
    public UnitDropItem? AddDropItemUnitResource(string strName) => AddUnitResourceOf(strName);
}
