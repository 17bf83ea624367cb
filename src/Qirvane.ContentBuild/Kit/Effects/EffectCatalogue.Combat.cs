using Qirvane.Engine.Particles;
using static Qirvane.ContentBuild.Kit.Effects.Fx;

namespace Qirvane.ContentBuild.Kit.Effects;

public static partial class EffectCatalogue
{
    static IEnumerable<EffectRecipe> Combat()
    {
        foreach (var element in Enum.GetValues<Element>())
        {
            yield return Hit(element);
            yield return Shot(element);
            yield return Area(element);
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var unit in Roster.All)
            foreach (var (state, i) in unit.Normal.Concat(unit.Skills).Select(static (s, i) => (s, i)))
                if (state.CastEffect && seen.Add(Roster.CastEffect(unit, state)))
                    yield return Cast(Roster.CastEffect(unit, state), state.Element, i, unit.Role == UnitRole.Boss);
    }

    /// <summary>Round (it is not turned to the attacker) and short: a flash, a ring and sparks thrown all round.</summary>
    static EffectRecipe Hit(Element element)
    {
        var look = ElementLook.Of(element);
        return Effect(Roster.HitEffect(element),
            Node("flash", Burst(1, 0.16f, 0f, 2.1f, look.Core, picture: ParticlePicture.Star, sizeOverLife: Pop)),
            Node("glow", Burst(1, 0.22f, 0f, 1.5f, WithAlpha(look.Edge, 0.9f), sizeOverLife: Pop)),
            Node("ring", Burst(1, 0.3f, 0f, 2.6f, look.Edge, picture: ParticlePicture.Ring, sizeOverLife: Grow)),
            Node("sparks", Burst(18, MinMaxCurve.Between(0.22f, 0.42f), MinMaxCurve.Between(3f, 6.5f), MinMaxCurve.Between(0.2f, 0.38f),
                new ColourRange(look.Core, look.Edge), Sphere(0.15f), look.Picture, gravity: 0.6f + look.Rise)));
    }

    /// <summary>Loops while it flies along +z; its trail stays where it was born, so it streams out behind.</summary>
    static EffectRecipe Shot(Element element)
    {
        var look = ElementLook.Of(element);
        var recipe = Effect(Roster.Projectile(element),
            Node("core", Stream(30f, 0.18f, 0f, 0.8f, look.Core, picture: ParticlePicture.Star, sizeOverLife: Swell, colourOverLife: Fade)),
            Node("glow", Stream(14f, 0.3f, 0f, 1.5f, WithAlpha(look.Edge, 0.85f), sizeOverLife: Swell, colourOverLife: Fade)),
            Node("trail", Stream(80f, MinMaxCurve.Between(0.3f, 0.5f), MinMaxCurve.Between(0.1f, 0.6f), MinMaxCurve.Between(0.25f, 0.45f),
                new ColourRange(look.Core, look.Edge), Sphere(0.15f), look.Picture, gravity: look.Rise, space: SimulationSpace.World)));
        recipe.Root.HitRadius = 0.35f;
        return recipe;
    }

    /// <summary>
    /// Where a magic skill lands: a flash, a wave along the ground, a burst of the element rising from it and a rain of
    /// sparks, over in a second and a half (the game leaves it where it placed it).
    /// </summary>
    static EffectRecipe Area(Element element)
    {
        var look = ElementLook.Of(element);
        var both = new ColourRange(look.Core, look.Edge);
        return Effect(Roster.MagicArea(element),
            Node("flash", Burst(1, 0.25f, 0f, 3.2f, look.Core, picture: ParticlePicture.Star, sizeOverLife: Pop)).At(0f, 0.6f, 0f),
            Ripple("wave", 64, 6f, 0.5f, 0.45f, both),
            Ripple("inner", 40, 3.5f, 0.55f, 0.35f, both, delay: 0.08f),
            Node("burst", Burst(40, MinMaxCurve.Between(0.5f, 0.9f), MinMaxCurve.Between(3f, 7f), MinMaxCurve.Between(0.25f, 0.5f), both,
                Cone(1.2f, 20f), look.Picture, gravity: 0.8f + look.Rise)).Turned(-90f, 0f, 0f),
            Node("glow", Burst(6, 0.9f, MinMaxCurve.Between(0.3f, 0.8f), MinMaxCurve.Between(1.2f, 2f), WithAlpha(look.Edge, 0.6f),
                Circle(1.2f), sizeOverLife: Swell)).At(0f, 0.3f, 0f).Turned(90f, 0f, 0f));
    }

