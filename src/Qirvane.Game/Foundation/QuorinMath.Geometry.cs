/*
 * Geometry, percentage, camera, colour and curve helpers that work from their arguments alone and
 * keep no state between calls. The nearest-point methods feed the point distances, and the segment
 * distance falls back on them when its own division is not possible. Rates are percentages, so 100
 * means the whole. Packed colours hold alpha, red, green and blue from the top byte down. A spline
 * is built in two steps: the path gains one extra point at each end, then the padded array is
 * sampled, so the interpolator must be given the padded array and not the bare path.
 */
using System.Globalization;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>Directions, nearest points and distances, rates, frustum sizes, colour packing and Catmull-Rom paths.</summary>
public static partial class QuorinMath
{
    const float Deg2Rad = 0.017453292f;
    const float Rad2Deg = 57.29578f;

    /// <summary>Equal vectors, or an angle between them of at most <paramref name="fTrolerRad"/> degrees.</summary>
    public static bool IsEqualDirection(Vector3 vTarDir, Vector3 vCurDir, float fTrolerRad) =>
        vTarDir == vCurDir || Vector3.Angle(vTarDir, vCurDir) <= fTrolerRad;

    /// <summary>
    /// True for an angle under 90 degrees, whatever the lengths; perpendicular or zero vectors give
    /// false.
    /// </summary>
    public static bool IsEqualMoveDirection(Vector3 vTarDir, Vector3 vCurDir) => Vector3.Dot(vTarDir, vCurDir) > 0f;

    public static Vector3 GetNearestPointOnLine(Vector3 p, Vector3 a, Vector3 aa)
    {
        var along = aa - a;
        var u = along.Normalized;
        var length = along.Length;
        // Because u has unit length, t is a distance from a and can be compared with the segment's
        // length. For a = (0,0,0), aa = (10,0,0) and p = (3,4,0), t is 3 and the result (3,0,0).
        var t = Vector3.Dot(u, p - a);
        if (t < 0f) return a;
        if (t > length) return aa;
        return a + u * t;
    }

    public static Vector3 GetNearestPointOnRay(Vector3 p, Vector3 o, Vector3 dir)
    {
        var u = dir.Normalized;
        var t = Vector3.Dot(u, p - o);
        // A ray has no far end, so only points behind the origin are clamped.
        return t < 0f ? o : o + u * t;
    }

    public static float GetDistancePointLine(Vector3 p, Vector3 a, Vector3 aa, out Vector3 n)
    {
        n = GetNearestPointOnLine(p, a, aa);
        return Vector3.Distance(p, n);
    }

    public static float GetDistancePointRay(Vector3 p, Vector3 o, Vector3 dir) => Vector3.Distance(p, GetNearestPointOnRay(p, o, dir));

    /// <summary>Whether p projects onto the segment; its distance from the line is not tested.</summary>
    public static bool IsInTheLine(Vector3 p, Vector3 a, Vector3 aa)
    {
        var along = aa - a;
        var t = Vector3.Dot(along.Normalized, p - a);
        return t >= 0f && t <= along.Length;
    }

