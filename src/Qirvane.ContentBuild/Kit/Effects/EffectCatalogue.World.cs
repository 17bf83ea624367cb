using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;
using static Qirvane.ContentBuild.Kit.Effects.Fx;

namespace Qirvane.ContentBuild.Kit.Effects;

public static partial class EffectCatalogue
{
    /// <summary>Item grade colours 1 to 7, as the interface shows them.</summary>
    public static readonly IReadOnlyList<Colour> GradeColours =
        [C("#C1C1C1"), C("#46931F"), C("#24739C"), C("#953CAB"), C("#C96D29"), C("#A92D3C"), C("#E6AA09")];

    public const int EnchantGlowSteps = 5;

    static IEnumerable<EffectRecipe> World()
    {
        for (var step = 1; step <= EnchantGlowSteps; step++) yield return EnchantGlow(step);
        for (var world = 1; world <= Roster.Worlds.Count; world++) yield return Environment(Roster.WorldEnvironment(world), world);
        for (var mode = 0; mode < Roster.ModeEnvironments.Count; mode++) yield return Environment(Roster.ModeEnvironments[mode], 5 + mode);
        for (var grade = 1; grade <= GradeColours.Count; grade++)
        {
            yield return ChestWaiting(grade);
            yield return ChestTaken(grade);
        }
        yield return ChestVanishing();
        yield return MonsterSpawn();
        yield return Dash();
        yield return Blood();
        foreach (var (name, colour) in DirectionArrows) yield return Arrow(name, C(colour));
    }

    /// <summary>Warrior, gladiator, magic knight, in the spellings the game code uses.</summary>
    static readonly (string Name, string Colour)[] DirectionArrows =
        [("Hero_RozidiVode_Direction", "#FFC233"), ("Hero_SwordMaster_Direction", "#3FE0E8"), ("Hero_Bloodsucker_Direction", "#C25BFF")];

    /// <summary>Glows on the enchant node of a sword, richer every three levels; they loop while the sword is worn.</summary>
    static EffectRecipe EnchantGlow(int step)
    {
        var colour = GradeColours[Math.Min(GradeColours.Count - 1, step + 1)];
        var core = Mix(colour, Colour.White, 0.55f);
        var rate = 8f + step * 5f;
        var recipe = Effect(Roster.EnchantGlow(step),
            Node("motes", Stream(rate, MinMaxCurve.Between(0.4f, 0.7f), MinMaxCurve.Between(0.05f, 0.3f), MinMaxCurve.Between(0.08f, 0.14f + step * 0.03f),
                new ColourRange(core, colour), Sphere(0.18f + step * 0.03f), ParticlePicture.Star, gravity: -0.08f, space: SimulationSpace.World)),
            Node("aura", Stream(3f + step, 0.6f, 0f, 0.5f + step * 0.12f, WithAlpha(colour, 0.55f), sizeOverLife: Swell)));
        return recipe;
    }

