using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Startup;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Puts a map scene together: its atmosphere and sun, the map manager, the camera rig with its shakes, the walkable
/// surface, the ground (drawn, and cast on as "Ground Collision"), the walls on "Wall Collision", the props and the
/// skyline; and its map camera.
/// </summary>
public static class MapSceneBuilder
{
    public const float CameraFieldOfView = 42f;

    public const string MaterialName = "Map_Lit";

    /// <summary>
    /// Occluders' layer: drawn by the map camera, and none of "Default" (the level editor's picking), "Ground
    /// Collision" (units stand on it) or "Wall Collision" (the camera rises over it).
    /// </summary>
    public const int OccluderLayer = 1;

    public const float OccluderHeight = 4.5f;
    public const float OccluderRadius = 1.1f;

    public static MapScene Build(MapEntry entry, IReadOnlyList<Vector3> walkVertices, IReadOnlyList<int> walkIndices)
    {
        var layout = entry.Layout;
        var look = entry.Look;
        var terrain = new Terrain(layout);
        var name = entry.Scene;
        var assets = new StoredAssets();
        assets.Add(new Material(Shaders.Lit) { Name = MaterialName });
        string Keep(Mesh mesh, string meshName)
        {
            mesh.Name = meshName;
            assets.Add(mesh);
            return meshName;
        }

        var scene = new ModelTemplate(name);
        scene.Add("Atmosphere").Component(typeof(SceneAtmosphere))
            .Set("Ambient", Text(look.Ambient)).Set("SkyTop", Text(look.SkyTop)).Set("SkyHorizon", Text(look.SkyHorizon))
            .Set("FogColour", Text(look.Fog)).Set("FogStart", look.FogStart).Set("FogEnd", look.FogEnd)
            .Set("RimColour", Text(look.RimColour)).Set("RimStrength", 0.6f);

        scene.Add("Sun", rotation: Rotation.Euler(look.SunPitch, look.SunYaw, 0f)).Component(typeof(Light))
            .Set("Colour", Text(look.Sun)).Set("Intensity", look.SunIntensity).Set("Shadows", nameof(LightShadows.Soft));

        var mapManager = scene.Add("MapManager").Component(typeof(MapManager));

        var rig = scene.Add("GameCameraManager");
        var cameraParent = scene.Add("CameraParent", rig);
        foreach (var clip in CameraShakes.Clips()) assets.Add(clip);
        cameraParent.Component(typeof(ClipPlayer)).Set(nameof(ClipPlayer.StoredClips), string.Join(",", Roster.CameraShakes));
        rig.Component(typeof(GameCameraManager))
            .Set("m_strMapCameraName", entry.CameraName)
            .Refer("m_tranMainCameraParent", cameraParent)
            .Refer("m_CameraEffect", cameraParent);

        scene.Add("Walkable").Component(typeof(WalkableSurface))
            .Set(nameof(WalkableSurface.Source), Keep(TriangleMesh(walkVertices, walkIndices), name + "_Walkable"));

        // Units stand on the whole ground; it is drawn in squares, so that what is out of view is left out.
        var ground = scene.Add("Ground");
        ground.Layer = Layers.GroundCollision;
        var (grid, ring) = GroundBuilder.Ground(layout, look, terrain);
        var whole = new LowPolyMesh();
        whole.Append(grid);
        whole.Append(ring);
        ground.Component(typeof(MeshCollider)).Set(nameof(MeshCollider.Source), Keep(whole.Build(name + "_Ground"), name + "_Ground"));
        DrawTiles(ground, "Ground", grid.Tiles(MapTiles.Size), Layers.GroundCollision);
        DrawTiles(ground, "GroundFar", ring.Tiles(MapTiles.FarSize), Layers.GroundCollision);

        var (wallVertices, wallIndices) = GroundBuilder.Walls(layout, terrain);
        var walls = scene.Add("Walls");
        walls.Layer = Layers.WallCollision;
        walls.Component(typeof(MeshCollider)).Set(nameof(MeshCollider.Source), Keep(TriangleMesh(wallVertices, wallIndices), name + "_Walls"));

        DrawTiles(scene.Add("Decor"), "Decor", GroundDecor.Build(layout, look, terrain).Tiles(MapTiles.Size), layer: null);

        var props = scene.Add("Props");
        var (near, far, occluders) = PropScatter.Build(layout, look, terrain);
        for (var i = 0; i < near.Count; i++) Draw(scene.Add($"Props_{i}", props), Keep(near[i], $"{name}_Props_{i}"), castShadows: true);
        for (var i = 0; i < far.Count; i++) Draw(scene.Add($"PropsFar_{i}", props), Keep(far[i], $"{name}_PropsFar_{i}"), castShadows: false);

        // Each occluder is a direct child of the parent the map manager lists, with its capsule on itself (centre
        // given in world space, as the manager reads it unmoved) on a layer no cast uses.
        var occluderParent = scene.Add("Occluders");
        for (var i = 0; i < occluders.Count; i++)
        {
            var occluder = scene.Add($"Occluder_{i}", occluderParent);
            occluder.Layer = OccluderLayer;
            Draw(occluder, Keep(occluders[i].Mesh, $"{name}_Occluder_{i}"), castShadows: true);
            occluder.Component(typeof(CapsuleCollider))
                .Set("Centre", ModelTemplate.Vector(occluders[i].Foot + new Vector3(0f, OccluderHeight / 2f, 0f)))
                .Set("Radius", OccluderRadius).Set("Height", OccluderHeight - 2f * OccluderRadius);
        }
        mapManager.ReferAll("m_TransTransparentObjectParent", [occluderParent]);

        // The skyline is drawn after the map's other opaque meshes: in a fight's view the ground covers nearly all of it,
        // and drawn before the ground it would shade those pixels only for the ground to paint over them.
        DrawTiles(scene.Add("Skyline"), "Skyline", Skyline.Build(layout, look).Tiles(MapTiles.FarSize), layer: null, sortingOrder: 1);

        return new MapScene(entry, scene, assets, MapCamera(entry.CameraName));

        // Each square a child of its own under the parent, on the parent's layer; none casts a shadow.
        void DrawTiles(ModelObject parent, string part, IReadOnlyList<LowPolyMesh> tiles, int? layer, int sortingOrder = 0)
        {
            for (var i = 0; i < tiles.Count; i++)
            {
                var tile = scene.Add($"{part}_{i}", parent);
                tile.Layer = layer;
                var renderer = Draw(tile, Keep(tiles[i].Build($"{name}_{part}_{i}"), $"{name}_{part}_{i}"), castShadows: false);
                if (sortingOrder != 0) renderer.Set("SortingOrder", sortingOrder);
            }
        }
    }

