namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>What part a state plays in a unit's graph and record.</summary>
public enum StateRole
{
    /// <summary>Loops until left: Idle, Move, Patrol, buff states, Lobby.</summary>
    Loop,
    /// <summary>Plays once and returns to Idle: Dmg, KnockDown.</summary>
    Reaction,
    Death,
    /// <summary>A normal attack of the combo (<see cref="UnitState.Index"/> is its place).</summary>
    Attack,
    Skill,
    /// <summary>The end of a slash: starts where the dash begins, blended.</summary>
    SlashEnd,
    /// <summary>A monster's call to its summons: no hit.</summary>
    Spawn,
    /// <summary>Played once after a won stage, then Lobby.</summary>
    Victory,
}