    /// <summary>
    /// Weather for the camera that holds it: particles are born in the space ahead of it, round the hero it looks at,
    /// and left in the world, so they drift past as the camera follows. None are born at the lens.
    /// </summary>
    static EffectRecipe Environment(string name, int look)
    {
        var (a, b, picture, size, fall, rate) = look switch
        {
            1 => (C("#B8E86A"), C("#4FA83A"), ParticlePicture.Shard, 0.22f, 0.03f, 18f),   // leaves
            2 => (C("#FFD07A"), C("#FF5A1F"), ParticlePicture.Spark, 0.12f, -0.05f, 30f),  // embers
            3 => (C("#FFFFFF"), C("#CFE8FF"), ParticlePicture.SoftDot, 0.16f, 0.035f, 45f), // snow
            4 => (C("#C9A6FF"), C("#5B3FA8"), ParticlePicture.SoftDot, 0.2f, -0.01f, 16f),  // motes
            5 => (C("#FFF3B0"), C("#FFC233"), ParticlePicture.Star, 0.14f, -0.01f, 14f),
            6 => (C("#E8D9B8"), C("#A8875A"), ParticlePicture.Puff, 0.35f, 0f, 10f),
            7 => (C("#FFB0A0"), C("#E83B2F"), ParticlePicture.Spark, 0.12f, -0.04f, 22f),
            _ => (C("#D8F0FF"), C("#5C9CFF"), ParticlePicture.Star, 0.13f, -0.01f, 16f),
        };
        var blend = picture == ParticlePicture.Shard || picture == ParticlePicture.Puff ? BlendMode.AlphaBlend : BlendMode.Additive;
        return Effect(name,
            Node("near", Stream(rate, MinMaxCurve.Between(5f, 8f), MinMaxCurve.Between(0.1f, 0.5f), MinMaxCurve.Between(size * 0.6f, size),
                new ColourRange(a, b), Sphere(8f), picture, gravity: fall, space: SimulationSpace.World, blend: blend, sizeOverLife: KeepSize))
                .At(0f, 0f, 9f),
            Node("far", Stream(rate * 0.5f, MinMaxCurve.Between(6f, 9f), MinMaxCurve.Between(0.1f, 0.4f), MinMaxCurve.Between(size, size * 1.6f),
                new ColourRange(WithAlpha(a, 0.7f), WithAlpha(b, 0.6f)), Sphere(16f, edge: true), picture, gravity: fall,
                space: SimulationSpace.World, blend: blend, sizeOverLife: KeepSize)).At(0f, 1f, 13f));
    }

    static Engine.Animation.KeyCurve KeepSize => Engine.Animation.KeyCurve.Constant(1f);

    /// <summary>A dropped chest's light by grade, for as long as it lies: a column of light and sparkles rising round it.</summary>
    static EffectRecipe ChestWaiting(int grade)
    {
        var colour = GradeColours[grade - 1];
        var core = Mix(colour, Colour.White, 0.5f);
        var k = 0.7f + grade * 0.1f;
        return Effect($"FX_Tresure_Box_Spawn_{grade}",
            Node("column", Stream(14f, 0.9f, MinMaxCurve.Between(1.5f, 2.5f), MinMaxCurve.Between(0.5f, 0.8f), new ColourRange(core, colour),
                Cone(0.25f, 3f), sizeOverLife: Shrink)).Turned(-90f, 0f, 0f),
            Node("sparkles", Stream(6f + grade * 2f, MinMaxCurve.Between(0.8f, 1.3f), MinMaxCurve.Between(0.3f, 0.8f), MinMaxCurve.Between(0.12f, 0.24f),
                new ColourRange(core, colour), Circle(0.7f * k), ParticlePicture.Star, gravity: -0.1f)).At(0f, 0.1f, 0f).Turned(90f, 0f, 0f),
            GroundRing("pool", 0.6f * k, 20f + grade * 3f, 0.18f, new ColourRange(core, colour)));
    }

    static EffectRecipe ChestTaken(int grade)
    {
        var colour = GradeColours[grade - 1];
        var core = Mix(colour, Colour.White, 0.5f);
        return Effect($"FX_Tresure_Box_Take_{grade}",
            Node("flash", Burst(1, 0.25f, 0f, 2.2f, core, picture: ParticlePicture.Star, sizeOverLife: Pop)).At(0f, 0.5f, 0f),
            Node("fountain", Burst(18 + grade * 3, MinMaxCurve.Between(0.5f, 0.9f), MinMaxCurve.Between(2.5f, 5f), MinMaxCurve.Between(0.15f, 0.3f),
                new ColourRange(core, colour), Cone(0.2f, 35f), ParticlePicture.Star, gravity: 0.5f)).Turned(-90f, 0f, 0f));
    }

    /// <summary>An untaken chest vanishing: a puff and a few sparkles.</summary>
    static EffectRecipe ChestVanishing() => Effect("FX_Tresure_Box",
        Node("puff", Burst(10, MinMaxCurve.Between(0.5f, 0.8f), MinMaxCurve.Between(0.5f, 1.4f), MinMaxCurve.Between(0.5f, 0.9f),
            new ColourRange(C("#FFFFFFCC"), C("#D8D0C0AA")), Sphere(0.3f), ParticlePicture.Puff, gravity: -0.1f, sizeOverLife: Grow,
            blend: BlendMode.AlphaBlend)).At(0f, 0.3f, 0f),
        Node("sparkles", Burst(8, 0.6f, MinMaxCurve.Between(1f, 2f), 0.18f, C("#FFF3B0"), Sphere(0.3f), ParticlePicture.Star)).At(0f, 0.4f, 0f));

