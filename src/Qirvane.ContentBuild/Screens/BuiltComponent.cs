namespace Qirvane.ContentBuild.Screens;

/// <summary>A component of a built object: its class's full name and its settings as texts, in the order given.</summary>
public sealed class BuiltComponent(string type)
{
    public string Type { get; } = type;

    public List<KeyValuePair<string, string>> Values { get; } = [];

    public void Set(string name, string value)
    {
        var at = Values.FindIndex(v => v.Key == name);
        if (at >= 0) Values[at] = new(name, value);
        else Values.Add(new(name, value));
    }
}
