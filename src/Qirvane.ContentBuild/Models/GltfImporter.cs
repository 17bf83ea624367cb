using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using Material = Qirvane.Engine.Rendering.Material;
using Mesh = Qirvane.Engine.Rendering.Mesh;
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
            renderer.Mesh = ToMesh(mesh);
            renderer.Material = new Material(Shaders.Lit) { Colour = BaseColour(mesh) };
        }
        foreach (var child in node.VisualChildren) AddNode(template, child, obj, path, paths);
    }

    /// <summary>All primitives of a glTF mesh in one engine mesh; a vertex without a colour is white.</summary>
    static Mesh ToMesh(GltfMesh source)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Colour32>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var primitive in source.Primitives)
        {
            var start = positions.Count;
            var position = primitive.GetVertexAccessor("POSITION")?.AsVector3Array();
            if (position is null) continue;
            foreach (var p in position) positions.Add(Position(p));
            var normal = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            for (var i = 0; i < position.Count; i++) normals.Add(normal is null ? Vector3.Zero : Position(normal[i]));
            var colour = primitive.GetVertexAccessor("COLOR_0");
            var colourValues = colour?.Dimensions == DimensionType.VEC3
                ? colour.AsVector3Array().Select(static c => new Numerics.Vector4(c, 1f)).ToList()
                : colour?.AsVector4Array().ToList();
            for (var i = 0; i < position.Count; i++)
                colours.Add(colourValues is null ? new Colour32(255, 255, 255, 255) : Byte(colourValues[i]));
            var uv = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
            for (var i = 0; i < position.Count; i++) uvs.Add(uv is null ? Vector2.Zero : new Vector2(uv[i].X, uv[i].Y));
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
            {
                // Mirroring x turns every triangle over; swapping two corners turns it back.
                indices.Add(start + a);
                indices.Add(start + c);
                indices.Add(start + b);
            }
        }
        var mesh = new Mesh(source.Name is { Length: > 0 } n ? n : $"Mesh{source.LogicalIndex}");
        mesh.Set([.. positions], [.. normals], [.. colours], [.. uvs], [.. indices]);
        return mesh;
    }

    static Colour BaseColour(GltfMesh mesh)
    {
        var material = mesh.Primitives.Count > 0 ? mesh.Primitives[0].Material : null;
        var channel = material?.FindChannel("BaseColor");
        if (channel is not { } found) return Colour.White;
        var c = found.Color;
        return new Colour(c.X, c.Y, c.Z, c.W);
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

    static Colour32 Byte(Numerics.Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
