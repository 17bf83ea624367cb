using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Startup;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Puts a map scene together: its atmosphere and sun, the map manager, the camera rig with its shakes, the walkable
/// surface, the ground (drawn, and cast on as "Ground Collision"), the walls on "Wall Collision", the props and the
/// skyline. Meshes shared by a map's looks are made once per plan and look.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>The height of a map camera above and behind its rig's target at rest, for the template's framing.</summary>
    public const float CameraFieldOfView = 42f;

    public static MapScene Build(MapEntry entry, WalkableMesh walkable, IReadOnlyList<Vector3> walkVertices, IReadOnlyList<int> walkIndices)
    {
        var layout = entry.Layout;
        var look = entry.Look;
        var terrain = new Terrain(layout);
        var name = entry.Scene;
        var meshes = new List<Mesh>();
        Mesh Keep(Mesh mesh, string meshName)
        {
            mesh.Name = meshName;
            meshes.Add(mesh);
            return mesh;
        }

        var scene = new Template(name);
        var root = scene.Root;

        var atmosphere = scene.AddObject("Atmosphere").AddComponent<SceneAtmosphere>();
        atmosphere.Ambient = look.Ambient;
        atmosphere.SkyTop = look.SkyTop;
        atmosphere.SkyHorizon = look.SkyHorizon;
        atmosphere.FogColour = look.Fog;
        atmosphere.FogStart = look.FogStart;
        atmosphere.FogEnd = look.FogEnd;
        atmosphere.RimColour = look.RimColour;
        atmosphere.RimStrength = 0.6f;

        var sun = scene.AddObject("Sun");
        sun.Transform.LocalRotation = Rotation.Euler(look.SunPitch, look.SunYaw, 0f);
        var light = sun.AddComponent<Light>();
        light.Colour = look.Sun;
        light.Intensity = look.SunIntensity;
        light.Shadows = LightShadows.Soft;

        var map = scene.AddObject("MapManager").AddComponent<MapManager>();
        map.m_TransTransparentObjectParent = [];

        var rig = scene.AddObject("GameCameraManager");
        var cameraParent = scene.AddObject("CameraParent", rig);
        var manager = rig.AddComponent<GameCameraManager>();
        manager.m_strMapCameraName = entry.CameraName;
        manager.m_tranMainCameraParent = cameraParent.Transform;
        var shakes = cameraParent.AddComponent<ClipPlayer>();
        foreach (var clip in CameraShakes.Clips()) shakes.AddClip(clip);
        manager.m_CameraEffect = shakes;

        var walkableObject = scene.AddObject("Walkable");
        var walkMesh = Keep(TriangleMesh(walkVertices, walkIndices), name + "_Walkable");
        var surface = walkableObject.AddComponent<WalkableSurface>();
        surface.Source = walkMesh;
        surface.Mesh = walkable;

        var groundMesh = Keep(GroundBuilder.Ground(layout, look, terrain), name + "_Ground");
        var ground = scene.AddObject("Ground");
        ground.Layer = Layers.GroundCollision;
        Draw(ground, groundMesh, castShadows: false);
        ground.AddComponent<MeshCollider>().Source = groundMesh;

        var (wallVertices, wallIndices) = GroundBuilder.Walls(layout, terrain);
        var walls = scene.AddObject("Walls");
        walls.Layer = Layers.WallCollision;
        walls.AddComponent<MeshCollider>().Source = Keep(TriangleMesh(wallVertices, wallIndices), name + "_Walls");

        var props = scene.AddObject("Props");
        var sectors = PropScatter.Build(layout, look, terrain);
        for (var i = 0; i < sectors.Count; i++)
            Draw(scene.AddObject($"Props_{i}", props), Keep(sectors[i], $"{name}_Props_{i}"), castShadows: true);

        Draw(scene.AddObject("Skyline"), Keep(Skyline.Build(layout, look), name + "_Skyline"), castShadows: false);

        return new MapScene(entry, scene, MapCamera(entry), meshes);
    }

    /// <summary>
    /// The map camera: a camera at zero local placement (the rig places it), its first child the holder the
    /// stage's environment effect is put in.
    /// </summary>
    public static Template MapCamera(MapEntry entry)
    {
        var template = new Template(entry.CameraName);
        var camera = template.Root.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 400f;
        camera.CullingMask = Layers.Everything & ~(1 << Layers.UI) & ~(1 << Layers.UIModel);
        template.AddObject("EnvironmentEffect");
        return template;
    }

    static void Draw(SceneObject obj, Mesh mesh, bool castShadows)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Shaders.Lit) { Name = "Map_Lit" };
        renderer.CastShadows = castShadows;
    }

    static Mesh TriangleMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        var mesh = new Mesh();
        var count = vertices.Count;
        var normals = new Vector3[count];
        Array.Fill(normals, Vector3.Up);
        mesh.Set([.. vertices], normals, new Colour32[count], new Vector2[count], [.. indices]);
        return mesh;
    }
}
