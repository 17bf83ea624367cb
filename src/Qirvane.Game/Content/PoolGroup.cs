using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>
/// The pool of one resource name: entries handed out, in the order taken, and idle entries parked under the group's
/// holder, inactive, 2000 units below it; the last one parked is the first reused.
/// </summary>
public abstract class PoolGroup
{
    static readonly Vector3 s_parkedPosition = new(0f, -2000f, 0f);

    protected Transform? m_tranParent;
    protected int m_nCreateMaxCount;
    protected bool m_bOverCreate = true;
    protected bool m_bNonDestroy;
    public bool m_bPreLoadDone;
    protected readonly List<ResourcePool> m_listUseResource = [];
    protected readonly Stack<ResourcePool> m_stackUnuseResource = new();

    /// <summary>Sets the size, over-creation and survival; size 0 means unbounded and forces over-creation on.</summary>
    public virtual void Init(int nMaxCount, bool bOverCreate, bool bNonDestroy)
    {
        m_nCreateMaxCount = nMaxCount;
        m_bOverCreate = nMaxCount == 0 || bOverCreate;
        m_bNonDestroy = bNonDestroy;
    }

    /// <summary>Destroys the holder, and with it every object parked under it.</summary>
    public virtual void Destroy()
    {
        if (Transform.Alive(m_tranParent)) SceneObject.Destroy(m_tranParent!.SceneObject);
    }

    /// <summary>A new entry made from the template of that name and parked, in neither collection yet; none without a template.</summary>
    protected abstract ResourcePool? CreateResourcePool(string strResourceName);

    public virtual void AllDeleteUnitResource() { }

    /// <summary>The most recently parked idle entry; one whose object was destroyed while it sat there is dropped.</summary>
    protected virtual ResourcePool? GetUnuseResource()
    {
        while (m_stackUnuseResource.Count > 0)
        {
            var entry = m_stackUnuseResource.Pop();
            if (entry.IsObjectAlive) return entry;
        }
        return null;
    }

    public void CreateParent(Transform parent, string name)
    {
        var holder = QuorinFunction.CreateObject(parent);
        holder.Name = name;
        m_tranParent = holder.Transform;
    }

    /// <summary>Takes an idle entry or makes one; none when the size is reached with over-creation off or there is no template.</summary>
    public ResourcePool? AddResource(string name)
    {
        var entry = GetUnuseResource();
        if (entry is null)
        {
            if (!m_bOverCreate && m_listUseResource.Count + m_stackUnuseResource.Count >= m_nCreateMaxCount) return null;
            entry = CreateResourcePool(name);
            if (entry is null) return null;
        }
        m_listUseResource.Add(entry);
        entry.Active();
        return entry;
    }

    /// <summary>A fresh model copy of the unit template, handed out; it ignores the size and the idle entries.</summary>
    public ResourcePool? CopyResource(string name)
    {
        if (AssetBundleResourceManager.Instance?.GetUnitPrefab(name) is not { } template) return null;
        var entry = new ModelPool();
        entry.Instantiate(template);
        m_listUseResource.Add(entry);
        entry.Active();
        return entry;
    }

    /// <summary>
    /// Brings the group to its size in idle instances: exactly, or at least when <paramref name="keepSurplus"/> keeps
    /// what it holds beyond its size.
    /// </summary>
    public void CreatePreResource(string name, bool keepSurplus = false)
    {
        var count = ReadyCreatablePreResource();
        for (var i = 0; i < count; i++)
            if (CreateResourcePool(name) is { } entry) PushUnuseResource(entry);
        if (keepSurplus) return;
        for (var i = 0; i < -count; i++)
            if (GetUnuseResource() is { } surplus) surplus.Destroy();
    }

    /// <summary>Takes everything back, then says how many instances the group lacks (negative: how many it has too many).</summary>
    protected int ReadyCreatablePreResource()
    {
        SetAllUnuseResource();
        DropDeadIdle();
        return m_nCreateMaxCount - m_listUseResource.Count - m_stackUnuseResource.Count;
    }

    public void PopUseResource(SceneObject? obj)
    {
        for (var i = 0; i < m_listUseResource.Count; i++)
        {
            var entry = m_listUseResource[i];
            if (!ReferenceEquals(entry.GetObject(), obj)) continue;
            m_listUseResource.RemoveAt(i);
            PushUnuseResource(entry);
            return;
        }
    }

    /// <summary>Parks an entry; one whose object is already gone is dropped instead, so it can never be handed out again.</summary>
    protected void PushUnuseResource(ResourcePool entry)
    {
        if (!entry.IsObjectAlive) return;
        MoveObjectPoolParent(entry);
        entry.Deactive();
        m_stackUnuseResource.Push(entry);
    }

    // Idle objects destroyed where they sat (with their holder's other children, say) no longer count towards the size.
    void DropDeadIdle()
    {
        var live = 0;
        foreach (var entry in m_stackUnuseResource)
            if (entry.IsObjectAlive) live++;
        if (live == m_stackUnuseResource.Count) return;
        var kept = m_stackUnuseResource.Where(static e => e.IsObjectAlive).Reverse().ToArray();
        m_stackUnuseResource.Clear();
        foreach (var entry in kept) m_stackUnuseResource.Push(entry);
    }

    protected void MoveObjectPoolParent(ResourcePool entry)
    {
        if (!entry.IsObjectAlive || !Transform.Alive(m_tranParent)) return;
        var transform = entry.GetObject()!.Transform;
        transform.SetParent(m_tranParent, false);
        transform.LocalPosition = s_parkedPosition;
        transform.LocalRotation = Rotation.Identity;
        transform.LocalScale = Vector3.One;
    }

    protected void DeleteResourcePool()
    {
        if (GetUnuseResource() is { } entry) entry.Destroy();
    }

    /// <summary>Takes back every handed-out entry; entries whose object was destroyed elsewhere are dropped.</summary>
    public void SetAllUnuseResource()
    {
        foreach (var entry in m_listUseResource) PushUnuseResource(entry);
        m_listUseResource.Clear();
    }

    public bool IsNonDestroy() => m_bNonDestroy;

    public Transform? GetTrans() => m_tranParent;

    public List<ResourcePool> GetListRes() => m_listUseResource;

    public Stack<ResourcePool> GetStackRes() => m_stackUnuseResource;

    public int GetCreateMaxCount() => m_nCreateMaxCount;

    public bool IsOverCreate() => m_bOverCreate;
}
