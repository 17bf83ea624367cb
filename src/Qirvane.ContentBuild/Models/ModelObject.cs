using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Models;

/// <summary>One object of a stored 3D template: its local placement and its components' settings as texts.</summary>
public sealed class ModelObject(string name, int index, int parent)
{
    public string Name { get; } = name;

    /// <summary>Its place in the template's list; the root is 0.</summary>
    public int Index { get; } = index;

    /// <summary>The parent's index; -1 for the root.</summary>
    public int Parent { get; } = parent;

    public Vector3 Position { get; set; }

    public Rotation Rotation { get; set; } = Rotation.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public int? Layer { get; set; }

    public bool Active { get; set; } = true;

    public List<ModelComponent> Components { get; } = [];

    /// <summary>The component of the class, added if the object lacks one.</summary>
    public ModelComponent Component(Type type) => Component(type.FullName!);

    public ModelComponent Component(string typeName)
    {
        var found = Components.Find(c => c.Type == typeName);
        if (found is not null) return found;
        var component = new ModelComponent(typeName);
        Components.Add(component);
        return component;
    }

    public override string ToString() => Name;
}
