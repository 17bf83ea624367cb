/*
 * Turns the left mouse button into edits of the selected spawn markers, one step per call of
 * UpdateSpawn. UpdateSpawn asks UpdateTouch whether the button state allows an edit, then turns or
 * moves the selection according to m_EditState. Both share m_TouchState, which holds the last
 * press or release between calls, m_vPrePosition, the ground point of the previous step, and
 * m_bEditting, which tells a drag from a click.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Foundation.OndrelTool;

namespace Qirvane.Editors.Level;

/// <summary>
/// The mouse turned into edits: a drag moves or turns the selected spawns over the ground, a click selects one.
/// </summary>
public partial class MapToolObjectManager
{
    public void UpdateSpawn()
    {
        if (!World.HasCurrent || Input is not { } input) return;
        if (CanvasRegistry.For(World.Current).Input.IsPointerOverInterface) return;
        if (!UpdateTouch(out var pointer)) return;
        // Checked after UpdateTouch, so the button state stays current while Control is held, when
        // a left drag turns the camera instead.
        if (CheckerKeyState.Instance is { } keys && (keys.m_LeftCtrKeyDown || keys.m_LeftAltKeyDown)) return;
        if (m_TouchState != TouchState.TS_DOWN) return;
        var dt = World.Current.Clock.DeltaTime;

        if (m_EditState == SECT_Type.SECT_Rot)
        {
            var axis = input.PointerAxes.X;
            if (axis == 0f) return;
            // The angle accumulates across calls and every selected marker gets the same absolute
            // facing, not a turn from its own; an angle of 0 faces (-1, 0, 0).
            m_fRadiansRotY += axis * dt * -TurnDegreesPerSecond * MathF.PI / 180f;
            var direction = new Vector3(-MathF.Cos(m_fRadiansRotY), 0f, -MathF.Sin(m_fRadiansRotY));
            foreach (var marker in m_listSelectSpawn) marker.SetDirection(direction);
            return;
        }

        if (m_EditState != SECT_Type.SECT_Move || !GroundUnder(pointer, out var hit)) return;
        // Only the ground-plane shift counts, as GroundSnap supplies the height: from (2, 0, 3) to
        // (5, 1, 3) gives (3, 0, 0), which keeps the markers' spacing.
        var d = new Vector3(hit.X - m_vPrePosition.X, 0f, hit.Z - m_vPrePosition.Z);
        foreach (var marker in m_listSelectSpawn)
        {
            marker.SetPosition(GroundSnap(marker.GetPosition() + d));
            if (m_selectGroup is not null) UpdateGroupSize(m_selectGroup);
        }
        m_vPrePosition = hit;
        // A press that has not moved gives a zero shift and leaves the flag unset, so its release
        // still counts as a click.
        if (d != Vector3.Zero) m_bEditting = true;
    }

    /// <summary>
    /// True lets the caller go on to edit; in move mode a release without a drag is handed to
    /// OnClick here.
    /// </summary>
    public bool UpdateTouch(out Vector2 vTouchPosition)
    {
        vTouchPosition = Input?.Pointer ?? Vector2.Zero;
        var keys = CheckerKeyState.Instance;
        if (keys is { m_LeftAltKeyDown: true }) return false;
        var previous = m_TouchState;
        if (keys is not null)
        {
            if (keys.m_MouseBtnDown == MouseButtonCode.MBC_LEFT) m_TouchState = TouchState.TS_DOWN;
            else if (keys.m_MouseBtnUp == MouseButtonCode.MBC_LEFT) m_TouchState = TouchState.TS_UP;
        }
        switch (m_EditState)
        {
            case SECT_Type.SECT_Move:
                if (m_TouchState == TouchState.TS_DOWN)
                {
                    if (previous == TouchState.TS_DOWN) return true;
                    // Anchors the drag where it starts, so the first step shifts nothing and the
                    // markers do not jump to the pointer.
                    if (GroundUnder(vTouchPosition, out var start)) m_vPrePosition = start;
                    return true;
                }
                if (previous == TouchState.TS_DOWN && m_TouchState == TouchState.TS_UP && !m_bEditting) OnClick(vTouchPosition);
                m_bEditting = false;
                return false;
            case SECT_Type.SECT_Rot:
                if (m_TouchState == TouchState.TS_DOWN) return true;
                m_bEditting = false;
                return false;
            default:
                return true;
        }
    }

    public void OnClick(Vector2 vTouchPosition)
    {
        // Clearing comes first, so a click that hits no marker leaves nothing selected.
        AllUnSelectSpawn();
        if (Camera.Main is not { } camera) return;
        if (!PhysicsScene.Current.RaycastFromScreen(camera, vTouchPosition, m_nSpawnClickLayer, out var hit, RayLength)) return;
        // The collider hit may sit on the marker itself or on a direct child of it.
        var marker = hit.SceneObject?.GetComponent<ToolObjectSpawn>() ?? hit.Transform?.Parent?.SceneObject.GetComponent<ToolObjectSpawn>();
        if (marker is null || !m_listSpawn.Contains(marker)) return;
        SelectSpawn(marker);
        if (marker.m_SpawnData is { } spawn) OnSelectSpawnEvent?.Invoke(spawn);
    }

    /// <summary>Makes sure the key tracker exists, so that it follows the keys from now on.</summary>
    public void UpdateKeyDown() => _ = CheckerKeyState.Instance;

    /// <summary>The point moved onto the highest ground from 1000 above it down to 2000 below it; unchanged over no ground.</summary>
    public Vector3 GroundSnap(Vector3 p)
    {
        if (!World.HasCurrent) return p;
        return PhysicsScene.Current.Raycast(p + new Vector3(0f, SnapHeight, 0f), -Vector3.Up, RayLength, m_nGroundLayer, out var hit)
            ? new Vector3(p.X, hit.Point.Y, p.Z)
            : p;
    }

    /// <summary>
    /// On false the point is zero, not a ground position, so callers must test the result before
    /// using it.
    /// </summary>
    bool GroundUnder(Vector2 pointer, out Vector3 point)
    {
        point = Vector3.Zero;
        if (Camera.Main is not { } camera) return false;
        if (!PhysicsScene.Current.RaycastFromScreen(camera, pointer, m_nGroundLayer, out var hit, RayLength)) return false;
        point = hit.Point;
        return true;
    }

    static InputState? Input => World.HasCurrent ? World.Current.TryGetService<InputState>() : null;
}
