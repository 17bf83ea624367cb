using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Actions;

/// <summary>The spawn skill: an attack in every respect but the state it reports.</summary>
public sealed class FSMSpawn(Unit owner, AnimationManager animation, UnitActorMove move, SkillManager skills, BuffManager buffs)
    : FSMAttack(owner, animation, move, skills, buffs)
{
    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_SPAWN;
}
