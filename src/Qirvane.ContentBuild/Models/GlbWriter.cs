/*
 * Turns a mesh into a complete .glb byte array: vertex and index data go into a memory stream
 * first, then JSON describing that stream is written, and last both are copied into one array
 * behind their headers. Write runs the whole sequence and notes the stream's length before each
 * section, because the JSON needs those offsets and the header needs the length of the finished
 * JSON. View and Accessor each emit one JSON entry, and the order of their calls sets the numbers
 * by which other entries refer to them. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Qirvane.Engine.Maths;
using Mesh = Qirvane.Engine.Rendering.Mesh;

namespace Qirvane.ContentBuild.Models;

/// <summary>
/// Writes one mesh as binary glTF: a node with the mesh, positions, normals, vertex colours (normalised bytes) and
/// indices, in glTF's right-handed axes (x mirrored, triangles wound back), so that the engine's reader and any
/// modelling tool see the same shape. The same mesh always gives the same bytes.
/// </summary>
public static class GlbWriter
{
    /// <summary>
    /// glTF's buffer view targets: this one marks vertex data, the next one index data.
    /// </summary>
    const int ArrayBuffer = 34962;
    const int ElementArrayBuffer = 34963;

    /// <summary>
    /// One triangle with three vertices puts positions at byte 0, normals at 36, colours at 72 and
    /// indices at 84, and ends at 96. Each section is a multiple of four bytes long, so every
    /// offset stays aligned for its floats and uints.
    /// </summary>
    public static byte[] Write(Mesh mesh)
    {
        var count = mesh.VertexCount;
        var bin = new MemoryStream();
        var writer = new BinaryWriter(bin);
        // The extremes start swapped so that the first vertex replaces both. They are gathered
        // after mirroring, since the bounds must describe the positions as written.
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = Mirror(mesh.Positions[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(p.Z);
        }
        var normalsAt = (int)bin.Length;
        for (var i = 0; i < count; i++)
        {
            // A mesh with fewer normals than vertices gets up for the rest, because the accessor
            // promises one normal per vertex.
            var n = i < mesh.Normals.Length ? Mirror(mesh.Normals[i]) : Vector3.Up;
            writer.Write(n.X);
            writer.Write(n.Y);
            writer.Write(n.Z);
        }
        var coloursAt = (int)bin.Length;
        for (var i = 0; i < count; i++)
        {
            // Missing colours become opaque white, which leaves a colour multiplied by them
            // unchanged.
            var c = i < mesh.Colours.Length ? mesh.Colours[i] : new Colour32(255, 255, 255, 255);
            writer.Write(c.R);
            writer.Write(c.G);
            writer.Write(c.B);
            writer.Write(c.A);
        }
        var indicesAt = (int)bin.Length;
        // Swapping the last two corners, (0, 1, 2) to (0, 2, 1), undoes the flip of facing that
        // mirroring x causes. Indices left over after the last whole triangle are dropped.
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            writer.Write((uint)mesh.Indices[i]);
            writer.Write((uint)mesh.Indices[i + 2]);
            writer.Write((uint)mesh.Indices[i + 1]);
        }
        var end = (int)bin.Length;
        writer.Flush();

        using var jsonBuffer = new MemoryStream();
        // The inner block disposes the JSON writer, which flushes it, before the buffer is read
        // below.
        using (var json = new Utf8JsonWriter(jsonBuffer))
        {
            json.WriteStartObject();
            json.WriteStartObject("asset");
            json.WriteString("version", "2.0");
            json.WriteString("generator", "Qirvane content build");
            json.WriteEndObject();
            json.WriteNumber("scene", 0);
            json.WriteStartArray("scenes");
            json.WriteStartObject();
            json.WriteStartArray("nodes");
            json.WriteNumberValue(0);
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteStartArray("nodes");
            json.WriteStartObject();
            json.WriteString("name", mesh.Name);
            json.WriteNumber("mesh", 0);
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteStartArray("meshes");
            json.WriteStartObject();
            json.WriteString("name", mesh.Name);
            json.WriteStartArray("primitives");
            json.WriteStartObject();
            json.WriteStartObject("attributes");
            // These numbers, and the 3 for the indices, are positions in the accessors array
            // below; reordering the Accessor calls means changing them too.
            json.WriteNumber("POSITION", 0);
            json.WriteNumber("NORMAL", 1);
            json.WriteNumber("COLOR_0", 2);
            json.WriteEndObject();
            json.WriteNumber("indices", 3);
            json.WriteNumber("mode", 4);
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteStartArray("buffers");
            json.WriteStartObject();
            json.WriteNumber("byteLength", Padded(end));
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteStartArray("bufferViews");
            View(json, 0, normalsAt, ArrayBuffer);
            View(json, normalsAt, coloursAt - normalsAt, ArrayBuffer);
            View(json, coloursAt, indicesAt - coloursAt, ArrayBuffer);
            View(json, indicesAt, end - indicesAt, ElementArrayBuffer);
            json.WriteEndArray();
            json.WriteStartArray("accessors");
            // Component types are 5126 for floats, 5121 for bytes and 5125 for uints, matching
            // what was written above. An empty mesh passes no bounds, as min and max would still
            // hold their swapped starting values.
            Accessor(json, 0, 5126, count, "VEC3", normalised: false, count > 0 ? (min, max) : null);
            Accessor(json, 1, 5126, count, "VEC3", normalised: false, null);
            Accessor(json, 2, 5121, count, "VEC4", normalised: true, null);
            // Rounds down to whole triangles, as the index loop does: 7 indices give a count of 6.
            Accessor(json, 3, 5125, mesh.IndexCount / 3 * 3, "SCALAR", normalised: false, null);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        var jsonBytes = jsonBuffer.ToArray();
        var jsonLength = Padded(jsonBytes.Length);
        var binLength = Padded(end);
        // A 12-byte file header, then two chunks, each with 8 bytes of length and type before its
        // padded content.
        var total = 12 + 8 + jsonLength + 8 + binLength;
        var glb = new byte[total];
        var span = glb.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0x46546C67);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], (uint)total);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], (uint)jsonLength);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 0x4E4F534A);
        jsonBytes.CopyTo(span[20..]);
        // The JSON chunk is padded with spaces, which parsers skip; zero bytes would not be valid
        // JSON.
        span.Slice(20 + jsonBytes.Length, jsonLength - jsonBytes.Length).Fill((byte)' ');
        var binAt = 20 + jsonLength;
        BinaryPrimitives.WriteUInt32LittleEndian(span[binAt..], (uint)binLength);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(binAt + 4)..], 0x004E4942);
        // GetBuffer returns the stream's whole backing array, which can be longer than the data,
        // so only the first end bytes are copied.
        bin.GetBuffer().AsSpan(0, end).CopyTo(span[(binAt + 8)..]);
        return glb;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 becomes 8, and 8 stays 8.
    /// </summary>
    static int Padded(int length) => (length + 3) & ~3;

    static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    static void View(Utf8JsonWriter json, int offset, int length, int target)
    {
        json.WriteStartObject();
        json.WriteNumber("buffer", 0);
        json.WriteNumber("byteOffset", offset);
        json.WriteNumber("byteLength", Math.Max(length, 0));
        json.WriteNumber("target", target);
        json.WriteEndObject();
    }

    /// <summary>
    /// The bounds pattern matches only when a value was passed, so min and max are left out
    /// otherwise.
    /// </summary>
    static void Accessor(Utf8JsonWriter json, int view, int componentType, int count, string type, bool normalised, (Vector3 Min, Vector3 Max)? bounds)
    {
        json.WriteStartObject();
        json.WriteNumber("bufferView", view);
        json.WriteNumber("componentType", componentType);
        if (normalised) json.WriteBoolean("normalized", true);
        json.WriteNumber("count", count);
        json.WriteString("type", type);
        if (bounds is var (lo, hi))
        {
            json.WriteStartArray("min");
            json.WriteNumberValue(lo.X);
            json.WriteNumberValue(lo.Y);
            json.WriteNumberValue(lo.Z);
            json.WriteEndArray();
            json.WriteStartArray("max");
            json.WriteNumberValue(hi.X);
            json.WriteNumberValue(hi.Y);
            json.WriteNumberValue(hi.Z);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }
}
