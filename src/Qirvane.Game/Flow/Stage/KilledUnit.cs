using Qirvane.Game.Combat.Units;
using Qirvane.Game.Online;

namespace Qirvane.Game.Flow.Stage;

/// <summary>A fallen monster as its kill report carries it, so the reply finds where it fell.</summary>
public sealed record KilledUnit(Unit Unit) : IUnitIndex
{
    public int GetUnitIndex() => Unit.GetUnitIndex();
}
