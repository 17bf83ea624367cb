using System.Text.Json;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Content;

namespace Qirvane.ContentBuild.Archives;

/// <summary>
/// Packs every staging folder into its archive under "Android/" (at its name, so "effect/fx_ui" is a file in a
/// folder "effect"), adds the design archive from the built tables and
/// texts, then writes the manifest ("Android") and the catalogue ("assetbundle.info") the game's patch control and
/// resource manager read. An archive whose bytes are unchanged is not rewritten; archives no longer staged are removed.
/// </summary>
public sealed class ArchivesStep : BuildStep
{
    public const string OutputFolder = "Android";

    /// <summary>Where the game reads the design files inside their archive.</summary>
    public const string DesignPath = AssetBundleResource<object>.DesignDataPath;

    public static readonly IReadOnlyList<string> DesignFiles =
    [
        "TemplateData.bytes", "TemplateData_LanguageEnglish.bytes", "TemplateData_LanguageKorean.bytes",
        "TemplateData_LanguageJapanese.bytes", "TemplateData_LanguageChineseSim.bytes",
    ];

    public override string Name => "archives";

    /// <summary>Every staged file and the design files.</summary>
    public override IEnumerable<string> Inputs(BuildContext context)
    {
        var staging = context.Output(Staging.Folder);
        IEnumerable<string> staged = Directory.Exists(staging)
            ? Directory.EnumerateFiles(staging, "*", SearchOption.AllDirectories).Where(static f => !f.EndsWith(".tmp", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
            : [];
        return staged.Concat(DesignFiles.Select(f => context.Output("info", f)));
    }

    public override void Run(BuildContext context)
    {
        var archives = new List<(string Name, ArchiveWriter Writer)>();
        var staging = context.Output(Staging.Folder);
        if (Directory.Exists(staging))
        {
            foreach (var folder in Directory.EnumerateDirectories(staging).Order(StringComparer.Ordinal))
            {
                var name = Staging.ArchiveOf(Path.GetFileName(folder));
                if (!ContentNames.IsSafeArchiveName(name))
                {
                    context.Problems.Add(folder, 0, $"'{name}' cannot name an archive the game accepts");
                    continue;
                }
                // Downloaded on the first start: models and pictures shrink to a quarter deflated.
                var writer = new ArchiveWriter { Deflate = true };
                foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                {
                    if (file.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                    var (kind, entry) = EntryOf(folder, file);
                    try
                    {
                        writer.Add(kind, entry, File.ReadAllBytes(file));
                    }
                    catch (ArgumentException e)
                    {
                        context.Problems.Add(file, 0, e.Message);
                    }
                }
                archives.Add((name, writer));
            }
        }
        if (DesignArchive(context) is { } design) archives.Add((Staging.DesignArchive, design));

        var output = context.Output(OutputFolder);
        Directory.CreateDirectory(output);
        var manifest = new ArchiveManifest();
        var catalogue = new List<(string Name, Hash128 Hash, IEnumerable<string> Assets)>();
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, writer) in archives.OrderBy(static a => Order(a.Name)).ThenBy(static a => a.Name, StringComparer.Ordinal))
        {
            var bytes = writer.ToBytes();
            // Served under its name, "/" and all: the game asks for the address plus the name.
            var file = Path.Combine([output, .. name.Split('/')]);
            if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) BuildContext.WriteAtomically(file, bytes);
            var hash = Hash128.Of(bytes);
            manifest.Add(name, hash);
            using (var archive = Archive.FromBytes(bytes, name))
                catalogue.Add((name, hash, archive.Entries.Select(static e => e.Name).ToArray()));
            written.Add(Path.GetRelativePath(output, file));
        }

        // The manifest goes last: if we stop midway, the next start still sees these archives as stale.
        var manifestArchive = new ArchiveWriter();
        manifestArchive.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToBytes());
        BuildContext.WriteAtomically(Path.Combine(output, AssetBundleResourceManager.CatalogueName), Catalogue(catalogue));
        BuildContext.WriteAtomically(Path.Combine(output, ContentNames.ManifestFile), manifestArchive.ToBytes());
        written.Add(AssetBundleResourceManager.CatalogueName);
        written.Add(ContentNames.ManifestFile);
        foreach (var stale in Directory.EnumerateFiles(output, "*", SearchOption.AllDirectories))
            if (!written.Contains(Path.GetRelativePath(output, stale))) File.Delete(stale);
        foreach (var folder in Directory.EnumerateDirectories(output, "*", SearchOption.AllDirectories).OrderByDescending(static d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
    }

    /// <summary>The design archive from the five built files; when any is missing there is none (the tables step reports why).</summary>
    static ArchiveWriter? DesignArchive(BuildContext context)
    {
        var writer = new ArchiveWriter { Deflate = true };
        foreach (var file in DesignFiles)
        {
            var path = context.Output("info", file);
            if (!File.Exists(path)) return null;
            writer.Add(AssetKind.Bytes, DesignPath + file, File.ReadAllBytes(path));
        }
        return writer;
    }

    /// <summary>
    /// The kind of a staged file comes from its extension. Plain files keep their path below the folder, extension and
    /// all; every other asset goes by its bare name, as the tables name it.
    /// </summary>
    public static (AssetKind Kind, string Name) EntryOf(string folder, string file)
    {
        var extension = Path.GetExtension(file).ToLowerInvariant();
        AssetKind? kind = extension switch
        {
            BuiltTemplateReader.Extension or ".tpl" => AssetKind.Template,
            WaveFile.Extension => AssetKind.Clip,
            ".scene" => AssetKind.Scene,
            GltfMeshes.Extension => AssetKind.Mesh,
            MaterialFile.Extension => AssetKind.Material,
            AnimationFiles.ClipExtension => AssetKind.AnimationClip,
            AnimationFiles.GraphExtension => AssetKind.AnimationGraph,
            ".png" => AssetKind.Texture,
            AtlasFile.Extension => AssetKind.Atlas,
            _ => null,
        };
        return kind is { } known
            ? (known, Path.GetFileNameWithoutExtension(file))
            : (extension is ".txt" or ".json" or ".yaml" ? AssetKind.Text : AssetKind.Bytes, Path.GetRelativePath(folder, file).Replace('\\', '/'));
    }

    // Units first, then the archives open from start-up, then scenes; the catalogue keeps this order.
    static int Order(string name) => name switch
    {
        _ when name.StartsWith("hero/", StringComparison.Ordinal) || name.StartsWith("monster/", StringComparison.Ordinal) => 0,
        _ when name.StartsWith("effect/", StringComparison.Ordinal) => 1,
        _ when name.StartsWith("sound/", StringComparison.Ordinal) => 2,
        _ when name.StartsWith("info/", StringComparison.Ordinal) => 3,
        _ => 4,
    };

    static byte[] Catalogue(List<(string Name, Hash128 Hash, IEnumerable<string> Assets)> archives)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("abInfos");
            foreach (var (name, hash, assets) in archives)
            {
                json.WriteStartObject();
                json.WriteString("AssetBundleName", name);
                json.WriteString("hash", hash.ToString());
                json.WriteNumber("CRC", Crc(hash));
                json.WriteStartArray("assets");
                foreach (var asset in assets) json.WriteStringValue(asset);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // The catalogue's check number: the first four bytes of the archive's hash.
    static uint Crc(Hash128 hash) => Convert.ToUInt32(hash.ToString()[..8], 16);
}
