/*
 * Builds one particle recipe for each buff type that shows something on a unit. Buffs walks the
 * types and hands each to Buff, which takes a name from Roster and a colour pair from BuffColours,
 * then chooses the emitters. The two instant types get bursts, a few types have a design of their
 * own, and the rest take the shape that Form gives them. Nothing is kept between calls, so a
 * type's look depends only on the arms it matches in these switches.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using static Qirvane.ContentBuild.Kit.Effects.Fx;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Kit.Effects;

public static partial class EffectCatalogue
{
    /// <summary>Buff types whose rows have no time: their effect plays once. The resistances (26 up) create nothing.</summary>
    static bool IsInstant(BuffType type) => type is BuffType.BT_RecoveryHPPerSecond or BuffType.BT_RecoveryMPPerSecond;

    /// <summary>
    /// The range is strict at both ends and goes by the enum's numeric values, so BT_None,
    /// BT_BleedResist and whatever is numbered after it are left out. A new buff type numbered
    /// inside the range gets an effect at once, with the fallback shape and colours until it has
    /// arms of its own. The query is lazy and runs again on each enumeration.
    /// </summary>
    public static IEnumerable<BuffType> BuffTypesWithEffects =>
        Enum.GetValues<BuffType>().Where(static t => t is > BuffType.BT_None and < BuffType.BT_BleedResist);

    /// <summary>
    /// An iterator, so no recipe is built until a caller enumerates it, and a second enumeration
    /// builds a new set.
    /// </summary>
    static IEnumerable<EffectRecipe> Buffs()
    {
        foreach (var type in BuffTypesWithEffects) yield return Buff(type);
    }

    /// <summary>
    /// Decides in three steps, first match wins: instant types, then types with their own arm, then
    /// the shape from Form. BT_MoveSpeed, for example, is not instant and has no arm of its own, so
    /// Form makes it a Stride. BT_EXP is in neither switch and ends as a Fountain.
    /// </summary>
    static EffectRecipe Buff(BuffType type)
    {
        // The enum member's own name goes into the effect's name, so renaming a member changes the
        // string passed to Roster.BuffEffect and with it what the effect is looked up by.
        var name = Roster.BuffEffect(type.ToString());
        var (core, edge) = BuffColours(type);
        // Particles drawn in numbers take a colour from this range, while the large soft glows use
        // the edge colour alone, thinned by WithAlpha.
        var both = new ColourRange(core, edge);
        // This test has to come before the switch. Neither recovery type has an arm there or in
        // Form, so without it they would fall through to the Fountain and its continuous streams
        // instead of playing once.
        if (IsInstant(type))
            return Effect(name,
                Node("burst", Burst(24, MinMaxCurve.Between(0.6f, 1f), MinMaxCurve.Between(0.5f, 1.6f), MinMaxCurve.Between(0.2f, 0.4f), both,
                    Circle(0.5f), ParticlePicture.Star, gravity: -0.35f)).At(0f, 0.2f, 0f).Turned(90f, 0f, 0f),
                Node("glow", Burst(1, 0.6f, 0f, 2.4f, WithAlpha(edge, 0.7f), sizeOverLife: Swell)).At(0f, 1f, 0f));
        // Types named here never reach Form, so adding BT_Stun, BT_Freez, BT_Bleed or BT_Shield to
        // Form would change nothing. In the arms below, a turn of 90 about x lays a circle flat on
        // the ground or over the head, and a turn of -90 points a cone upwards.
        return type switch
        {
            BuffType.BT_Stun => Effect(name,
                Node("stars", Stream(6f, 0.9f, 0.9f, 0.35f, both, Circle(0.35f, edge: true), ParticlePicture.Star, colourOverLife: InOut))
                    .At(0f, 2.1f, 0f).Turned(90f, 0f, 0f)),
            BuffType.BT_Freez => Effect(name,
                Node("shell", Stream(16f, 1.2f, 0f, MinMaxCurve.Between(0.35f, 0.6f), both, Sphere(0.6f, edge: true), ParticlePicture.Shard))
                    .At(0f, 0.9f, 0f),
                Node("mist", Stream(5f, 1.4f, 0.2f, 1.4f, WithAlpha(edge, 0.35f), Circle(0.5f), sizeOverLife: Swell)).At(0f, 0.2f, 0f).Turned(90f, 0f, 0f)),
            BuffType.BT_Bleed => Effect(name,
                Node("drops", Stream(10f, 0.6f, 0.6f, 0.18f, both, Sphere(0.35f), ParticlePicture.Spark, gravity: 0.8f)).At(0f, 1.1f, 0f)),
            BuffType.BT_Shield => Aura(name, core, edge),
            _ => Form(type) switch
            {
                // A surge: sparks shooting up from the feet.
                BuffForm.Surge => Effect(name,
                    Node("surge", Stream(34f, MinMaxCurve.Between(0.45f, 0.7f), MinMaxCurve.Between(2.5f, 4f), MinMaxCurve.Between(0.24f, 0.4f), both,
                        Cone(0.45f, 4f), ParticlePicture.Spark)).Turned(-90f, 0f, 0f),
                    GroundRing("base", 0.6f, 36f, 0.22f, both)),
                // A shell: slow glints on a sphere round the body.
                BuffForm.Shell => Effect(name,
                    Node("shell", Stream(18f, 0.9f, 0.1f, MinMaxCurve.Between(0.2f, 0.34f), both, Sphere(0.85f, edge: true), ParticlePicture.Star))
                        .At(0f, 0.9f, 0f),
                    Node("glow", Stream(2f, 1.2f, 0f, 2.2f, WithAlpha(edge, 0.35f), sizeOverLife: Swell)).At(0f, 0.9f, 0f)),
                // An orbit: a ring of motes circling over the head.
                BuffForm.Orbit => Effect(name,
                    Node("orbit", Stream(20f, 0.7f, 0.4f, MinMaxCurve.Between(0.26f, 0.38f), both, Circle(0.45f, edge: true), ParticlePicture.Star,
                        gravity: -0.05f)).At(0f, 2f, 0f).Turned(90f, 0f, 0f)),
                // A stride: streaks round the feet, blown backwards.
                BuffForm.Stride => Effect(name,
                    Node("streaks", Stream(30f, 0.4f, MinMaxCurve.Between(1.5f, 2.5f), MinMaxCurve.Between(0.22f, 0.34f), both, Cone(0.5f, 10f),
                        ParticlePicture.Spark, space: SimulationSpace.World)).At(0f, 0.3f, 0f).Turned(0f, 180f, 0f),
                    Node("dust", Stream(4f, 0.6f, 0.3f, 0.7f, WithAlpha(edge, 0.4f), Circle(0.4f), sizeOverLife: Grow)).At(0f, 0.1f, 0f).Turned(90f, 0f, 0f)),
                // A cloud: slow puffs hanging about the head.
                BuffForm.Cloud => Effect(name,
                    Node("cloud", Stream(6f, 1.2f, 0.2f, MinMaxCurve.Between(0.5f, 0.8f), both, Sphere(0.35f), ParticlePicture.Puff, gravity: -0.03f,
                        sizeOverLife: Swell, blend: Engine.Rendering.BlendMode.AlphaBlend)).At(0f, 2f, 0f),
                    Node("motes", Stream(6f, 0.9f, 0.3f, 0.14f, both, Sphere(0.5f), ParticlePicture.Star)).At(0f, 2f, 0f)),
                // A pulse: rings that swell out from the body, one a second.
                BuffForm.Pulse => Effect(name,
                    Node("pulse", Stream(1.5f, 0.9f, 0f, 2.6f, edge, picture: ParticlePicture.Ring, sizeOverLife: Grow, colourOverLife: Fade)).At(0f, 0.9f, 0f),
                    Node("core", Stream(8f, 0.6f, 0.5f, MinMaxCurve.Between(0.14f, 0.24f), both, Sphere(0.4f), ParticlePicture.Spark)).At(0f, 0.9f, 0f)),
                // A fountain: motes rising gently all round.
                _ => Effect(name,
                    Node("rise", Stream(12f, MinMaxCurve.Between(0.8f, 1.2f), MinMaxCurve.Between(0.4f, 0.9f), MinMaxCurve.Between(0.14f, 0.28f), both,
                        Circle(0.55f), ParticlePicture.Star, gravity: -0.12f)).At(0f, 0.1f, 0f).Turned(90f, 0f, 0f),
                    GroundRing("halo", 0.7f, 36f, 0.22f, both)),
            },
        };
    }

    /// <summary>
    /// Fountain has no arm of its own in Buff and is drawn by the discard there. A member added
    /// here without a matching arm would therefore also be drawn as a fountain, with no error to
    /// show it.
    /// </summary>
    enum BuffForm { Fountain, Surge, Shell, Orbit, Stride, Cloud, Pulse }

    /// <summary>Which shape a timed buff's effect takes, so that buffs on one unit read apart.</summary>
    static BuffForm Form(BuffType type) => type switch
    {
        BuffType.BT_AtkPower_P or BuffType.BT_CriDmgUp or BuffType.BT_WideAttackRate => BuffForm.Surge,
        BuffType.BT_DefPower_P or BuffType.BT_HPUp => BuffForm.Shell,
        BuffType.BT_SkillCoolTimeDown or BuffType.BT_CriRateUp or BuffType.BT_Lucky => BuffForm.Orbit,
        BuffType.BT_MoveSpeed or BuffType.BT_AtkSpeed => BuffForm.Stride,
        BuffType.BT_Silence or BuffType.BT_Spawn or BuffType.BT_CloneSelf => BuffForm.Cloud,
        BuffType.BT_Aggro or BuffType.BT_Counter => BuffForm.Pulse,
        _ => BuffForm.Fountain,
    };

    /// <summary>
    /// An aura of radius 1, sized to the buff's reach by its scaler. Start values scale, so they are constants; the
    /// emitters' places scale too, so they sit just above the root and rise to a hand's breadth at a reach of 5.
    /// </summary>
    static EffectRecipe Aura(string name, Colour core, Colour edge)
    {
        // Each lifetime, speed and size is a single number, where most other forms use
        // MinMaxCurve.Between; keep it so, since the scaler works on constants. At a reach of 5
        // the rim's radius goes from 1 to 5, its height from 0.02 to 0.1 and the glow's height
        // from 0.03 to 0.15.
        var recipe = Effect(name,
            Node("rim", Stream(40f, 0.8f, 0.15f, 0.22f, new ColourRange(core, edge), Circle(1f, edge: true), ParticlePicture.Spark, gravity: -0.1f))
                .At(0f, 0.02f, 0f).Turned(90f, 0f, 0f),
            Node("glow", Stream(6f, 1.2f, 0.3f, 0.9f, WithAlpha(edge, 0.35f), Circle(0.7f), sizeOverLife: Swell)).At(0f, 0.03f, 0f).Turned(90f, 0f, 0f));
        // Set on the root once Effect has built the tree. Without it the aura would stay at radius
        // 1 whatever the buff's reach.
        recipe.Root.Scaler = true;
        return recipe;
    }

    /// <summary>
    /// The pale core comes first and the stronger edge second. Types that share a pair can still be
    /// told apart by shape: BT_AtkSpeed and BT_CriRateUp are both yellow to orange, but one is a
    /// Stride and the other an Orbit. Types without an arm, such as BT_Counter and
    /// BT_WideAttackRate, take the orange pair at the end.
    /// </summary>
    static (Colour Core, Colour Edge) BuffColours(BuffType type) => type switch
    {
        BuffType.BT_Bleed => (C("#FF6B6B"), C("#B3141E")),
        BuffType.BT_Freez => (C("#EAFBFF"), C("#5CC8FF")),
        BuffType.BT_Stun => (C("#FFF6A0"), C("#FFC233")),
        BuffType.BT_AtkPower_P or BuffType.BT_CriDmgUp => (C("#FFC48A"), C("#FF5A1F")),
        BuffType.BT_DefPower_P => (C("#CFE4FF"), C("#3C7BFF")),
        BuffType.BT_AtkSpeed or BuffType.BT_CriRateUp => (C("#FFF3A0"), C("#FF9D1F")),
        BuffType.BT_MoveSpeed or BuffType.BT_SkillCoolTimeDown => (C("#D8FFFF"), C("#2FC9E8")),
        BuffType.BT_Aggro => (C("#FF9A9A"), C("#D9262B")),
        BuffType.BT_Spawn or BuffType.BT_CloneSelf => (C("#E8C2FF"), C("#8B3BE8")),
        BuffType.BT_Shield => (C("#FFF4C2"), C("#FFB21F")),
        BuffType.BT_Silence => (C("#E0E0F0"), C("#6F6F9A")),
        BuffType.BT_RecoveryHPPerSecond or BuffType.BT_RecoveryFromKill or BuffType.BT_HPUp => (C("#C8FFC2"), C("#2FD45A")),
        BuffType.BT_RecoveryMPPerSecond => (C("#C8E4FF"), C("#2F7CFF")),
        BuffType.BT_AutoGetItem or BuffType.BT_EXP => (C("#FFF6C8"), C("#E6AA09")),
        BuffType.BT_PosionUp => (C("#FFC8F0"), C("#E83BB5")),
        BuffType.BT_Lucky => (C("#DFFFB0"), C("#6FD42A")),
        _ => (C("#FFE9C2"), C("#FF8A1F")),
    };
}
