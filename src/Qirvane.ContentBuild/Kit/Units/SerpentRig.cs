/*
 * Defines a legless body as two bone chains that leave Base in opposite directions, one up to the
 * jaw and one back to the tail tip, and animates it. Looping motions take their sideways wave from
 * Slither and overlay what differs; one-shot motions use Slither with no amount as their neutral
 * pose and key single bones in between. A bone left out of a key is at rest, so those keys name
 * each bend they need.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A long body of segments rising to a raised neck and head: salamanders, wyrms and the jade serpent.</summary>
public sealed class SerpentRig : BodyRig
{
    /// <summary>
    /// Static fields are set in textual order, so this object is constructed while s_chain is still
    /// null. Nothing that runs during construction may call Slither.
    /// </summary>
    public static readonly SerpentRig Instance = new();

    /// <summary>
    /// The order is tail tip to neck, not the skeleton's order, because Slither derives each bone's
    /// phase from its index. Slither also picks out the last two entries by number, so inserting a
    /// segment means adjusting its threshold.
    /// </summary>
    static readonly string[] s_chain = ["Tail3", "Tail2", "Tail1", "Base", "Seg2", "Seg3", "Neck"];

    public override BodyPlan Plan => BodyPlan.Serpent;

    /// <summary>
    /// Rest offsets sum along the chain: the head sits at height 0.3 + 0.02 + 0.22 + 0.34 + 0.24 =
    /// 1.12, while the tail tip sinks to 0.18.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Base", null, 0f, 0.3f, -0.2f)
        .Add("Seg2", "Base", 0f, 0.02f, 0.4f)
        .Add("Seg3", "Seg2", 0f, 0.22f, 0.32f)
        .Add("Neck", "Seg3", 0f, 0.34f, 0.18f)
        .Add("Head", "Neck", 0f, 0.24f, 0.14f)
        .Add("Jaw", "Head", 0f, -0.08f, 0.12f)
        .Add("Tail1", "Base", 0f, -0.04f, -0.42f)
        .Add("Tail2", "Tail1", 0f, -0.04f, -0.38f)
        .Add("Tail3", "Tail2", 0f, -0.04f, -0.32f);

    public override float Height => 1.4f;

    public override float Radius => 0.5f;

    public override string MuzzleBone => "Jaw";

    /// <summary>
    /// Both chains start at Base, so shifting this one bone lunges or lifts the whole serpent
    /// without stretching it.
    /// </summary>
    protected override string[] Shifted => ["Base"];

    public override string BodyBone => "Seg2";

    /// <summary>A wave runs down the body from the neck to the tail tip.</summary>
    static Pose Slither(float t, float amount, float lift = 0f)
    {
        // The head is outside the chain and gets a fixed pitch of 10. An overlay that turns the
        // head must include that 10 to keep it, as Idle does.
        var pose = P().R("Head", 10f);
        // The wave goes into yaw, each bone 0.14 of phase apart from its neighbour in the list, so
        // phases run from 0 to 0.84. Index 5 and up means Seg3 and Neck, the only bones that lift
        // pitches back. With amount and lift at 0 all seven turns are zero, whatever t is.
        for (var i = 0; i < s_chain.Length; i++) pose.R(s_chain[i], i >= 5 ? -lift : 0f, amount * Wave(t, 1f, i * 0.14f));
        return pose;
    }

    /// <summary>
    /// In Move the overlay replaces the neck's share of the wave, giving it a yaw of 12 where the
    /// other segments have 22, so the head swings less than the body. Breath keeps the jaw at 55
    /// from 0.4 to 0.7 while Seg3 and Neck yaw by 20 and 15, which sweeps the open mouth about 35
    /// degrees to one side. Death stays rolled over at its last key because the graph adds no
    /// transition out of it. A kind without an arm gives null.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 2f, t => Slither(t, 8f).With(P().M("Base", 0f, 0.02f * Wave(t, 2f), 0f).R("Neck", -4f * Wave(t), 10f * Wave(t)).R("Head", 10f + 6f * Wave(t, 2f)))),
        MotionKind.Move => Cycle("Move", 0.7f, t => Slither(t, 22f).With(P().R("Neck", 8f, 12f * Wave(t, 1f, 0.7f)))),
        MotionKind.Patrol => Cycle("Patrol", 1.2f, t => Slither(t, 14f)),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Slither(0f, 0f))
            .Key(0.25f, P().R("Seg3", -20f).R("Neck", -30f).R("Head", -20f).R("Jaw", 30f).M("Base", 0f, 0f, -0.1f)).Key(1f, Slither(0f, 0f)),
        MotionKind.KnockDown => new Motion("KnockDown", 1.3f).Key(0f, Slither(0f, 0f))
            .Key(0.2f, P().R("Model", 0f, 0f, 80f).R("Seg3", 40f).R("Neck", 30f)).Key(0.6f, P().R("Model", 0f, 0f, 85f).R("Seg3", 45f).R("Neck", 35f))
            .Key(0.85f, P().R("Model", 0f, 0f, 10f).R("Seg3", 30f).R("Neck", 20f)).Key(1f, Slither(0f, 0f)),
        MotionKind.Death => new Motion("Death", 1.4f).Key(0f, Slither(0f, 0f))
            .Key(0.15f, P().R("Seg3", -30f).R("Neck", -40f).R("Head", -25f).R("Jaw", 40f))
            .Key(0.4f, P().R("Model", 0f, 0f, 85f).R("Seg3", 55f).R("Neck", 40f).R("Head", 20f).R("Tail1", 0f, 30f).R("Tail2", 0f, 30f))
            .Key(0.5f, P().R("Model", 0f, 0f, 78f).R("Seg3", 50f).R("Neck", 35f).R("Head", 15f).R("Tail1", 0f, 30f).R("Tail2", 0f, 30f))
            .Key(1f, P().R("Model", 0f, 0f, 88f).R("Seg3", 58f).R("Neck", 42f).R("Head", 25f).R("Jaw", 20f).R("Tail1", 0f, 35f).R("Tail2", 0f, 35f)),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => Slither(t, 6f).With(P().R("Seg3", 25f).R("Neck", 30f, 20f * Wave(t)).R("Head", 25f, 0f, 15f * Wave(t)))),
        MotionKind.Attack1 => new Motion("Strike", 1f).Key(0f, Slither(0f, 0f))
            .Key(0.28f, P().R("Seg3", -25f).R("Neck", -35f).R("Head", -10f).R("Jaw", 40f).M("Base", 0f, 0f, -0.15f))
            .Key(0.4f, P().R("Seg3", 35f).R("Neck", 40f).R("Head", 10f).R("Jaw", 5f).M("Base", 0f, 0f, 0.3f))
            .Key(0.62f, P().R("Seg3", 25f).R("Neck", 30f).R("Head", 5f).M("Base", 0f, 0f, 0.25f))
            .Key(1f, Slither(0f, 0f)).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("TailWhip", 1.1f).Key(0f, Slither(0f, 0f))
            .Key(0.25f, P().R("Model", 0f, -50f).R("Tail1", 0f, 30f).R("Tail2", 0f, 40f).R("Tail3", 0f, 40f))
            .Key(0.42f, P().R("Model", 0f, 140f).R("Tail1", 0f, -40f).R("Tail2", 0f, -50f).R("Tail3", 0f, -40f))
            .Key(0.65f, P().R("Model", 0f, 250f).R("Tail1", 0f, -20f).R("Tail2", 0f, -20f))
            .Key(0.85f, P().R("Model", 0f, 340f))
            .Key(1f, Slither(0f, 0f)).HitAt(0.42f).SwingAt(0.3f),
        MotionKind.Attack3 => new Motion("Rear", 1.2f).Key(0f, Slither(0f, 0f))
            .Key(0.28f, P().R("Base", -20f).R("Seg2", -35f).R("Seg3", -25f).R("Neck", -10f).R("Jaw", 45f).M("Base", 0f, 0.1f, -0.1f))
            .Key(0.44f, P().R("Base", 10f).R("Seg2", 30f).R("Seg3", 35f).R("Neck", 30f).R("Head", 15f).M("Base", 0f, -0.05f, 0.3f))
            .Key(0.7f, P().R("Base", 8f).R("Seg2", 25f).R("Seg3", 30f).R("Neck", 25f).M("Base", 0f, -0.05f, 0.28f))
            .Key(1f, Slither(0f, 0f)).HitAt(0.44f).SwingAt(0.34f),
        MotionKind.Roar => new Motion("Hiss", 1.2f).Key(0f, Slither(0f, 0f))
            .Key(0.2f, P().R("Seg3", 15f).R("Neck", 20f).R("Head", 10f))
            .Key(0.4f, P().R("Seg2", -25f).R("Seg3", -20f).R("Neck", -25f).R("Head", -30f).R("Jaw", 50f).M("Base", 0f, 0.05f, 0f))
            .Key(0.75f, P().R("Seg2", -22f).R("Seg3", -18f).R("Neck", -22f).R("Head", -25f).R("Jaw", 45f).M("Base", 0f, 0.05f, 0f))
            .Key(1f, Slither(0f, 0f)).HitAt(0.4f),
        MotionKind.CastForward => new Motion("Breath", 1.3f).Key(0f, Slither(0f, 0f))
            .Key(0.25f, P().R("Seg3", -20f).R("Neck", -30f).R("Head", -20f).R("Jaw", 20f))
            .Key(0.4f, P().R("Seg3", 10f).R("Neck", 25f).R("Head", 15f).R("Jaw", 55f))
            .Key(0.7f, P().R("Seg3", 10f, 20f).R("Neck", 25f, 15f).R("Head", 15f).R("Jaw", 55f))
            .Key(1f, Slither(0f, 0f)).HitAt(0.4f),
        _ => null,
    };
}
