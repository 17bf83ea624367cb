/*
 * Yields the recipes the interface screens play, each under a fixed name. Interface pairs every
 * name with a helper and passes it colours and, where the helper takes them, a length or a reach.
 * Badge, Sparkling and Waiting are made of streams with no duration, so they run on; the other
 * helpers use bursts and streams with a set duration, so they end by themselves. The helpers take
 * the edge colour before the core, the reverse of the pair BuffColours returns, and since both are
 * Colour the compiler will not catch a swap.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using static Qirvane.ContentBuild.Kit.Effects.Fx;

namespace Qirvane.ContentBuild.Kit.Effects;

public static partial class EffectCatalogue
{
    /// <summary>
    /// The palette is used in pairs, a strong edge and its pale core. Each initialiser calls only C
    /// and reads no other field, so the order in which the class's static fields are set does not
    /// matter to them.
    /// </summary>
    static readonly Colour s_gold = C("#FFC233");
    static readonly Colour s_paleGold = C("#FFF3B0");
    static readonly Colour s_cyan = C("#3FE0E8");
    static readonly Colour s_paleCyan = C("#D8FFFF");
    static readonly Colour s_violet = C("#B45BFF");
    static readonly Colour s_red = C("#FF4A3A");

    /// <summary>
    /// Interface effects, sized in canvas units (720 to the screen's height) but for the two the inventory's camera
    /// draws in world units. The timings are those the screens wait on.
    /// </summary>
    static IEnumerable<EffectRecipe> Interface()
    {
        // Badges and waiting glows loop until their screen stops them.
        yield return Badge("FX_UI_Notice", s_red, C("#FFB0A0"));
        // The same gold badge serves two names, so a change to Badge alters both of these and the
        // red one above.
        yield return Badge("FX_UI_DailyMission_Notice", s_gold, s_paleGold);
        yield return Badge("FX_UI_Looting_Notice", s_gold, s_paleGold);
        // The last argument is the radius the sparkles are born within, and the glow is 1.6 times
        // as large: 60 gives a glow of 96, and the 90 below gives 144.
        yield return Sparkling("FX_UI_HeroUpAbilityGrade", s_gold, s_paleGold, 60f);
        yield return Sparkling("FX_UI_SkillUpgradeListItem", s_cyan, s_paleCyan, 90f);
        // The two grades differ only in colour. Each uses the same pair as its opening effect
        // further down, so the light keeps its colour when the box opens.
        yield return Waiting("FX_UI_RoyalBox_NormalGrade_Waiting", C("#3C7BFF"), C("#CFE4FF"));
        yield return Waiting("FX_UI_RoyalBox_HighGrade_Waiting", s_gold, s_paleGold);

        // These must end: the screens wait for them.
        yield return Summon("FX_UI_Guardian_Summon", s_cyan, s_paleCyan, 1f);
        // The length reaches only the sparks; the flash, ring and gathering sparks have fixed
        // times, the longest 0.55 s. With 1 second the sparks live 0.5 to 0.7 s after a delay of
        // 0.1 s, so the last is gone at 0.8 s. Below 0.8 the upper bound, seconds - 0.3, would
        // drop under the lower bound of 0.5.
        yield return Summon("FX_UI_Guardian_Evolution", s_gold, s_paleGold, 1f);
        yield return BoxOpen("FX_UI_RoyalBox_NormalGrade_Open", C("#3C7BFF"), C("#CFE4FF"));
        // The last sparks of the shower start at 0.5 s and live up to 0.9 s, so both openings are
        // over at about 1.4 s. Longer delays or lifetimes in BoxOpen also lengthen the screen's
        // wait.
        yield return BoxOpen("FX_UI_RoyalBox_HighGrade_Open", s_gold, s_paleGold);

        // One-shots.
        yield return LevelUp();
        // All of a flare's parts are fractions of its two numbers. Here 1 second and 160 give a
        // flash of size 256 for 0.45 s, a ring of size 352 for 0.7 s, and sparks of size 11.2 to
        // 22.4 that live at most 0.85 s.
        yield return Flare("FX_UI_ItemEnchant", s_gold, s_paleGold, 1f, 160f);
        yield return Flare("FX_UI_Wings_Grade", s_cyan, s_paleCyan, 1f, 200f);
        yield return Flare("FX_UI_SmithReset", C("#FF8A1F"), s_paleGold, 0.9f, 140f);
        // This name and the next differ only by their ending from two looping effects above. These
        // are flares that end, so swapping the names would leave a loop running where a single
        // flash is expected.
        yield return Flare("FX_UI_SkillUpgradeListItem_Re", s_cyan, s_paleCyan, 0.6f, 120f);
        yield return Flare("FX_UI_HeroUpAbilityGrade_Re", s_gold, s_paleGold, 0.8f, 120f);
        yield return Flare("FX_UI_Guardian_AbilityValue", C("#2FD45A"), C("#C8FFC2"), 0.8f, 90f);
        yield return Flare("FX_UI_Guardian_GradeStar", s_gold, s_paleGold, 0.8f, 70f);
        yield return Flare("FX_UI_Guardian_SkillEnchant", s_violet, C("#E8C2FF"), 0.8f, 90f);
        // The largest and, with the defeat notice, the longest flare: its ring grows to 572 and
        // its last sparks go out at 1.36 s, inside the 1.6 s given.
        yield return Flare("FX_UI_PVP_Victory_Notice", s_gold, s_paleGold, 1.6f, 260f);
        yield return Flare("FX_UI_PVP_Defeat_Notice", C("#6F6F9A"), C("#E0E0F0"), 1.6f, 200f);
        // This recipe and the next are in world units, with sizes near 1 instead of in the
        // hundreds, so their numbers cannot be exchanged with those of the effects above.
        yield return Destruction();
        yield return MultiEnchant();
    }

    /// <summary>
    /// A new ring is born every half second and lives for one second, so about two overlap and the
    /// pulse has no gap.
    /// </summary>
    static EffectRecipe Badge(string name, Colour edge, Colour core) => Effect(name,
        Node("pulse", Stream(2f, 1f, 0f, 46f, WithAlpha(edge, 0.85f), picture: ParticlePicture.Ring, sizeOverLife: Grow, colourOverLife: Fade)),
        Node("glint", Stream(3f, 0.7f, 0f, 30f, core, picture: ParticlePicture.Star, sizeOverLife: Swell)));

    /// <summary>
    /// Only the spread and the glow follow the reach; the sparkles stay 10 to 22 in size however
    /// wide the area. The negative gravity makes them drift upwards.
    /// </summary>
    static EffectRecipe Sparkling(string name, Colour edge, Colour core, float reach) => Effect(name,
        Node("sparkles", Stream(14f, MinMaxCurve.Between(0.6f, 1f), MinMaxCurve.Between(10f, 40f), MinMaxCurve.Between(10f, 22f), new ColourRange(core, edge),
            Circle(reach), ParticlePicture.Star, gravity: -4f)),
        Node("glow", Stream(1.5f, 1.4f, 0f, reach * 1.6f, WithAlpha(edge, 0.35f), sizeOverLife: Swell)));

    /// <summary>
    /// The halo and the heart are single large particles, born often enough that the next appears
    /// before the last has gone: 1.2 a second living 1.6 s, and 2 a second living 1.2 s. Lowering a
    /// rate or a lifetime much would make the light blink.
    /// </summary>
    static EffectRecipe Waiting(string name, Colour edge, Colour core) => Effect(name,
        Node("rays", Stream(10f, 1.2f, MinMaxCurve.Between(20f, 50f), MinMaxCurve.Between(16f, 30f), new ColourRange(core, edge),
            Circle(120f, edge: true), ParticlePicture.Star)),
        Node("halo", Stream(1.2f, 1.6f, 0f, 300f, WithAlpha(edge, 0.45f), picture: ParticlePicture.Ring, sizeOverLife: Swell)),
        Node("heart", Stream(2f, 1.2f, 0f, 180f, WithAlpha(edge, 0.4f), sizeOverLife: Swell)));

    /// <summary>A burst that is over within <paramref name="seconds"/>.</summary>
    static EffectRecipe Summon(string name, Colour edge, Colour core, float seconds) => Effect(name,
        Node("flash", Burst(1, 0.35f, 0f, 320f, core, picture: ParticlePicture.Star, sizeOverLife: Pop)),
        Node("ring", Burst(1, 0.55f, 0f, 420f, WithAlpha(edge, 0.9f), picture: ParticlePicture.Ring, sizeOverLife: Grow)),
        Node("sparks", Burst(40, MinMaxCurve.Between(0.5f, seconds - 0.3f), MinMaxCurve.Between(150f, 380f), MinMaxCurve.Between(12f, 26f),
            new ColourRange(core, edge), Circle(20f), ParticlePicture.Star, delay: 0.1f)),
        Node("gather", Burst(24, 0.3f, MinMaxCurve.Between(-260f, -180f), 14f, new ColourRange(core, edge), Circle(140f, edge: true), ParticlePicture.Spark)));

    /// <summary>The box's cover drops half a second in: the light builds until then and bursts with it.</summary>
    static EffectRecipe BoxOpen(string name, Colour edge, Colour core) => Effect(name,
        Node("build", Stream(40f, 0.35f, MinMaxCurve.Between(-220f, -140f), MinMaxCurve.Between(10f, 18f), new ColourRange(core, edge),
            Circle(160f, edge: true), ParticlePicture.Spark, duration: 0.45f)),
        Node("flash", Burst(1, 0.4f, 0f, 520f, core, picture: ParticlePicture.Star, delay: 0.48f, sizeOverLife: Pop)),
        Node("ring", Burst(1, 0.6f, 0f, 620f, WithAlpha(edge, 0.9f), picture: ParticlePicture.Ring, delay: 0.5f, sizeOverLife: Grow)),
        Node("shower", Burst(60, MinMaxCurve.Between(0.5f, 0.9f), MinMaxCurve.Between(200f, 520f), MinMaxCurve.Between(12f, 28f),
            new ColourRange(core, edge), Circle(30f), ParticlePicture.Star, delay: 0.5f)));

    /// <summary>
    /// The longest of the interface effects that end. The rising motes start at 0.3 s, are emitted
    /// for 1.2 s and live up to 1.2 s, so the last fades at about 2.7 s, well after the shower's
    /// 1.5 s. The duration on that stream is what lets the effect finish.
    /// </summary>
    static EffectRecipe LevelUp() => Effect("FX_UI_LevelUp",
        Node("flash", Burst(1, 0.5f, 0f, 600f, s_paleGold, picture: ParticlePicture.Star, sizeOverLife: Pop)),
        Node("ring", Burst(1, 0.8f, 0f, 800f, WithAlpha(s_gold, 0.9f), picture: ParticlePicture.Ring, sizeOverLife: Grow)),
        Node("shower", Burst(70, MinMaxCurve.Between(0.8f, 1.4f), MinMaxCurve.Between(180f, 520f), MinMaxCurve.Between(14f, 30f),
            new ColourRange(s_paleGold, s_gold), Circle(40f), ParticlePicture.Star, delay: 0.1f)),
        Node("rise", Stream(30f, MinMaxCurve.Between(0.8f, 1.2f), MinMaxCurve.Between(40f, 120f), MinMaxCurve.Between(10f, 20f),
            new ColourRange(s_paleGold, s_gold), Circle(260f), ParticlePicture.Star, duration: 1.2f, delay: 0.3f, gravity: -12f)));

    /// <summary>A flare and a ring of sparks over in <paramref name="seconds"/>, about <paramref name="reach"/> across.</summary>
    static EffectRecipe Flare(string name, Colour edge, Colour core, float seconds, float reach) => Effect(name,
        Node("flash", Burst(1, seconds * 0.45f, 0f, reach * 1.6f, core, picture: ParticlePicture.Star, sizeOverLife: Pop)),
        Node("ring", Burst(1, seconds * 0.7f, 0f, reach * 2.2f, WithAlpha(edge, 0.85f), picture: ParticlePicture.Ring, sizeOverLife: Grow)),
        Node("sparks", Burst(22, MinMaxCurve.Between(seconds * 0.5f, seconds * 0.85f), MinMaxCurve.Between(reach * 0.8f, reach * 1.8f),
            MinMaxCurve.Between(reach * 0.07f, reach * 0.14f), new ColourRange(core, edge), Circle(reach * 0.15f), ParticlePicture.Star)));

    /// <summary>An item broken to pieces in the inventory's camera (world units): shards flung out and falling.</summary>
    static EffectRecipe Destruction() => Effect("FX_UI_Destruction",
        Node("flash", Burst(1, 0.25f, 0f, 1.4f, C("#FFE9C2"), picture: ParticlePicture.Star, sizeOverLife: Pop)),
        Node("shards", Burst(26, MinMaxCurve.Between(0.45f, 0.8f), MinMaxCurve.Between(1.5f, 3.5f), MinMaxCurve.Between(0.1f, 0.22f),
            new ColourRange(C("#FFD07A"), C("#C96D29")), Sphere(0.15f), ParticlePicture.Shard, gravity: 0.5f)),
        Node("dust", Burst(8, 0.7f, MinMaxCurve.Between(0.3f, 0.8f), MinMaxCurve.Between(0.4f, 0.7f), C("#D8D0C088"), Sphere(0.2f),
            ParticlePicture.Puff, sizeOverLife: Grow, blend: Engine.Rendering.BlendMode.AlphaBlend)));

    /// <summary>Rises from below its cell and peaks half a second in (world units).</summary>
    static EffectRecipe MultiEnchant() => Effect("FX_UI_ItemMultiEnchant",
        Node("rise", Stream(40f, 0.4f, MinMaxCurve.Between(0.8f, 1.4f), MinMaxCurve.Between(0.05f, 0.1f), new ColourRange(s_paleGold, s_gold),
            Cone(0.35f, 8f), ParticlePicture.Spark, duration: 0.45f)).Turned(-90f, 0f, 0f),
        Node("peak", Burst(1, 0.35f, 0f, 1.1f, s_paleGold, picture: ParticlePicture.Star, delay: 0.45f, sizeOverLife: Pop)).At(0f, 0.62f, 0f),
        Node("sparks", Burst(18, MinMaxCurve.Between(0.3f, 0.5f), MinMaxCurve.Between(0.8f, 1.6f), 0.07f, new ColourRange(s_paleGold, s_gold),
            Sphere(0.1f), ParticlePicture.Star, delay: 0.48f)).At(0f, 0.62f, 0f));
}
