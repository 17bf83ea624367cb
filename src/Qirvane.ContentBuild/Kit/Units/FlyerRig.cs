/*
 * Supplies the hovering plan's skeleton, its measures and the keyed poses from which BodyRig
 * builds and caches clips. Hover gives the wingbeat, bob and trailing limbs at a phase; looping
 * motions sample it over a cycle, and Flap freezes one beat of it as the base for single keys.
 * Body's rest position is already in the air, so falls are made by shifting it down, and one-shot
 * motions other than Death end on Flap(0) to return to the hover.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A body that hovers on beating wings, with a head and a tail: wasps, bats, wraiths, the owl, the raven and wisps.</summary>
public sealed class FlyerRig : BodyRig
{
    /// <summary>
    /// Shared by the looks that use this plan, so each motion is built once, on first request, and
    /// then served from this object's cache.
    /// </summary>
    public static readonly FlyerRig Instance = new();

    /// <summary>
    /// Also passed as text to Motion.Build along with the skeleton, and named in the exception when
    /// a kind has no motion.
    /// </summary>
    public override BodyPlan Plan => BodyPlan.Flyer;

    /// <summary>
    /// Body has no parent and hangs at 1.25; the rest are offsets from it, which puts the head at
    /// 1.41 and the tops of the legs at 1.05. A wing's pivot is at its root, so a roll alone makes
    /// it beat.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Body", null, 0f, 1.25f, 0f)
        .Add("Head", "Body", 0f, 0.16f, 0.2f)
        .Add("WingL", "Body", -0.18f, 0.1f, -0.02f)
        .Add("WingR", "Body", 0.18f, 0.1f, -0.02f)
        .Add("Tail", "Body", 0f, -0.08f, -0.22f)
        .Add("LegL", "Body", -0.1f, -0.2f, 0.02f)
        .Add("LegR", "Body", 0.1f, -0.2f, 0.02f);

    /// <summary>
    /// Counted from the ground, not from Body, so it takes in the empty space under the hovering
    /// body as well as the head at 1.41.
    /// </summary>
    public override float Height => 1.6f;

    public override float Radius => 0.4f;

    public override string MuzzleBone => "Head";

    /// <summary>
    /// Body is the one bone the clips move with M. KnockDown and Death lower it by about 1.1 while
    /// they roll the model node: with Body left at 1.25, a 70 degree roll would throw it some 1.17
    /// sideways, but at 0.2 it shifts by only 0.19.
    /// </summary>
    protected override string[] Shifted => ["Body"];

    public override string BodyBone => "Body";

    /// <summary>Wings beat <paramref name="beats"/> times a cycle through <paramref name="sweep"/> degrees.</summary>
    static Pose Hover(float t, float beats, float sweep, float bob = 0.06f) =>
        P().M("Body", 0f, bob * Wave(t), 0f).R("WingL", 0f, 0f, -sweep * Wave(t, beats) - 10f).R("WingR", 0f, 0f, sweep * Wave(t, beats) + 10f)
            .R("Tail", 6f * Wave(t, 1f, 0.25f)).R("LegL", 20f).R("LegR", 20f);

    /// <summary>
    /// One beat through 45 degrees with a constant 10 degree lift: 0.25 is the top of the stroke
    /// (55 up), 0.75 the bottom (35 down), and 0 and 0.5 pass the middle. It carries Hover's body
    /// bob too, up to 0.06.
    /// </summary>
    static Pose Flap(float beat) => Hover(beat, 1f, 45f);

    /// <summary>
    /// The step count given to Cycle has to suit the wingbeat. Four samples a beat catch both ends
    /// of the stroke: 16 for 4 beats, 12 for 3, and the default 8 for Stun's 2. With 8 steps, 4
    /// beats would be sampled only where the sine is zero and the wings would stand still. Beats
    /// must also be whole numbers, as the last key repeats the first. CastForward has a clip of its
    /// own here, while Throw and CastUp give null and play Attack2's Swoop. HitAt matches the time
    /// of the strike key.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 1.2f, t => Hover(t, 4f, 45f), 16),
        MotionKind.Move => Cycle("Move", 0.8f, t => Hover(t, 4f, 50f).With(P().R("Body", 22f).R("Head", -15f)), 16),
        MotionKind.Patrol => Cycle("Patrol", 1.2f, t => Hover(t, 3f, 35f).With(P().R("Body", 10f, 8f * Wave(t)).R("Head", -6f)), 12),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Flap(0f))
            .Key(0.25f, P().M("Body", 0f, 0.12f, -0.2f).R("Body", -30f).R("Head", -20f).R("WingL", 0f, 0f, 60f).R("WingR", 0f, 0f, -60f)).Key(1f, Flap(0f)),
        MotionKind.KnockDown => new Motion("KnockDown", 1.3f).Key(0f, Flap(0f))
            .Key(0.25f, P().M("Body", 0f, -1.05f, -0.1f).R("Model", 0f, 0f, 70f).R("WingL", 0f, 0f, 40f).R("WingR", 0f, 0f, -80f))
            .Key(0.6f, P().M("Body", 0f, -1.05f, -0.1f).R("Model", 0f, 0f, 75f).R("WingL", 0f, 0f, 30f).R("WingR", 0f, 0f, -70f))
            .Key(0.8f, P().M("Body", 0f, -0.5f, 0f).R("WingL", 0f, 0f, -60f).R("WingR", 0f, 0f, 60f))
            .Key(0.9f, P().M("Body", 0f, -0.2f, 0f).R("WingL", 0f, 0f, 50f).R("WingR", 0f, 0f, -50f))
            .Key(1f, Flap(0f)),
        MotionKind.Death => new Motion("Death", 1.2f).Key(0f, Flap(0f))
            .Key(0.15f, P().M("Body", 0f, 0.15f, 0f).R("Body", -30f).R("Head", -30f).R("WingL", 0f, 0f, -80f).R("WingR", 0f, 0f, 80f))
            .Key(0.4f, P().M("Body", 0f, -1.1f, 0f).R("Model", 0f, 0f, 80f).R("Body", 30f).R("WingL", 0f, 0f, 30f).R("WingR", 0f, 0f, -70f).R("Head", 20f))
            .Key(0.5f, P().M("Body", 0f, -1.0f, 0f).R("Model", 0f, 0f, 85f).R("Body", 30f).R("WingL", 0f, 0f, 20f).R("WingR", 0f, 0f, -60f).R("Head", 20f))
            .Key(0.6f, P().M("Body", 0f, -1.12f, 0f).R("Model", 0f, 0f, 88f).R("Body", 30f).R("WingL", 0f, 0f, 15f).R("WingR", 0f, 0f, -55f).R("Head", 25f))
            .Key(1f, P().M("Body", 0f, -1.12f, 0f).R("Model", 0f, 0f, 88f).R("Body", 30f).R("WingL", 0f, 0f, 15f).R("WingR", 0f, 0f, -55f).R("Head", 25f)),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => Hover(t, 2f, 20f, 0.03f).With(P().M("Body", 0f, -0.35f, 0f).R("Body", 10f, 0f, 18f * Wave(t)).R("Head", 20f, 20f * Wave(t)))),
        MotionKind.Attack1 => new Motion("Sting", 1f).Key(0f, Flap(0f))
            .Key(0.28f, Flap(0.25f).With(P().M("Body", 0f, 0.2f, -0.25f).R("Body", -25f).R("Tail", -40f).R("Head", -15f)))
            .Key(0.4f, Flap(0.75f).With(P().M("Body", 0f, -0.35f, 0.45f).R("Body", 50f).R("Tail", 50f).R("Head", 10f)))
            .Key(0.6f, Flap(0.25f).With(P().M("Body", 0f, -0.25f, 0.35f).R("Body", 35f).R("Tail", 30f)))
            .Key(1f, Flap(0f)).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("Swoop", 1f).Key(0f, Flap(0f))
            .Key(0.25f, Flap(0.25f).With(P().M("Body", -0.3f, 0.35f, -0.1f).R("Body", -10f, 0f, -30f)))
            .Key(0.4f, Flap(0.5f).With(P().M("Body", 0.2f, -0.3f, 0.5f).R("Body", 35f, 0f, 25f).R("Head", 15f)))
            .Key(0.62f, Flap(0.75f).With(P().M("Body", 0.3f, -0.1f, 0.3f).R("Body", 10f, 0f, 35f)))
            .Key(1f, Flap(0f)).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack3 => new Motion("Dive", 1.1f).Key(0f, Flap(0f))
            .Key(0.28f, Flap(0.25f).With(P().M("Body", 0f, 0.6f, -0.2f).R("Body", -35f).R("WingL", 0f, 0f, -70f).R("WingR", 0f, 0f, 70f)))
            .Key(0.42f, P().M("Body", 0f, -0.6f, 0.5f).R("Body", 60f).R("Head", 20f).R("WingL", 0f, 0f, 60f).R("WingR", 0f, 0f, -60f))
            .Key(0.65f, Flap(0.75f).With(P().M("Body", 0f, -0.4f, 0.4f).R("Body", 30f)))
            .Key(1f, Flap(0f)).HitAt(0.42f).SwingAt(0.32f),
        MotionKind.Roar => new Motion("Flare", 1.2f).Key(0f, Flap(0f))
            .Key(0.2f, P().M("Body", 0f, -0.1f, 0f).R("Body", 20f).R("WingL", 0f, 0f, 60f).R("WingR", 0f, 0f, -60f))
            .Key(0.4f, P().M("Body", 0f, 0.35f, 0f).R("Body", -25f).R("Head", -30f).R("WingL", 0f, 0f, -75f).R("WingR", 0f, 0f, 75f).R("Tail", 30f))
            .Key(0.75f, P().M("Body", 0f, 0.3f, 0f).R("Body", -22f).R("Head", -25f).R("WingL", 0f, 0f, -70f).R("WingR", 0f, 0f, 70f).R("Tail", 25f))
            .Key(1f, Flap(0f)).HitAt(0.4f),
        MotionKind.CastForward => new Motion("Spit", 1f).Key(0f, Flap(0f))
            .Key(0.28f, Flap(0.25f).With(P().M("Body", 0f, 0.1f, -0.2f).R("Body", -20f).R("Head", -25f)))
            .Key(0.4f, Flap(0.5f).With(P().M("Body", 0f, 0f, 0.15f).R("Body", 20f).R("Head", 25f)))
            .Key(0.7f, Flap(0.75f).With(P().R("Body", 15f).R("Head", 15f)))
            .Key(1f, Flap(0f)).HitAt(0.4f),
        _ => null,
    };
}
