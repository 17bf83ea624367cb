/*
 * Turns materials into JSON text and back. Register hooks Read to the file extension, so the asset
 * decoders call it with a file's bytes and name; Write makes text with the same keys that Read
 * looks up, so a key changed in one must change in the other. Textures and named colours are not
 * part of the format: a material read back has only its plain settings and named floats.
 */
using System.Text.Json;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Materials stored as UTF-8 JSON (".material"):
/// <code>{ "name": "Body", "shader": "Qirvane/Lit", "colour": [1, 1, 1, 1], "blend": "Opaque", "doubleSided": false,
///   "drawOrder": 0, "floats": { "_flash": 0, "_DissolveAmount": 0 } }</code>
/// Everything but the shader may be left out.
/// </summary>
public static class MaterialFile
{
    public const string Extension = ".material";

    public static void Register(AssetDecoders decoders) =>
        decoders.Register(AssetKind.Material, static source => Read(source.Bytes, source.Name), Extension);

    public static Material Read(byte[] json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // A missing shader throws and so counts as damage, while a JSON null falls back to
            // Lit. A missing or null name takes the asset's name.
            var material = new Material(root.GetProperty("shader").GetString() ?? Shaders.Lit)
            {
                Name = root.TryGetProperty("name", out var n) ? n.GetString() ?? name : name,
            };
            if (root.TryGetProperty("colour", out var colour)) material.Colour = ColourOf(colour);
            // Matches member names by exact case, so "Additive" parses and "additive" is reported
            // as damage.
            if (root.TryGetProperty("blend", out var blend)) material.Blend = Enum.Parse<BlendMode>(blend.GetString() ?? string.Empty);
            if (root.TryGetProperty("doubleSided", out var sided)) material.DoubleSided = sided.GetBoolean();
            if (root.TryGetProperty("drawOrder", out var order)) material.DrawOrder = order.GetInt32();
            if (root.TryGetProperty("floats", out var floats))
                foreach (var value in floats.EnumerateObject()) material.SetFloat(value.Name, value.Value.GetSingle());
            return material;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"Material '{name}' is damaged: {e.Message}", e);
        }
    }

    public static string Write(Material material)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed, which flushes it, before the stream's bytes
        // are taken below.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("name", material.Name);
            json.WriteString("shader", material.Shader);
            json.WriteStartArray("colour");
            foreach (var c in new[] { material.Colour.R, material.Colour.G, material.Colour.B, material.Colour.A }) json.WriteNumberValue(c);
            json.WriteEndArray();
            json.WriteString("blend", material.Blend.ToString());
            json.WriteBoolean("doubleSided", material.DoubleSided);
            json.WriteNumber("drawOrder", material.DrawOrder);
            json.WriteStartObject("floats");
            // Sorted by ordinal key so that equal floats give equal text, whatever order they were
            // set in.
            foreach (var (key, value) in material.Floats.OrderBy(static f => f.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    static Colour ColourOf(JsonElement array)
    {
        // Channels left out stay at 1: [0.5, 0.2] gives (0.5, 0.2, 1, 1). Items past the fourth
        // are ignored.
        Span<float> v = [1f, 1f, 1f, 1f];
        var i = 0;
        foreach (var item in array.EnumerateArray())
            if (i < 4) v[i++] = item.GetSingle();
        return new Colour(v[0], v[1], v[2], v[3]);
    }
}
