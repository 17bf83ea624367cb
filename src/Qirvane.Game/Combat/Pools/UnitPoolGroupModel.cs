/*
 * Pools UnitModel copies, which CreateModel keeps under MODEL_ keys, apart from fighting units.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupModel : UnitPoolGroupOf<UnitModel>
{
    public UnitModel? AddModelUnitResource(string strName) => AddUnitResourceOf(strName);
}
