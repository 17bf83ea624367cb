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

    /// <summary>Creates the missing instances up to the group's size and leaves them idle.</summary>
    public void FillIdle(string strResourceName) => CreatePreResource(strResourceName);
}
