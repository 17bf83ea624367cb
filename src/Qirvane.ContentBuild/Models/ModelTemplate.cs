/*
 * Holds a template's objects in one flat list, where each object names its parent by index, and
 * turns that list into JSON. Add is the way in: it gives each object its list position as index,
 * and callers then fill in placement and components on the returned object. References between
 * components use the same indices, so the order of the list must not change once objects are
 * added. ToJson reads the objects as they stand when it is called and leaves out settings that are
 * at their defaults.
 */
using System.Globalization;
using System.Text.Json;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Models;

/// <summary>
/// A 3D template as the content build makes it: a tree of objects with local placement and component settings, written
/// in the form the engine's template reader takes. Meshes, materials and graphs are named, not embedded, and are
/// stored beside the template.
/// </summary>
public sealed class ModelTemplate
{
    /// <summary>
    /// An object's Index equals its position here, and a parent comes before its children, since
    /// Add accepts only parents already in the list.
    /// </summary>
    readonly List<ModelObject> m_objects = [];

    public ModelTemplate(string name)
    {
        Name = name;
        m_objects.Add(new ModelObject(name, 0, -1));
    }

    public string Name { get; }

    public ModelObject Root => m_objects[0];

    public IReadOnlyList<ModelObject> Objects => m_objects;

    /// <summary>
    /// Without a parent the object goes under the root. Names are not checked for duplicates.
    /// </summary>
    public ModelObject Add(string name, ModelObject? parent = null, Vector3 position = default, Rotation? rotation = null, Vector3? scale = null)
    {
        parent ??= Root;
        // An object of another template may have an index that fits this list, so the object at
        // that index is compared too.
        if (parent.Index >= m_objects.Count || m_objects[parent.Index] != parent)
            throw new ArgumentException($"'{parent.Name}' is not an object of template '{Name}'.", nameof(parent));
        var obj = new ModelObject(name, m_objects.Count, parent.Index)
        {
            Position = position,
            Rotation = rotation ?? Rotation.Identity,
            Scale = scale ?? Vector3.One,
        };
        m_objects.Add(obj);
        return obj;
    }

    /// <summary>The first object of that name, depth order aside; null if none.</summary>
    public ModelObject? Find(string name) => m_objects.Find(o => o.Name == name);

    /// <summary>The names from the root to the object, joined by "/"; empty for the root (a bone's path).</summary>
    public string PathOf(ModelObject obj)
    {
        var names = new List<string>();
        // Climbs until it reaches the root, whose parent is -1 and whose name is left out; the
        // names come out leaf first and are then reversed.
        for (var at = obj; at.Parent >= 0; at = m_objects[at.Parent]) names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// The root has no parent, so its -1 is raised to 0 and it gets itself back.
    /// </summary>
    public ModelObject Parent(ModelObject obj) => m_objects[Math.Max(obj.Parent, 0)];

    /// <summary>
    /// Writes enough digits to read the same float back, with a point whatever the machine's
    /// culture; a decimal comma would clash with the separators in Vector.
    /// </summary>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// (1, 0.5, -2) becomes "1,0.5,-2".
    /// </summary>
    public static string Vector(Vector3 v) => $"{Number(v.X)},{Number(v.Y)},{Number(v.Z)}";

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("format", BuiltTemplateReader.Format);
            json.WriteString("name", Name);
            json.WriteStartArray("objects");
            foreach (var obj in m_objects)
            {
                json.WriteStartObject();
                json.WriteString("name", obj.Name);
                json.WriteNumber("parent", obj.Parent);
                if (!obj.Active) json.WriteBoolean("active", false);
                if (obj.Layer is { } layer) json.WriteNumber("layer", layer);
                // A single part off its default writes all ten numbers, since they are told apart
                // only by position: three for position, four for rotation, three for scale.
                if (obj.Position != Vector3.Zero || obj.Rotation != Rotation.Identity || obj.Scale != Vector3.One)
                {
                    json.WriteStartArray("transform");
                    // Rounding to five decimals applies only to the placement, so 0.1234567 is
                    // stored as 0.12346; component values keep their text as set.
                    foreach (var v in (ReadOnlySpan<float>)[obj.Position.X, obj.Position.Y, obj.Position.Z,
                                 obj.Rotation.X, obj.Rotation.Y, obj.Rotation.Z, obj.Rotation.W, obj.Scale.X, obj.Scale.Y, obj.Scale.Z])
                        json.WriteNumberValue(MathF.Round(v, 5));
                    json.WriteEndArray();
                }
                if (obj.Components.Count > 0)
                {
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
                        if (component.References.Count > 0)
                        {
                            json.WriteStartObject("references");
                            foreach (var (key, targets, isList) in component.References)
                            {
                                // A single reference is written as a bare number, while a list
                                // stays an array even with one entry or none, so the two forms
                                // remain distinct.
                                if (!isList)
                                {
                                    json.WriteNumber(key, targets[0]);
                                    continue;
                                }
                                json.WriteStartArray(key);
                                foreach (var target in targets) json.WriteNumberValue(target);
                                json.WriteEndArray();
                            }
                            json.WriteEndObject();
                        }
                        json.WriteEndObject();
                    }
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Read only after the writer's block has closed, because disposing the writer flushes the
        // last of the JSON into the buffer.
        return buffer.ToArray();
    }
}
