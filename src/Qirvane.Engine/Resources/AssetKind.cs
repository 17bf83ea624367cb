namespace Qirvane.Engine.Resources;

/// <summary>What a stored asset is. The numbers are written into archives, so they never change.</summary>
public enum AssetKind : byte
{
    /// <summary>A file as it is, such as a design-data container.</summary>
    Bytes = 0,

    /// <summary>A file read as UTF-8 text.</summary>
    Text = 1,

    /// <summary>A stored tree of scene objects to copy.</summary>
    Template = 2,

    Sprite = 3,

    Atlas = 4,

    Material = 5,

    /// <summary>A sound: effects and music.</summary>
    Clip = 6,

    /// <summary>A map, by its bare scene name.</summary>
    Scene = 7,

    /// <summary>The list of archives with their hashes.</summary>
    Manifest = 8,

    /// <summary>Keyed bone motion, shared by the graphs of every model built on one skeleton.</summary>
    AnimationClip = 9,

    Texture = 10,

    /// <summary>Triangles with vertex colours, stored as binary glTF.</summary>
    Mesh = 11,

    /// <summary>The states, clips and transitions one unit's animation controller plays.</summary>
    AnimationGraph = 12,
}
