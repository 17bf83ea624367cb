/*
 * Pools UnitSpawn copies; CreateSpawn makes their groups without the non-destroy mark.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupSpawn : UnitPoolGroupOf<UnitSpawn>
{
    public UnitSpawn? AddSpawnUnitResource(string strName) => AddUnitResourceOf(strName);
}
