/*
 * Supplies the six-legged plan's skeleton, its measures and the poses from which BodyRig builds
 * clips on demand. Make describes a motion as keyed poses, nearly all of them layered on Stance,
 * with Walk and Curl setting the six legs together. BodyRig calls Make when a kind is first asked
 * for, tries the fallback kind if it returns null, and keeps the result, so editing a pose here
 * changes each unit built on this rig.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A low body on six legs, with pincers and a curling tail: scorpions, spiders and the beetle.</summary>
public sealed class CrawlerRig : BodyRig
{
    /// <summary>
    /// One shared instance means one cache of built clips. Static initialisers run in text order,
    /// so s_legs is still null while this object is constructed; nothing in the constructor's path
    /// may read it.
    /// </summary>
    public static readonly CrawlerRig Instance = new();

    /// <summary>
    /// Order matters: the three left legs come first, and Walk and Curl take an index below 3 to
    /// mean the left side.
    /// </summary>
    static readonly string[] s_legs = ["Leg1L", "Leg2L", "Leg3L", "Leg1R", "Leg2R", "Leg3R"];

    public override BodyPlan Plan => BodyPlan.Crawler;

    /// <summary>
    /// Positions are offsets from the parent, so the sting rests at 0.42 + 0.08 + 0.22 + 0.22 =
    /// 0.94 above the ground.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Body", null, 0f, 0.42f, 0f)
        .Add("Head", "Body", 0f, 0.02f, 0.34f)
        .Add("PincerL", "Head", -0.18f, -0.04f, 0.14f)
        .Add("PincerR", "Head", 0.18f, -0.04f, 0.14f)
        .Add("Tail", "Body", 0f, 0.08f, -0.36f)
        .Add("Tail2", "Tail", 0f, 0.22f, -0.12f)
        .Add("Sting", "Tail2", 0f, 0.22f, 0.06f)
        .Add("Leg1L", "Body", -0.26f, 0f, 0.2f)
        .Add("Leg2L", "Body", -0.3f, 0f, 0f)
        .Add("Leg3L", "Body", -0.26f, 0f, -0.2f)
        .Add("Leg1R", "Body", 0.26f, 0f, 0.2f)
        .Add("Leg2R", "Body", 0.3f, 0f, 0f)
        .Add("Leg3R", "Body", 0.26f, 0f, -0.2f);

    public override float Height => 0.9f;

    public override float Radius => 0.5f;

    public override string MuzzleBone => "Head";

    /// <summary>
    /// A bone moved with M in a clip has to be listed here; the model node, which KnockDown lifts,
    /// is added by BodyRig.
    /// </summary>
    protected override string[] Shifted => ["Body"];

    public override string BodyBone => "Body";

    /// <summary>
    /// The resting pose under most keys. Poses laid over it give full angles, not differences:
    /// Idle's sting is written as -30 plus its sway.
    /// </summary>
    static Pose Stance() => P().R("Tail", -25f).R("Tail2", -40f).R("Sting", -30f).R("PincerL", 0f, 15f).R("PincerR", 0f, -15f);

    /// <summary>Legs step in two alternating triangles, swinging about their hips.</summary>
    static Pose Walk(float t, float swing)
    {
        var pose = Stance();
        for (var i = 0; i < s_legs.Length; i++)
        {
            // The first and third pairs get phase 0 and the middle pair 0.5. Since one yaw carries
            // a left leg and a right leg opposite ways fore and aft, Leg1L, Leg3L and Leg2R swing
            // together against the other three.
            var phase = (i % 2 == 0) == (i < 3) ? 0f : 0.5f;
            // Max drops the wave's negative half, so a leg is raised, by up to 10 degrees, for
            // half the cycle only. The sign makes the roll an upward one on either side.
            pose.R(s_legs[i], 0f, swing * Wave(t, 1f, phase), 10f * MathF.Max(0f, Wave(t, 1f, phase + 0.25f)) * (i < 3 ? -1f : 1f));
        }
        return pose;
    }

    /// <summary>
    /// A positive amount raises the leg tips on both sides, a negative one folds them under the
    /// belly. It starts from an empty pose, so the stance's tail and pincer angles are absent
    /// unless layered in.
    /// </summary>
    static Pose Curl(float amount)
    {
        var pose = P();
        for (var i = 0; i < s_legs.Length; i++) pose.R(s_legs[i], 0f, 0f, i < 3 ? -amount : amount);
        return pose;
    }

    /// <summary>
    /// Kinds that give null go through BodyRig.Fallback, whose targets (Idle, Dmg, Roar and the
    /// three attacks) are all made here; dropping one would make Built throw for the kinds that
    /// lean on it. Slam, for example, plays Rear. HitAt repeats the time of the strike key, such as
    /// 0.42 in Rear, so move both together. Death alone doesn't return to Stance, so the body stays
    /// down.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 1.6f, t => Stance().With(P().M("Body", 0f, 0.015f * Wave(t), 0f).R("Sting", -30f + 10f * Wave(t))
            .R("PincerL", 0f, 15f + 8f * Wave(t, 2f)).R("PincerR", 0f, -15f - 8f * Wave(t, 2f)))),
        MotionKind.Move => Cycle("Move", 0.45f, t => Walk(t, 28f).With(P().M("Body", 0f, 0.03f * MathF.Abs(Wave(t, 2f)), 0f))),
        MotionKind.Patrol => Cycle("Patrol", 0.9f, t => Walk(t, 16f)),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Stance())
            .Key(0.25f, Stance().With(P().M("Body", 0f, 0.05f, -0.15f).R("Body", -15f).R("Head", -15f).R("PincerL", 0f, 40f).R("PincerR", 0f, -40f))).Key(1f, Stance()),
        MotionKind.KnockDown => new Motion("KnockDown", 1.2f).Key(0f, Stance())
            // Flipped onto its back, legs kicking in the air; the model node is lifted by the body's height to turn about its middle.
            .Key(0.2f, Curl(-30f).R("Model", 0f, 0f, 170f).M("Model", 0f, 0.62f, 0f))
            .Key(0.55f, Curl(-45f).R("Model", 0f, 0f, 178f).M("Model", 0f, 0.6f, 0f))
            .Key(0.8f, Curl(20f).R("Model", 0f, 0f, 40f).M("Model", 0f, 0.15f, 0f))
            .Key(1f, Stance()),
        MotionKind.Death => new Motion("Death", 1.2f).Key(0f, Stance())
            .Key(0.2f, Stance().With(Curl(30f)).M("Body", 0f, 0.1f, 0f).R("Body", -20f))
            .Key(0.4f, Curl(70f).M("Body", 0f, -0.3f, 0f).R("Tail", 30f).R("Tail2", 30f).R("Head", 15f))
            .Key(1f, Curl(80f).M("Body", 0f, -0.32f, 0f).R("Tail", 35f).R("Tail2", 35f).R("Head", 18f)),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => Stance().With(Curl(15f)).With(P().M("Body", 0f, -0.1f, 0f).R("Body", 0f, 12f * Wave(t), 8f * Wave(t, 1f, 0.25f)).R("Tail2", 20f))),
        MotionKind.Attack1 => new Motion("Snap", 1f).Key(0f, Stance())
            .Key(0.28f, Stance().With(P().M("Body", 0f, 0.04f, -0.1f).R("Head", -15f).R("PincerL", -20f, 55f).R("PincerR", -20f, -55f)))
            .Key(0.4f, Stance().With(P().M("Body", 0f, -0.02f, 0.3f).R("Body", 8f).R("Head", 10f).R("PincerL", 10f, -15f).R("PincerR", 10f, 15f)))
            .Key(0.62f, Stance().With(P().M("Body", 0f, 0f, 0.25f).R("PincerL", 0f, -5f).R("PincerR", 0f, 5f)))
            .Key(1f, Stance()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("Sting", 1f).Key(0f, Stance())
            .Key(0.28f, Stance().With(P().R("Tail", -45f).R("Tail2", -70f).R("Sting", -60f).R("Body", -8f).M("Body", 0f, 0.05f, -0.05f)))
            .Key(0.4f, Stance().With(P().R("Tail", -5f).R("Tail2", 10f).R("Sting", 40f).R("Body", 10f).M("Body", 0f, -0.04f, 0.15f)))
            .Key(0.62f, Stance().With(P().R("Tail", -10f).R("Tail2", 0f).R("Sting", 20f).M("Body", 0f, -0.02f, 0.12f)))
            .Key(1f, Stance()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack3 => new Motion("Rear", 1.1f).Key(0f, Stance())
            .Key(0.28f, Stance().With(P().M("Body", 0f, 0.25f, -0.1f).R("Body", -35f).R("Leg1L", 0f, 0f, 50f).R("Leg1R", 0f, 0f, -50f).R("PincerL", -40f, 40f).R("PincerR", -40f, -40f)))
            .Key(0.42f, Stance().With(P().M("Body", 0f, -0.05f, 0.25f).R("Body", 15f).R("PincerL", 20f).R("PincerR", 20f)))
            .Key(0.65f, Stance().With(P().M("Body", 0f, -0.04f, 0.22f).R("Body", 10f)))
            .Key(1f, Stance()).HitAt(0.42f).SwingAt(0.32f),
        MotionKind.Roar => new Motion("Rattle", 1.2f).Key(0f, Stance())
            .Key(0.2f, Stance().With(P().M("Body", 0f, 0.15f, 0f).R("Body", -20f).R("PincerL", -50f, 60f).R("PincerR", -50f, -60f)))
            .Key(0.4f, Stance().With(P().M("Body", 0f, 0.2f, 0f).R("Body", -25f).R("PincerL", -60f, 30f).R("PincerR", -60f, -30f).R("Tail2", -80f)))
            .Key(0.6f, Stance().With(P().M("Body", 0f, 0.2f, 0f).R("Body", -25f).R("PincerL", -55f, 60f).R("PincerR", -55f, -60f).R("Tail2", -70f)))
            .Key(1f, Stance()).HitAt(0.4f),
        _ => null,
    };
}
