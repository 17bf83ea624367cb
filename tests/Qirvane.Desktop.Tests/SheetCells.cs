using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// Whether each cell of a contact sheet shows what was placed there: the pixels around the place that differ clearly
/// from the same view drawn before anything was placed.
/// </summary>
static class SheetCells
{
    /// <summary>How many pixels of the square around <paramref name="world"/>, <paramref name="halfSize"/> world units each way across, the drawing changed.</summary>
    public static int Changed(WindowSession session, Camera camera, ScreenCapture empty, ScreenCapture drawn, Vector3 world, float halfSize)
    {
        var centre = session.WindowPixel(camera.WorldToScreenPoint(world));
        var edge = session.WindowPixel(camera.WorldToScreenPoint(world + camera.Transform.Rotation * new Vector3(halfSize, 0f, 0f)));
        var radius = Math.Max(2, (int)MathF.Round(MathF.Sqrt(Square(edge.X - centre.X) + Square(edge.Y - centre.Y))));
        var changed = 0;
        for (var y = centre.Y - radius; y <= centre.Y + radius; y++)
            for (var x = centre.X - radius; x <= centre.X + radius; x++)
            {
                if (x < 0 || y < 0 || x >= drawn.Width || y >= drawn.Height) continue;
                if (Differs(empty.At(x, y), drawn.At(x, y))) changed++;
            }
        return changed;
    }

    /// <summary>The share of the window's box around <paramref name="shown"/> (the bounds of its meshes as placed) that the drawing changed.</summary>
    public static float ChangedShare(WindowSession session, Camera camera, ScreenCapture empty, ScreenCapture drawn, SceneObject shown)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        foreach (var renderer in shown.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var (x, y) = session.WindowPixel(camera.WorldToScreenPoint(world.MultiplyPoint3x4(local)));
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        (left, top, right, bottom) = (Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, drawn.Width - 1), Math.Min(bottom, drawn.Height - 1));
        if (right < left || bottom < top) return 0f;
        var changed = 0;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                if (Differs(empty.At(x, y), drawn.At(x, y))) changed++;
        return (float)changed / ((right - left + 1) * (bottom - top + 1));
    }

    static bool Differs(Colour32 a, Colour32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30;

    static float Square(float value) => value * value;
}
