using System.Text.Json;

namespace Qirvane.ContentBuild.Screens;

/// <summary>A screen or widget template as built from its source, written in the form the engine's template reader takes.</summary>
public sealed class BuiltScreen(string name, string folder)
{
    public string Name { get; } = name;

    /// <summary>
    /// "Popup" for screens (registered by id), "Prefabs" for widget and row templates taken by name, "GameMode" for the
    /// screen a game mode shows over its stage.
    /// </summary>
    public string Folder { get; } = folder;

    public string? ScreenClass { get; set; }

    public List<BuiltObject> Objects { get; } = [];

    public List<KeyValuePair<string, int>> Fields { get; } = [];

    /// <summary>Fields of a widget's own component: path, object bound, owner object and the component's class.</summary>
    public List<(string Path, int Object, int Owner, string OwnerType)> OwnedFields { get; } = [];

    public List<BuiltEvent> Events { get; } = [];

    /// <summary>
    /// The resource path under the build output: "UI/Popup/name.template" or "UI/Prefabs/name.template"; the editors'
    /// templates ("Tool/Popup", "Tool/Prefabs") go to "Tool/UI/Popup" and "Tool/UI/Prefabs", where the game never looks.
    /// </summary>
    public string ResourcePath => $"{FolderPath(Folder)}/{Name}{Engine.Templates.Serialization.BuiltTemplateReader.Extension}";

    /// <summary>The folders a screen source may name.</summary>
    public static readonly string[] Folders = ["Popup", "Prefabs", "GameMode", "Tool/Popup", "Tool/Prefabs"];

    /// <summary>Where a folder's templates are written, below the build output.</summary>
    public static string FolderPath(string folder) => folder.StartsWith("Tool/", StringComparison.Ordinal) ? "Tool/UI/" + folder[5..] : "UI/" + folder;

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Engine.Templates.Serialization.BuiltTemplateReader.Format);
            json.WriteString("name", Name);
            if (ScreenClass is not null) json.WriteString("screen", ScreenClass);
            json.WriteStartArray("objects");
            foreach (var obj in Objects)
            {
                json.WriteStartObject();
                json.WriteString("name", obj.Name);
                json.WriteNumber("parent", obj.Parent);
                if (!obj.Active) json.WriteBoolean("active", false);
                json.WriteStartArray("rect");
                foreach (var number in obj.Rect) json.WriteNumberValue(number);
                json.WriteEndArray();
                json.WriteStartArray("components");
                foreach (var component in obj.Components)
                {
                    json.WriteStartObject();
                    json.WriteString("type", component.Type);
                    if (component.Values.Count > 0)
                    {
                        json.WriteStartObject("values");
                        foreach (var (key, value) in component.Values) json.WriteString(key, value);
                        json.WriteEndObject();
                    }
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("fields");
            foreach (var (path, index) in Fields)
            {
                json.WriteStartObject();
                json.WriteString("path", path);
                json.WriteNumber("object", index);
                json.WriteEndObject();
            }
            foreach (var (path, index, owner, ownerType) in OwnedFields)
            {
                json.WriteStartObject();
                json.WriteString("path", path);
                json.WriteNumber("object", index);
                json.WriteNumber("owner", owner);
                json.WriteString("ownerType", ownerType);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("events");
            foreach (var binding in Events)
            {
                json.WriteStartObject();
                json.WriteNumber("object", binding.Object);
                json.WriteString("type", binding.Type);
                json.WriteString("event", binding.Event);
                json.WriteString("method", binding.Method);
                if (binding.OwnerType is not null)
                {
                    json.WriteNumber("owner", binding.Owner);
                    json.WriteString("ownerType", binding.OwnerType);
                }
                if (binding.ArgumentKind != "None")
                {
                    json.WriteStartObject("argument");
                    json.WriteString("kind", binding.ArgumentKind);
                    json.WriteString("value", binding.ArgumentValue);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
