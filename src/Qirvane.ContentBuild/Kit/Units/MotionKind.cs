namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The motions every body plan has a clip for; the unit kit gives each unit state one of them.</summary>
public enum MotionKind
{
    Idle,
    Move,
    Patrol,
    Dmg,
    KnockDown,
    Death,
    Stun,
    Lobby,
    Victory,
    Spawn,
    SlashEnd,
    Attack1,
    Attack2,
    Attack3,
    /// <summary>A cut with the left hand, for fighters who hold a blade in each.</summary>
    AttackLeft,
    /// <summary>Skills: a heavy blow from above.</summary>
    Slam,
    /// <summary>A shot or a thrown blade, released forwards.</summary>
    Throw,
    /// <summary>Whirling about, striking all round.</summary>
    Spin,
    /// <summary>A cry or a flourish that calls up a buff.</summary>
    Roar,
    /// <summary>A rising blow.</summary>
    Uppercut,
    /// <summary>A stamp that shakes the ground.</summary>
    Stomp,
    /// <summary>A spell raised overhead.</summary>
    CastUp,
    /// <summary>A spell pushed forwards.</summary>
    CastForward,
    /// <summary>A lunging stab.</summary>
    Thrust,
    /// <summary>A jump that ends in a blow.</summary>
    Leap,
    /// <summary>The start of a slash: crouch and dash off.</summary>
    Dash,
    /// <summary>A guard raised against blows.</summary>
    Guard,
}
