using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Pools;

/// <summary>The pool group of one equipment model.</summary>
public sealed class ModelPoolGroup : PoolGroup
{
    protected override ResourcePool? CreateResourcePool(string strResourceName)
    {
        if (UnitObjectPoolManager.FindTemplate(strResourceName) is not { } template) return null;
        var entry = CreateModelPool(template);
        MoveObjectPoolParent(entry);
        return entry;
    }

    /// <summary>A pooled plain copy of the model.</summary>
    static ModelPool CreateModelPool(Template template)
    {
        var entry = new ModelPool();
        entry.Instantiate(template);
        return entry;
    }
}
