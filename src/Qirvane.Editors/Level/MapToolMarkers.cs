using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;

namespace Qirvane.Editors.Level;

/// <summary>
/// The level editor's marker templates. A spawn marker is a post facing +z with a nose, a ring shown while it is
/// selected and its index floating above it, with a collider on "Default" for clicks; a group marker is a translucent
/// disc of diameter 1 with no collider, scaled to enclose its spawns.
/// </summary>
public static class MapToolMarkers
{
    public static readonly Colour SpawnColour = new(0.92f, 0.36f, 0.22f);
    public static readonly Colour SelectColour = new(1f, 0.86f, 0.2f);
    public static readonly Colour TextColour = new(1f, 1f, 1f);

    public static Template Spawn()
    {
        var template = new Template("ToolSpawn");
        var root = template.Root;
        root.Layer = Layers.Default;
        var marker = root.AddComponent<ToolObjectSpawn>();
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = 0.45f;
        collider.Height = 2f;
        collider.Centre = new Vector3(0f, 1f, 0f);

        Shape(template, root, "Body", PrimitiveMeshes.Capsule(2f), new Vector3(0f, 1f, 0f), new Vector3(0.7f, 1f, 0.7f), SpawnColour);
        Shape(template, root, "Nose", PrimitiveMeshes.Cube(), new Vector3(0f, 1.3f, 0.45f), new Vector3(0.3f, 0.3f, 0.5f), SpawnColour);
        var select = Shape(template, root, "Select", PrimitiveMeshes.Cylinder(), new Vector3(0f, 0.12f, 0f), new Vector3(1.6f, 0.06f, 1.6f), SelectColour);
        select.SetActive(false);
        TemplateAuthoring.SetField(marker, "m_objSelect", AuthoredValue.FromReference(select));

        var text = template.AddObject("Index", root);
        text.Transform.LocalPosition = new Vector3(0f, 2.8f, 0f);
        text.Transform.LocalScale = Vector3.One * 0.6f;
        var renderer = text.AddComponent<MeshRenderer>();
        renderer.Material = Unlit(TextColour);
        renderer.CastShadows = false;
        var mesh = text.AddComponent<TextMesh>();
        text.AddComponent<ToolBilboard>();
        TemplateAuthoring.SetField(marker, "m_Text", AuthoredValue.FromReference(mesh));
        return template;
    }

    public static Template Group()
    {
        var template = new Template("ToolGroup");
        template.Root.AddComponent<GroupObject>();
        // Materials are copied when assigned, so the disc's is made whole first.
        var translucent = new Material(Shaders.Unlit) { Colour = GroupObject.NotSelected, Blend = BlendMode.AlphaBlend, DoubleSided = true };
        var disc = Shape(template, template.Root, "Disc", PrimitiveMeshes.Cylinder(), new Vector3(0f, 0.003f, 0f), new Vector3(1f, 0.004f, 1f), translucent);
        disc.GetComponent<MeshRenderer>()!.CastShadows = false;
        return template;
    }

    static SceneObject Shape(Template template, SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Colour colour) =>
        Shape(template, parent, name, mesh, position, scale, new Material { Colour = colour, DoubleSided = true });

    static SceneObject Shape(Template template, SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var obj = template.AddObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    static Material Unlit(Colour colour) => new(Shaders.Unlit) { Colour = colour, DoubleSided = true };
}
