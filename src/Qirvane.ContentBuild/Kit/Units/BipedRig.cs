/*
 * Builds the bones and animation clips of a two-legged figure. The singleton carries the fixed
 * skeleton and sizes, and Make turns a MotionKind into a clip or null. Poses are chains begun with
 * P(), where M shifts a bone and R turns it by pitch, yaw and roll; Ready and Stand are the shared
 * stances that clips start from, return to or layer over. Walking clips come from Stride, which
 * samples a sine cycle, and the four plain attacks from Attack, which lays three poses over Ready
 * at fixed times. Looping clips end on the pose they began with, so they repeat without a jump.
 */
namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>Two legs, two arms and a big head: heroes, goblins, skeletons, giants and the biped bosses.</summary>
public sealed class BipedRig : BodyRig
{
    /// <summary>
    /// Static initialisation creates this instance once, and its skeleton is built by the property
    /// initialiser at that moment, so users of Instance share a single skeleton object.
    /// </summary>
    public static readonly BipedRig Instance = new();

    /// <summary>
    /// The matching body is drawn by Bodies.Biped, which hangs its shapes on the bone names below.
    /// </summary>
    public override BodyPlan Plan => BodyPlan.Biped;

    /// <summary>
    /// Each bone gives its parent and its offset from that parent, and a parent is added before its
    /// children. Left is negative X. Summing a chain gives the rest height: Hips 0.8, less 0.04,
    /// 0.38 and 0.34, puts a foot joint at 0.04, just above the ground, while 0.8 + 0.12 + 0.3 +
    /// 0.42 puts the head joint at 1.64. Bodies.Biped and the clips find bones by these strings, so
    /// a rename must be made in all three places. Model, which clips turn to topple or spin the
    /// whole figure, is not one of these bones.
    /// </summary>
    public override Skeleton Skeleton { get; } = new Skeleton()
        .Add("Hips", null, 0f, 0.8f, 0f)
        .Add("Spine", "Hips", 0f, 0.12f, 0f)
        .Add("Chest", "Spine", 0f, 0.3f, 0f)
        .Add("Head", "Chest", 0f, 0.42f, 0f)
        .Add("ArmL", "Chest", -0.36f, 0.3f, 0f)
        .Add("ForearmL", "ArmL", 0f, -0.3f, 0f)
        .Add("HandL", "ForearmL", 0f, -0.28f, 0f)
        .Add("ArmR", "Chest", 0.36f, 0.3f, 0f)
        .Add("ForearmR", "ArmR", 0f, -0.3f, 0f)
        .Add("HandR", "ForearmR", 0f, -0.28f, 0f)
        .Add("LegL", "Hips", -0.15f, -0.04f, 0f)
        .Add("ShinL", "LegL", 0f, -0.38f, 0f)
        .Add("FootL", "ShinL", 0f, -0.34f, 0f)
        .Add("LegR", "Hips", 0.15f, -0.04f, 0f)
        .Add("ShinR", "LegR", 0f, -0.38f, 0f)
        .Add("FootR", "ShinR", 0f, -0.34f, 0f);

    /// <summary>
    /// The head joint rests at 1.64, so this leaves 0.26 above it for the head. It is a fixed
    /// number, so it must be changed by hand if the offsets in the skeleton change.
    /// </summary>
    public override float Height => 1.9f;

    /// <summary>
    /// The shoulder joints sit 0.36 to either side of the middle, so this reaches 0.06 beyond them.
    /// It does not follow the arms when a clip spreads them.
    /// </summary>
    public override float Radius => 0.42f;

    /// <summary>
    /// Bodies.Biped places its Muzzle point on this same bone, so the two must name the same hand.
    /// AttackLeft strikes with the other arm but does not alter this value.
    /// </summary>
    public override string MuzzleBone => "HandR";

    /// <summary>
    /// The clips here call M on Hips alone, and this list names that bone. Legs, spine and arms all
    /// descend from Hips, so one shift carries the whole figure: the crouches lower it, and Leap
    /// lifts it by 0.9 and then carries it 0.8 forward. Keep the list in step with the clips if one
    /// begins to shift another bone.
    /// </summary>
    protected override string[] Shifted => ["Hips"];

