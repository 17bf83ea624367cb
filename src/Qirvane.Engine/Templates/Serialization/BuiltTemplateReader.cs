using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Templates.Serialization;

/// <summary>
/// Reads a template written by the content build (".template" files). The form is UTF-8 JSON:
/// <code>
/// { "format": 1, "name": "UISample", "screen": "Game.UISample",
///   "objects": [ { "name": "panel", "parent": 0, "active": true,
///                  "rect": [anchorMinX, anchorMinY, anchorMaxX, anchorMaxY, pivotX, pivotY, posX, posY, sizeX, sizeY],
///                  "components": [ { "type": "Qirvane.Engine.Canvas.Image", "values": { "SpriteName": "panel" } } ] } ],
///   "fields": [ { "path": "m_btnClose", "object": 3 } ],
///   "events": [ { "object": 3, "type": "Qirvane.Engine.Canvas.Button", "event": "OnClick", "method": "OnClickTab",
///                 "argument": { "kind": "Int", "value": "2" } } ] }
/// </code>
/// Objects come parents first (the root is object 0, parent -1); "rect" is present for canvas nodes only. Values are
/// texts fitted to the property or authored field of that name. "fields" and "events" bind objects of the tree to the
/// root's component of the "screen" class: a field (or array element, <c>m_textLocalize[3]</c>) takes the object,
/// fitted to the field's type; an event of a widget gets a handler of the screen by name.
/// </summary>
public static class BuiltTemplateReader
{
    public const int Format = 1;

    /// <summary>The extension of built templates in resource folders and archives.</summary>
    public const string Extension = ".template";

    /// <summary>Lets a resource library load built templates.</summary>
    public static void Register(AssetDecoders decoders) =>
        decoders.Register(AssetKind.Template, static source => Read(source.Bytes), Extension);

    /// <summary>Reads a built template; a damaged or foreign file throws <see cref="InvalidDataException"/>.</summary>
    public static Template Read(ReadOnlySpan<byte> json) => Guarded(json.ToArray());

    public static Template Read(string json) => Guarded(System.Text.Encoding.UTF8.GetBytes(json));