    /// <summary>
    /// Distance between segments a-b and c-d. The parameter on c-d is fixed and clamped first and the one on a-b follows
    /// from it; they are not solved jointly, which the hit shapes were tuned with.
    /// </summary>
    public static float GetDistanceSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 I0, out Vector3 I1)
    {
        var u = b - a;
        var v = d - c;
        // w is perpendicular to u within the plane of u and v, so a dot product with it cancels
        // movement along a-b and leaves one equation for the parameter on c-d.
        var w = Vector3.Cross(u, Vector3.Cross(u, v));
        var den = Vector3.Dot(v, w);
        // den equals minus the squared length of u x v. It nears zero for parallel segments, and
        // for very short ones, where the division below would be unstable; the ends of a-b are
        // then measured against c-d, and a tie goes to b.
        if (MathF.Abs(den) < 0.000001f)
        {
            var d1 = GetDistancePointLine(a, c, d, out var n1);
            var d2 = GetDistancePointLine(b, c, d, out var n2);
            if (d1 < d2)
            {
                I0 = a;
                I1 = n1;
                return d1;
            }
            I0 = b;
            I1 = n2;
            return d2;
        }
        var s = Math.Clamp(Vector3.Dot(a - c, w) / den, 0f, 1f);
        I1 = c + v * s;
        // Projects the already clamped I1 back onto a-b. Dot(u, u) cannot be zero here, since a
        // zero u makes den zero and returns above.
        var t = Math.Clamp(Vector3.Dot(I1 - a, u) / Vector3.Dot(u, u), 0f, 1f);
        I0 = a + u * t;
        return Vector3.Distance(I0, I1);
    }

    public static float GetDistanceSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => GetDistanceSegment(a, b, c, d, out _, out _);

    public static Vector3 NomalizeYZero(Vector3 vnor) => new Vector3(vnor.X, 0f, vnor.Z).Normalized;

    /// <summary>
    /// The value raised by a percentage: 200 with a rate of 15 gives 230, and a negative rate
    /// lowers it.
    /// </summary>
    public static float AddRate(float fValue, float fRate) => fValue * fRate * 0.01f + fValue;

    public static float CalRate(float fValue, float fRate) => fValue * fRate * 0.01f;

    /// <summary>The float form's formula, truncated towards zero.</summary>
    public static long CalRate(long biValue, float fRate) => (long)(biValue * (double)fRate * 0.01);

    public static float GetRate(float fMax, float fValue) => 100f / fMax * fValue;

    public static float GetRate(double fMax, double fValue) => (float)(100.0 / fMax * fValue);

    /// <summary>
    /// Position within the range as a percentage, not clamped: 30 between 20 and 60 gives 25, and a
    /// value under the minimum gives a negative rate.
    /// </summary>
    public static float GetRate(float fMin, float fMax, float fValue) => 100f / (fMax - fMin) * (fValue - fMin);

    public static float GetRate(long biMin, long biMax, long biValue) => (float)(100.0 / (biMax - biMin) * (biValue - biMin));

    public static void CalWidthHeightMaxValueRate(float fWidgetWidth, float fWidgeHeight, float fMaxValue, out float outWidth,
        out float outHeight)
    {
        // The longer side becomes fMaxValue and the other keeps the proportion: 200 x 100 with a
        // maximum of 50 gives 50 x 25.
        if (fWidgetWidth > fWidgeHeight)
        {
            outWidth = fMaxValue;
            outHeight = fWidgeHeight / fWidgetWidth * fMaxValue;
        }
        else
        {
            outHeight = fMaxValue;
            outWidth = fWidgetWidth / fWidgeHeight * fMaxValue;
        }
    }

    /// <summary>
    /// The early zero also avoids 0 / 0 when xMax is zero too.
    /// </summary>
    public static float LengthScale(float xMax, float xCur, float getMax) => xCur == 0f ? 0f : xCur * getMax / xMax;

    /// <summary>
    /// fFov is the full vertical angle in degrees; half of it spans half the height, so 90 degrees
    /// at distance 10 gives 20.
    /// </summary>
    public static float FrustumHeightAtDistance(float fFov, float fDistance) => 2f * fDistance * MathF.Tan(fFov * 0.5f * Deg2Rad);

    public static float FrustumWidthAtDistance(float fFov, float fDistance, float fAspect) =>
        FrustumHeightAtDistance(fFov, fDistance) * fAspect;

    public static float FrustumWidthAtHeight(float fHeight, float fAspect) => fHeight * fAspect;

    public static float DistanceAtFrustumHeight(float fHeight, float fFov) => fHeight * 0.5f / MathF.Tan(fFov * 0.5f * Deg2Rad);

    public static float FOVForHeightAndDistance(float fHeight, float fDistance) => 2f * MathF.Atan(fHeight * 0.5f / fDistance) * Rad2Deg;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static int Color32ToIntRGB(Colour32 colour) => (colour.R << 16) + (colour.G << 8) + colour.B;

    /// <summary>
    /// An alpha of 128 or more sets the sign bit, so opaque colours pack to negative numbers;
    /// opaque white is -1.
    /// </summary>
    public static int Color32ToIntARGB(Colour32 colour) => (colour.A << 24) + (colour.R << 16) + (colour.G << 8) + colour.B;

    public static int RGBAToIntARGB(byte r, byte g, byte b, byte a) => (a << 24) + (r << 16) + (g << 8) + b;

    public static int RGBToIntRGB(byte r, byte g, byte b) => (r << 16) + (g << 8) + b;

    public static Colour32 IntARGBToColor32(int color) =>
        new((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    public static Colour IntToColor(int color) => UIntToColor(unchecked((uint)color));

    /// <summary>
    /// Alpha comes from the top byte, so a value packed without alpha turns out fully transparent.
    /// </summary>
    public static Colour UIntToColor(uint color) =>
        new(((color >> 16) & 0xFF) / 255f, ((color >> 8) & 0xFF) / 255f, (color & 0xFF) / 255f, ((color >> 24) & 0xFF) / 255f);

    public static Colour GetColor(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from hexadecimal digits (no "#" or "0x"); a text that is not one raises a format failure.</summary>
    public static Colour ColorConvert(string strColor)
    {
        if (!uint.TryParse(strColor, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
            throw new FormatException($"'{strColor}' is not a hexadecimal colour of at most 8 digits.");
        // The top byte is ignored: "80FF0000" and "FF0000" both give opaque red.
        return new Colour(((packed >> 16) & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f, 1f);
    }

    /// <summary>Control points for a path of two or more points; a closed path (first equals last) wraps around.</summary>
    public static Vector3[] PathControlPointGenerator_CatmullRom(Vector3[] path)
    {
        var n = path.Length;
        var q = new Vector3[n + 2];
        Array.Copy(path, 0, q, 1, n);
        // Each extra end point mirrors its neighbour across the end, as the curve needs a point on
        // both sides of every section.
        q[0] = q[1] + (q[1] - q[2]);
        q[n + 1] = q[n] + (q[n] - q[n - 1]);
        if (q[1] == q[n])
        {
            var loop = new Vector3[q.Length];
            Array.Copy(q, loop, q.Length);
            // For a closed path A B C A the extra points become C in front and B behind, so the
            // curve passes the seam smoothly.
            loop[0] = loop[n - 1];
            loop[n + 1] = loop[2];
            q = loop;
        }
        return q;
    }

    public static Vector3 Interp_CatmullRom(Vector3[] pts, float t)
    {
        var sections = pts.Length - 3;
        // Without the cap, t = 1 would start a section past the last one. With five control points
        // there are two sections, and t = 0.75 gives i = 1 and u = 0.5.
        var i = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        var u = t * sections - i;
        Vector3 a = pts[i], b = pts[i + 1], c = pts[i + 2], d = pts[i + 3];
        // Yields b at u = 0 and c at u = 1, so the curve passes through the path's own points.
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (-a + c) * u + 2f * b);
    }

    /// <summary>nSmoothAmout points a path point along the spline; the colour and the flag are for debug drawing, unused here.</summary>
    public static Vector3[] GetSpline_CatmullRom(Vector3[] path, Colour color, int nSmoothAmout, bool bDebugDraw)
    {
        var control = PathControlPointGenerator_CatmullRom(path);
        var count = nSmoothAmout * path.Length;
        var points = new Vector3[count + 1];
        // Both ends are included, hence count + 1 points: three path points at 10 each give 31.
        // The cast keeps the division from being an integer one.
        for (var i = 0; i <= count; i++) points[i] = Interp_CatmullRom(control, (float)i / count);
        return points;
    }
}
