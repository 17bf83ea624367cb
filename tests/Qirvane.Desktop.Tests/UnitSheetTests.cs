using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.Desktop.Hosting;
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
/// moment its attack lands. Heroes hold a sword; promoted heroes wear a cape and wings. Each unit must show in its place
/// against the empty ground.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnitSheetTests
{
    sealed record Sheet(string File, IReadOnlyList<string> Units, int Columns, bool Attacks, float Lift = 0f, (string State, float Time)[]? Poses = null);

    /// <summary>The skills sheet: each class through its combo and its seven skills, caught as the blow lands.</summary>
    static readonly (string State, float Time)[] s_skills =
        [("Attack01", 0.4f), ("Attack02", 0.4f), ("Attack03", 0.4f), .. Enumerable.Range(1, 7).Select(static i => ($"Skill{i:00}", 0.42f))];

    /// <summary>The motions sheet: one unit of each body plan in a row, through its states at telling moments.</summary>
    static readonly (string State, float Time)[] s_motions =
        [("Idle", 0.3f), ("Move", 0.25f), ("Attack01", 0.28f), ("Attack01", 0.4f), ("Skill01", 0.42f), ("Dmg", 0.25f), ("KnockDown", 0.4f), ("Death", 1f), ("Stun", 0.3f)];

    static readonly string[] s_motionUnits = ["Hero_Warrior", "Mon_Boar", "Mon_Wasp", "Mon_Magma", "Mon_Scorpion", "Mon_Sprout", "Boss_Salamander"];

    [Fact]
    public void Every_unit_draws_at_rest_and_attacking_in_contact_sheets()
    {
        var folder = Directory.CreateTempSubdirectory("unit-sheet-").FullName;
        try
        {
            BuiltScreenSetup.WriteModels(folder);
            var art = Path.Combine(ScreenShotContent.Repository, "artifacts", "art");
            string[] names(IEnumerable<RosterUnit> units) => [.. units.Select(static u => u.Prefab)];
            Sheet[] sheets =
            [
                new("units.png", names(Roster.All), 10, false),
                new("heroes.png", names(Roster.Heroes.Concat(Roster.PromotedHeroes)), 3, true),
                new("guardians.png", names(Roster.Guardians.Concat(Roster.Summons)), 4, true),
                new("monsters.png", names(Roster.Monsters), 4, true),
                new("bosses.png", names(Roster.Bosses), 4, true),
                new("equipment.png", [.. Enumerable.Range(1, Roster.SwordGrades).Select(Roster.Sword).Concat(Enumerable.Range(1, Roster.SwordGrades).Select(Roster.Cape))
                    .Concat(Enumerable.Range(1, Roster.WingCount).Select(Roster.Wing)).Append(Roster.Chest.Prefab)], 7, false, Lift: 1.3f),
                new("motions.png", [.. s_motionUnits.SelectMany(static u => s_motions.Select(_ => u))], s_motions.Length, false, Poses: s_motions),
                new("skills.png", [.. Roster.Heroes.SelectMany(static u => s_skills.Select(_ => u.Prefab))], s_skills.Length, false, Poses: s_skills),
            ];
            var blank = new List<string>();
            WindowThread.Run(() =>
            {
                foreach (var sheet in sheets) blank.AddRange(Shoot(folder, sheet, Path.Combine(art, sheet.File)).Select(u => $"{u} in {sheet.File}"));
                blank.AddRange(ShootFight(folder, Path.Combine(art, "fight.png")).Select(static u => $"{u} in fight.png"));
            });
            Assert.True(blank.Count == 0, $"Drawn nowhere in their places: {string.Join(", ", blank)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Draws a sheet into <paramref name="path"/>; the units that left their place as the empty ground.</summary>
    static List<string> Shoot(string folder, Sheet sheet, string path)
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
        var height = Math.Max(templates.Max(Height), sheet.Lift);
        var cell = Math.Max(1.6f, height * 0.9f) * (sheet.Attacks ? 2f : 1f);
        var rowDepth = height * (sheet.Attacks ? 3.2f : 2.2f) + 1f;
        var rows = (templates.Count + sheet.Columns - 1) / sheet.Columns;
        var width = sheet.Columns * cell;
        var depth = rows * rowDepth;
        // Ground reaches well past the last row and the sides, so that spare room in the picture is ground, not sky.
        Ground(session.World, width + 40f, depth + 60f, new Vector3(width / 2f - cell / 2f, 0f, -depth / 2f + rowDepth / 2f - 24f));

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
        var empty = EmptyGround(session);

        var placed = new List<SceneObject>();
        for (var i = 0; i < templates.Count; i++)
        {
            // The camera looks back along -z from the front, so the first column is drawn at the far right of x.
            var at = new Vector3((sheet.Columns - 1 - i % sheet.Columns) * cell, 0f, -(i / sheet.Columns) * rowDepth);
            if (sheet.Attacks)
            {
                placed.Add(Place(templates[i], at + new Vector3(cell * 0.22f, 0f, 0f), attack: false, library));
                placed.Add(Place(templates[i], at - new Vector3(cell * 0.22f, 0f, 0f), attack: true, library));
            }
            else if (sheet.Poses is { } poses)
            {
                placed.Add(Place(templates[i], at, attack: false, library, poses[i % poses.Length]));
            }
            else
            {
                var lift = templates[i].Name == Roster.Chest.Prefab ? 0f : sheet.Lift;
                placed.Add(Place(templates[i], at + new Vector3(0f, lift, 0f), attack: false, library));
            }
        }

        session.Frames(3);
        var drawn = session.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        session.Host.SaveScreenshot(path);
        return Blank(session, camera, empty, drawn, placed);
    }

    /// <summary>
    /// The view before anything stands in it. With nothing to cast them the sun's shadows would darken all the ground,
    /// so the empty ground is drawn without them.
    /// </summary>
    static ScreenCapture EmptyGround(WindowSession session)
    {
        var shadows = RenderSettings.ShadowsEnabled;
        RenderSettings.ShadowsEnabled = false;
        session.Frames(3);
        var empty = session.Capture();
        RenderSettings.ShadowsEnabled = shadows;
        return empty;
    }

    /// <summary>The units of <paramref name="placed"/> that changed too little of the box around them.</summary>
    static List<string> Blank(WindowSession session, Camera camera, ScreenCapture empty, ScreenCapture drawn, List<SceneObject> placed)
    {
        var blank = new List<string>();
        // A thin sword, drawn aslant, fills about an eighth of its box; an empty box fills none.
        foreach (var unit in placed)
            if (SheetCells.ChangedShare(session, camera, empty, drawn, unit) < 0.05f) blank.Add(unit.Name);
        return blank;
    }

    /// <summary>A fight as the game camera sees it: 10 units behind the hero and 18 degrees down, a world's monsters and its boss ahead.</summary>
    static List<string> ShootFight(string folder, string path)
    {
        using var session = new WindowSession("Qirvane fight", 1280, 720);
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(folder, decoders);
        RenderSettings.Fog = true;
        RenderSettings.FogStart = 18f;
        RenderSettings.FogEnd = 60f;
        var sun = new SceneObject("Sun", session.World);
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        Ground(session.World, 60f, 60f, new Vector3(0f, 0f, 8f));
        (string Name, Vector3 At, float Yaw, string State, float Time)[] cast =
        [
            ("Hero_Warrior", new Vector3(0f, 0f, 0f), 10f, "Attack01", 0.4f),
            ("Guardian_01", new Vector3(-1.8f, 0f, -0.6f), 20f, "Move", 0.3f),
            ("Mon_Goblin", new Vector3(0.6f, 0f, 1.9f), 190f, "Attack01", 0.28f),
            ("Mon_Boar", new Vector3(-1.5f, 0f, 2.6f), 160f, "Move", 0.5f),
            ("Mon_Wasp", new Vector3(2.2f, 0f, 2.6f), 210f, "Idle", 0.2f),
            ("Mon_Sprout", new Vector3(-0.4f, 0f, 3.8f), 180f, "Dmg", 0.25f),
            ("Boss_Warlord", new Vector3(1.5f, 0f, 6.5f), 200f, "Idle", 0.4f),
            ("Mon_Goblin", new Vector3(3.6f, 0f, 4.2f), 230f, "Death", 1f),
        ];
        var eye = new SceneObject("Camera", session.World);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        eye.Transform.Rotation = Rotation.Euler(18f, 0f, 0f);
        eye.Transform.Position = new Vector3(0.5f, 1f, 2f) - eye.Transform.Rotation * new Vector3(0f, 0f, 10f);
        var empty = EmptyGround(session);
        var placed = new List<SceneObject>();
        foreach (var (name, at, yaw, state, time) in cast)
        {
            var unit = library.Load<Template>(AssetKind.Template, name)!.Instantiate();
            placed.Add(unit);
            unit.Transform.Position = at;
            unit.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
            if (unit.Transform.FindDeep("Dummy_Weapon_R") is { } hand && name.StartsWith("Hero_", StringComparison.Ordinal)) Hang(library, Roster.Sword(4), hand);
            var controller = unit.GetComponent<AnimationController>()!;
            unit.AddComponent(new Hold(controller, state, time));
        }
        session.Frames(3);
        var drawn = session.Capture();
        session.Host.SaveScreenshot(path);
        return Blank(session, camera, empty, drawn, placed);
    }

    static float Height(Template template)
    {
        var max = 0.5f;
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Mesh is { } mesh) max = MathF.Max(max, mesh.BoundsMax.Y * renderer.SceneObject.Transform.LossyScale.Y + renderer.SceneObject.Transform.Position.Y);
        return max;
    }

    static SceneObject Place(Template template, Vector3 at, bool attack, ResourceLibrary library, (string State, float Time)? pose = null)
    {
        var unit = template.Instantiate();
        unit.Transform.Position = at;
        // Capes and wings hang behind their wearer: they are shown from the back.
        var behind = template.Name.StartsWith("Cape_", StringComparison.Ordinal) || template.Name.StartsWith("Wing_", StringComparison.Ordinal);
        unit.Transform.Rotation = Rotation.Euler(0f, behind ? 155f : attack ? -25f : 25f, 0f);
        if (unit.Transform.FindDeep("Dummy_Weapon_R") is { } hand && template.Name.StartsWith("Hero_", StringComparison.Ordinal))
        {
            Hang(library, template.Name.EndsWith("_Up", StringComparison.Ordinal) ? Roster.Sword(7) : Roster.Sword(3), hand);
            if (template.Name.EndsWith("_Up", StringComparison.Ordinal))
            {
                Hang(library, Roster.Cape(6), unit.Transform.FindDeep("Dummy_Cape")!);
                Hang(library, Roster.Wing(1), unit.Transform.FindDeep("Dummy_Wing")!);
            }
        }
        if (unit.GetComponent<AnimationController>() is not { } controller) return unit;
        var state = attack ? controller.Graph!.States.First(static s => s.Name.StartsWith("Attack", StringComparison.Ordinal)).Name : "Idle";
        var (name, time) = pose ?? (state, attack ? 0.4f : 0.3f);
        unit.AddComponent(new Hold(controller, controller.HasState(name) ? name : "Idle", time));
        return unit;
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
