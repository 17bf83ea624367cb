using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The bones of a body plan: named objects under the unit's "Model" node, each at a rest position in its parent's
/// space and unturned. Clips turn bones; only the plan's moving bones (hips, a flyer's body) are also shifted, about
/// their rest positions, which is why those rest positions are the plan's and not the unit's.
/// </summary>
public sealed class Skeleton
{
    /// <summary>The node under the root that carries a unit's size; falls and knock-downs turn it about the feet.</summary>
    public const string ModelNode = "Model";

    readonly List<(string Name, string Parent, Vector3 At)> m_bones = [];

    public IReadOnlyList<(string Name, string Parent, Vector3 At)> Bones => m_bones;

    /// <summary>Adds a bone under <paramref name="parent"/> (the model node for null).</summary>
    public Skeleton Add(string name, string? parent, float x, float y, float z)
    {
        if (m_bones.Exists(b => b.Name == name)) throw new ArgumentException($"The skeleton already has a bone '{name}'.");
        if (parent is not null && !m_bones.Exists(b => b.Name == parent)) throw new ArgumentException($"Bone '{name}' hangs from '{parent}', which comes later.");
        m_bones.Add((name, parent ?? ModelNode, new Vector3(x, y, z)));
        return this;
    }

    public bool Has(string name) => name == ModelNode || m_bones.Exists(b => b.Name == name);

    public Vector3 Rest(string name) => name == ModelNode ? Vector3.Zero : Find(name).At;

    /// <summary>The bone's path of names from the unit's root, as clips name it: "Model/Hips/Spine".</summary>
    public string PathOf(string name)
    {
        if (name == ModelNode) return ModelNode;
        var names = new List<string>();
        for (var at = name; at != ModelNode; at = Find(at).Parent) names.Add(at);
        names.Add(ModelNode);
        names.Reverse();
        return string.Join('/', names);
    }

    (string Name, string Parent, Vector3 At) Find(string name)
    {
        var index = m_bones.FindIndex(b => b.Name == name);
        return index >= 0 ? m_bones[index] : throw new ArgumentException($"The skeleton has no bone '{name}'.");
    }
}
