using Qirvane.Engine.Archives;
using Qirvane.Engine.Audio;

namespace Qirvane.Engine.Resources;

/// <summary>
/// Turns stored bytes into objects, one decoder per kind. The engine decodes bytes, text, manifests and wave clips
/// itself; the subsystems that own templates, sprites, atlases, materials and scenes register theirs at start-up.
/// </summary>
public sealed class AssetDecoders
{
    /// <summary>Extensions under which the resource folders keep plain files.</summary>
    public static readonly string[] PlainFileExtensions = [".bytes", ".txt", ".csv", ".json", ".xml", ".yaml", ".yml", ".bin", ""];

    readonly Dictionary<AssetKind, (Func<AssetSource, object?> Decode, string[] Extensions)> m_decoders = [];

    public AssetDecoders()
    {
        Register(AssetKind.Bytes, static source => new TextResource(source.Name, source.Bytes), PlainFileExtensions);
        Register(AssetKind.Text, static source => new TextResource(source.Name, source.Bytes), PlainFileExtensions);
        Register(AssetKind.Manifest, static source => ArchiveManifest.Parse(new TextResource(source.Name, source.Bytes).Text), [".manifest"]);
        Register(AssetKind.Clip, static source => WaveFile.Read(source.Name, source.Bytes), WaveFile.Extension);
    }

    /// <summary>The decoders the hosts and the game use.</summary>
    public static AssetDecoders Shared { get; set; } = new();

    /// <summary>
    /// Sets the decoder of a kind, replacing any before. <paramref name="extensions"/> (with their dots, any case)
    /// are the files of that kind in resource folders.
    /// </summary>
    public void Register(AssetKind kind, Func<AssetSource, object?> decode, params string[] extensions)
    {
        ArgumentNullException.ThrowIfNull(decode);
        m_decoders[kind] = (decode, extensions.Select(static e => e.ToLowerInvariant()).ToArray());
    }

    public bool Has(AssetKind kind) => m_decoders.ContainsKey(kind);

    internal bool Accepts(AssetKind kind, string extension) =>
        m_decoders.TryGetValue(kind, out var entry) && Array.IndexOf(entry.Extensions, extension) >= 0;

    internal bool TryGet(AssetKind kind, out Func<AssetSource, object?> decode)
    {
        var found = m_decoders.TryGetValue(kind, out var entry);
        decode = entry.Decode;
        return found;
    }
}
