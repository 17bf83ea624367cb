using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Online;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A fallen monster as its kill report carries it: its index, where it fell and which way it faced, taken at its
/// death. The report may be sent and answered after the body has gone back to its pool, parked far below the field
/// or handed out again as another monster, so nothing is read from the unit later.
/// </summary>
public sealed record KilledUnit(int UnitIndex, Vector3 Position, Vector3 Direction) : IUnitIndex
{
    public static KilledUnit Of(Unit unit) => new(unit.GetUnitIndex(), unit.GetPosition(), unit.GetDirection());

    public int GetUnitIndex() => UnitIndex;
}
