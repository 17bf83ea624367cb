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

    /// <summary>Takes a unit of the kind: an idle one, or a new copy; none when the template is not loaded.</summary>
    protected T? AddUnitResourceOf(string strName) => AddUnitResource(strName)?.GetUnit() as T;
}