    /// <summary>
    /// A map camera: a camera at zero local placement (the rig places it), its first child the holder the stage's
    /// environment effect is put in.
    /// </summary>
    public static ModelTemplate MapCamera(string name)
    {
        var template = new ModelTemplate(name);
        template.Root.Component(typeof(Camera))
            .Set("IsMain", "true").Set("FieldOfView", CameraFieldOfView).Set("NearClip", 0.3f).Set("FarClip", 400f)
            .Set("CullingMask", ModelTemplate.Number(Layers.Everything & ~(1 << Layers.UI) & ~(1 << Layers.UIModel)));
        template.Add("EnvironmentEffect");
        return template;
    }

    static string Text(Colour c) => $"{ModelTemplate.Number(c.R)},{ModelTemplate.Number(c.G)},{ModelTemplate.Number(c.B)},1";

    static ModelComponent Draw(ModelObject obj, string mesh, bool castShadows) =>
        obj.Component(typeof(MeshRenderer)).Set("Mesh", mesh).Set("Material", MaterialName).Set("CastShadows", castShadows ? "true" : "false");

    static Mesh TriangleMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        var mesh = new Mesh();
        var count = vertices.Count;
        var normals = new Vector3[count];
        Array.Fill(normals, Vector3.Up);
        var colours = new Colour32[count];
        Array.Fill(colours, new Colour32(255, 255, 255, 255));
        mesh.Set([.. vertices], normals, colours, new Vector2[count], [.. indices]);
        return mesh;
    }
}
