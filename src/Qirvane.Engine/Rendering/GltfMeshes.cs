using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using Numerics = System.Numerics;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Meshes stored as binary glTF (".glb"), so that a model exported from any modelling tool can stand in for one of
/// ours. A file's first mesh is the asset; all its primitives become one engine mesh. glTF is right-handed and the
/// engine left-handed with the same up and forward, so x is mirrored (positions and normals) and triangles are wound
/// the other way. A vertex colour is multiplied by its primitive's base colour; a vertex without one takes that colour.
/// </summary>
public static class GltfMeshes
{
    public const string Extension = ".glb";

    public static void Register(AssetDecoders decoders) =>
        decoders.Register(AssetKind.Mesh, static source => Read(source.Bytes, source.Name), Extension);

    /// <summary>The first mesh of a binary glTF file; a damaged file or one without a mesh throws <see cref="InvalidDataException"/>.</summary>
    public static Mesh Read(byte[] glb, string name)
    {
        ModelRoot model;
        try
        {
            model = ModelRoot.ParseGLB(new ArraySegment<byte>(glb));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Mesh '{name}' is not a readable binary glTF file: {e.Message}", e);
        }
        if (model.LogicalMeshes.Count == 0) throw new InvalidDataException($"Mesh '{name}' holds no mesh.");
        var mesh = ToMesh(model.LogicalMeshes[0]);
        mesh.Name = name;
        return mesh;
    }

    /// <summary>All primitives of a glTF mesh in one engine mesh.</summary>
    public static Mesh ToMesh(GltfMesh source)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Colour32>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var primitive in source.Primitives)
        {
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES) continue;
            var position = primitive.GetVertexAccessor("POSITION")?.AsVector3Array();
            if (position is null) continue;
            var start = positions.Count;
            foreach (var p in position) positions.Add(Mirror(p));
            var normal = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            for (var i = 0; i < position.Count; i++) normals.Add(normal is null ? Vector3.Zero : Mirror(normal[i]));
            var tint = BaseColour(primitive);
            var colour = primitive.GetVertexAccessor("COLOR_0");
            var colourValues = colour?.Dimensions == DimensionType.VEC3
                ? colour.AsVector3Array().Select(static c => new Numerics.Vector4(c, 1f)).ToList()
                : colour?.AsVector4Array().ToList();
            for (var i = 0; i < position.Count; i++)
                colours.Add(Byte((colourValues is null ? Numerics.Vector4.One : colourValues[i]) * tint));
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

    static Numerics.Vector4 BaseColour(MeshPrimitive primitive) =>
        primitive.Material?.FindChannel("BaseColor") is { } channel ? channel.Color : Numerics.Vector4.One;

    static Vector3 Mirror(Numerics.Vector3 v) => new(-v.X, v.Y, v.Z);

    static Colour32 Byte(Numerics.Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
