using Qirvane.Game.Combat.Actions;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Damage;

/// <summary>What the hit rule asks of a unit's action state machine: its current state and the skill it is using.</summary>
public interface IActionState
{
    FSM_TYPE GetFSMDoingType();

    /// <summary>The skill the unit is using now, or null.</summary>
    SkillInfo? GetCurSkillInfo();
}