    /// <summary>
    /// What a skill shows at its effect event, ending by itself: each skill of a unit takes one of four forms (a ground
    /// nova, a rising pillar, a swirl, a forward blast) so that a unit's skills look apart; bosses' are larger.
    /// </summary>
    static EffectRecipe Cast(string name, Element element, int index, bool large)
    {
        var look = ElementLook.Of(element);
        var k = large ? 1.6f : 1f;
        var both = new ColourRange(look.Core, look.Edge);
        var flash = Node("flash", Burst(1, 0.2f, 0f, 2.2f * k, look.Core, picture: ParticlePicture.Star, sizeOverLife: Pop)).At(0f, 1f, 0f);
        return (index % 4) switch
        {
            0 => Effect(name, flash,
                Ripple("wave", (int)(48 * k), 7f * k, 0.45f, 0.4f * k, new ColourRange(look.Core, look.Edge)),
                Node("ground", Burst(36, MinMaxCurve.Between(0.35f, 0.6f), MinMaxCurve.Between(4f, 7f), MinMaxCurve.Between(0.2f, 0.4f), both,
                    Circle(0.3f * k, edge: true), look.Picture)).At(0f, 0.15f, 0f).Turned(90f, 0f, 0f),
                Node("motes", Burst(16, MinMaxCurve.Between(0.5f, 0.8f), MinMaxCurve.Between(1f, 2.5f), MinMaxCurve.Between(0.15f, 0.3f), both,
                    Sphere(1.2f * k), look.Picture, gravity: -0.25f))),
            1 => Effect(name, flash,
                Node("pillar", Stream(90f, MinMaxCurve.Between(0.35f, 0.55f), MinMaxCurve.Between(5f, 8f), MinMaxCurve.Between(0.3f, 0.55f), both,
                    Cone(0.45f * k, 6f), look.Picture, duration: 0.35f)).Turned(-90f, 0f, 0f),
                Ripple("base", (int)(32 * k), 4f * k, 0.45f, 0.32f * k, new ColourRange(look.Core, look.Edge))),
            2 => Effect(name, flash,
                Node("swirl", Stream(70f, MinMaxCurve.Between(0.45f, 0.7f), MinMaxCurve.Between(0.4f, 1.2f), MinMaxCurve.Between(0.2f, 0.4f), both,
                    Circle(1.1f * k, edge: true), look.Picture, duration: 0.45f, gravity: -0.45f)).At(0f, 0.2f, 0f).Turned(90f, 0f, 0f),
                Node("core", Burst(10, 0.5f, MinMaxCurve.Between(0.5f, 1.5f), MinMaxCurve.Between(0.6f, 1f), WithAlpha(look.Edge, 0.8f),
                    Sphere(0.4f * k), sizeOverLife: Swell)).At(0f, 1f, 0f)),
            _ => Effect(name, flash,
                Node("blast", Burst(40, MinMaxCurve.Between(0.3f, 0.5f), MinMaxCurve.Between(6f, 11f), MinMaxCurve.Between(0.2f, 0.45f), both,
                    Cone(0.3f, 22f), look.Picture)).At(0f, 1f, 0.4f),
                Node("puff", Burst(8, 0.45f, MinMaxCurve.Between(1f, 2f), MinMaxCurve.Between(0.7f, 1.2f), WithAlpha(look.Edge, 0.55f),
                    Cone(0.2f, 30f), sizeOverLife: Grow)).At(0f, 1f, 0.6f)),
        };
    }
}
