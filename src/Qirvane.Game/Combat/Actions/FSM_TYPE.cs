namespace Qirvane.Game.Combat.Actions;

/// <summary>A fighting unit's action states; the hit rule decides by them whether a hit interrupts.</summary>
public enum FSM_TYPE : sbyte
{
    FSM_UNKNOWN = -1,
    FSM_SPAWN = 0,
    FSM_WAIT = 1,
    FSM_MOVE = 2,
    FSM_ATTACK = 3,
    FSM_HIT = 4,
    FSM_FAKE_HIT = 5,
    FSM_ESCAPE = 6,
    FSM_DEAD = 7,
    FSM_DESPAWN = 8,
    FSM_REVIVAL = 9,
}
