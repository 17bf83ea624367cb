namespace Qirvane.Engine.Core;

/// <summary>Layers by name. An object has one layer; cameras and casts take masks of them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int UIModel = 8;
    public const int GroundCollision = 9;
    public const int WallCollision = 10;

    static readonly Dictionary<string, int> s_byName = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
        ["UIModel"] = UIModel,
        ["Ground Collision"] = GroundCollision,
        ["Wall Collision"] = WallCollision,
    };

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name) => s_byName.TryGetValue(name, out var layer) ? layer : -1;

    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public const int Everything = -1;
}
