using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Effects;

/// <summary>The effect pool: one group per effect template, with the preload passes of the loading scene.</summary>
public sealed class EffectObjectPoolManager : ObjectPoolManager<EffectObjectPoolManager>
{
    /// <summary>
    /// Where effect templates come from: the loaded effect archives. The editors and headless fights that build their
    /// effects in code put their own source here.
    /// </summary>
    public static Func<string, Template?> TemplateSource { get; set; } = DefaultSource;

    static Template? DefaultSource(string name) => AssetBundleResourceManager.Instance?.GetEffectPrefab(name);

    protected override PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy) =>
        RegisterGroup(new EffectPoolGroup(TemplateSource), strResourceName, "POOL_Effect_", nMaxCount, bOverCreate, bNonDestroy);

    /// <summary>Re-initialises or creates a group during a preload pass; outside one it logs the error and gives null.</summary>
    public EffectPoolGroup? SetPreResourceInfo(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy) =>
        PreLoadGroup(strResourceName, nMaxCount, bOverCreate, bNonDestroy) as EffectPoolGroup;

    public void CreateEffectPreResource(string strEffectName, int nCount, bool bOverCreate, bool bNonDestroy)
    {
        if (string.IsNullOrEmpty(strEffectName) || SetPreResourceInfo(strEffectName, nCount, bOverCreate, bNonDestroy) is not { } group) return;
        group.FillIdle(strEffectName);
        MarkPreLoaded(group);
    }

    /// <summary>A preload during a stage: only for a template that has no group yet, with no readiness test and no mark.</summary>
    public void CreateEffectPreResource_ing(string strEffectName, int nCount, bool bOverCreate, bool bNonDestroy)
    {
        if (string.IsNullOrEmpty(strEffectName) || GetPoolGroup(strEffectName) is not null) return;
        if (CreatePoolGroup(strEffectName, nCount, bOverCreate, bNonDestroy) is EffectPoolGroup group) group.FillIdle(strEffectName);
    }

    public static EffectPool? Take(string strEffectName) => Instance?.AddResource(strEffectName) as EffectPool;

    public static void GiveBack(SceneObject? obj) => Instance?.SubResource(obj);
}