    /// <summary>
    /// The chest joint rests at 1.22 and is the parent of the head and both arms, but not of the
    /// legs. It therefore follows the bends and twists of the upper body while ignoring the leg
    /// swing.
    /// </summary>
    public override string BodyBone => "Chest";

    /// <summary>Fists up, knees soft: where attacks start and end.</summary>
    static Pose Ready() => P().M("Hips", 0f, -0.04f, 0f)
        .R("ArmR", -35f, 10f, 12f).R("ForearmR", -45f).R("ArmL", -25f, -10f, -15f).R("ForearmL", -55f)
        .R("LegL", -12f, 0f, -4f).R("ShinL", 14f).R("LegR", 10f, 0f, 4f).R("ShinR", 12f).R("Chest", 6f);

    /// <summary>
    /// A relaxed stance with the arms hanging slightly outwards, used by Lobby as the base for its
    /// sway and by Victory as its first key. The rolls have opposite signs because the arms mirror
    /// each other: +8 moves the right arm towards positive X and -8 moves the left towards negative
    /// X. A negative pitch brings a hanging limb forwards, so -10 gives both elbows a small bend.
    /// Combat clips use Ready instead, so going from Lobby to one of them changes stance.
    /// </summary>
    static Pose Stand() => P().R("ArmR", 0f, 0f, 8f).R("ArmL", 0f, 0f, -8f).R("ForearmR", -10f).R("ForearmL", -10f);

