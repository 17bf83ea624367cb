using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>
/// One object of an effect: where it sits under its parent, its emitter (the root always has one, so the pool sees
/// the whole effect through it) and optional hit sphere and scaler.
/// </summary>
public sealed class EffectNode(string name, ParticleSystem emitter)
{
    public string Name { get; } = name;

    public ParticleSystem Emitter { get; } = emitter;

    public Vector3 Position { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation { get; set; }

    public List<EffectNode> Children { get; } = [];

    /// <summary>Radius of the hit sphere a shot carries; 0 for none.</summary>
    public float HitRadius { get; set; }

    /// <summary>Carries the scaler that sizes the whole effect (auras, which the game scales to their radius).</summary>
    public bool Scaler { get; set; }

    public EffectNode Add(EffectNode child)
    {
        Children.Add(child);
        return this;
    }

    public EffectNode At(float x, float y, float z)
    {
        Position = new Vector3(x, y, z);
        return this;
    }

    public EffectNode Turned(float x, float y, float z)
    {
        Rotation = new Vector3(x, y, z);
        return this;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<EffectNode> All()
    {
        yield return this;
        foreach (var child in Children)
            foreach (var node in child.All())
                yield return node;
    }
}
