/*
 * Checks the vector, spline, colour and matrix helpers of `QuorinMath` and `QuorinMatrix` against
 * values worked out by hand. Each test feeds literal inputs to the static helpers and compares the
 * result, with vectors going through `Near` and scalars through `Assert.Equal` with a number of
 * decimals. No state is shared, so the tests run in any order. Many inputs are edge cases:
 * zero-length segments, points beyond an end, parallel axes and closed paths.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

public class FoundationGeometryTests
{
    /// <summary>
    /// Compares by the length of the difference, so the tolerance bounds the total error of the
    /// vector and not that of each component.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Length < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Nearest_points_on_segments_and_rays()
    {
        var a = new Vector3(0f, 0f, 0f);
        var aa = new Vector3(10f, 0f, 0f);
        // Start and end are the same point here, so there is no direction to project on; the
        // answer has to be that point and not NaN.
        Near(a, QuorinMath.GetNearestPointOnLine(new Vector3(3f, 4f, 0f), a, a));
        Near(a, QuorinMath.GetNearestPointOnLine(new Vector3(-5f, 2f, 0f), a, aa));
        Near(aa, QuorinMath.GetNearestPointOnLine(new Vector3(15f, 2f, 0f), a, aa));
        Near(new Vector3(4f, 0f, 0f), QuorinMath.GetNearestPointOnLine(new Vector3(4f, 3f, 0f), a, aa));
        // The point lies behind the ray's start, so the result is held at the start.
        Near(a, QuorinMath.GetNearestPointOnRay(new Vector3(-1f, 1f, 0f), a, Vector3.Right));
        // A ray has no far end: at x = 20 only the height of 3 above it counts.
        Assert.Equal(3f, QuorinMath.GetDistancePointRay(new Vector3(20f, 3f, 0f), a, Vector3.Right), 5);
        // The point projects to x = 13, past the end at 10, so the nearest point is `aa` and the
        // offset (3, 4) has length 5.
        Assert.Equal(5f, QuorinMath.GetDistancePointLine(new Vector3(13f, 4f, 0f), a, aa, out var n), 5);
        Near(aa, n);
        // Only the projection matters: a point 10 above the middle counts as inside, while one
        // lying on the axis at x = 11 does not.
        Assert.True(QuorinMath.IsInTheLine(new Vector3(5f, 10f, 0f), a, aa));
        Assert.False(QuorinMath.IsInTheLine(new Vector3(11f, 0f, 0f), a, aa));
    }

    [Fact]
    public void Segment_distance_of_crossing_and_parallel_segments()
    {
        // Crossing above each other: x-axis segment and a z-axis segment 2 higher.
        var d = QuorinMath.GetDistanceSegment(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f),
            new Vector3(0f, 2f, -1f), new Vector3(0f, 2f, 1f), out var i0, out var i1);
        Assert.Equal(2f, d, 4);
        Near(Vector3.Zero, i0);
        Near(new Vector3(0f, 2f, 0f), i1);

        // Parallel: the smaller of the end-point distances, from the end point used.
        d = QuorinMath.GetDistanceSegment(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f),
            new Vector3(5f, 3f, 0f), new Vector3(9f, 3f, 0f), out i0, out i1);
        // The nearest ends are (4, 0, 0) and (5, 3, 0), an offset of (1, 3) with length √10.
        Assert.Equal(MathF.Sqrt(10f), d, 4);
        Near(new Vector3(4f, 0f, 0f), i0);
        Near(new Vector3(5f, 3f, 0f), i1);
    }

    [Fact]
    public void Segment_distance_clamps_onto_both_segments()
    {
        // The line of c-d comes nearest beyond d, and a-b's nearest to d lies before a: both ends are clamped.
        var d = QuorinMath.GetDistanceSegment(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f),
            new Vector3(-3f, 1f, -3f), new Vector3(-1f, 1f, -1f), out var i0, out var i1);
        // From d = (-1, 1, -1) the projection on a-b is x = -1, which is held at 0; the remaining
        // offset has three components of size 1, hence √3.
        Near(new Vector3(-1f, 1f, -1f), i1);
        Near(Vector3.Zero, i0);
        Assert.Equal(MathF.Sqrt(3f), d, 4);
    }

    [Fact]
    public void Directions_tolerance_is_in_degrees()
    {
        // Right and forward are 90 degrees apart, so 91 accepts and 89 refuses; a tolerance read
        // as radians would accept both.
        Assert.True(QuorinMath.IsEqualDirection(Vector3.Right, Vector3.Forward, 91f));
        Assert.False(QuorinMath.IsEqualDirection(Vector3.Right, Vector3.Forward, 89f));
        // Identical directions pass even when the tolerance is negative.
        Assert.True(QuorinMath.IsEqualDirection(Vector3.Up, Vector3.Up, -5f));
        // These directions are 45 degrees apart and still count as the same move direction under
        // the default tolerance.
        Assert.True(QuorinMath.IsEqualMoveDirection(new Vector3(1f, 0f, 1f), Vector3.Right));
        // Dropping Y leaves nothing to normalize, and the result must be zero instead of a
        // division by zero length.
        Assert.True(QuorinMath.NomalizeYZero(new Vector3(0f, 5f, 0f)) == Vector3.Zero);
        Near(Vector3.Right, QuorinMath.NomalizeYZero(new Vector3(3f, 7f, 0f)));
    }

    [Fact]
    public void Rates_sizes_and_colours()
    {
        // Rates are percentages: 100 plus 10% is 110, 50 is 25% of 200, and 200 lies 50% of the
        // way from 100 to 300.
        Assert.Equal(110f, QuorinMath.AddRate(100f, 10f), 4);
        Assert.Equal(25f, QuorinMath.GetRate(200f, 50f), 4);
        Assert.Equal(50f, QuorinMath.GetRate(100L, 300L, 200L), 4);
        // The longer side is brought to 50, a factor of 0.25, and the shorter side follows it: 100
        // becomes 25.
        QuorinMath.CalWidthHeightMaxValueRate(200f, 100f, 50f, out var w, out var h);
        Assert.Equal((50f, 25f), (w, h));
        // Height is 2 · distance · tan(fov / 2), so 90 degrees at distance 1 gives 2; the next
        // check runs the same numbers backwards.
        Assert.Equal(2f, QuorinMath.FrustumHeightAtDistance(90f, 1f), 4);
        Assert.Equal(90f, QuorinMath.FOVForHeightAndDistance(2f, 1f), 3);
        Assert.Equal(0f, QuorinMath.LengthScale(10f, 0f, 5f));

        // The top byte is alpha, so this value is opaque black. The constant doesn't fit a signed
        // int, hence `unchecked`.
        var white = QuorinMath.IntToColor(unchecked((int)0xFF000000));
        Assert.Equal((0f, 0f, 0f, 1f), (white.R, white.G, white.B, white.A));
        var orange = QuorinMath.ColorConvert("FF8000");
        // Six digits carry no alpha, so it comes out as 1; 0x80 is 128 / 255 = 0.50196.
        Assert.Equal((1f, 0.5019608f, 0f, 1f), (orange.R, orange.G, orange.B, orange.A));
        Assert.Throws<FormatException>(() => QuorinMath.ColorConvert("#FF8000"));
        Assert.Throws<FormatException>(() => QuorinMath.ColorConvert("0xFF8000"));
        // The alpha of 200 is dropped from the packed value, leaving 10, 11 and 12 as 0A, 0B and
        // 0C.
        Assert.Equal(0x0A0B0C, QuorinMath.Color32ToIntRGB(new Colour32(10, 11, 12, 200)));
        Assert.Equal(new Colour32(1, 2, 3, 4), QuorinMath.IntARGBToColor32(QuorinMath.RGBAToIntARGB(1, 2, 3, 4)));
    }

    [Fact]
    public void Catmull_rom_spline_passes_its_ends()
    {
        Vector3[] path = [new(0f, 0f, 0f), new(5f, 0f, 5f), new(10f, 0f, 0f)];
        var spline = QuorinMath.GetSpline_CatmullRom(path, Colour.White, 4, false);
        // Three points at 4 steps each give 12 steps and 13 samples, so sample 6 falls on the
        // middle point.
        Assert.Equal(13, spline.Length);
        Near(path[0], spline[0]);
        Near(path[2], spline[12]);
        Near(path[1], spline[6]);

        Vector3[] loop = [new(0f, 0f, 0f), new(5f, 0f, 0f), new(5f, 0f, 5f), new(0f, 0f, 0f)];
        var control = QuorinMath.PathControlPointGenerator_CatmullRom(loop);
        // Two control points are added around the four given. As the path closes on itself, they
        // wrap round: the one before the start is the last point but one, and the one after the
        // end is the second point.
        Near(loop[2], control[0]);
        Near(loop[1], control[5]);
    }

    [Fact]
    public void Matrices_by_rows()
    {
        var m = QuorinMatrix.AxisAngle(90f, new Vector3(0f, 0f, 1f));
        // The signs fix the turning direction: with sin 90° = 1, the minus belongs in row 0,
        // column 1.
        Assert.Equal(-1f, m.m01, 5);
        Assert.Equal(1f, m.m10, 5);

        // Forward and up are parallel, so their cross product is zero. Right and the up derived
        // from it vanish, while direction and translation survive.
        var degenerate = QuorinMatrix.SetLocalMatrix(new Vector3(1f, 2f, 3f), Vector3.Up, Vector3.Up);
        Near(Vector3.Zero, QuorinMatrix.GetRight(degenerate));
        Near(Vector3.Zero, QuorinMatrix.GetUp(degenerate));
        Near(Vector3.Up, QuorinMatrix.GetDirection(degenerate));
        Near(new Vector3(1f, 2f, 3f), QuorinMatrix.GetTranslation(degenerate));

        // The inputs have lengths 2 and 3, yet the axes read back have length 1.
        var local = QuorinMatrix.SetLocalMatrix(Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(0f, 3f, 0f));
        Near(Vector3.Forward, QuorinMatrix.GetDirection(local));
        Near(Vector3.Up, QuorinMatrix.GetUp(local));
        Near(Vector3.Cross(Vector3.Forward, Vector3.Up), QuorinMatrix.GetRight(local));

        // This angle is in radians, while `AxisAngle` above takes degrees.
        var r = QuorinMatrix.SetRotationMatrix(new Vector3(0f, MathF.PI / 2f, 0f));
        Assert.Equal(-1f, r.m02, 5);
        Assert.Equal(1f, r.m20, 5);

        var look = QuorinMatrix.QuaternionFromMatrix(Matrix4.Rotate(Rotation.Euler(0f, 90f, 0f)));
        Near(Vector3.Right, look * Vector3.Forward);
    }
}
