/*
 * Animates a limbless lump by stretching, shifting and tilting a single Body bone, with a Crown
 * that wobbles on top. Make picks the clip for a kind: Idle and Stun come from Cycle, which takes
 * a function of time, and the others list their keys by hand. Squash supplies nearly all the
 * scaling and Rest is its neutral case, where the one-shot clips begin and, except for Death, also
 * end.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A squashing lump with a face and a crown on top and no limbs: magma and frost blobs, the frost spirit.</summary>
public sealed class BlobRig : BodyRig
{
    public static readonly BlobRig Instance = new();

    public override BodyPlan Plan => BodyPlan.Blob;

    /// <summary>
    /// Body sits at ground level, so scaling its height squashes the lump down onto the floor
    /// instead of towards its middle. Face and Crown are its children and ride along with its hops.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Body", null, 0f, 0f, 0f)
        .Add("Face", "Body", 0f, 0.45f, 0.38f)
        .Add("Crown", "Body", 0f, 0.85f, 0f);

    public override float Height => 1f;

    public override float Radius => 0.5f;

    /// <summary>
    /// Bodies.Blob hangs its Muzzle point on this bone too, so change both together.
    /// </summary>
    public override string MuzzleBone => "Face";

    protected override string[] Shifted => ["Body"];

    /// <summary>
    /// Unlike the biped's, these clips also scale a bone, and Body is the only one they scale.
    /// </summary>
    protected override string[] Scaled => ["Body"];

    public override string BodyBone => "Body";

    /// <summary>
    /// Uses x for both width and depth, so the lump stays round seen from above. The height is not
    /// derived from it: callers choose both, as in 1.3 wide and 0.65 high for a hit. Lunge calls S
    /// directly because it needs a depth of its own, 1.4, to stretch forwards.
    /// </summary>
    static Pose Squash(float x, float y) => P().S("Body", x, y, x);

    static Pose Rest() => Squash(1f, 1f);

    /// <summary>
    /// Some clip names differ from their kind: Attack1 to Attack3 are Lunge, Bounce and Crash, and
    /// Roar is Puff. Hits fall on the landing or full-stretch key, so Crash, 1.2 long, rises to 1.2
    /// at 0.33 and hits on landing at 0.46. Death stays flat at 2 by 0.18. Unlisted kinds give
    /// null.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 1.4f, t => Squash(1f + 0.04f * Wave(t), 1f - 0.05f * Wave(t)).R("Crown", 0f, 0f, 6f * Wave(t, 1f, 0.25f))),
        MotionKind.Move => new Motion("Move", 0.6f, loop: true).Key(0f, Squash(1.15f, 0.8f)).Key(0.25f, Squash(0.85f, 1.2f).M("Body", 0f, 0.3f, 0f))
            .Key(0.5f, Squash(0.95f, 1.05f).M("Body", 0f, 0.35f, 0f)).Key(0.8f, Squash(1f, 1f).M("Body", 0f, 0.05f, 0f)).Key(1f, Squash(1.15f, 0.8f)),
        MotionKind.Patrol => new Motion("Patrol", 1f, loop: true).Key(0f, Squash(1.08f, 0.9f)).Key(0.3f, Squash(0.92f, 1.1f).M("Body", 0f, 0.15f, 0f))
            .Key(0.6f, Squash(1f, 1f).M("Body", 0f, 0.05f, 0f)).Key(1f, Squash(1.08f, 0.9f)),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Rest()).Key(0.2f, Squash(1.3f, 0.65f).R("Body", -12f).M("Body", 0f, 0f, -0.15f)).Key(0.55f, Squash(0.9f, 1.12f)).Key(1f, Rest()),
        MotionKind.KnockDown => new Motion("KnockDown", 1.2f).Key(0f, Rest())
            .Key(0.15f, Squash(1.6f, 0.35f)).Key(0.6f, Squash(1.55f, 0.38f)).Key(0.8f, Squash(0.8f, 1.35f).M("Body", 0f, 0.3f, 0f)).Key(1f, Rest()),
        MotionKind.Death => new Motion("Death", 1.3f).Key(0f, Rest()).Key(0.12f, Squash(0.8f, 1.3f).M("Body", 0f, 0.2f, 0f))
            .Key(0.35f, Squash(1.7f, 0.3f)).Key(0.5f, Squash(1.9f, 0.22f)).Key(1f, Squash(2f, 0.18f)),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => Squash(1.15f, 0.85f).R("Body", 8f * Wave(t), 0f, 10f * Wave(t, 1f, 0.25f)).R("Crown", 0f, 0f, 30f * Wave(t))),
        MotionKind.Attack1 => new Motion("Lunge", 1f).Key(0f, Rest())
            .Key(0.28f, P().S("Body", 1.1f, 0.8f, 0.9f).M("Body", 0f, 0f, -0.15f).R("Body", -10f))
            .Key(0.4f, P().S("Body", 0.85f, 0.95f, 1.4f).M("Body", 0f, 0.05f, 0.45f).R("Body", 12f))
            .Key(0.62f, P().S("Body", 1f, 1f, 1.15f).M("Body", 0f, 0f, 0.3f))
            .Key(1f, Rest()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("Bounce", 1f).Key(0f, Rest())
            .Key(0.2f, Squash(1.25f, 0.7f)).Key(0.32f, Squash(0.85f, 1.25f).M("Body", 0f, 0.7f, 0.2f))
            .Key(0.42f, Squash(1.4f, 0.6f).M("Body", 0f, 0f, 0.4f)).Key(0.65f, Squash(1.1f, 0.9f).M("Body", 0f, 0f, 0.35f))
            .Key(1f, Rest()).HitAt(0.42f).SwingAt(0.32f),
        MotionKind.Attack3 => new Motion("Crash", 1.2f).Key(0f, Rest())
            .Key(0.2f, Squash(1.35f, 0.6f)).Key(0.33f, Squash(0.8f, 1.3f).M("Body", 0f, 1.2f, 0.2f))
            .Key(0.46f, Squash(1.6f, 0.45f).M("Body", 0f, 0f, 0.5f)).Key(0.7f, Squash(1.2f, 0.85f).M("Body", 0f, 0f, 0.45f))
            .Key(1f, Rest()).HitAt(0.46f).SwingAt(0.35f),
        MotionKind.Roar => new Motion("Puff", 1.2f).Key(0f, Rest())
            .Key(0.2f, Squash(0.9f, 0.85f)).Key(0.4f, Squash(1.35f, 1.3f).R("Crown", -20f)).Key(0.75f, Squash(1.3f, 1.25f).R("Crown", -15f))
            .Key(1f, Rest()).HitAt(0.4f),
        _ => null,
    };
}
