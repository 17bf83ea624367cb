using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using SharpGLTF.Schema2;
using Material = Qirvane.Engine.Rendering.Material;
using Numerics = System.Numerics;

namespace Qirvane.ContentBuild.Models;

/// <summary>
/// Imports a glTF model (.gltf or .glb) into the engine's form: a template whose objects are the file's nodes (bones
/// are named child objects), a <see cref="MeshRenderer"/> with vertex colours on each node with a mesh, and an
/// <see cref="AnimationController"/> on the root playing one state per animation. glTF is right-handed and the engine
/// left-handed with the same up and forward, so x is mirrored: positions (-x, y, z), rotations (x, -y, -z, w), and
/// triangles wound the other way.
/// </summary>
public static class GltfImporter
{
    public static Template Import(string file, string? name = null)
    {
        var model = Load(file);
        var template = new Template(name ?? Path.GetFileNameWithoutExtension(file));
        var scene = model.DefaultScene ?? throw new ModelImportException(file, "the file has no scene");
        var paths = new Dictionary<int, string>();
        foreach (var node in scene.VisualChildren) AddNode(template, node, template.Root, string.Empty, paths);

        if (model.LogicalAnimations.Count > 0)
        {
            var graph = new AnimationGraph(model.LogicalAnimations[0].Name ?? "Idle") { Name = template.Name };
            foreach (var animation in model.LogicalAnimations)
            {
                var state = animation.Name is { Length: > 0 } n ? n : $"Animation{animation.LogicalIndex}";
                if (graph.Find(state) is not null) throw new ModelImportException(file, $"two animations are named '{state}'");
                graph.AddState(state, Clip(animation, state, paths, file), loop: true);
            }
            template.Root.AddComponent<AnimationController>().Graph = graph;
        }
        return template;
    }

    /// <summary>The bone paths (names from the root joined by '/') and the animation names of a model, for the content check.</summary>
    public static (List<string> Bones, List<string> States) Names(string file)
    {
        var model = Load(file);
        var bones = new List<string>();
        if (model.DefaultScene is { } scene)
            foreach (var node in scene.VisualChildren) CollectBones(node, string.Empty, bones);
        var states = model.LogicalAnimations.Select(static a => a.Name is { Length: > 0 } n ? n : $"Animation{a.LogicalIndex}").ToList();
        return (bones, states);
    }

    static ModelRoot Load(string file)
    {
        try
        {
            return ModelRoot.Load(file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException or SharpGLTF.Validation.ModelException or System.Text.Json.JsonException)
        {
            throw new ModelImportException(file, $"the file cannot be read: {e.Message}", e);
        }
    }

    static string NodeName(Node node) => node.Name is { Length: > 0 } n ? n : $"Node{node.LogicalIndex}";

    static void CollectBones(Node node, string parent, List<string> bones)
    {
        var path = parent.Length == 0 ? NodeName(node) : $"{parent}/{NodeName(node)}";
        bones.Add(path);
        foreach (var child in node.VisualChildren) CollectBones(child, path, bones);
    }

    static void AddNode(Template template, Node node, SceneObject parent, string parentPath, Dictionary<int, string> paths)
    {
        var obj = template.AddObject(NodeName(node), parent);
        var path = parentPath.Length == 0 ? obj.Name : $"{parentPath}/{obj.Name}";
        paths[node.LogicalIndex] = path;
        var local = node.LocalTransform.GetDecomposed();
        obj.Transform.LocalPosition = Position(local.Translation);
        obj.Transform.LocalRotation = Turn(local.Rotation);
        obj.Transform.LocalScale = new Vector3(local.Scale.X, local.Scale.Y, local.Scale.Z);
        if (node.Mesh is { } mesh)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            // Base colours are baked into the vertices, as the engine's mesh reader does for stored meshes.
            renderer.Mesh = GltfMeshes.ToMesh(mesh);
            renderer.Material = new Material(Shaders.Lit);
        }
        foreach (var child in node.VisualChildren) AddNode(template, child, obj, path, paths);
    }

    static TransformClip Clip(Animation animation, string name, Dictionary<int, string> paths, string file)
    {
        var clip = new TransformClip(name, animation.Duration, loop: true);
        var tracks = new Dictionary<int, BoneTrack>();
        foreach (var channel in animation.Channels)
        {
            var node = channel.TargetNode;
            if (!paths.TryGetValue(node.LogicalIndex, out var path))
                throw new ModelImportException(file, $"animation '{name}' moves node {node.LogicalIndex}, which is not in the scene");
            if (!tracks.TryGetValue(node.LogicalIndex, out var track)) tracks[node.LogicalIndex] = track = clip.AddTrack(path);
            if (channel.GetTranslationSampler() is { } move)
                track.Positions = [.. move.GetLinearKeys().Select(static k => new Vector3Key(k.Key, Position(k.Value)))];
            if (channel.GetRotationSampler() is { } turn)
                track.Rotations = [.. turn.GetLinearKeys().Select(static k => new RotationKey(k.Key, Turn(k.Value)))];
            if (channel.GetScaleSampler() is { } scale)
                track.Scales = [.. scale.GetLinearKeys().Select(static k => new Vector3Key(k.Key, new Vector3(k.Value.X, k.Value.Y, k.Value.Z)))];
        }
        return clip;
    }

    static Vector3 Position(Numerics.Vector3 v) => new(-v.X, v.Y, v.Z);

    static Rotation Turn(Numerics.Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

}
