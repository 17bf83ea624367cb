/*
 * Builds pool entries for a model from the template UnitObjectPoolManager finds under its name; an
 * unknown name gives null and no entry.
 */
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Pools;

/// <summary>The pool group of one equipment model.</summary>
public sealed class ModelPoolGroup : PoolGroup
{
    protected override ResourcePool? CreateResourcePool(string strResourceName)
    {
        if (UnitObjectPoolManager.FindTemplate(strResourceName) is not { } template) return null;
        var entry = new ModelPool();
        entry.Instantiate(template);
        MoveObjectPoolParent(entry);
        return entry;
    }
}