    static Template Guarded(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"A built template is damaged: {e.Message}", e);
        }
    }

    static Template Read(JsonElement root)
    {
        var name = root.GetProperty("name").GetString() ?? throw new InvalidDataException("A built template has no name.");
        if (root.GetProperty("format").GetInt32() != Format)
            throw new InvalidDataException($"Template '{name}' is of format {root.GetProperty("format").GetInt32()}, not {Format}.");
        var objects = new List<SceneObject>();
        Template? template = null;
        foreach (var item in root.GetProperty("objects").EnumerateArray())
        {
            var objectName = item.GetProperty("name").GetString() ?? string.Empty;
            var parent = item.GetProperty("parent").GetInt32();
            var isNode = item.TryGetProperty("rect", out var rect);
            var factory = isNode ? RectNode.Factory : null;
            SceneObject obj;
            if (template is null)
            {
                if (parent != -1) throw new InvalidDataException($"Template '{name}': the first object is not the root.");
                template = factory is null ? new Template(objectName) : Template.Create(objectName, factory);
                obj = template.Root;
            }
            else
            {
                if (parent < 0 || parent >= objects.Count)
                    throw new InvalidDataException($"Template '{name}': object '{objectName}' has parent {parent}, which comes later.");
                obj = template.AddObject(objectName, objects[parent], factory);
            }
            if (isNode) ApplyRect((RectNode)obj.Transform, rect, name);
            if (item.TryGetProperty("components", out var components))
                foreach (var component in components.EnumerateArray()) AddComponent(obj, component, name);
            objects.Add(obj);
        }
        if (template is null) throw new InvalidDataException($"Template '{name}' has no objects.");

        // Activity last, so that bindings below see every object as it is authored.
        var index = 0;
        foreach (var item in root.GetProperty("objects").EnumerateArray())
        {
            if (item.TryGetProperty("active", out var active) && !active.GetBoolean()) objects[index].SetActive(false);
            index++;
        }

        if (root.TryGetProperty("screen", out var screenName) && screenName.GetString() is { Length: > 0 } screenType)
        {
            var type = TypeNames.Find(screenType) ?? throw new InvalidDataException($"Template '{name}': no class '{screenType}'.");
            var screen = template.Root.GetComponentExact(type)
                ?? throw new InvalidDataException($"Template '{name}': the root has no {type.Name}.");
            if (root.TryGetProperty("fields", out var fields))
                foreach (var field in fields.EnumerateArray())
                    TemplateAuthoring.SetField(Owner(screen, objects, field, name), field.GetProperty("path").GetString()!,
                        AuthoredValue.FromReference(At(objects, field.GetProperty("object").GetInt32(), name)));
            if (root.TryGetProperty("events", out var events))
                foreach (var binding in events.EnumerateArray()) Bind(screen, objects, binding, name);
        }
        return template;
    }

    /// <summary>The component a field or handler belongs to: the screen, or the named component of an owner object.</summary>
    static Component Owner(Component screen, List<SceneObject> objects, JsonElement binding, string name)
    {
        if (!binding.TryGetProperty("owner", out var owner)) return screen;
        var obj = At(objects, owner.GetInt32(), name);
        var typeName = binding.GetProperty("ownerType").GetString() ?? string.Empty;
        var type = TypeNames.Find(typeName) ?? throw new InvalidDataException($"Template '{name}': no class '{typeName}'.");
        return obj.GetComponentExact(type) ?? throw new InvalidDataException($"Template '{name}': '{obj.Name}' has no {type.Name}.");
    }

    static SceneObject At(List<SceneObject> objects, int index, string name) =>
        index >= 0 && index < objects.Count ? objects[index] : throw new InvalidDataException($"Template '{name}': no object {index}.");

    static void ApplyRect(RectNode node, JsonElement rect, string name)
    {
        if (rect.GetArrayLength() != 10) throw new InvalidDataException($"Template '{name}': a rect has ten numbers.");
        Span<float> v = stackalloc float[10];
        var i = 0;
        foreach (var number in rect.EnumerateArray()) v[i++] = number.GetSingle();
        node.AnchorMin = new Vector2(v[0], v[1]);
        node.AnchorMax = new Vector2(v[2], v[3]);
        node.Pivot = new Vector2(v[4], v[5]);
        node.AnchoredPosition = new Vector2(v[6], v[7]);
        node.SizeDelta = new Vector2(v[8], v[9]);
    }

    static void AddComponent(SceneObject obj, JsonElement item, string name)
    {
        var typeName = item.GetProperty("type").GetString() ?? string.Empty;
        var type = TypeNames.Find(typeName);
        if (type is null || !typeof(Component).IsAssignableFrom(type))
            throw new InvalidDataException($"Template '{name}': '{obj.Name}' names no component class '{typeName}'.");
        var component = obj.GetComponentExact(type) ?? obj.AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
        if (!item.TryGetProperty("values", out var values)) return;
        foreach (var value in values.EnumerateObject())
            SetValue(component, value.Name, value.Value.GetString() ?? string.Empty);
    }

    /// <summary>Sets a property with a public setter, or else an authored field, from text.</summary>
    public static void SetValue(Component component, string name, string text)
    {
        var where = $"{component.GetType().Name}.{name}";
        var property = component.GetType().GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
        if (property is { CanWrite: true } && property.SetMethod!.IsPublic && !name.Contains('.') && !name.Contains('['))
        {
            property.SetValue(component, TemplateAuthoring.Fit(AuthoredValue.FromText(text), property.PropertyType, where));
            return;
        }
        TemplateAuthoring.SetField(component, name, AuthoredValue.FromText(text));
    }

    static void Bind(Component screen, List<SceneObject> objects, JsonElement binding, string name)
    {
        var obj = At(objects, binding.GetProperty("object").GetInt32(), name);
        var typeName = binding.GetProperty("type").GetString() ?? string.Empty;
        var type = TypeNames.Find(typeName) ?? throw new InvalidDataException($"Template '{name}': no class '{typeName}'.");
        var widget = obj.GetComponentExact(type) ?? throw new InvalidDataException($"Template '{name}': '{obj.Name}' has no {type.Name}.");
        var eventName = binding.GetProperty("event").GetString() ?? string.Empty;
        var uiEvent = type.GetProperty(eventName, BindingFlags.Instance | BindingFlags.Public)?.GetValue(widget)
            ?? throw new InvalidDataException($"Template '{name}': {type.Name} has no event '{eventName}'.");
        var bind = uiEvent.GetType().GetMethod("Bind", [typeof(Component), typeof(string), typeof(BindingArgument)])
            ?? throw new InvalidDataException($"Template '{name}': {type.Name}.{eventName} takes no handlers by name.");
        var argument = binding.TryGetProperty("argument", out var arg) ? Argument(arg, objects, name) : BindingArgument.None;
        try
        {
            bind.Invoke(uiEvent, [Owner(screen, objects, binding, name), binding.GetProperty("method").GetString()!, argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
    }

    static BindingArgument Argument(JsonElement arg, List<SceneObject> objects, string name)
    {
        var value = arg.GetProperty("value").GetString() ?? string.Empty;
        return arg.GetProperty("kind").GetString() switch
        {
            "Int" => BindingArgument.Of(int.Parse(value, CultureInfo.InvariantCulture)),
            "Float" => BindingArgument.Of(float.Parse(value, CultureInfo.InvariantCulture)),
            "Text" => BindingArgument.Of(value),
            "Flag" => BindingArgument.Of(bool.Parse(value)),
            "Object" => BindingArgument.Of(At(objects, int.Parse(value, CultureInfo.InvariantCulture), name)),
            var kind => throw new InvalidDataException($"Template '{name}': no argument kind '{kind}'."),
        };
    }
}
