using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Pools;

/// <summary>The pool group of one unit template; the kind's subclass decides which unit component the copies carry.</summary>
public class UnitPoolGroup : PoolGroup
{
    public CharacterModelInfoManager? m_getModelInfoManager;

    public void SetMonelInfoMgr(CharacterModelInfoManager manager) => m_getModelInfoManager = manager;

    protected override ResourcePool? CreateResourcePool(string strResourceName)
    {
        if (UnitObjectPoolManager.FindTemplate(strResourceName) is not { } template) return null;
        var entry = CreateUnitPool(template);
        MoveObjectPoolParent(entry);
        return entry;
    }

    protected virtual UnitPool CreateUnitPool(Template template)
    {
        var entry = new UnitPool();
        entry.Instantiate(template);
        return entry;
    }

    public UnitPool? AddUnitResource(string strName) => AddResource(strName) as UnitPool;

    public void PopUseResource(Unit unit)
    {
        foreach (var entry in m_listUseResource)
            if (entry is UnitPool pool && ReferenceEquals(pool.m_Unit, unit))
            {
                PopUseResource(pool.GetObject());
                return;
            }
    }

    public void DeleteUseUnitResource(Unit unit)
    {
        for (var i = 0; i < m_listUseResource.Count; i++)
        {
            if (m_listUseResource[i] is not UnitPool pool || !ReferenceEquals(pool.m_Unit, unit)) continue;
            pool.Destroy();
            m_listUseResource.RemoveAt(i);
            return;
        }
    }

    public override void AllDeleteUnitResource()
    {
        foreach (var entry in m_listUseResource) entry.Destroy();
        m_listUseResource.Clear();
        while (m_stackUnuseResource.Count > 0) m_stackUnuseResource.Pop().Destroy();
    }

    /// <summary>
    /// Brings the group to exactly its size in idle, fully initialised units. A take draws idle entries before it creates
    /// one, so the idle ones are taken too and held until the end: only then do the takes add the missing units.
    /// </summary>
    public void FillPreResource(Func<bool> takeOne)
    {
        var count = ReadyCreatablePreResource();
        var takes = count > 0 ? count + m_stackUnuseResource.Count : 0;
        for (var i = 0; i < takes; i++)
            if (!takeOne()) break;
        SetAllUnuseResource();
        for (; count < 0; count++) DeleteResourcePool();
        m_bPreLoadDone = true;
    }

    /// <summary>The first unit of the group: the top of the idle stack, else the first one in use.</summary>
    public Unit? GetFirstUnit()
    {
        if (m_stackUnuseResource.TryPeek(out var idle)) return (idle as UnitPool)?.m_Unit;
        return m_listUseResource.Count > 0 ? (m_listUseResource[0] as UnitPool)?.m_Unit : null;
    }

    public int GetUseCount() => m_listUseResource.Count;

    public int GetUnuseCount() => m_stackUnuseResource.Count;
}
