using System.Text.Json;

namespace Qirvane.Engine.Templates.Serialization;

/// <summary>
/// Reads no more of a built template (see <see cref="BuiltTemplateReader"/>) than the classes of its root's
/// components: enough to tell what a file holds without building its tree.
/// </summary>
public static class TemplateHead
{
    /// <summary>The class names of the root object's components, in file order; empty for a file that is no template.</summary>
    public static List<string> RootComponentTypes(ReadOnlySpan<byte> json)
    {
        var types = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject || !SeekProperty(ref reader, "objects")) return types;
            if (reader.TokenType != JsonTokenType.StartArray || !reader.Read() || reader.TokenType != JsonTokenType.StartObject) return types;
            if (!SeekProperty(ref reader, "components") || reader.TokenType != JsonTokenType.StartArray) return types;
            while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var isType = reader.ValueTextEquals("type");
                    reader.Read();
                    if (isType && reader.TokenType == JsonTokenType.String) types.Add(reader.GetString()!);
                    else reader.Skip();
                }
        }
        catch (JsonException)
        {
            types.Clear();
        }
        return types;
    }

    /// <summary>Moves through the current object's properties to the value of <paramref name="name"/>; false when it has none.</summary>
    static bool SeekProperty(ref Utf8JsonReader reader, string name)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var found = reader.ValueTextEquals(name);
            reader.Read();
            if (found) return true;
            reader.Skip();
        }
        return false;
    }
}
