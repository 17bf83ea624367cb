using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Models;

/// <summary>
/// The files of stored 3D content, by kind and name, in the forms the engine decodes: templates (".template"), meshes
/// (".glb"), materials (".material"), clips (".clip") and graphs (".graph"). Names are unique within a kind; adding
/// one again replaces it.
/// </summary>
public sealed class StoredAssets
{
    readonly SortedDictionary<string, (AssetKind Kind, string Name, byte[] Bytes)> m_files = new(StringComparer.Ordinal);

    public IEnumerable<(AssetKind Kind, string File, byte[] Bytes)> Files => m_files.Select(static f => (f.Value.Kind, f.Key, f.Value.Bytes));

    public bool Contains(AssetKind kind, string name) => m_files.ContainsKey(FileName(kind, name));

    public void Add(ModelTemplate template) => Put(AssetKind.Template, template.Name, template.ToJson());

    public void Add(Mesh mesh) => Put(AssetKind.Mesh, mesh.Name, GlbWriter.Write(mesh));

    /// <summary>Stores a mesh as a binary glTF file made elsewhere (an artist's export standing in for a built mesh).</summary>
    public void AddMesh(string name, byte[] glb) => Put(AssetKind.Mesh, name, glb);

    public void Add(Material material) => Put(AssetKind.Material, material.Name, System.Text.Encoding.UTF8.GetBytes(MaterialFile.Write(material)));

    public void Add(TransformClip clip) => Put(AssetKind.AnimationClip, clip.Name, AnimationFiles.WriteClip(clip));

    /// <summary>Adds a graph and every clip it plays.</summary>
    public void Add(AnimationGraph graph)
    {
        Put(AssetKind.AnimationGraph, graph.Name, AnimationFiles.WriteGraph(graph));
        foreach (var state in graph.States)
            if (state.Clip is { } clip && !Contains(AssetKind.AnimationClip, clip.Name)) Add(clip);
    }

    /// <summary>Writes every file into the folder, leaving alone those whose bytes are already the same.</summary>
    public void WriteTo(string folder)
    {
        foreach (var (_, file, bytes) in Files)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            BuildContext.WriteAtomically(path, bytes);
        }
    }

    public static string Extension(AssetKind kind) => kind switch
    {
        AssetKind.Template => BuiltTemplateReader.Extension,
        AssetKind.Mesh => GltfMeshes.Extension,
        AssetKind.Material => MaterialFile.Extension,
        AssetKind.AnimationClip => AnimationFiles.ClipExtension,
        AssetKind.AnimationGraph => AnimationFiles.GraphExtension,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a kind of stored 3D content"),
    };

    static string FileName(AssetKind kind, string name) => name + Extension(kind);

    void Put(AssetKind kind, string name, byte[] bytes) => m_files[FileName(kind, name)] = (kind, name, bytes);
}
