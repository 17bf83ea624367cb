namespace Qirvane.ContentBuild.Models;

/// <summary>
/// A component of a stored 3D object: its class's full name, its settings as texts, and the fields or properties that
/// hold other objects of the same template (by their index), in the order given.
/// </summary>
public sealed class ModelComponent(string type)
{
    public string Type { get; } = type;

    public List<KeyValuePair<string, string>> Values { get; } = [];

    /// <summary>Single references (one index) and lists (an array or list field takes all, in order).</summary>
    public List<(string Name, int[] Objects, bool IsList)> References { get; } = [];

    public ModelComponent Set(string name, string value)
    {
        var at = Values.FindIndex(v => v.Key == name);
        if (at >= 0) Values[at] = new(name, value);
        else Values.Add(new(name, value));
        return this;
    }

    public ModelComponent Set(string name, float value) => Set(name, ModelTemplate.Number(value));

    /// <summary>A field or property that holds one object of the template, or its transform or a component of it.</summary>
    public ModelComponent Refer(string name, ModelObject target) => Put(name, [target.Index], isList: false);

    /// <summary>An array or list field of objects of the template, in order.</summary>
    public ModelComponent ReferAll(string name, IEnumerable<ModelObject> targets) => Put(name, [.. targets.Select(static t => t.Index)], isList: true);

    ModelComponent Put(string name, int[] objects, bool isList)
    {
        References.RemoveAll(r => r.Name == name);
        References.Add((name, objects, isList));
        return this;
    }
}
