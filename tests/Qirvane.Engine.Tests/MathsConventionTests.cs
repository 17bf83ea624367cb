/*
 * Holds the maths types to fixed conventions: left-handed axes, angles in degrees, small
 * thresholds for equality, and interpolation that clamps. It also covers world placement in a
 * transform chain, random ranges, number texts and the two clocks. Near allows for rounding in
 * vectors, while other checks ask for exact values or a set number of decimals. Tests that need
 * transforms or time build a HeadlessHost; the others call the maths types directly.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class MathsConventionTests
{
    /// <summary>
    /// Measures the length of the difference, so errors on the three axes add up. The message
    /// prints the components as well, in case the vector's own text rounds them.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).Length < 1e-5f, $"expected {expected}, got {actual} ({actual.X}, {actual.Y}, {actual.Z})");
    }

    /// <summary>
    /// Each row has the Euler angles, a start vector and the expected result. Only one axis turns
    /// at a time, so a flipped sign can be traced to its axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new Vector3(0, 90, 0), Vector3.Forward, Vector3.Right },
        { new Vector3(90, 0, 0), Vector3.Up, Vector3.Forward },
        { new Vector3(0, 0, 90), Vector3.Up, Vector3.Left },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Quarter_turns_follow_the_left_handed_axes(Vector3 euler, Vector3 from, Vector3 to) =>
        Near(to, Rotation.Euler(euler) * from);

    [Fact]
    public void Cross_of_forward_and_up_is_left_and_pitch_looks_down()
    {
        // With forward (0, 0, 1) and up (0, 1, 0), the first component is 0 * 0 - 1 * 1 = -1,
        // which is left.
        Assert.Equal(Vector3.Left, Vector3.Cross(Vector3.Forward, Vector3.Up));
        foreach (var yaw in new[] { 0f, 37f, 145f, -80f })
        {
            var pitch = 18f * MathF.PI / 180f;
            var y = yaw * MathF.PI / 180f;
            // The expected direction is worked out by hand from pitch and yaw. At yaw 0 it is
            // about (0, -0.309, 0.951): a positive pitch points down.
            Near(new Vector3(MathF.Cos(pitch) * MathF.Sin(y), -MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(y)),
                Rotation.Euler(18f, yaw, 0f) * Vector3.Forward);
        }
        var angles = Rotation.Euler(18f, 37f, 5f).EulerAngles;
        Assert.Equal(18f, angles.X, 3);
        Assert.Equal(37f, angles.Y, 3);
        Assert.Equal(5f, angles.Z, 3);

        // Read, changed and written back; a tilt up reads as a large angle or, signed, as a negative pitch.
        var tilted = Rotation.Euler(-11.44f, 0f, 0f);
        // The unsigned angles lie in one full turn, so -11.44 reads as 360 - 11.44 = 348.56.
        Assert.Equal(348.56f, tilted.EulerAngles.X, 3);
        Assert.Equal(-11.44f, tilted.SignedEulerAngles.X, 3);
        Assert.True(Rotation.Euler(tilted.EulerAngles) == tilted);
    }

    [Fact]
    public void Equality_normalising_and_angles_use_the_game_thresholds()
    {
        // Squared difference below 9.9999994e-11 is equal: 9e-6 apart is (8.1e-11), 1.1e-5 apart is not (1.21e-10).
        Assert.True(new Vector3(1, 0, 0) == new Vector3(1.000009f, 0, 0));
        Assert.False(new Vector3(0, 0, 0) == new Vector3(0.000011f, 0, 0));
        // A vector this short normalises to zero instead of blowing up rounding noise into a
        // direction; twice the length already gives a unit vector.
        Assert.Equal(Vector3.Zero, new Vector3(0.00001f, 0, 0).Normalized);
        Assert.Equal(1f, new Vector3(0.00002f, 0, 0).Normalized.X, 5);
        Assert.Equal(Vector2.Zero, new Vector2(0, 0.000005f).Normalized);
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, Vector3.Up));
        // These two are at right angles, but their lengths are too small to trust, so the angle is
        // 0. At 1e-3 the true 90 comes out.
        Assert.Equal(0f, Vector3.Angle(new Vector3(1e-8f, 0, 0), new Vector3(0, 1e-8f, 0)));
        Assert.Equal(90f, Vector3.Angle(new Vector3(1e-3f, 0, 0), new Vector3(0, 1e-3f, 0)), 3);
        Assert.Equal(180f, Vector3.Angle(Vector3.Right, Vector3.Left), 3);
        // A zero vector has no direction to look in, so the result is no turn at all.
        Assert.Equal(Rotation.Identity, Rotation.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Interpolations_clamp_and_slerp_takes_the_short_arc()
    {
        Assert.Equal(new Vector3(2, 0, 0), Vector3.Lerp(Vector3.Zero, new Vector3(2, 0, 0), 3f));
        // The two headings are 20 degrees apart across the back, so halfway is 180, facing back.
        // The long way round would pass through 0 and face forward.
        var a = Rotation.Euler(0, 170, 0);
        var b = Rotation.Euler(0, -170, 0);
        Near(Vector3.Back, Rotation.Slerp(a, b, 0.5f) * Vector3.Forward);
        Assert.True(Rotation.Slerp(a, b, -1f) == a);
    }

    [Fact]
    public void World_placement_of_a_deep_chain_agrees_with_its_matrices()
    {
        using var host = new HeadlessHost();
        Transform? parent = null;
        var chain = new List<Transform>();
        for (var i = 0; i < 5; i++)
        {
            var obj = new SceneObject($"link {i}", host.World);
            // The local values below are meant as written, so the new parent must not adjust them
            // to keep a world position.
            obj.Transform.SetParent(parent, keepWorldPosition: false);
            obj.Transform.LocalPosition = new Vector3(i + 1, -2 * i, 0.5f * i);
            obj.Transform.LocalRotation = Rotation.Euler(10f * i, 25f + 30f * i, -15f * i);
            // The same scale on all three axes keeps the chain free of shear, so world rotation
            // and scale stay well defined beside the matrix.
            obj.Transform.LocalScale = Vector3.One * (1f + 0.25f * i);
            chain.Add(parent = obj.Transform);
        }
        var point = new Vector3(0.3f, -1.2f, 2f);
        foreach (var link in chain)
        {
            var matrix = link.LocalToWorld;
            Near(matrix.MultiplyPoint3x4(Vector3.Zero), link.Position);
            Near(matrix.MultiplyPoint3x4(point), link.TransformPoint(point));
            Near(point, link.InverseTransformPoint(link.TransformPoint(point)));
            // Fetches all three in one call and must agree with the separate properties, position
            // and scale without any tolerance.
            link.WorldPlacement(out var position, out var rotation, out var scale);
            Assert.Equal(link.Position, position);
            Assert.True(link.Rotation == rotation);
            Assert.Equal(link.LossyScale, scale);
        }

        // The product agrees with the library's, which multiplies row vectors and so takes its factors the other way round.
        var a = chain[3].LocalToWorld;
        var b = Matrix4.TRS(new Vector3(4, 5, 6), Rotation.Euler(30, 60, 90), new Vector3(1, 2, 3));
        // Gives both matrices a bottom row other than 0, 0, 0, 1, so a product that skipped that
        // row would fail.
        a.m30 = 0.5f;
        b.m31 = -0.25f;
        var product = (a * b).ToNumerics();
        var expected = b.ToNumerics() * a.ToNumerics();
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], product[row, column], 4);
        Assert.Equal(a.ToNumerics(), System.Numerics.Matrix4x4.Transpose(a.Transposed.ToNumerics()));
    }

    [Fact]
    public void Random_ranges_are_half_open_for_integers_and_closed_for_floats()
    {
        var random = new RandomSource(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = random.Range(2, 5);
            Assert.InRange(n, 2, 4);
            seen.Add(n);
            var f = random.Range(0.1f, 0.3f);
            Assert.InRange(f, 0.1f, 0.3f);
            // Floats accept their bounds in reverse order. Integers with a maximum at or below the
            // minimum return the minimum, as the two checks after the loop show.
            Assert.InRange(random.Range(1f, -1f), -1f, 1f);
        }
        // All of 2, 3 and 4 must turn up in 2000 draws, which together with the range check shows
        // that 5 is left out.
        Assert.Equal(3, seen.Count);
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(7, random.Range(7, 3));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        Assert.Equal(new RandomSource(9).Range(0, 1000), new RandomSource(9).Range(0, 1000));
    }

    /// <summary>
    /// Labels round to seven significant digits, so 1234567.9 shows as 1234568, while the
    /// round-trip form keeps the digits needed to read the same float back.
    /// </summary>
    [Theory]
    [InlineData(15.000001f, "15", "15.000001")]
    [InlineData(0.57f, "0.57", "0.57")]
    [InlineData(1234567.9f, "1234568", "1234567.9")]
    public void Number_labels_use_seven_digits_for_floats_and_files_the_round_trip_form(float value, string label, string roundTrip)
    {
        Assert.Equal(label, NumberText.Label(value));
        Assert.Equal(roundTrip, NumberText.RoundTrip(value));
        // In doubles this sum comes to 0.10000000000000003, and the label hides the error.
        Assert.Equal("0.1", NumberText.Label(0.1 + 0.2 - 0.2));
    }

    [Fact]
    public void Frame_time_is_clamped_after_a_long_frame_while_unscaled_time_stays_real()
    {
        using var host = new HeadlessHost();
        // One frame of three seconds: scaled time moves on by only 0.25, the cap, so the game does
        // not leap ahead, while the real clock counts all three.
        host.World.Step(3.0);
        var clock = host.World.Clock;
        Assert.Equal(Clock.MaxFrameTime, clock.DeltaTime);
        Assert.Equal(3f, clock.UnscaledDeltaTime);
        Assert.Equal(0.25, clock.Time, 6);
        Assert.Equal(3.0, clock.RealTimeSinceStart, 6);
    }

    /// <summary>
    /// TimeProvider works out local time from these two members, so a fixed moment and zone settle
    /// both readings.
    /// </summary>
    sealed class FixedTime(DateTimeOffset utc, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utc;
        public override TimeZoneInfo LocalTimeZone => zone;
    }

    [Fact]
    public void Device_utc_and_local_time_come_from_one_reading()
    {
        using var host = new HeadlessHost();
        var zone = TimeZoneInfo.CreateCustomTimeZone("Minus five", TimeSpan.FromHours(-5), "Minus five", "Minus five");
        // Five hours earlier is 21:30 on the last day of February, so a mistake in the offset
        // would show in day and month too. The 999 milliseconds check that nothing is cut off.
        var utc = new DateTimeOffset(2026, 3, 1, 2, 30, 15, 999, TimeSpan.Zero);
        host.SetDeviceTime(new FixedTime(utc, zone));

        var reading = host.World.DeviceClock.Read();
        Assert.Equal(utc.UtcDateTime, reading.Utc);
        Assert.Equal(new DateTime(2026, 2, 28, 21, 30, 15, 999), reading.Local);
        Assert.Equal(TimeSpan.FromHours(-5), reading.Local - reading.Utc);
    }
}
