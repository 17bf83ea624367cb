/*
 * Pools UnitPlayer copies; CreatePlayer makes their groups of size one, marked non-destroy.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupPlayer : UnitPoolGroupOf<UnitPlayer>
{
    public UnitPlayer? AddPlayerUnitResource(string strName) => AddUnitResourceOf(strName);
}
