using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// Every unit of the kit, stored and read back as the game reads it, drawn by the real renderer into contact sheets
/// under artifacts/art: units.png shows all of them at rest, and a sheet per role shows each at rest and at the
/// moment its attack lands. Heroes hold a sword; promoted heroes wear a cape and wings.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnitSheetTests
{
    sealed record Sheet(string File, IReadOnlyList<string> Units, int Columns, bool Attacks);

    [Fact]
    public void Every_unit_draws_at_rest_and_attacking_in_contact_sheets()
    {
        var folder = Directory.CreateTempSubdirectory("unit-sheet-").FullName;
        try
        {
            var assets = new StoredAssets();
            assets.Add(UnitKit.Body());
            foreach (var built in UnitsStep.BuildAll())
            {
                assets.Add(built.Template);
                foreach (var mesh in built.Meshes) assets.Add(mesh);
                if (built.Graph is { } graph) assets.Add(graph);
            }
            assets.WriteTo(folder);
            var art = Path.Combine(ScreenShotContent.Repository, "artifacts", "art");
            string[] names(IEnumerable<RosterUnit> units) => [.. units.Select(static u => u.Prefab)];
            Sheet[] sheets =
            [
                new("units.png", names(Roster.All), 10, false),
                new("heroes.png", names(Roster.Heroes.Concat(Roster.PromotedHeroes)), 3, true),
                new("guardians.png", names(Roster.Guardians.Concat(Roster.Summons)), 4, true),
                new("monsters.png", names(Roster.Monsters), 4, true),
                new("bosses.png", names(Roster.Bosses), 4, true),
                new("equipment.png", [.. Enumerable.Range(1, Roster.SwordGrades).SelectMany(static g => new[] { Roster.Sword(g), Roster.Cape(g) })
                    .Concat(Enumerable.Range(1, Roster.WingCount).Select(Roster.Wing)).Append(Roster.Chest.Prefab)], 7, false),
            ];
            WindowThread.Run(() =>
            {
                foreach (var sheet in sheets) Shoot(folder, sheet, Path.Combine(art, sheet.File));
            });
            foreach (var sheet in sheets) Assert.True(new FileInfo(Path.Combine(art, sheet.File)).Length > 20_000, sheet.File);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Shoot(string folder, Sheet sheet, string path)
    {
        using var session = new WindowSession("Qirvane units", 1920, 1080);
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(folder, decoders);
        RenderSettings.Fog = false;
        RenderSettings.SkyTop = new Colour(0.3f, 0.42f, 0.62f);
        RenderSettings.SkyHorizon = new Colour(0.78f, 0.76f, 0.72f);
        RenderSettings.RimStrength = 0.6f;
        RenderSettings.ShadowsEnabled = true;
        var sun = new SceneObject("Sun", session.World);
        sun.Transform.Rotation = Rotation.Euler(50f, 150f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var templates = sheet.Units.Select(n => library.Load<Template>(AssetKind.Template, n) ?? throw new InvalidOperationException($"No template '{n}'.")).ToList();
        var height = templates.Max(Height);
        var cell = Math.Max(1.6f, height * 0.9f) * (sheet.Attacks ? 2f : 1f);
        var rowDepth = height * 3.2f + 1f;
        var rows = (templates.Count + sheet.Columns - 1) / sheet.Columns;
        var width = sheet.Columns * cell;
        var depth = rows * rowDepth;
        Ground(session.World, width + 4f, depth + 4f, new Vector3(width / 2f - cell / 2f, 0f, -depth / 2f + rowDepth / 2f));

        for (var i = 0; i < templates.Count; i++)
        {
            // The camera looks back along -z from the front, so the first column is drawn at the far right of x.
            var at = new Vector3((sheet.Columns - 1 - i % sheet.Columns) * cell, 0f, -(i / sheet.Columns) * rowDepth);
            if (sheet.Attacks)
            {
                Place(templates[i], at + new Vector3(cell * 0.22f, 0f, 0f), attack: false, library);
                Place(templates[i], at - new Vector3(cell * 0.22f, 0f, 0f), attack: true, library);
            }
            else
            {
                Place(templates[i], at, attack: false, library);
            }
        }

        var eye = new SceneObject("Camera", session.World);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        var pitch = 22f;
        var screenHeight = depth * MathF.Sin(pitch * MathF.PI / 180f) + height * 1.2f;
        camera.OrthographicSize = Math.Max(screenHeight, width / (1920f / 1080f)) * 0.52f;
        var centre = new Vector3(width / 2f - cell / 2f, height * 0.5f, -depth / 2f + rowDepth / 2f);
        eye.Transform.Rotation = Rotation.Euler(pitch, 180f, 0f);
        eye.Transform.Position = centre - eye.Transform.Rotation * new Vector3(0f, 0f, 60f);
        camera.FarClip = 200f;

        session.Frames(3);
        session.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        session.Host.SaveScreenshot(path);
    }

    static float Height(Template template)
    {
        var max = 0.5f;
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Mesh is { } mesh) max = MathF.Max(max, mesh.BoundsMax.Y * renderer.SceneObject.Transform.LossyScale.Y + renderer.SceneObject.Transform.Position.Y);
        return max;
    }

    static void Place(Template template, Vector3 at, bool attack, ResourceLibrary library)
    {
        var unit = template.Instantiate();
        unit.Transform.Position = at;
        unit.Transform.Rotation = Rotation.Euler(0f, attack ? -25f : 25f, 0f);
        if (unit.Transform.FindDeep("Dummy_Weapon_R") is { } hand && template.Name.StartsWith("Hero_", StringComparison.Ordinal))
        {
            Hang(library, template.Name.EndsWith("_Up", StringComparison.Ordinal) ? Roster.Sword(7) : Roster.Sword(3), hand);
            if (template.Name.EndsWith("_Up", StringComparison.Ordinal))
            {
                Hang(library, Roster.Cape(6), unit.Transform.FindDeep("Dummy_Cape")!);
                Hang(library, Roster.Wing(1), unit.Transform.FindDeep("Dummy_Wing")!);
            }
        }
        if (unit.GetComponent<AnimationController>() is not { } controller) return;
        var state = attack ? controller.Graph!.States.First(static s => s.Name.StartsWith("Attack", StringComparison.Ordinal)).Name : "Idle";
        unit.AddComponent(new Hold(controller, state, attack ? 0.4f : 0.3f));
    }

    /// <summary>Keeps a unit's pose at one moment of a state, whatever its graph would move on to.</summary>
    sealed class Hold(AnimationController controller, string state, float time) : Component
    {
        protected override void OnFrame()
        {
            controller.Speed = 0f;
            controller.Play(state, time);
        }
    }

    static void Hang(ResourceLibrary library, string model, Transform point)
    {
        var template = library.Load<Template>(AssetKind.Template, model)!;
        template.Instantiate(point);
    }

    static void Ground(World world, float width, float depth, Vector3 centre)
    {
        var light = new Colour(0.56f, 0.6f, 0.5f);
        var dark = new Colour(0.5f, 0.54f, 0.45f);
        var shapes = new ShapeMesh();
        const float tile = 2f;
        for (var x = -width / 2f; x < width / 2f; x += tile)
            for (var z = -depth / 2f; z < depth / 2f; z += tile)
            {
                var odd = ((int)MathF.Floor(x / tile) + (int)MathF.Floor(z / tile)) % 2 == 0;
                shapes.Box(centre + new Vector3(x + tile / 2f, -0.05f, z + tile / 2f), new Vector3(tile, 0.1f, tile), odd ? light : dark);
            }
        var ground = new SceneObject("Ground", world);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = shapes.Build("Ground");
        renderer.CastShadows = false;
    }
}
