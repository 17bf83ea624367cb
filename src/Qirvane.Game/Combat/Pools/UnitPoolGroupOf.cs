using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

/// <summary>A group whose copies carry the unit component <typeparamref name="T"/>.</summary>
public abstract class UnitPoolGroupOf<T> : UnitPoolGroup where T : Unit, new()
{
    protected override UnitPool CreateUnitPool(Template template)
    {
        var entry = new UnitPool();
        entry.UnitInstantiate<T>(template);
        return entry;
    }
}
