namespace Qirvane.ContentBuild.Screens;

/// <summary>One object of a built template, with the source line it came from.</summary>
public sealed class BuiltObject(string name, int parent, string file, int line)
{
    public string Name { get; } = name;

    public int Parent { get; } = parent;

    public string File { get; } = file;

    public int Line { get; } = line;

    public bool Active { get; set; } = true;

    /// <summary>Anchor min, anchor max, pivot, anchored position and size delta, as the canvas node takes them.</summary>
    public float[] Rect { get; set; } = [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f];

    public List<BuiltComponent> Components { get; } = [];

    public BuiltComponent Component(Type type)
    {
        var name = type.FullName!;
        var found = Components.Find(c => c.Type == name);
        if (found is not null) return found;
        found = new BuiltComponent(name);
        Components.Add(found);
        return found;
    }

    public bool Has(Type type) => Components.Exists(c => Engine.Templates.Serialization.TypeNames.Find(c.Type) is { } t && type.IsAssignableFrom(t));
}
