using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Effects;

/// <summary>The pool of one effect template.</summary>
public sealed class EffectPoolGroup(Func<string, Template?> templateSource) : PoolGroup
{
    protected override ResourcePool? CreateResourcePool(string strResourceName) =>
        templateSource(strResourceName) is { } template ? CreateEffectPool(template, strResourceName) : null;

    EffectPool CreateEffectPool(Template template, string strResourceName)
    {
        var entry = new EffectPool();
        entry.Instantiate(template);
        var res = entry.GetParticleRes()!;
        res.SetResourceName(strResourceName);
        res.JoinPoolGroup(this);
        MoveObjectPoolParent(entry);
        return entry;
    }

    /// <summary>
    /// Creates the missing instances up to the group's size and leaves them all idle. Instances that a fight made beyond
    /// the size stay: the stage played again finds them ready instead of making them anew, many in one frame, as a
    /// crowd comes in or a burst of hits lands.
    /// </summary>
    public void FillIdle(string strResourceName) => CreatePreResource(strResourceName, keepSurplus: true);
}
