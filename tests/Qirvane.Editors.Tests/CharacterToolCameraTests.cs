/*
 * Checks the orbit camera by itself, without a host or a scene. Each test changes the shared input
 * state, then calls `Frame`, which starts an input frame and updates the camera, and reads the
 * pose or the angles. The time step is set by hand, so every expected movement is a rate
 * multiplied by `DeltaTime`.
 */
using Qirvane.Editors.Character;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;

namespace Qirvane.Editors.Tests;

/// <summary>The character editor's orbit camera: its first pose, the wheel's zoom, the turn and the aim.</summary>
public sealed class CharacterToolCameraTests
{
    readonly InputState m_input = new();
    readonly CharacterToolCamera m_camera;

    public CharacterToolCameraTests()
    {
        m_camera = new CharacterToolCamera { Input = m_input, DeltaTime = 0.1f };
        // Passes null for the unit, so the camera orbits the zero point.
        m_camera.OnChangeCamera(null, Vector3.Zero, Vector3.Forward, false, 1f);
    }

    void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Has to come before the update: it turns the wheel and pointer changes made since the
            // last frame into this frame's movement.
            m_input.BeginFrame();
            m_camera.OnUpdate();
        }
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        // The expected vectors are rounded to three or four decimals, hence the tolerance.
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"expected {expected}, was {actual}");
    }

    [Fact]
    public void Without_a_unit_it_stands_three_units_from_the_point_two_up_looking_slightly_up()
    {
        Frame();
        Near(new Vector3(0f, 2f, 0f), m_camera.GetTargetPos());
        Near(new Vector3(0.0023f, 0.1224f, -0.9925f), m_camera.GetDirection());
        // The aim less three times the direction; for the height, 2 - 3 * 0.1224 is about 1.633.
        Near(new Vector3(-0.007f, 1.633f, 2.977f), m_camera.GetPosition());
    }

    [Fact]
    public void The_wheel_zooms_in_to_no_closer_than_one_unit()
    {
        // A short step keeps the first notch clear of the limit: it takes off 0.3 and leaves 2.7.
        m_camera.DeltaTime = 0.01f;
        m_input.AddWheel(new Vector2(0f, 1f));
        Frame();
        Assert.Equal(3f - 0.1f * 0.01f * 300f, m_camera.Distance, 4);
        // At this step a single notch is worth 3 units, more than the 2.7 left, so the distance
        // must stop at exactly 1.
        m_camera.DeltaTime = 0.1f;
        for (var i = 0; i < 5; i++) m_input.AddWheel(new Vector2(0f, 1f));
        Frame();
        Assert.Equal(1f, m_camera.Distance);
    }

    [Fact]
    public void A_left_drag_turns_only_with_left_control_held_and_the_pitch_stops_at_its_limit()
    {
        var pitch = m_camera.Pitch;
        m_input.SetKey(Key.MouseLeft, true);
        m_input.SetPointer(new Vector2(0f, 10f));
        Frame();
        Assert.Equal(pitch, m_camera.Pitch);

        m_input.SetKey(Key.LeftControl, true);
        var yaw = m_camera.Yaw;
        // Only x differs from the last pointer position, so this frame turns the yaw alone.
        m_input.SetPointer(new Vector2(10f, 10f));
        Frame();
        // One unit of mouse axis for a tenth of a second at 150 degrees a second.
        Assert.Equal(yaw - 15f * MathF.PI / 180f, m_camera.Yaw, 4);
        // Twenty frames of upward movement are more than enough to meet the limit, and the exact
        // comparison shows that the pitch is held there.
        for (var i = 1; i <= 20; i++)
        {
            m_input.SetPointer(new Vector2(10f, 10f + i * 10f));
            Frame();
        }
        Assert.Equal(CharacterToolCamera.MinPitch, m_camera.Pitch);
    }

    [Fact]
    public void A_middle_drag_of_one_second_upward_lowers_the_aim_by_thirty_units()
    {
        m_input.SetKey(Key.MouseMiddle, true);
        // Ten frames of 0.1 seconds, each with one unit of mouse axis, make up the second; each
        // frame lowers the aim by 3.
        for (var i = 1; i <= 10; i++)
        {
            m_input.SetPointer(new Vector2(0f, i * 10f));
            Frame();
        }
        Assert.Equal(-30f, m_camera.HeightOffset, 3);
    }
}
