/*
 * Pools UnitEnemy copies, which CreateEnemy keeps under ENEMY_ keys, apart from player groups.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupEnemy : UnitPoolGroupOf<UnitEnemy>
{
    public UnitEnemy? AddEnemyUnitResource(string strName) => AddUnitResourceOf(strName);
}
