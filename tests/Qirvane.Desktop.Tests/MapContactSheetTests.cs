using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using SkiaSharp;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// Every map scene in the real window, from the hero start at the game camera's distance and pitch, from four sides
/// (the start yaw is random): one sheet a world and one for the other modes, in artifacts/art/. Each shot must show
/// sky above and lit ground below, so that a map that draws nothing, or a camera under the ground, fails.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MapContactSheetTests
{
    const int TileWidth = 320;
    const int TileHeight = 180;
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
        var meshes = new Dictionary<MapLayout, (Engine.Navigation.WalkableMesh, List<Vector3>, List<int>)>();
        using var bitmap = new SKBitmap(TileWidth * s_yaws.Length, TileHeight * maps.Count);
        using var canvas = new SKCanvas(bitmap);
        var problems = new List<string>();
        for (var row = 0; row < maps.Count; row++)
        {
            var entry = maps[row];
            if (!meshes.TryGetValue(entry.Layout, out var walk))
            {
                var (vertices, indices) = WalkableBuilder.Triangles(new Terrain(entry.Layout));
                meshes[entry.Layout] = walk = (Engine.Navigation.WalkableMesh.FromTriangles(vertices, indices, 0.002f), vertices, indices);
            }
            var built = MapSceneBuilder.Build(entry, walk.Item1, walk.Item2, walk.Item3);
            var scene = built.Scene.Instantiate();
            var eye = built.Camera.Instantiate();
            var start = new Vector3(entry.Layout.HeroStart.X, 0f, entry.Layout.HeroStart.Y);
            Assert.True(walk.Item1.SamplePosition(start, 1f, out var ground));
            var target = ground + new Vector3(0f, 1.26f, 0f);
            for (var column = 0; column < s_yaws.Length; column++)
            {
                var direction = Rotation.Euler(18f, s_yaws[column], 0f) * Vector3.Forward;
                eye.Transform.Position = target - direction * 10f;
                eye.Transform.Rotation = Rotation.LookRotation(direction);
                session.Frames(1);
                var capture = session.Capture();
                Look(capture, entry.Scene, s_yaws[column], problems);
                using var tile = Tile(capture);
                canvas.DrawBitmap(tile, new SKRect(column * TileWidth, row * TileHeight, (column + 1) * TileWidth, (row + 1) * TileHeight));
            }
            SceneObject.Destroy(scene);
            SceneObject.Destroy(eye);
            session.Frames(1);
        }
        using (var file = File.Create(path)) bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Sky across the top, ground across the bottom: the two must differ, and the ground must not be black.</summary>
    static void Look(Hosting.ScreenCapture capture, string map, float yaw, List<string> problems)
    {
        Colour Mean(int y0, int y1)
        {
            float r = 0, g = 0, b = 0;
            var n = 0;
            for (var y = y0; y < y1; y += 7)
                for (var x = 0; x < capture.Width; x += 11)
                {
                    var c = capture.At(x, y);
                    r += c.R;
                    g += c.G;
                    b += c.B;
                    n++;
                }
            return new Colour(r / n / 255f, g / n / 255f, b / n / 255f);
        }
        var top = Mean(0, capture.Height / 10);
        var bottom = Mean(capture.Height * 8 / 10, capture.Height);
        var lightness = (bottom.R + bottom.G + bottom.B) / 3f;
        var difference = MathF.Abs(top.R - bottom.R) + MathF.Abs(top.G - bottom.G) + MathF.Abs(top.B - bottom.B);
        if (lightness < 0.08f || difference < 0.08f)
            problems.Add($"{map} at yaw {yaw}: ground {bottom} against sky {top}");
    }

    static SKBitmap Tile(Hosting.ScreenCapture capture)
    {
        var info = new SKImageInfo(capture.Width, capture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var full = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(capture.Pixels, 0, full.GetPixels(), capture.Pixels.Length);
        return full;
    }
}
