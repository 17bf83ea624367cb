using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;

namespace Qirvane.Game.Combat.Units;

/// <summary>The HUD HP gauge rule shared by guardians and monsters: shown below full HP, hidden back at full.</summary>
static class HudGauge
{
    public static void Update(UnitActor unit, ref bool bShown, Action<UnitActor>? onShow, Action<Unit>? onHide)
    {
        if (onShow is not null && !bShown && unit.GetHP() < unit.GetMaxHP())
        {
            onShow(unit);
            bShown = true;
            return;
        }
        if (onHide is not null && bShown && unit.GetHP() >= unit.GetMaxHP())
        {
            onHide(unit);
            bShown = false;
        }
    }
}
