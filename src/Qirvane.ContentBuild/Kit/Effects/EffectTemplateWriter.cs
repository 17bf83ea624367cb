/*
 * Turns an effect recipe into the bytes of a model template, which EffectsStep stores under the
 * recipe's name. ToJson starts the template, Fill walks the node tree and gives each object its
 * emitter, and Settings reduces an emitter to the name and text pairs that differ from a new
 * ParticleSystem. Each call builds its own template and only reads the recipe, which matters
 * because EffectsStep runs the calls in parallel.
 */
using System.Globalization;
using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Foundation.QuorinCollider;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>Writes an effect recipe as a stored 3D template: the objects with their placement and the emitters' settings as texts.</summary>
public static class EffectTemplateWriter
{
    public static byte[] ToJson(EffectRecipe recipe)
    {
        var template = new ModelTemplate(recipe.Name);
        Fill(template, template.Root, recipe.Root);
        // The layer goes on after Fill because the child objects exist only then; null stands for
        // the default layer.
        foreach (var obj in template.Objects) obj.Layer = recipe.Layer;
        return template.ToJson();
    }

    /// <summary>
    /// Writes a node onto an object that already exists, then adds an object per child and
    /// recurses. Placement is passed on only for children, so a position or turn on the recipe's
    /// root would be lost; Fx.Effect avoids that by putting a placed first node under a holder.
    /// </summary>
    static void Fill(ModelTemplate template, ModelObject obj, EffectNode node)
    {
        var emitter = obj.Component(typeof(ParticleSystem));
        foreach (var (name, value) in Settings(node.Emitter)) emitter.Set(name, value);
        // A radius of 0 means no hit sphere, so no collider is added.
        if (node.HitRadius > 0f) obj.Component(typeof(ColliderSphere)).Set("m_fRadius", node.HitRadius);
        if (node.Scaler) obj.Component(typeof(CompParticleScaler));
        foreach (var child in node.Children)
            Fill(template, template.Add(child.Name, obj, child.Position, Rotation.Euler(child.Rotation.X, child.Rotation.Y, child.Rotation.Z)), child);
    }

    /// <summary>The emitter's settings that differ from a fresh emitter's, in a fixed order.</summary>
    public static List<(string Name, string Value)> Settings(ParticleSystem emitter)
    {
        var fresh = new ParticleSystem();
        // Each row holds name, emitter's text and fresh text. A setting without a row here never
        // reaches the template. Bursts and the two over-life curves compare with an empty text, so
        // they are written whenever they are set.
        var all = new List<(string, string, string)>
        {
            (nameof(ParticleSystem.Duration), Number(emitter.Duration), Number(fresh.Duration)),
            (nameof(ParticleSystem.Looping), Flag(emitter.Looping), Flag(fresh.Looping)),
            (nameof(ParticleSystem.StartDelay), Number(emitter.StartDelay), Number(fresh.StartDelay)),
            (nameof(ParticleSystem.StartLifetime), emitter.StartLifetime.ToString(), fresh.StartLifetime.ToString()),
            (nameof(ParticleSystem.StartSpeed), emitter.StartSpeed.ToString(), fresh.StartSpeed.ToString()),
            (nameof(ParticleSystem.StartSize), emitter.StartSize.ToString(), fresh.StartSize.ToString()),
            (nameof(ParticleSystem.GravityFactor), emitter.GravityFactor.ToString(), fresh.GravityFactor.ToString()),
            (nameof(ParticleSystem.StartColour), emitter.StartColour.ToString(), fresh.StartColour.ToString()),
            (nameof(ParticleSystem.EmissionRate), Number(emitter.EmissionRate), Number(fresh.EmissionRate)),
            (nameof(ParticleSystem.Bursts), string.Join(';', emitter.Bursts), ""),
            (nameof(ParticleSystem.MaxParticles), emitter.MaxParticles.ToString(CultureInfo.InvariantCulture), fresh.MaxParticles.ToString(CultureInfo.InvariantCulture)),
            (nameof(ParticleSystem.Shape), emitter.Shape.ToString(), fresh.Shape.ToString()),
            (nameof(ParticleSystem.SimulationSpace), emitter.SimulationSpace.ToString(), fresh.SimulationSpace.ToString()),
            (nameof(ParticleSystem.ScalingMode), emitter.ScalingMode.ToString(), fresh.ScalingMode.ToString()),
            (nameof(ParticleSystem.ColourOverLife), emitter.ColourOverLife?.ToString() ?? "", ""),
            (nameof(ParticleSystem.SizeOverLife), emitter.SizeOverLife?.ToString() ?? "", ""),
            (nameof(ParticleSystem.Blend), emitter.Blend.ToString(), fresh.Blend.ToString()),
            (nameof(ParticleSystem.Picture), emitter.Picture.ToString(), fresh.Picture.ToString()),
        };
        // Compares texts, not values, so numbers that print alike count as equal.
        return [.. all.Where(static s => s.Item2 != s.Item3).Select(static s => (s.Item1, s.Item2))];
    }

    static string Number(float value) => ParticleText.Number(value);

    static string Flag(bool value) => value ? "true" : "false";
}
