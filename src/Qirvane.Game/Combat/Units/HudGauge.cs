
namespace Qirvane.Game.Combat.Units;

/// <summary>The HUD HP gauge rule shared by guardians and monsters: shown below full HP, hidden back at full.</summary>
static class HudGauge
{
    public static void Update(UnitActor unit, ref bool bShown, Action<UnitActor>? onShow, Action<Unit>? onHide, Action<UnitActor>? onHideActor = null)
    {
        if (onShow is not null && !bShown && unit.GetHP() < unit.GetMaxHP())
        {
            onShow(unit);
            bShown = true;
            return;
        }
        if ((onHide is not null || onHideActor is not null) && bShown && unit.GetHP() >= unit.GetMaxHP())
        {
            onHide?.Invoke(unit);
            onHideActor?.Invoke(unit);
            bShown = false;
        }
    }
}
