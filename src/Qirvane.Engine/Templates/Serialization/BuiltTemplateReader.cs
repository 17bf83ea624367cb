using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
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
/// Objects come parents first (the root is object 0, parent -1); "rect" is present for canvas nodes only. Objects in
/// the world may give "transform": [posX, posY, posZ, rotX, rotY, rotZ, rotW, scaleX, scaleY, scaleZ] (local; left out,
/// the object sits at its parent's origin unturned at scale 1) and "layer". Values are texts fitted to the property or
/// authored field of that name; a property that holds a mesh, material, animation graph, clip, texture or template
/// takes the name of one stored beside the template (the same archive or folder), so <c>"Mesh": "Sword_01"</c>.
/// A component's "references" set fields and properties that hold objects of the tree by index: a number for one
/// (<c>"Tip": 7</c>, fitted to an object, transform or component), an array for an array or list field. "fields" and "events" bind objects of the tree to the
/// root's component of the "screen" class: a field (or array element, <c>m_textLocalize[3]</c>) takes the object,
/// fitted to the field's type; an event of a widget gets a handler of the screen by name.
/// </summary>
public static class BuiltTemplateReader
{
    public const int Format = 1;

    /// <summary>The extension of built templates in resource folders and archives.</summary>
    public const string Extension = ".template";

    /// <summary>
    /// Lets a resource library load built templates, and the meshes, materials, clips and graphs they name where no
    /// decoder of those kinds is registered yet: a 3D template cannot be read without them.
    /// </summary>
    public static void Register(AssetDecoders decoders)
    {
        decoders.Register(AssetKind.Template, static source => Read(source.Bytes, source.Find), Extension);
        if (!decoders.Has(AssetKind.Mesh)) GltfMeshes.Register(decoders);
        if (!decoders.Has(AssetKind.Material)) MaterialFile.Register(decoders);
        if (!decoders.Has(AssetKind.AnimationClip) || !decoders.Has(AssetKind.AnimationGraph)) AnimationFiles.Register(decoders);
    }

    /// <summary>
    /// Reads a built template; a damaged or foreign file throws <see cref="InvalidDataException"/>, and so does an
    /// asset it names that <paramref name="find"/> (kind, name) does not give.
    /// </summary>
    public static Template Read(ReadOnlySpan<byte> json, Func<AssetKind, string, object?>? find = null) => Guarded(json.ToArray(), find);

    public static Template Read(string json, Func<AssetKind, string, object?>? find = null) =>
        Guarded(System.Text.Encoding.UTF8.GetBytes(json), find);

    static Template Guarded(byte[] json, Func<AssetKind, string, object?>? find)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement, find);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"A built template is damaged: {e.Message}", e);
        }
    }

    static Template Read(JsonElement root, Func<AssetKind, string, object?>? find)
    {
        var name = root.GetProperty("name").GetString() ?? throw new InvalidDataException("A built template has no name.");
        if (root.GetProperty("format").GetInt32() != Format)
            throw new InvalidDataException($"Template '{name}' is of format {root.GetProperty("format").GetInt32()}, not {Format}.");
        var objects = new List<SceneObject>();
        var references = new List<(Component Component, JsonElement Values)>();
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
            else if (item.TryGetProperty("transform", out var transform)) ApplyTransform(obj.Transform, transform, name);
            if (item.TryGetProperty("layer", out var layer)) obj.Layer = layer.GetInt32();
            if (item.TryGetProperty("components", out var components))
                foreach (var component in components.EnumerateArray())
                {
                    var added = AddComponent(obj, component, name, find);
                    if (component.TryGetProperty("references", out var refs)) references.Add((added, refs));
                }
            objects.Add(obj);
        }
        if (template is null) throw new InvalidDataException($"Template '{name}' has no objects.");
        foreach (var (component, values) in references)
            foreach (var reference in values.EnumerateObject()) SetReference(component, reference, objects, name);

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
                    TemplateAuthoring.SetField(screen, field.GetProperty("path").GetString()!,
                        AuthoredValue.FromReference(At(objects, field.GetProperty("object").GetInt32(), name)));
            if (root.TryGetProperty("events", out var events))
                foreach (var binding in events.EnumerateArray()) Bind(screen, objects, binding, name);
        }
        return template;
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

    static void ApplyTransform(Transform transform, JsonElement values, string name)
    {
        if (values.GetArrayLength() != 10) throw new InvalidDataException($"Template '{name}': a transform has ten numbers.");
        Span<float> v = stackalloc float[10];
        var i = 0;
        foreach (var number in values.EnumerateArray()) v[i++] = number.GetSingle();
        transform.LocalPosition = new Vector3(v[0], v[1], v[2]);
        transform.LocalRotation = new Rotation(v[3], v[4], v[5], v[6]);
        transform.LocalScale = new Vector3(v[7], v[8], v[9]);
    }

    /// <summary>The kind of stored asset a property of this type names, if it names one.</summary>
    public static AssetKind? AssetKindOf(Type type) =>
        type == typeof(Mesh) ? AssetKind.Mesh
        : type == typeof(Material) ? AssetKind.Material
        : type == typeof(AnimationGraph) ? AssetKind.AnimationGraph
        : type == typeof(TransformClip) ? AssetKind.AnimationClip
        : type == typeof(Texture) ? AssetKind.Texture
        : type == typeof(Template) ? AssetKind.Template
        : null;

    // A number is one object of the tree; an array is a list of them, for array and list fields.
    static void SetReference(Component component, JsonProperty reference, List<SceneObject> objects, string name)
    {
        var value = reference.Value.ValueKind == JsonValueKind.Array
            ? AuthoredValue.FromList([.. reference.Value.EnumerateArray().Select(i => AuthoredValue.FromReference(At(objects, i.GetInt32(), name)))])
            : AuthoredValue.FromReference(At(objects, reference.Value.GetInt32(), name));
        var property = component.GetType().GetProperty(reference.Name, BindingFlags.Instance | BindingFlags.Public);
        if (property is { CanWrite: true } && property.SetMethod!.IsPublic)
            property.SetValue(component, TemplateAuthoring.Fit(value, property.PropertyType, $"{component.GetType().Name}.{reference.Name}"));
        else TemplateAuthoring.SetField(component, reference.Name, value);
    }

    static Component AddComponent(SceneObject obj, JsonElement item, string name, Func<AssetKind, string, object?>? find)
    {
        var typeName = item.GetProperty("type").GetString() ?? string.Empty;
        var type = TypeNames.Find(typeName);
        if (type is null || !typeof(Component).IsAssignableFrom(type))
            throw new InvalidDataException($"Template '{name}': '{obj.Name}' names no component class '{typeName}'.");
        var component = obj.GetComponentExact(type) ?? obj.AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
        if (!item.TryGetProperty("values", out var values)) return component;
        foreach (var value in values.EnumerateObject())
        {
            var text = value.Value.GetString() ?? string.Empty;
            var property = component.GetType().GetProperty(value.Name, BindingFlags.Instance | BindingFlags.Public);
            if (property is { CanWrite: true } && property.SetMethod!.IsPublic && AssetKindOf(property.PropertyType) is { } kind)
                property.SetValue(component, text.Length == 0 ? null : find?.Invoke(kind, text)
                    ?? throw new InvalidDataException($"Template '{name}': '{obj.Name}' names {kind} '{text}', which is not stored beside it."));
            else SetValue(component, value.Name, text);
        }
        return component;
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
            bind.Invoke(uiEvent, [screen, binding.GetProperty("method").GetString()!, argument]);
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
