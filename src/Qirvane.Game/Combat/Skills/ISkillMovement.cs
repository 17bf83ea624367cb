using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Skills;

/// <summary>What skills ask of a unit's movement: turn to a direction, walk toward a unit.</summary>
public interface ISkillMovement
{
    void Rotation(Vector3 vDir);
    void Move(ICombatUnit target);
}
