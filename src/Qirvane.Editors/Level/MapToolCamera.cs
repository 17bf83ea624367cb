using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Foundation.OndrelTool;

namespace Qirvane.Editors.Level;

/// <summary>
/// The level editor's free orbit camera: it circles a target at a distance set with the wheel, turns on a left drag
/// with left Control held, and pans the target on a middle drag.
/// </summary>
public class MapToolCamera : BaseCamera
{
    public const float PitchLimit = 1.2f;
    public const float TurnDegreesPerSecond = 150f;

    protected Transform? m_tranCamera;
    protected float m_fRadiansRotX = -0.7513586f;
    protected float m_fRadiansRotY = 1.551935f;
    protected float m_fZoomScale = 1f;
    protected float m_fZoomSpeed = 300f;
    protected float m_fMoveSpeed = 300f;
    protected bool m_bLBtnDown;
    protected bool m_bMBtnDown;

    /// <summary>Where the mouse is read from; the world's input when not set.</summary>
    public InputState? Input { get; set; }

    public MapToolCamera() => m_fDist = 10f;

    public override CameraType GetCameraType() => CameraType.CT_MaptoolCamera;

    public void SetCameraTransform(Transform? tranCamera) => m_tranCamera = tranCamera;

    public override void OnChangeCamera(Unit? unitTarget, Vector3 vStartPos, Vector3 vStartDir, bool bBlend, float fBlendTIme)
    {
        base.OnChangeCamera(unitTarget, vStartPos, vStartDir, bBlend, fBlendTIme);
        UpdateCameraRotation(0f, 0f);
    }

    public override void UpdateTargetPosition() => UpdateCameraControl();

    /// <summary>The camera stands 10 x the distance back from the target along its view, looking at it.</summary>
    public override void UpdateCameraPosition(ref Vector3 vPos, ref Vector3 vDir)
    {
        vPos = m_vTargetPos + vDir * m_fDist * -10f;
        vDir = (m_vTargetPos - vPos).Normalized;
    }

    public void SetTargetPosition(Vector3 vPos) => m_vTargetPos = vPos;

    public float Distance => m_fDist;

    public float Pitch => m_fRadiansRotX;

    public float Yaw => m_fRadiansRotY;

    public virtual void UpdateCameraControl()
    {
        var input = Input ?? (World.HasCurrent ? World.Current.TryGetService<InputState>() : null);
        if (input is null) return;
        if (input.Pressed(Key.MouseLeft)) m_bLBtnDown = true;
        if (input.Released(Key.MouseLeft)) m_bLBtnDown = false;
        if (input.Pressed(Key.MouseMiddle)) m_bMBtnDown = true;
        if (input.Released(Key.MouseMiddle)) m_bMBtnDown = false;

        var wheel = input.WheelAxis;
        if (wheel * m_fZoomScale != 0f)
        {
            m_fDist -= wheel * m_fZoomScale * DeltaTime * m_fZoomSpeed;
            if (m_fDist <= 1f) m_fDist = 1f;
        }

        var axes = input.PointerAxes;
        if (axes.X == 0f && axes.Y == 0f) return;
        if (CheckerKeyState.Instance is { m_LeftCtrKeyDown: true } && m_bLBtnDown)
        {
            UpdateCameraRotation(axes.X, axes.Y);
            return;
        }
        if (m_bMBtnDown && m_tranCamera is not null)
            m_vTargetPos += m_tranCamera.Right * (axes.X * DeltaTime * m_fMoveSpeed) + m_tranCamera.Up * (axes.Y * DeltaTime * m_fMoveSpeed);
    }

    public void UpdateCameraRotation(float fMoveX, float fMoveY)
    {
        const float toRadians = MathF.PI / 180f;
        m_fRadiansRotX -= DeltaTime * fMoveY * TurnDegreesPerSecond * toRadians;
        m_fRadiansRotY -= DeltaTime * fMoveX * TurnDegreesPerSecond * toRadians;
        m_fRadiansRotX = Math.Clamp(m_fRadiansRotX, -PitchLimit, PitchLimit);
        m_vCurDir = Direction(m_fRadiansRotX, m_fRadiansRotY);
    }

    /// <summary>(-1, 0, 0) turned by pitch about z and then yaw about y.</summary>
    public static Vector3 Direction(float pitch, float yaw) =>
        new(-MathF.Cos(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Sin(yaw) * MathF.Cos(pitch));
}
