using System.Globalization;
using System.Text.Json;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Foundation.QuorinCollider;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>Writes an effect recipe as a built template: the objects with their placement and the emitters' settings as texts.</summary>
public static class EffectTemplateWriter
{
    public static byte[] ToJson(EffectRecipe recipe)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", BuiltTemplateReader.Format);
            json.WriteString("name", recipe.Name);
            json.WriteStartArray("objects");
            var index = new Dictionary<EffectNode, int>();
            WriteNode(json, recipe.Root, -1, index, isRoot: true, recipe.Name);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteNode(Utf8JsonWriter json, EffectNode node, int parent, Dictionary<EffectNode, int> index, bool isRoot, string rootName)
    {
        index[node] = index.Count;
        json.WriteStartObject();
        json.WriteString("name", isRoot ? rootName : node.Name);
        json.WriteNumber("parent", parent);
        if (node.Position != Vector3.Zero) Vector(json, "position", node.Position);
        if (node.Rotation != Vector3.Zero) Vector(json, "rotation", node.Rotation);
        json.WriteStartArray("components");
        Component(json, typeof(ParticleSystem), Settings(node.Emitter));
        if (node.HitRadius > 0f)
            Component(json, typeof(ColliderSphere), [("m_fRadius", Number(node.HitRadius))]);
        if (node.Scaler) Component(json, typeof(EffectScaler), []);
        json.WriteEndArray();
        json.WriteEndObject();
        var self = index[node];
        foreach (var child in node.Children) WriteNode(json, child, self, index, isRoot: false, rootName);
    }

    /// <summary>The emitter's settings that differ from a fresh emitter's, in a fixed order.</summary>
    public static List<(string Name, string Value)> Settings(ParticleSystem emitter)
    {
        var fresh = new ParticleSystem();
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
        return [.. all.Where(static s => s.Item2 != s.Item3).Select(static s => (s.Item1, s.Item2))];
    }

    static void Component(Utf8JsonWriter json, Type type, List<(string Name, string Value)> values)
    {
        json.WriteStartObject();
        json.WriteString("type", type.FullName);
        if (values.Count > 0)
        {
            json.WriteStartObject("values");
            foreach (var (name, value) in values) json.WriteString(name, value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    static void Vector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Round(v.X));
        json.WriteNumberValue(Round(v.Y));
        json.WriteNumberValue(Round(v.Z));
        json.WriteEndArray();
    }

    static double Round(float value) => Math.Round(value, 4);

    static string Number(float value) => ParticleText.Number(value);

    static string Flag(bool value) => value ? "true" : "false";
}
