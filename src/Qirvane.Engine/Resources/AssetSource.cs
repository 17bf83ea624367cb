namespace Qirvane.Engine.Resources;

/// <summary>The stored bytes of one asset, handed to the decoder of its kind.</summary>
public sealed class AssetSource(AssetKind kind, string name, string path, string extension, byte[] bytes,
    Func<AssetKind, string, object?>? lookup = null)
{
    public AssetKind Kind { get; } = kind;

    /// <summary>The asset's name: no folder and no extension.</summary>
    public string Name { get; } = name;

    /// <summary>Where it came from, for messages: a folder path or an archive and entry.</summary>
    public string Path { get; } = path;

    /// <summary>The file's extension with its dot, lower case; empty for archive entries stored without one.</summary>
    public string Extension { get; } = extension;

    public byte[] Bytes { get; } = bytes;

    /// <summary>
    /// Loads another asset from the same place (the same archive, or the same resource folder first), so that a
    /// template can name the meshes, materials and graphs it uses. Null when nothing is found or there is no place.
    /// </summary>
    public object? Find(AssetKind kind, string name) => lookup?.Invoke(kind, name);
}