    /// <summary>
    /// Key, hit, swing and trail times are fractions of the clip: Slam, 1.2 long with a hit at
    /// 0.45, lands at 0.54, on the key where the arms come down. Move a strike key and its HitAt
    /// together. Dash ends on exactly the pose SlashEnd begins with, so the two join without a
    /// jump; change both or neither. Spin's Model yaw runs 80, 200, 320, 80, 200, each step 120
    /// degrees onward, with 320 to 80 passing 360; steps under 180 keep a shortest-way blend
    /// turning in one direction. Kinds without an arm give null.
    /// </summary>
    protected override Motion? Make(MotionKind kind) => kind switch
    {
        MotionKind.Idle => new Motion("Idle", 1.6f, loop: true)
            .Key(0f, Ready()).Key(0.5f, Ready().With(P().M("Hips", 0f, -0.06f, 0f).R("Chest", 9f).R("Head", -4f))).Key(1f, Ready()),
        MotionKind.Move => Stride("Move", 0.6f, 38f, 0.06f, 10f),
        MotionKind.Patrol => Stride("Patrol", 1f, 20f, 0.025f, 3f),
        MotionKind.Dmg => new Motion("Dmg", 0.4f)
            .Key(0f, Ready())
            .Key(0.25f, P().M("Hips", 0f, -0.05f, -0.12f).R("Chest", -20f, 8f).R("Head", -16f).R("ArmR", -20f, 0f, 40f).R("ArmL", -20f, 0f, -40f)
                .R("LegL", -18f).R("ShinL", 20f))
            .Key(1f, Ready()),
        MotionKind.KnockDown => new Motion("KnockDown", 1.3f)
            .Key(0f, Ready())
            .Key(0.18f, P().R("Model", -80f).R("ArmR", -150f, 0f, 30f).R("ArmL", -150f, 0f, -30f).R("LegL", -50f).R("LegR", -30f))
            .Key(0.28f, P().R("Model", -86f).R("ArmR", -100f, 0f, 60f).R("ArmL", -100f, 0f, -60f).R("LegL", -20f).R("LegR", -10f))
            .Key(0.6f, P().R("Model", -86f).R("ArmR", -90f, 0f, 70f).R("ArmL", -90f, 0f, -70f))
            .Key(0.8f, P().R("Model", -30f).M("Hips", 0f, -0.3f, 0f).R("LegL", -90f).R("ShinL", 100f).R("LegR", -70f).R("ShinR", 90f).R("Chest", 40f))
            .Key(1f, Ready()),
        MotionKind.Death => new Motion("Death", 1.4f)
            .Key(0f, Ready())
            .Key(0.12f, P().M("Hips", 0f, -0.1f, 0f).R("Chest", -25f).R("Head", -30f).R("ArmR", -60f, 0f, 50f).R("ArmL", -60f, 0f, -50f))
            .Key(0.32f, P().R("Model", -88f).R("Head", -10f).R("ArmR", -160f, 0f, 40f).R("ArmL", -160f, 0f, -40f).R("LegL", -30f).R("LegR", -15f))
            .Key(0.4f, P().R("Model", -80f).R("ArmR", -120f, 0f, 70f).R("ArmL", -120f, 0f, -70f).R("LegL", -20f))
            .Key(0.5f, P().R("Model", -88f).R("Head", 0f, 30f).R("ArmR", -100f, 0f, 80f).R("ArmL", -95f, 0f, -80f).R("LegL", -10f).R("LegR", -5f))
            .Key(1f, P().R("Model", -88f).R("Head", 0f, 30f).R("ArmR", -100f, 0f, 80f).R("ArmL", -95f, 0f, -80f).R("LegL", -10f).R("LegR", -5f)),
        MotionKind.Stun => new Motion("Stun", 1.2f, loop: true)
            .Key(0f, P().M("Hips", 0f, -0.08f, 0f).R("Chest", 18f, 0f, 6f).R("Head", 20f, 15f, 10f).R("ArmR", 10f, 0f, 6f).R("ArmL", 10f, 0f, -6f).R("ShinL", 15f).R("ShinR", 15f))
            .Key(0.5f, P().M("Hips", 0f, -0.08f, 0f).R("Chest", 18f, 0f, -6f).R("Head", 20f, -15f, -10f).R("ArmR", 10f, 0f, 10f).R("ArmL", 10f, 0f, -10f).R("ShinL", 15f).R("ShinR", 15f))
            .Key(1f, P().M("Hips", 0f, -0.08f, 0f).R("Chest", 18f, 0f, 6f).R("Head", 20f, 15f, 10f).R("ArmR", 10f, 0f, 6f).R("ArmL", 10f, 0f, -6f).R("ShinL", 15f).R("ShinR", 15f)),
        MotionKind.Lobby => new Motion("Lobby", 2.4f, loop: true)
            .Key(0f, Stand().With(P().R("Hips", 0f, 0f, 3f).R("Chest", 0f, -6f, -3f)))
            .Key(0.5f, Stand().With(P().R("Hips", 0f, 0f, -3f).R("Chest", 2f, 6f, 3f).R("Head", -4f, 8f)))
            .Key(1f, Stand().With(P().R("Hips", 0f, 0f, 3f).R("Chest", 0f, -6f, -3f))),
        MotionKind.Victory => new Motion("Victory", 1.6f)
            .Key(0f, Stand())
            .Key(0.15f, P().M("Hips", 0f, -0.18f, 0f).R("LegL", -40f).R("ShinL", 70f).R("LegR", -40f).R("ShinR", 70f).R("Chest", 20f).R("ArmR", 20f))
            .Key(0.32f, P().M("Hips", 0f, 0.3f, 0f).R("ArmR", -175f, 0f, 10f).R("ArmL", -30f, 0f, -40f).R("Head", -15f).R("LegL", -20f).R("ShinL", 40f))
            .Key(0.5f, P().R("ArmR", -170f, 0f, 15f).R("ForearmR", -10f).R("ArmL", -20f, 0f, -30f).R("ForearmL", -90f).R("Head", -12f))
            .Key(1f, P().R("ArmR", -165f, 0f, 15f).R("ArmL", -20f, 0f, -30f).R("ForearmL", -90f).R("Head", -10f)),
        MotionKind.Spawn => new Motion("Spawn", 1.2f)
            .Key(0f, P().M("Hips", 0f, -0.35f, 0f).R("LegL", -70f).R("ShinL", 120f).R("LegR", -70f).R("ShinR", 120f).R("Chest", 40f).R("Head", 20f))
            .Key(0.4f, P().M("Hips", 0f, 0.05f, 0f).R("ArmR", -120f, 0f, 50f).R("ArmL", -120f, 0f, -50f).R("Chest", -15f).R("Head", -20f))
            .Key(1f, Ready()),
        MotionKind.SlashEnd => new Motion("Skill_Slash_End", 1f)
            .Key(0f, P().M("Hips", 0f, -0.25f, 0.1f).R("Chest", 30f, -40f).R("ArmR", -90f, -70f).R("ArmL", 20f, 0f, -40f)
                .R("LegL", -60f).R("ShinL", 90f).R("LegR", 30f).R("ShinR", 50f))
            .Key(0.5f, P().M("Hips", 0f, -0.2f, 0.05f).R("Chest", 25f, -45f).R("ArmR", -85f, -80f).R("ArmL", 20f, 0f, -40f)
                .R("LegL", -55f).R("ShinL", 85f).R("LegR", 30f).R("ShinR", 50f))
            .Key(1f, Ready()),
        MotionKind.Attack1 => Attack("Attack1", 1f, windup: P().R("Chest", 0f, 45f).R("ArmR", -70f, 110f).R("ForearmR", -30f),
            strike: P().R("Chest", 5f, -25f).R("ArmR", -90f, -10f).R("ForearmR", -5f).M("Hips", 0f, -0.08f, 0.08f),
            follow: P().R("Chest", 8f, -45f).R("ArmR", -80f, -70f).R("ForearmR", -20f).M("Hips", 0f, -0.08f, 0.08f)),
        MotionKind.Attack2 => Attack("Attack2", 1f, windup: P().R("Chest", 0f, -45f).R("ArmR", -80f, -70f).R("ForearmR", -70f),
            strike: P().R("Chest", 5f, 25f).R("ArmR", -95f, 30f).R("ForearmR", -5f).M("Hips", 0f, -0.08f, 0.08f),
            follow: P().R("Chest", 8f, 45f).R("ArmR", -80f, 95f).R("ForearmR", -15f).M("Hips", 0f, -0.08f, 0.08f)),
        MotionKind.AttackLeft => Attack("AttackLeft", 1f, windup: P().R("Chest", 0f, -45f).R("ArmL", -70f, -110f).R("ForearmL", -30f),
            strike: P().R("Chest", 5f, 25f).R("ArmL", -90f, 10f).R("ForearmL", -5f).M("Hips", 0f, -0.08f, 0.08f),
            follow: P().R("Chest", 8f, 45f).R("ArmL", -80f, 70f).R("ForearmL", -20f).M("Hips", 0f, -0.08f, 0.08f)),
        MotionKind.Attack3 => Attack("Attack3", 1.1f, windup: P().R("Chest", -15f).R("ArmR", -175f, 0f, 5f).R("ArmL", -150f, 0f, -5f).R("Head", -10f),
            strike: P().R("Chest", 28f).R("ArmR", -55f).R("ArmL", -50f).M("Hips", 0f, -0.16f, 0.12f).R("LegL", -35f).R("ShinL", 45f).R("LegR", 25f),
            follow: P().R("Chest", 35f).R("ArmR", -25f).R("ArmL", -25f).M("Hips", 0f, -0.18f, 0.12f).R("LegL", -35f).R("ShinL", 50f).R("LegR", 25f)),
        MotionKind.Slam => new Motion("Slam", 1.2f)
            .Key(0f, Ready())
            .Key(0.2f, P().M("Hips", 0f, -0.2f, 0f).R("LegL", -50f).R("ShinL", 80f).R("LegR", -50f).R("ShinR", 80f).R("Chest", 25f).R("ArmR", 30f).R("ArmL", 30f))
            .Key(0.33f, P().M("Hips", 0f, 0.45f, 0.1f).R("ArmR", -178f).R("ArmL", -178f).R("Chest", -20f).R("LegL", -30f).R("ShinL", 60f).R("LegR", 10f).R("ShinR", 40f))
            .Key(0.45f, P().M("Hips", 0f, -0.25f, 0.3f).R("ArmR", -40f).R("ArmL", -40f).R("Chest", 40f).R("LegL", -60f).R("ShinL", 90f).R("LegR", 20f).R("ShinR", 60f))
            .Key(0.7f, P().M("Hips", 0f, -0.22f, 0.3f).R("ArmR", -30f).R("ArmL", -30f).R("Chest", 38f).R("LegL", -60f).R("ShinL", 90f).R("LegR", 20f).R("ShinR", 60f))
            .Key(1f, Ready()).HitAt(0.45f).SwingAt(0.3f).TrailFrom(0.3f, 0.55f),
        MotionKind.Throw => new Motion("Throw", 1f)
            .Key(0f, Ready())
            .Key(0.28f, P().R("Chest", -8f, 50f).R("ArmR", 50f, 30f, 30f).R("ForearmR", -60f).R("ArmL", -90f, -30f).R("LegL", -30f).R("LegR", 20f))
            .Key(0.4f, P().R("Chest", 15f, -30f).R("ArmR", -110f, -10f).R("ForearmR", -5f).R("ArmL", 10f, 0f, -30f).M("Hips", 0f, -0.06f, 0.1f).R("LegL", -35f).R("ShinL", 30f).R("LegR", 25f))
            .Key(0.65f, P().R("Chest", 18f, -35f).R("ArmR", -70f, -30f).R("ArmL", 10f, 0f, -30f).M("Hips", 0f, -0.06f, 0.1f).R("LegL", -35f).R("ShinL", 30f).R("LegR", 25f))
            .Key(1f, Ready()).HitAt(0.4f).SwingAt(0.33f).TrailFrom(0.3f, 0.5f),
        MotionKind.Spin => new Motion("Spin", 1.2f)
            .Key(0f, Ready())
            .Key(0.18f, P().R("Model", 0f, -40f).R("ArmR", -90f, 60f).R("ArmL", -90f, -60f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.3f, P().R("Model", 0f, 80f).R("ArmR", -90f, 90f).R("ArmL", -90f, -90f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.42f, P().R("Model", 0f, 200f).R("ArmR", -90f, 90f).R("ArmL", -90f, -90f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.54f, P().R("Model", 0f, 320f).R("ArmR", -90f, 90f).R("ArmL", -90f, -90f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.66f, P().R("Model", 0f, 80f).R("ArmR", -90f, 90f).R("ArmL", -90f, -90f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.78f, P().R("Model", 0f, 200f).R("ArmR", -90f, 90f).R("ArmL", -90f, -90f).M("Hips", 0f, -0.1f, 0f))
            .Key(0.88f, P().R("Model", 0f, 300f).R("ArmR", -80f, 70f).R("ArmL", -80f, -70f).M("Hips", 0f, -0.08f, 0f))
            .Key(1f, Ready()).HitAt(0.3f, 0.54f, 0.78f).SwingAt(0.2f).TrailFrom(0.2f, 0.88f),
        MotionKind.Roar => new Motion("Roar", 1.2f)
            .Key(0f, Ready())
            .Key(0.2f, P().M("Hips", 0f, -0.12f, 0f).R("Chest", 30f).R("Head", 20f).R("ArmR", 10f, 0f, 20f).R("ForearmR", -90f).R("ArmL", 10f, 0f, -20f).R("ForearmL", -90f))
            .Key(0.4f, P().M("Hips", 0f, 0.02f, 0f).R("Chest", -22f).R("Head", -28f).R("ArmR", -40f, 0f, 110f).R("ArmL", -40f, 0f, -110f).R("LegL", -10f, 0f, -12f).R("LegR", 0f, 0f, 12f))
            .Key(0.7f, P().M("Hips", 0f, 0.02f, 0f).R("Chest", -20f).R("Head", -25f).R("ArmR", -45f, 0f, 105f).R("ArmL", -45f, 0f, -105f).R("LegL", -10f, 0f, -12f).R("LegR", 0f, 0f, 12f))
            .Key(1f, Ready()).HitAt(0.4f),
        MotionKind.Uppercut => new Motion("Uppercut", 1f)
            .Key(0f, Ready())
            .Key(0.25f, P().M("Hips", 0f, -0.22f, 0f).R("Chest", 30f, 25f).R("ArmR", 40f, 20f, 20f).R("ForearmR", -20f).R("LegL", -50f).R("ShinL", 80f).R("LegR", -30f).R("ShinR", 70f))
            .Key(0.42f, P().M("Hips", 0f, 0.3f, 0.15f).R("Chest", -20f, -15f).R("ArmR", -170f, -10f).R("ArmL", -20f, 0f, -40f).R("Head", -20f).R("LegL", -30f).R("ShinL", 40f))
            .Key(0.65f, P().M("Hips", 0f, 0.05f, 0.15f).R("Chest", -12f, -15f).R("ArmR", -160f, -10f).R("ArmL", -20f, 0f, -40f).R("Head", -15f))
            .Key(1f, Ready()).HitAt(0.42f).SwingAt(0.32f).TrailFrom(0.28f, 0.55f),
        MotionKind.Stomp => new Motion("Stomp", 1.1f)
            .Key(0f, Ready())
            .Key(0.3f, P().R("LegR", -80f).R("ShinR", 70f).R("Chest", -10f, 0f, 8f).R("ArmR", -60f, 0f, 70f).R("ArmL", -60f, 0f, -70f).R("LegL", 0f, 0f, 5f))
            .Key(0.45f, P().M("Hips", 0f, -0.18f, 0f).R("LegR", -20f).R("ShinR", 30f).R("LegL", -20f).R("ShinL", 40f).R("Chest", 25f).R("ArmR", -20f, 0f, 50f).R("ArmL", -20f, 0f, -50f))
            .Key(0.7f, P().M("Hips", 0f, -0.16f, 0f).R("LegR", -20f).R("ShinR", 30f).R("LegL", -20f).R("ShinL", 40f).R("Chest", 22f).R("ArmR", -20f, 0f, 50f).R("ArmL", -20f, 0f, -50f))
            .Key(1f, Ready()).HitAt(0.45f).SwingAt(0.35f),
        MotionKind.CastUp => new Motion("CastUp", 1.3f)
            .Key(0f, Ready())
            .Key(0.25f, P().R("ArmR", -60f, 0f, 30f).R("ArmL", -60f, 0f, -30f).R("ForearmR", -60f).R("ForearmL", -60f).R("Chest", 10f).R("Head", 10f))
            .Key(0.45f, P().M("Hips", 0f, 0.05f, 0f).R("ArmR", -170f, 0f, 15f).R("ArmL", -170f, 0f, -15f).R("Chest", -15f).R("Head", -25f))
            .Key(0.55f, P().M("Hips", 0f, 0.05f, 0f).R("ArmR", -165f, 0f, 25f).R("ArmL", -165f, 0f, -25f).R("Chest", -15f).R("Head", -25f))
            .Key(0.75f, P().M("Hips", 0f, -0.05f, 0f).R("ArmR", -100f, 0f, 40f).R("ArmL", -100f, 0f, -40f).R("Chest", 10f))
            .Key(1f, Ready()).HitAt(0.5f),
        MotionKind.CastForward => new Motion("CastForward", 1f)
            .Key(0f, Ready())
            .Key(0.25f, P().R("Chest", -8f, 20f).R("ArmR", 20f, 0f, 20f).R("ForearmR", -110f).R("ArmL", 20f, 0f, -20f).R("ForearmL", -110f).M("Hips", 0f, -0.05f, -0.05f))
            .Key(0.4f, P().R("Chest", 15f).R("ArmR", -95f, -8f).R("ArmL", -95f, 8f).R("ForearmR", 0f).R("ForearmL", 0f).M("Hips", 0f, -0.08f, 0.12f).R("LegL", -30f).R("ShinL", 30f).R("LegR", 25f))
            .Key(0.7f, P().R("Chest", 12f).R("ArmR", -90f, -8f).R("ArmL", -90f, 8f).M("Hips", 0f, -0.08f, 0.12f).R("LegL", -30f).R("ShinL", 30f).R("LegR", 25f))
            .Key(1f, Ready()).HitAt(0.4f),
        MotionKind.Thrust => new Motion("Thrust", 0.9f)
            .Key(0f, Ready())
            .Key(0.28f, P().R("Chest", -5f, 35f).R("ArmR", 30f, 0f, 10f).R("ForearmR", -100f).M("Hips", 0f, -0.08f, -0.1f).R("LegR", 20f).R("LegL", -10f))
            .Key(0.4f, P().R("Chest", 20f, -15f).R("ArmR", -95f, -5f).R("ForearmR", 0f).M("Hips", 0f, -0.2f, 0.35f).R("LegL", -60f).R("ShinL", 70f).R("LegR", 45f).R("ShinR", 10f))
            .Key(0.65f, P().R("Chest", 20f, -15f).R("ArmR", -92f, -5f).M("Hips", 0f, -0.2f, 0.35f).R("LegL", -60f).R("ShinL", 70f).R("LegR", 45f).R("ShinR", 10f))
            .Key(1f, Ready()).HitAt(0.4f).SwingAt(0.3f).TrailFrom(0.3f, 0.5f),
        MotionKind.Leap => new Motion("Leap", 1.3f)
            .Key(0f, Ready())
            .Key(0.18f, P().M("Hips", 0f, -0.3f, 0f).R("LegL", -60f).R("ShinL", 110f).R("LegR", -60f).R("ShinR", 110f).R("Chest", 35f).R("ArmR", 50f).R("ArmL", 50f))
            .Key(0.36f, P().M("Hips", 0f, 0.9f, 0.4f).R("Model", -10f).R("ArmR", -175f).R("ArmL", -160f).R("Chest", -15f).R("LegL", -50f).R("ShinL", 90f).R("LegR", -20f).R("ShinR", 80f))
            .Key(0.52f, P().M("Hips", 0f, -0.28f, 0.8f).R("ArmR", -35f).R("ArmL", -40f).R("Chest", 42f).R("LegL", -70f).R("ShinL", 100f).R("LegR", 20f).R("ShinR", 70f))
            .Key(0.75f, P().M("Hips", 0f, -0.25f, 0.8f).R("ArmR", -30f).R("ArmL", -35f).R("Chest", 38f).R("LegL", -70f).R("ShinL", 100f).R("LegR", 20f).R("ShinR", 70f))
            .Key(1f, Ready()).HitAt(0.52f).SwingAt(0.42f).TrailFrom(0.36f, 0.6f),
        MotionKind.Dash => new Motion("Dash", 0.8f)
            .Key(0f, Ready())
            .Key(0.3f, P().M("Hips", 0f, -0.28f, 0f).R("Chest", 40f, 30f).R("ArmR", 40f, 40f, 30f).R("ForearmR", -20f).R("ArmL", -60f, -30f)
                .R("LegL", -60f).R("ShinL", 90f).R("LegR", 35f).R("ShinR", 60f))
            .Key(0.6f, P().M("Hips", 0f, -0.25f, 0.2f).R("Chest", 45f, 30f).R("ArmR", 50f, 40f, 30f).R("ArmL", -60f, -30f)
                .R("LegL", -65f).R("ShinL", 90f).R("LegR", 40f).R("ShinR", 60f))
            .Key(1f, P().M("Hips", 0f, -0.25f, 0.1f).R("Chest", 30f, -40f).R("ArmR", -90f, -70f).R("ArmL", 20f, 0f, -40f)
                .R("LegL", -60f).R("ShinL", 90f).R("LegR", 30f).R("ShinR", 50f))
            .DashAt(0.3f).SwingAt(0.25f).TrailFrom(0.25f, 0.9f),
        MotionKind.Guard => new Motion("Guard", 1.1f)
            .Key(0f, Ready())
            .Key(0.3f, P().M("Hips", 0f, -0.12f, 0f).R("Chest", 12f, -20f).R("ArmL", -95f, 35f).R("ForearmL", -80f).R("ArmR", -20f, 0f, 35f).R("ForearmR", -60f)
                .R("LegL", -30f).R("ShinL", 40f).R("LegR", 20f).R("ShinR", 20f))
            .Key(0.45f, P().M("Hips", 0f, -0.14f, 0.06f).R("Chest", 16f, -25f).R("ArmL", -100f, 40f).R("ForearmL", -85f).R("ArmR", -20f, 0f, 40f).R("ForearmR", -60f)
                .R("LegL", -32f).R("ShinL", 42f).R("LegR", 22f).R("ShinR", 22f))
            .Key(0.75f, P().M("Hips", 0f, -0.12f, 0.06f).R("Chest", 14f, -20f).R("ArmL", -95f, 35f).R("ForearmL", -80f).R("ArmR", -20f, 0f, 35f).R("ForearmR", -60f)
                .R("LegL", -30f).R("ShinL", 40f).R("LegR", 20f).R("ShinR", 20f))
            .Key(1f, Ready()).HitAt(0.45f),
        _ => null,
    };

    /// <summary>Legs swing opposite to arms, knees fold on the back swing, and the body bobs twice a stride.</summary>
    static Motion Stride(string name, float length, float swing, float bob, float lean)
    {
        // Builds the whole pose for one moment of the stride, with phase 0 to 1 covering a left
        // and a right step. It starts from P() rather than Ready, so a walk does not take on the
        // raised fists and sets its own arms and knees. Half a cycle later s changes sign, which
        // swaps the roles of left and right: the leg angles at 0.75 are those at 0.25 with the
        // sides exchanged. The function reads swing, bob and lean from the enclosing call.
        Pose At(float phase)
        {
            // Runs 0, 1, 0, -1, 0 over the stride and drives the legs, arms, knees and body twist,
            // so they stay in step with one another.
            var s = MathF.Sin(phase * MathF.Tau);
            // A quarter cycle ahead of s, so its size is 1 when the legs pass each other and 0
            // when they are furthest apart. Only its absolute value is used, which makes the body
            // dip twice per stride.
            var c = MathF.Cos(phase * MathF.Tau);
            // Traced for Move (swing 38, bob 0.06, lean 10): at phase 0 the hips are 0.06 low,
            // both legs are at 0 and both shins at 8. At phase 0.25 the hips are back at rest
            // height, LegL is at -38 and LegR at 38, ShinL is at 38 * 1.4 + 8 = 61.2 and ShinR at
            // 8, ArmL is at 24.2 and ArmR at -44.2. The chest yaws against the hips, -10 to their
            // 6, and the head takes back half the lean to stay more level. The 8 keeps the knees
            // from ever going quite straight.
            return P().M("Hips", 0f, -bob * MathF.Abs(c), 0f).R("Hips", 0f, s * 6f)
                .R("Chest", lean, -s * 10f).R("Head", -lean * 0.5f)
                .R("LegL", -s * swing).R("ShinL", Math.Max(0f, s) * swing * 1.4f + 8f)
                .R("LegR", s * swing).R("ShinR", Math.Max(0f, -s) * swing * 1.4f + 8f)
                .R("ArmL", s * swing * 0.9f - 10f, 0f, -8f).R("ForearmL", -40f)
                .R("ArmR", -s * swing * 0.9f - 10f, 0f, 8f).R("ForearmR", -40f);
        }
        // The length sets only how fast the cycle plays, since the poses depend on phase and the
        // three amounts. Move and Patrol therefore share one gait: Move takes 0.6 with a swing of
        // 38, Patrol takes 1 with a swing of 20 and much less bob and lean.
        var motion = new Motion(name, length, loop: true);
        // Nine keys, with both ends included: phase 1 gives the same pose as phase 0 apart from
        // rounding, which closes the loop. Steps of an eighth put keys on the extremes at 0.25 and
        // 0.75 and on the passing moments at 0 and 0.5. Those are also where the Abs and Max terms
        // change direction sharply, so a step count that is not a multiple of four would blunt the
        // bob and the knee bend.
        for (var i = 0; i <= 8; i++) motion.Key(i / 8f, At(i / 8f));
        return motion;
    }

    /// <summary>Wind up, strike (the hit lands at 0.4), follow through, then settle back into the ready stance.</summary>
    static Motion Attack(string name, float length, Pose windup, Pose strike, Pose follow) =>
        new Motion(name, length)
            .Key(0f, Ready())
            .Key(0.28f, Ready().With(windup))
            .Key(0.4f, Ready().With(strike))
            .Key(0.62f, Ready().With(follow))
            .Key(1f, Ready())
            .HitAt(0.4f).SwingAt(0.3f).TrailFrom(0.26f, 0.6f);
}
