/*
 * Pools UnitMonster copies in groups that CreateMonster sizes by its caller's count.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupMonster : UnitPoolGroupOf<UnitMonster>
{
    public UnitMonster? AddMonsterUnitResource(string strName) => AddUnitResourceOf(strName);
}
