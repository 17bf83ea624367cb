/*
 * Supplies UnitKit with the plant's bones, collider proportions and keyed motions. Make turns a
 * motion kind into a Motion whose keys are mostly the Rest() pose with a sparse pose laid over it.
 * With replaces a bone's whole turn and adds nothing, so an overlay that moves a leaf or branch
 * must state the full angle. Bone names are plain strings shared by the skeleton, the poses and a
 * look's parts, so a rename has to reach all of them.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A rooted stalk with a crown, two leaves and two branches, that hops about: sprouts, saplings and the treant.</summary>
public sealed class PlantRig : BodyRig
{
    public static readonly PlantRig Instance = new();

    public override BodyPlan Plan => BodyPlan.Plant;

    /// <summary>
    /// Parents come before their children, or Skeleton.Add throws. Offsets are from the parent and
    /// sum up: the crown rests at 0.1 + 0.45 + 0.5 = 1.05. The roots hang from Stalk, so they stay
    /// put while Trunk bends.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Stalk", null, 0f, 0.1f, 0f)
        .Add("Trunk", "Stalk", 0f, 0.45f, 0f)
        .Add("Crown", "Trunk", 0f, 0.5f, 0f)
        .Add("LeafL", "Trunk", -0.2f, 0.1f, 0f)
        .Add("LeafR", "Trunk", 0.2f, 0.1f, 0f)
        .Add("BranchL", "Trunk", -0.3f, 0.35f, 0f)
        .Add("BranchR", "Trunk", 0.3f, 0.35f, 0f)
        .Add("RootL", "Stalk", -0.18f, 0f, 0f)
        .Add("RootR", "Stalk", 0.18f, 0f, 0f);

    /// <summary>
    /// UnitKit.Build multiplies this by the look's size and centres the capsule at half the result:
    /// size 2 gives height 2.8 and centre 1.4. A boss's camera anchor is derived from the same
    /// height.
    /// </summary>
    public override float Height => 1.4f;

    public override float Radius => 0.4f;

    public override string MuzzleBone => "Crown";

    protected override string[] Shifted => ["Stalk"];

    /// <summary>
    /// The squash in Move and Roar scales this bone and everything under it. At a y scale of 0.85
    /// the crown sinks from 1.05 to 0.1 + 0.95 * 0.85, about 0.91.
    /// </summary>
    protected override string[] Scaled => ["Stalk"];

    public override string BodyBone => "Trunk";

    /// <summary>
    /// Left and right take opposite rolls, so each pair opens symmetrically. The later Death keys
    /// leave this pose out, which lets the branches they don't name go back to a roll of 0.
    /// </summary>
    static Pose Rest() => P().R("BranchL", 0f, 0f, -35f).R("BranchR", 0f, 0f, 35f).R("LeafL", 0f, 0f, 20f).R("LeafR", 0f, 0f, -20f);

    /// <summary>
    /// Key times run from 0 to 1 whatever the length, so the Smash blow at 0.44 of 1.2 falls at
    /// about 0.53. HitAt repeats the time of the key where the blow lands, and SwingAt lies between
    /// wind-up and blow, so they must move with those keys. Death ends on its back, since the graph
    /// adds no transition out of it; the other one-shot motions return to Rest() for the blend into
    /// Idle. A kind without an arm gives null.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => Cycle("Idle", 1.8f, t => Rest().With(P().R("Trunk", 0f, 0f, 5f * Wave(t)).R("Crown", 3f * Wave(t, 2f), 0f, -4f * Wave(t))
            .R("LeafL", 0f, 0f, 20f + 10f * Wave(t, 1f, 0.2f)).R("LeafR", 0f, 0f, -20f - 10f * Wave(t, 1f, 0.6f)))),
        MotionKind.Move => new Motion("Move", 0.55f, loop: true).Key(0f, Rest().With(P().S("Stalk", 1.1f, 0.85f, 1.1f)))
            .Key(0.3f, Rest().With(P().M("Stalk", 0f, 0.35f, 0f).R("Trunk", 10f).R("LeafL", 0f, 0f, 50f).R("LeafR", 0f, 0f, -50f).R("RootL", 0f, 0f, -30f).R("RootR", 0f, 0f, 30f)))
            .Key(0.6f, Rest().With(P().M("Stalk", 0f, 0.2f, 0f).R("Trunk", 6f)))
            .Key(1f, Rest().With(P().S("Stalk", 1.1f, 0.85f, 1.1f))),
        MotionKind.Patrol => Cycle("Patrol", 1.2f, t => Rest().With(P().M("Stalk", 0f, 0.06f * MathF.Abs(Wave(t)), 0f).R("Trunk", 0f, 8f * Wave(t), 6f * Wave(t))
            .R("RootL", 20f * Wave(t)).R("RootR", -20f * Wave(t)))),
        MotionKind.Dmg => new Motion("Dmg", 0.4f).Key(0f, Rest()).Key(0.25f, Rest().With(P().R("Trunk", -25f).R("Crown", -20f).R("LeafL", 0f, 0f, 60f).R("LeafR", 0f, 0f, -60f)))
            .Key(1f, Rest()),
        MotionKind.KnockDown => new Motion("KnockDown", 1.2f).Key(0f, Rest())
            .Key(0.2f, Rest().With(P().R("Model", -80f).R("Crown", 20f))).Key(0.6f, Rest().With(P().R("Model", -85f).R("Crown", 25f)))
            .Key(0.85f, Rest().With(P().R("Model", 10f).R("Trunk", 15f))).Key(1f, Rest()),
        MotionKind.Death => new Motion("Death", 1.4f).Key(0f, Rest())
            .Key(0.2f, Rest().With(P().R("Trunk", -15f).R("Crown", -25f).R("BranchL", 0f, 0f, -80f).R("BranchR", 0f, 0f, 80f)))
            .Key(0.45f, P().R("Model", -86f).R("Trunk", 10f).R("Crown", 20f).R("LeafL", 0f, 0f, 70f).R("LeafR", 0f, 0f, -70f).R("BranchL", 0f, 0f, -10f).R("BranchR", 0f, 0f, 10f))
            .Key(0.55f, P().R("Model", -80f).R("Trunk", 10f).R("Crown", 20f).R("LeafL", 0f, 0f, 75f).R("LeafR", 0f, 0f, -75f))
            .Key(1f, P().R("Model", -88f).R("Trunk", 12f).R("Crown", 25f).R("LeafL", 0f, 0f, 80f).R("LeafR", 0f, 0f, -80f)),
        MotionKind.Stun => Cycle("Stun", 1.2f, t => Rest().With(P().R("Trunk", 20f, 0f, 10f * Wave(t)).R("Crown", 25f, 20f * Wave(t)).R("LeafL", 0f, 0f, 70f).R("LeafR", 0f, 0f, -70f))),
        MotionKind.Attack1 => new Motion("Whip", 1f).Key(0f, Rest())
            .Key(0.28f, Rest().With(P().R("Trunk", -30f, 20f).R("Crown", -20f).R("BranchR", -40f, 0f, 90f).R("LeafR", 0f, 0f, -80f)))
            .Key(0.4f, Rest().With(P().R("Trunk", 35f, -15f).R("Crown", 25f).R("BranchR", -80f, -40f, 20f).R("LeafR", 0f, 0f, 10f)))
            .Key(0.62f, Rest().With(P().R("Trunk", 25f, -20f).R("Crown", 15f).R("BranchR", -60f, -50f, 20f)))
            .Key(1f, Rest()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack2 => new Motion("Lash", 1f).Key(0f, Rest())
            .Key(0.28f, Rest().With(P().R("Trunk", 0f, -40f).R("BranchL", -30f, 0f, -100f).R("BranchR", -30f, 0f, 100f)))
            .Key(0.4f, Rest().With(P().R("Trunk", 15f, 40f).R("BranchL", -70f, 30f, -40f).R("BranchR", -70f, 30f, 40f)))
            .Key(0.62f, Rest().With(P().R("Trunk", 10f, 50f)))
            .Key(1f, Rest()).HitAt(0.4f).SwingAt(0.3f),
        MotionKind.Attack3 => new Motion("Smash", 1.2f).Key(0f, Rest())
            .Key(0.28f, Rest().With(P().M("Stalk", 0f, 0.2f, 0f).R("Trunk", -25f).R("BranchL", -160f, 0f, -10f).R("BranchR", -160f, 0f, 10f).R("Crown", -15f)))
            .Key(0.44f, Rest().With(P().M("Stalk", 0f, -0.08f, 0.1f).R("Trunk", 40f).R("Crown", 20f).R("BranchL", -60f, 0f, -20f).R("BranchR", -60f, 0f, 20f)))
            .Key(0.7f, Rest().With(P().M("Stalk", 0f, -0.06f, 0.1f).R("Trunk", 35f).R("BranchL", -55f, 0f, -20f).R("BranchR", -55f, 0f, 20f)))
            .Key(1f, Rest()).HitAt(0.44f).SwingAt(0.34f),
        MotionKind.Roar => new Motion("Bloom", 1.2f).Key(0f, Rest())
            .Key(0.2f, Rest().With(P().S("Stalk", 1.15f, 0.8f, 1.15f).R("Trunk", 20f).R("Crown", 25f)))
            .Key(0.4f, Rest().With(P().M("Stalk", 0f, 0.12f, 0f).R("Trunk", -15f).R("Crown", -25f).R("BranchL", -30f, 0f, -110f).R("BranchR", -30f, 0f, 110f)
                .R("LeafL", 0f, 0f, 70f).R("LeafR", 0f, 0f, -70f)))
            .Key(0.75f, Rest().With(P().M("Stalk", 0f, 0.1f, 0f).R("Trunk", -12f).R("Crown", -20f).R("BranchL", -30f, 0f, -100f).R("BranchR", -30f, 0f, 100f)))
            .Key(1f, Rest()).HitAt(0.4f),
        _ => null,
    };
}
