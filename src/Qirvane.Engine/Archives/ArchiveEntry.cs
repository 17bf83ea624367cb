using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Archives;

/// <summary>One asset listed in an archive's index.</summary>
public sealed class ArchiveEntry(AssetKind kind, string name, long offset, int length, Hash128 hash)
{
    public AssetKind Kind { get; } = kind;

    /// <summary>Exactly as stored: a bare asset name, or a design file's full path with its extension.</summary>
    public string Name { get; } = name;

    public int Length { get; } = length;

    public Hash128 Hash { get; } = hash;

    internal long Offset { get; } = offset;

    public override string ToString() => $"{Kind} {Name}";
}
