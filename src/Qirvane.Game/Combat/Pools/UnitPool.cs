using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Pools;

/// <summary>A pooled copy of a unit template with its unit component.</summary>
public class UnitPool : ResourcePool
{
    public Unit? m_Unit;

    public override void Instantiate(Template template) => m_objResource = template.Instantiate();

    /// <summary>Copies the template and gives the copy a unit of the kind, adding one when the template has none.</summary>
    public void UnitInstantiate<T>(Template template) where T : Unit, new()
    {
        Instantiate(template);
        m_Unit = m_objResource!.GetComponent<T>() ?? m_objResource.AddComponent<T>();
    }

    public override void Active()
    {
        base.Active();
        if (m_Unit is not null) m_Unit.m_bActive = true;
    }

    public override void Deactive()
    {
        if (m_Unit is not null)
        {
            m_Unit.ClearModelControl();
            m_Unit.m_bActive = false;
            m_Unit.EnabelNavMesh(false);
        }
        base.Deactive();
    }

    public Unit? GetUnit() => m_Unit;
}
