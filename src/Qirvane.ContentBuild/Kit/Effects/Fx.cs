using Qirvane.Engine.Animation;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>
/// The emitter kit: a few shapes of emitter (a one-time burst, a steady stream) and the curves most effects share,
/// so that an effect reads as a handful of lines.
/// </summary>
public static class Fx
{
    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour C(string hex) => ParticleText.ParseColour(hex);

    public static Colour WithAlpha(Colour c, float alpha) => new(c.R, c.G, c.B, alpha);

    public static Colour Mix(Colour a, Colour b, float t) => Colour.Lerp(a, b, t);

    /// <summary>Pops up quickly, then shrinks away.</summary>
    public static KeyCurve Pop => new(new CurveKey(0f, 0.3f), new CurveKey(0.15f, 1f), new CurveKey(1f, 0f));

    /// <summary>Grows from a point to full size over its life (rings, shock waves).</summary>
    public static KeyCurve Grow => new(new CurveKey(0f, 0.15f), new CurveKey(1f, 1f));

    /// <summary>Holds its size, then shrinks in its last third.</summary>
    public static KeyCurve Shrink => new(new CurveKey(0f, 1f), new CurveKey(0.65f, 0.85f), new CurveKey(1f, 0f));

    /// <summary>Breathes: swells and eases back once over its life.</summary>
    public static KeyCurve Swell => new(new CurveKey(0f, 0.5f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0.6f));

    /// <summary>Full colour that fades out over its life.</summary>
    public static ColourCurve Fade => new(new ColourKey(0f, Colour.White), new ColourKey(0.6f, Colour.White), new ColourKey(1f, new Colour(1f, 1f, 1f, 0f)));

    /// <summary>Fades in, holds and fades out: for drifting motes that must not pop.</summary>
    public static ColourCurve InOut => new(new ColourKey(0f, new Colour(1f, 1f, 1f, 0f)), new ColourKey(0.2f, Colour.White),
        new ColourKey(0.75f, Colour.White), new ColourKey(1f, new Colour(1f, 1f, 1f, 0f)));

    public static ParticleShape Sphere(float radius, bool edge = false) => new() { Kind = EmitterShape.Sphere, Radius = radius, FromEdge = edge };

    /// <summary>A ring in the emitter's XY plane; turn the node 90 degrees about x to lay it on the ground.</summary>
    public static ParticleShape Circle(float radius, bool edge = false) => new() { Kind = EmitterShape.Circle, Radius = radius, FromEdge = edge };

    /// <summary>Opens along +z; turn the node -90 degrees about x to point it up.</summary>
    public static ParticleShape Cone(float radius, float angle) => new() { Kind = EmitterShape.Cone, Radius = radius, Angle = angle };

    public static ParticleShape Point => new();

    /// <summary>Particles all born at once, <paramref name="count"/> of them, <paramref name="delay"/> seconds in.</summary>
    public static ParticleSystem Burst(int count, MinMaxCurve life, MinMaxCurve speed, MinMaxCurve size, ColourRange colour,
        ParticleShape? shape = null, ParticlePicture picture = ParticlePicture.SoftDot, float delay = 0f, float gravity = 0f,
        KeyCurve? sizeOverLife = null, ColourCurve? colourOverLife = null, BlendMode blend = BlendMode.Additive) => new()
        {
            Looping = false,
            Duration = 0.05f,
            StartDelay = delay,
            StartLifetime = life,
            StartSpeed = speed,
            StartSize = size,
            StartColour = colour,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, count)],
            MaxParticles = Math.Max(count, 1),
            Shape = shape ?? Point,
            GravityFactor = gravity,
            Picture = picture,
            SizeOverLife = sizeOverLife ?? Shrink,
            ColourOverLife = colourOverLife ?? Fade,
            Blend = blend,
        };

    /// <summary>
    /// Particles born steadily, <paramref name="rate"/> a second: for ever when <paramref name="duration"/> is 0,
    /// else for that many seconds.
    /// </summary>
    public static ParticleSystem Stream(float rate, MinMaxCurve life, MinMaxCurve speed, MinMaxCurve size, ColourRange colour,
        ParticleShape? shape = null, ParticlePicture picture = ParticlePicture.SoftDot, float duration = 0f, float delay = 0f,
        float gravity = 0f, KeyCurve? sizeOverLife = null, ColourCurve? colourOverLife = null, SimulationSpace space = SimulationSpace.Local,
        BlendMode blend = BlendMode.Additive)
    {
        var longest = MathF.Max(life.ConstantMin, life.ConstantMax);
        return new ParticleSystem
        {
            Looping = duration <= 0f,
            Duration = duration <= 0f ? 1f : duration,
            StartDelay = delay,
            StartLifetime = life,
            StartSpeed = speed,
            StartSize = size,
            StartColour = colour,
            EmissionRate = rate,
            MaxParticles = Math.Max(4, (int)MathF.Ceiling(rate * longest * 1.25f) + 2),
            Shape = shape ?? Point,
            GravityFactor = gravity,
            Picture = picture,
            SizeOverLife = sizeOverLife ?? Shrink,
            ColourOverLife = colourOverLife ?? InOut,
            SimulationSpace = space,
            Blend = blend,
        };
    }

    /// <summary>An empty emitter that only holds the others together, alive for <paramref name="seconds"/> or for ever.</summary>
    public static ParticleSystem Holder(float seconds = 0f) => new()
    {
        Looping = seconds <= 0f,
        Duration = seconds <= 0f ? 1f : seconds,
        EmissionRate = 0f,
        MaxParticles = 1,
        StartLifetime = 0.01f,
    };

    public static EffectNode Node(string name, ParticleSystem emitter) => new(name, emitter);

    /// <summary>
    /// A shock wave along the ground: a ring of dots thrown outwards at one speed, so that it stays a crisp ellipse
    /// from the game's camera (a ring picture would face the camera and stand up instead).
    /// </summary>
    public static EffectNode Ripple(string name, int count, float speed, float life, float size, ColourRange colour, float delay = 0f) =>
        Node(name, Burst(count, life, speed, size, colour, Circle(0.15f, edge: true), ParticlePicture.Spark, delay: delay, sizeOverLife: Shrink))
            .At(0f, 0.08f, 0f).Turned(90f, 0f, 0f);

    /// <summary>A ring of glowing dots lying on the ground for as long as the effect plays.</summary>
    public static EffectNode GroundRing(string name, float radius, float rate, float size, ColourRange colour) =>
        Node(name, Stream(rate, 0.9f, 0f, size, colour, Circle(radius, edge: true), ParticlePicture.SoftDot, sizeOverLife: Swell))
            .At(0f, 0.06f, 0f).Turned(90f, 0f, 0f);

    /// <summary>
    /// An effect whose root is the first emitter and the rest its children. The game places and turns the root itself,
    /// so when the first emitter sits off the origin or turned, an empty emitter at the origin holds them all instead.
    /// </summary>
    public static EffectRecipe Effect(string name, params EffectNode[] nodes)
    {
        var first = nodes[0];
        var placed = first.Position != Vector3.Zero || first.Rotation != Vector3.Zero;
        var root = placed ? Node("root", Holder(nodes.Any(static n => n.Emitter.Looping) ? 0f : 0.01f)) : first;
        foreach (var node in placed ? nodes : nodes[1..]) root.Add(node);
        return new EffectRecipe(name, root);
    }
}
