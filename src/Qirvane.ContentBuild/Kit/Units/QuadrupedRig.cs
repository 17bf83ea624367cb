/*
 * Describes a four-legged animal as a bone tree, a collider size and a Motion for each kind it
 * supports. Poses are put together from Stance() for the standing animal, Legs() for all four legs
 * at once, and single turns written in place. The order of joining matters, because With lets the
 * later pose replace a bone's turn entirely. Falls roll the Model node and not Body, so the whole
 * animal tips about its feet.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>Four legs, a body slung between them, a neck, a head and a tail: boars, wolves, hounds, the fox and the lion.</summary>
public sealed class QuadrupedRig : BodyRig
{
    /// <summary>
    /// The skeleton is filled once per instance and Skeleton.Add is public, so a bone added through
    /// this shared object would appear in units built from it afterwards.
    /// </summary>
    public static readonly QuadrupedRig Instance = new();

    public override BodyPlan Plan => BodyPlan.Quadruped;

    /// <summary>
    /// Everything descends from Body, so shifting or turning it carries the legs along. Offsets sum
    /// from parent to child: a paw rests at 0.62 - 0.06 - 0.28 = 0.28, which leaves that much
    /// height for the paw's own shape.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Body", null, 0f, 0.62f, 0f)
        .Add("Neck", "Body", 0f, 0.1f, 0.38f)
        .Add("Head", "Neck", 0f, 0.12f, 0.18f)
        .Add("Jaw", "Head", 0f, -0.08f, 0.12f)
        .Add("Tail", "Body", 0f, 0.08f, -0.42f)
        .Add("LegFL", "Body", -0.2f, -0.06f, 0.3f)
        .Add("PawFL", "LegFL", 0f, -0.28f, 0f)
        .Add("LegFR", "Body", 0.2f, -0.06f, 0.3f)
        .Add("PawFR", "LegFR", 0f, -0.28f, 0f)
        .Add("LegBL", "Body", -0.2f, -0.06f, -0.3f)
        .Add("PawBL", "LegBL", 0f, -0.28f, 0f)
        .Add("LegBR", "Body", 0.2f, -0.06f, -0.3f)
        .Add("PawBR", "LegBR", 0f, -0.28f, 0f);

    public override float Height => 1.1f;

    public override float Radius => 0.45f;

    /// <summary>
    /// UnitKit hangs the Muzzle point here unless the look brings its own, so the point follows the
    /// neck, the head and the opening jaw.
    /// </summary>
    public override string MuzzleBone => "Jaw";

    protected override string[] Shifted => ["Body"];

    public override string BodyBone => "Body";

    /// <summary>
    /// Keys that start from a bare pose instead of this one drop both turns, so neck and tail sit
    /// at zero there unless named. Idle repeats the tail's -20 because its overlay would otherwise
    /// level the tail.
    /// </summary>
    static Pose Stance() => P().R("Neck", -8f).R("Tail", -20f);

    /// <summary>
    /// Moves the forelegs as one pair and the hind legs as another, with the paws bent in opposite
    /// senses front and back. A negative pitch swings a hanging leg forward, so Legs(-40f, 40f)
    /// stretches the animal out. All eight leg and paw bones are written even when knee is 0, so
    /// laying this over a pose wipes any leg or paw turn set before it.
    /// </summary>
    static Pose Legs(float f, float b, float knee = 0f) =>
        P().R("LegFL", f).R("LegFR", f).R("LegBL", b).R("LegBR", b).R("PawFL", knee).R("PawFR", knee).R("PawBL", -knee).R("PawBR", -knee);

    /// <summary>
    /// Patrol sets its legs singly because Legs() can't express the gait: front left moves with
    /// back right, and front right with back left. The absolute value in the Move and Patrol bobs
    /// keeps the body from dipping below its rest height. Whirl turns the Model node to 120, 240
    /// and 360 degrees, and 360 faces the same way as the unturned Stance() after it. Its two hit
    /// times equal its first two turning keys, so change them together. A kind without an arm gives
    /// null.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 1.6f, t => Stance().With(P().M("Body", 0f, -0.015f * (1f + Wave(t)), 0f).R("Head", 4f * Wave(t))
            .R("Tail", -20f, 25f * Wave(t, 2f)))),
        MotionKind.Move => Cycle("Move", 0.5f, t => Stance().With(Legs(-40f * Wave(t), 40f * Wave(t), 20f))
            .With(P().M("Body", 0f, 0.06f * MathF.Abs(Wave(t)), 0f).R("Body", 6f * Wave(t)).R("Neck", -14f - 8f * Wave(t)).R("Tail", 10f, 15f * Wave(t, 2f)))),
        MotionKind.Patrol => Cycle("Patrol", 0.9f, t => Stance().With(P().R("LegFL", -22f * Wave(t)).R("LegBR", -22f * Wave(t))
            .R("LegFR", 22f * Wave(t)).R("LegBL", 22f * Wave(t)).M("Body", 0f, 0.02f * MathF.Abs(Wave(t)), 0f).R("Head", 5f * Wave(t, 2f)))),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Stance())
            .Key(0.25f, P().M("Body", 0f, 0.02f, -0.15f).R("Body", -14f).R("Neck", -30f).R("Head", -15f).With(Legs(-20f, -10f))).Key(1f, Stance()),
        MotionKind.KnockDown => new Motion("KnockDown", 1.2f).Key(0f, Stance())
            .Key(0.2f, P().R("Model", 0f, 0f, 85f).With(Legs(-30f, 30f)).R("Neck", 20f))
            .Key(0.6f, P().R("Model", 0f, 0f, 88f).With(Legs(-20f, 20f)).R("Neck", 25f))
            .Key(0.8f, P().R("Model", 0f, 0f, 20f).M("Body", 0f, -0.15f, 0f).With(Legs(-50f, 50f, 60f)))
            .Key(1f, Stance()),
        MotionKind.Death => new Motion("Death", 1.3f).Key(0f, Stance())
            .Key(0.15f, P().M("Body", 0f, 0.05f, 0f).R("Body", -20f).R("Neck", -35f).R("Head", -20f).With(Legs(-30f, 10f)))
            .Key(0.35f, P().R("Model", 0f, 0f, 90f).R("Neck", 30f).R("Head", 20f).With(Legs(-40f, 40f)))
            .Key(0.45f, P().R("Model", 0f, 0f, 82f).R("Neck", 25f).With(Legs(-35f, 35f)))
            .Key(0.55f, P().R("Model", 0f, 0f, 90f).R("Neck", 30f).R("Head", 20f).R("Tail", 30f).With(Legs(-30f, 30f)))
            .Key(1f, P().R("Model", 0f, 0f, 90f).R("Neck", 30f).R("Head", 20f).R("Tail", 30f).With(Legs(-30f, 30f))),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => P().M("Body", 0f, -0.08f, 0f).R("Body", 0f, 0f, 6f * Wave(t)).R("Neck", 25f, 15f * Wave(t))
            .R("Head", 10f, 0f, 12f * Wave(t)).R("Tail", 40f).With(Legs(10f, -10f, 15f))),
        MotionKind.Attack1 => new Motion("Bite", 1f).Key(0f, Stance())
            .Key(0.28f, P().M("Body", 0f, -0.06f, -0.15f).R("Body", 8f).R("Neck", -30f).R("Head", -20f).R("Jaw", 35f).With(Legs(20f, 25f, 20f)))
            .Key(0.4f, P().M("Body", 0f, 0f, 0.3f).R("Body", -4f).R("Neck", 10f).R("Head", 15f).R("Jaw", 0f).With(Legs(-40f, 30f)))
            .Key(0.6f, P().M("Body", 0f, 0f, 0.28f).R("Neck", 5f).R("Head", 5f).With(Legs(-30f, 25f)))
            .Key(1f, Stance()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("Charge", 1f).Key(0f, Stance())
            .Key(0.28f, P().M("Body", 0f, -0.08f, -0.2f).R("Body", 10f).R("Neck", 30f).R("Head", 20f).With(Legs(30f, 30f, 30f)))
            .Key(0.4f, P().M("Body", 0f, 0.05f, 0.45f).R("Body", 4f).R("Neck", 35f).R("Head", 25f).With(Legs(-50f, 50f)))
            .Key(0.62f, P().M("Body", 0f, 0f, 0.4f).R("Neck", 20f).R("Head", 10f).With(Legs(-20f, 20f)))
            .Key(1f, Stance()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack3 => new Motion("Pounce", 1.1f).Key(0f, Stance())
            .Key(0.25f, P().M("Body", 0f, 0.2f, -0.1f).R("Body", -40f).R("Neck", 20f).R("Head", -10f).R("Jaw", 30f).With(Legs(-90f, 30f, 40f)))
            .Key(0.42f, P().M("Body", 0f, -0.05f, 0.4f).R("Body", 12f).R("Neck", 15f).R("Head", 20f).R("Jaw", 0f).With(Legs(-30f, 40f)))
            .Key(0.65f, P().M("Body", 0f, -0.05f, 0.38f).R("Body", 8f).R("Neck", 5f).With(Legs(-20f, 30f)))
            .Key(1f, Stance()).HitAt(0.42f).SwingAt(0.32f),
        MotionKind.Roar => new Motion("Roar", 1.2f).Key(0f, Stance())
            .Key(0.2f, P().M("Body", 0f, -0.06f, 0f).R("Neck", 20f).R("Head", 20f).With(Legs(10f, 15f, 15f)))
            .Key(0.4f, P().M("Body", 0f, 0.1f, 0f).R("Body", -22f).R("Neck", -40f).R("Head", -30f).R("Jaw", 40f).R("Tail", -50f).With(Legs(-30f, 20f)))
            .Key(0.75f, P().M("Body", 0f, 0.1f, 0f).R("Body", -20f).R("Neck", -38f).R("Head", -25f).R("Jaw", 35f).R("Tail", -45f).With(Legs(-28f, 20f)))
            .Key(1f, Stance()).HitAt(0.4f),
        MotionKind.Spin => new Motion("Whirl", 1f).Key(0f, Stance())
            .Key(0.25f, P().R("Model", 0f, 120f).With(Legs(-30f, 30f)).R("Tail", 0f, -60f))
            .Key(0.45f, P().R("Model", 0f, 240f).With(Legs(30f, -30f)).R("Tail", 0f, -60f))
            .Key(0.65f, P().R("Model", 0f, 360f).With(Legs(-20f, 20f)))
            .Key(1f, Stance()).HitAt(0.25f, 0.45f).SwingAt(0.15f),
        _ => null,
    };
}
