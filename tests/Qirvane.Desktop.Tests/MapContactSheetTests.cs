using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Flow.Camera;
using SkiaSharp;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// Every map scene as the content build stores it, loaded with its map camera and drawn in the real window from the
/// hero start at the game camera's distance and pitch, from four sides (the start yaw is random): one sheet a world
/// and one for the other modes, in artifacts/art/. Each shot must show lit, patterned ground below, so that a map
/// that draws nothing, or a camera under the ground, fails; and no view may draw more triangles than the frame has room for.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MapContactSheetTests
{
    const int TileWidth = 320;
    const int TileHeight = 180;
    const int TriangleBudget = 66_000;
    static readonly float[] s_yaws = [20f, 110f, 200f, 290f];

    [Fact]
    public void Every_map_looks_right_from_every_side()
    {
        var folder = Path.Combine(ScreenShotContent.Repository, "artifacts", "art");
        Directory.CreateDirectory(folder);
        var sheets = MapCatalogue.Maps
            .GroupBy(m => Roster.Worlds.FirstOrDefault(w => m.Scene.StartsWith($"Map_{w}_", StringComparison.Ordinal)) ?? "Modes")
            .ToList();
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane maps");
            foreach (var sheet in sheets) Shoot(session, [.. sheet], Path.Combine(folder, $"maps_{sheet.Key}.png"));
        });
    }

    static void Shoot(WindowSession session, List<MapEntry> maps, string path)
    {
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(ScreenShotContent.Output, decoders);
        using var bitmap = new SKBitmap(TileWidth * s_yaws.Length, TileHeight * maps.Count);
        using var canvas = new SKCanvas(bitmap);
        var problems = new List<string>();
        for (var row = 0; row < maps.Count; row++)
        {
            var entry = maps[row];
            var stored = library.Load<Template>(AssetKind.Scene, $"staging/scene_{entry.Scene}/{entry.Scene}");
            Assert.NotNull(stored);
            var scene = stored.Instantiate();
            var rig = scene.GetComponentInChildren<GameCameraManager>()!;
            var camera = library.Load<Template>(AssetKind.Template, "Camera/" + rig.m_strMapCameraName);
            Assert.NotNull(camera);
            var eye = camera.Instantiate(rig.m_tranMainCameraParent);
            session.Frames(1);
            var walkable = Navigation.Of(session.World).Mesh;
            Assert.NotNull(walkable);
            var start = new Vector3(entry.Layout.HeroStart.X, 0f, entry.Layout.HeroStart.Y);
            Assert.True(walkable.SamplePosition(start, 1f, out var ground));
            var target = ground + new Vector3(0f, 1.26f, 0f);
            // A hero at the start and one of the world's monsters ahead of the camera, for scale.
            var hero = library.Load<Template>(AssetKind.Template, "staging/hero_all/" + Roster.Heroes[0].Prefab)!.Instantiate();
            var world = Roster.Worlds.ToList().FindIndex(w => entry.Scene.StartsWith($"Map_{w}_", StringComparison.Ordinal)) + 1;
            var kind = Roster.Monsters.First(m => m.World == Math.Max(world, 1) + (world == 0 ? 3 : 0));
            var monster = library.Load<Template>(AssetKind.Template, "staging/hero_all/" + kind.Prefab)!.Instantiate();
            for (var column = 0; column < s_yaws.Length; column++)
            {
                var direction = Rotation.Euler(18f, s_yaws[column], 0f) * Vector3.Forward;
                rig.Transform.Position = target - direction * 10f;
                rig.Transform.Rotation = Rotation.LookRotation(direction);
                var flat = new Vector3(direction.X, 0f, direction.Z).Normalized;
                var right = Vector3.Cross(Vector3.Up, flat);
                hero.Transform.SetPositionAndRotation(ground, Rotation.LookRotation(flat + right * 0.6f));
                Assert.True(walkable.SamplePosition(ground + flat * 4f + right * 1.6f, 3f, out var ahead));
                monster.Transform.SetPositionAndRotation(ahead, Rotation.LookRotation(ground - ahead));
                session.Frames(1);
                var capture = session.Capture();
                Look(capture, entry.Scene, s_yaws[column], problems);
                // The frame has room for about this many lit triangles, shadows included, on the slowest renderer we run on.
                if (session.Host.Renderer.Triangles > TriangleBudget)
                    problems.Add($"{entry.Scene} at yaw {s_yaws[column]} draws {session.Host.Renderer.Triangles} triangles");
                // One full-size view a sheet, to judge the detail the tiles shrink away.
                if (row == 0 && column == 0) session.Host.SaveScreenshot(Path.ChangeExtension(path, null) + "_view.png");
                using var tile = Tile(capture);
                canvas.DrawBitmap(tile, new SKRect(column * TileWidth, row * TileHeight, (column + 1) * TileWidth, (row + 1) * TileHeight));
            }
            SceneObject.Destroy(scene);
            SceneObject.Destroy(hero);
            SceneObject.Destroy(monster);
            session.Frames(1);
        }
        using (var file = File.Create(path)) bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The lower part of the view is ground: lit, and patterned rather than one flat fill of sky or fog.</summary>
    static void Look(Hosting.ScreenCapture capture, string map, float yaw, List<string> problems)
    {
        var values = new List<float>();
        for (var y = capture.Height * 6 / 10; y < capture.Height; y += 5)
            for (var x = 0; x < capture.Width; x += 7)
            {
                var c = capture.At(x, y);
                values.Add((c.R + c.G + c.B) / (3f * 255f));
            }
        var mean = values.Average();
        var spread = MathF.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        if (mean < 0.08f || spread < 0.01f) problems.Add($"{map} at yaw {yaw}: the ground is {mean:0.00} light with a spread of {spread:0.000}");
    }

    static SKBitmap Tile(Hosting.ScreenCapture capture)
    {
        var info = new SKImageInfo(capture.Width, capture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var full = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(capture.Pixels, 0, full.GetPixels(), capture.Pixels.Length);
        return full;
    }
}
