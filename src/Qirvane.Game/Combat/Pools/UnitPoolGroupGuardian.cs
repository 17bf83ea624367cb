/*
 * Pools UnitGuardian copies; a take gives null when the template is not found.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupGuardian : UnitPoolGroupOf<UnitGuardian>
{
    public UnitGuardian? AddGuardianUnitResource(string strName) => AddUnitResourceOf(strName);
}
