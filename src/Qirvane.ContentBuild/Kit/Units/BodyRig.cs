using Qirvane.Engine.Animation;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// A body plan's skeleton and its clips for every motion, shared by every unit built on it. A plan that has no clip
/// of its own for a skill motion plays the nearest one it has (<see cref="Fallback"/>).
/// </summary>
public abstract class BodyRig
{
    readonly Dictionary<MotionKind, (Motion Motion, TransformClip Clip)> m_built = [];

    public abstract BodyPlan Plan { get; }

    public abstract Skeleton Skeleton { get; }

    /// <summary>Standing height and body radius at size 1, for the capsule.</summary>
    public abstract float Height { get; }

    public abstract float Radius { get; }

    /// <summary>Where shots leave, "Buff_Effect_Body" hangs, and the attack bone of built-in weapons.</summary>
    public abstract string MuzzleBone { get; }

    public abstract string BodyBone { get; }

    /// <summary>Bones whose clips shift them about their rest positions (the model node always may).</summary>
    protected abstract string[] Shifted { get; }

    /// <summary>Bones whose clips squash and stretch them.</summary>
    protected virtual string[] Scaled => [];

    public Motion Motion(MotionKind kind) => Built(kind).Motion;

    public TransformClip Clip(MotionKind kind) => Built(kind).Clip;

    (Motion Motion, TransformClip Clip) Built(MotionKind kind)
    {
        if (m_built.TryGetValue(kind, out var built)) return built;
        var motion = Make(kind) ?? Make(Fallback(kind)) ?? throw new InvalidOperationException($"Plan {Plan} has no motion for {kind}.");
        built = (motion, motion.Build(Skeleton, Plan.ToString(), [Skeleton.ModelNode, .. Shifted], Scaled));
        m_built[kind] = built;
        return built;
    }

    /// <summary>The motion's clip, or null when the plan plays its <see cref="Fallback"/> instead.</summary>
    protected abstract Motion? Make(MotionKind kind);

    protected static MotionKind Fallback(MotionKind kind) => kind switch
    {
        MotionKind.Slam or MotionKind.Stomp or MotionKind.Leap or MotionKind.Uppercut => MotionKind.Attack3,
        MotionKind.Throw or MotionKind.CastForward or MotionKind.CastUp or MotionKind.Thrust or MotionKind.Dash or MotionKind.AttackLeft => MotionKind.Attack2,
        MotionKind.Roar or MotionKind.Guard or MotionKind.Spawn or MotionKind.Victory => MotionKind.Roar,
        MotionKind.Spin => MotionKind.Attack1,
        MotionKind.Lobby => MotionKind.Idle,
        MotionKind.SlashEnd => MotionKind.Attack1,
        MotionKind.Stun => MotionKind.Dmg,
        _ => MotionKind.Idle,
    };

    protected static Pose P() => new();

    /// <summary>A looping motion sampled from a pose of the phase (0 to 1) at even steps.</summary>
    protected static Motion Cycle(string name, float length, Func<float, Pose> at, int steps = 8)
    {
        var motion = new Motion(name, length, loop: true);
        for (var i = 0; i <= steps; i++) motion.Key(i / (float)steps, at(i % steps / (float)steps));
        return motion;
    }

    protected static float Wave(float phase, float cycles = 1f, float offset = 0f) => MathF.Sin((phase * cycles + offset) * MathF.Tau);
}
