using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>
/// Pools of scene objects by resource name, with preload passes: a pass marks the groups the next stage needs, and
/// closing it destroys every group it did not mark. Groups' holders hang under the manager, which survives loads.
/// </summary>
public abstract class ObjectPoolManager<T> : SceneSingleton<T> where T : ObjectPoolManager<T>, new()
{
    public const string PreLoadNotReady = "PreLoading Not Ready!!!! Please StartPreLoad() Call";

    protected readonly Dictionary<string, PoolGroup> m_dicPoolGroup = new(StringComparer.Ordinal);
    protected bool m_bPreLoadingReadyDone;
    readonly List<string> m_keySnapshot = [];

    /// <summary>Makes a group of the manager's kind, sized and placed under the manager, and registers it under the name.</summary>
    protected abstract PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy);

    /// <summary>Takes an instance of the resource, making an unbounded group for a name met for the first time.</summary>
    public ResourcePool? AddResource(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return GroupFor(name).AddResource(name);
    }

    public ResourcePool? CopyResource(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return GroupFor(name).CopyResource(name);
    }

    /// <summary>Gives an object back to whichever group handed it out.</summary>
    public void SubResource(SceneObject? obj)
    {
        foreach (var group in m_dicPoolGroup.Values) group.PopUseResource(obj);
    }

    public void SetAllUnuseResource()
    {
        foreach (var group in m_dicPoolGroup.Values) group.SetAllUnuseResource();
    }

    protected PoolGroup? GetPoolGroup(string name) => m_dicPoolGroup.GetValueOrDefault(name);

    public Dictionary<string, PoolGroup> GetPoolGroupDic() => m_dicPoolGroup;

    public void StartPreLoad()
    {
        m_bPreLoadingReadyDone = true;
        foreach (var group in m_dicPoolGroup.Values) group.m_bPreLoadDone = false;
    }

    /// <summary>Closes the pass: unmarked groups that may be destroyed go, optionally releasing their unit template too.</summary>
    public virtual void EndPreLoad(bool unloadBundle)
    {
        m_bPreLoadingReadyDone = false;
        m_keySnapshot.Clear();
        m_keySnapshot.AddRange(m_dicPoolGroup.Keys);
        foreach (var key in m_keySnapshot)
        {
            var group = m_dicPoolGroup[key];
            if (group.m_bPreLoadDone || group.IsNonDestroy()) continue;
            group.Destroy();
            if (unloadBundle) AssetBundleResourceManager.Instance?.OnUnLoadUnitAssetBundle(key);
            m_dicPoolGroup.Remove(key);
        }
        // Our engine keeps assets only in the caches that hold them by name, so nothing unreferenced is left to release.
    }

    /// <summary>
    /// The common body of a manager kind's preload operation: outside a pass it logs and gives none; otherwise the group
    /// of the name, resized or made, ready for its kind's creation loop, to be marked with <see cref="MarkPreLoaded"/>.
    /// </summary>
    protected PoolGroup? PreLoadGroup(string name, int nMaxCount, bool bOverCreate, bool bNonDestroy)
    {
        if (!m_bPreLoadingReadyDone)
        {
            Log.Error(PreLoadNotReady);
            return null;
        }
        if (GetPoolGroup(name) is { } group)
        {
            group.Init(nMaxCount, bOverCreate, bNonDestroy);
            return group;
        }
        return CreatePoolGroup(name, nMaxCount, bOverCreate, bNonDestroy);
    }

    protected static void MarkPreLoaded(PoolGroup group) => group.m_bPreLoadDone = true;

    /// <summary>Registers a group made by <see cref="CreatePoolGroup"/> and hangs its holder under the manager.</summary>
    protected TGroup RegisterGroup<TGroup>(TGroup group, string strResourceName, string holderPrefix, int nMaxCount, bool bOverCreate, bool bNonDestroy)
        where TGroup : PoolGroup
    {
        group.Init(nMaxCount, bOverCreate, bNonDestroy);
        group.CreateParent(Transform, holderPrefix + strResourceName);
        m_dicPoolGroup[strResourceName] = group;
        return group;
    }

    PoolGroup GroupFor(string name) => GetPoolGroup(name) ?? CreatePoolGroup(name, 0, true, false);
}
