using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Flow.Hud;

/// <summary>A floating widget that follows a unit's head and frees itself when the unit dies or leaves.</summary>
public class UIHUDUnit : UIHUD
{
    public Unit? m_Unit;

    public static Vector3 FollowPoint(Unit unit) => unit.GetPosition() + Vector3.Up * unit.GetColHeight();

    public virtual void SetInfo(Unit unit, bool bFollow)
    {
        m_Unit = unit;
        SetInfo(FollowPoint(unit), bFollow);
    }

    public override void OnUpdate()
    {
        if (m_Unit is null || !m_Unit.IsAttached || m_Unit.IsDestroyed || m_Unit.IsDead() || !m_Unit.IsActive())
        {
            SetActive(false);
            return;
        }
        if (m_bFollow) m_vHUDPosition = FollowPoint(m_Unit);
        base.OnUpdate();
    }
}