    /// <summary>Where a monster appears: a dark rune ring on the ground and smoke that rises and clears.</summary>
    static EffectRecipe MonsterSpawn() => Effect("FX_Monster_Spawn",
        Ripple("ring", 40, 3f, 0.8f, 0.3f, new ColourRange(C("#E8C2FF"), C("#B45BFF"))),
        Node("smoke", Burst(16, MinMaxCurve.Between(0.6f, 1f), MinMaxCurve.Between(0.6f, 1.6f), MinMaxCurve.Between(0.6f, 1.1f),
            new ColourRange(C("#3A2A55DD"), C("#1E1630BB")), Circle(0.6f), ParticlePicture.Puff, gravity: -0.2f, sizeOverLife: Grow,
            blend: BlendMode.AlphaBlend)).At(0f, 0.1f, 0f).Turned(90f, 0f, 0f),
        Node("sparks", Burst(20, MinMaxCurve.Between(0.4f, 0.8f), MinMaxCurve.Between(1.5f, 3.5f), 0.16f, new ColourRange(C("#E8C2FF"), C("#8B3BE8")),
            Circle(0.4f, edge: true), ParticlePicture.Spark, gravity: -0.3f)).At(0f, 0.1f, 0f).Turned(90f, 0f, 0f));

    /// <summary>Each dash of a slash: a streak left in the world behind the blade, and a gust at the start.</summary>
    static EffectRecipe Dash() => Effect("FX_Skill_Hero_SwordMaster_FastMoving",
        Node("streak", Stream(140f, MinMaxCurve.Between(0.2f, 0.35f), MinMaxCurve.Between(0.2f, 1f), MinMaxCurve.Between(0.25f, 0.45f),
            new ColourRange(C("#F4FBFF"), C("#3FE0E8")), Sphere(0.3f), ParticlePicture.Spark, duration: 0.3f, space: SimulationSpace.World)).At(0f, 1f, 0f),
        Ripple("gust", 28, 5f, 0.3f, 0.3f, new ColourRange(C("#F4FBFF"), C("#3FE0E8"))));

    /// <summary>Named by the game but never shown; made so that the name resolves.</summary>
    static EffectRecipe Blood() => Effect("FX_Damage_Blood",
        Node("drops", Burst(12, MinMaxCurve.Between(0.3f, 0.5f), MinMaxCurve.Between(2f, 4f), 0.16f, new ColourRange(C("#FF4A4A"), C("#8A0F16")),
            Sphere(0.1f), ParticlePicture.Spark, gravity: 1f)));

    /// <summary>
    /// An arrow that never ends, drawn in its local XY plane pointing to +y and seen from -z: a shaft of glowing dots
    /// and a chevron head, each dot a small steady emitter.
    /// </summary>
    static EffectRecipe Arrow(string name, Colour colour)
    {
        var core = Mix(colour, Colour.White, 0.45f);
        ParticleSystem Dot(float size) => Stream(10f, 0.4f, 0f, size, new ColourRange(core, colour), sizeOverLife: Swell, colourOverLife: InOut);
        var nodes = new List<EffectNode> { Node("tip", Dot(0.42f)).At(0f, 1.5f, 0f) };
        for (var i = 0; i < 4; i++) nodes.Add(Node($"shaft{i}", Dot(0.3f)).At(0f, 0.35f + i * 0.26f, 0f));
        for (var i = 1; i <= 3; i++)
        {
            nodes.Add(Node($"left{i}", Dot(0.32f)).At(-0.17f * i, 1.5f - 0.17f * i, 0f));
            nodes.Add(Node($"right{i}", Dot(0.32f)).At(0.17f * i, 1.5f - 0.17f * i, 0f));
        }
        return Effect(name, [.. nodes]);
    }
}
