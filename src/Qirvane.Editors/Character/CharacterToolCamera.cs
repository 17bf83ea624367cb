/*
 * Holds an orbit as two angles, a distance and a height offset, and turns it into an aim point and
 * a view direction. UpdateTargetPosition sets the aim point, then runs UpdateCameraControl, which
 * reads Input and changes the orbit; UpdateCameraRotation turns the angles into m_vCurDir.
 * UpdateCameraPosition steps back from the aim point to place the eye. While Input is null the
 * target is still followed, but the controls change nothing.
 */
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Character;

/// <summary>
/// The character editor's orbit camera: it circles the middle of the shown unit at a distance set with the wheel,
/// turns while the left button is dragged with left Control held, and raises or lowers its aim with a middle drag.
/// </summary>
public sealed class CharacterToolCamera : BaseCamera
{
    public const float MinPitch = -1.2f, MaxPitch = 1.2f;
    const float TurnDegreesPerSecond = 150f;

    float m_fRadiansRotX = 0.1227268f;
    float m_fRadiansRotY = 1.573089f;
    readonly float m_fZoomScale = 1f;
    readonly float m_fZoomSpeed = 300f;
    readonly float m_fMoveSpeed = 300f;
    bool m_bLBtnDown, m_bMBtnDown, m_bLeftCtrl;

    /// <summary>The keyboard and mouse it reads; its rig hands them over each frame.</summary>
    public InputState? Input { get; set; }

    public float Pitch => m_fRadiansRotX;
    public float Yaw => m_fRadiansRotY;
    public float Distance => m_fDist;
    public float HeightOffset => m_fTargetHeightOffset;

    public override CameraType GetCameraType() => CameraType.CT_CharactertoolCamera;

    public override void OnChangeCamera(Unit? unitTarget, Vector3 vStartPos, Vector3 vStartDir, bool bBlend, float fBlendTIme)
    {
        base.OnChangeCamera(unitTarget, vStartPos, vStartDir, bBlend, fBlendTIme);
        // A zero move keeps the angles and only rebuilds m_vCurDir from them, so the orbit's angle
        // carries over to the new target.
        UpdateCameraRotation(0f, 0f);
    }

    public override void UpdateTargetPosition()
    {
        if (m_unitTarget is { } unit && Qirvane.Engine.Core.Component.Alive(unit))
        {
            var height = unit is CharacterToolUnit tool ? tool.GetColHeight() : unit.GetColHeight();
            m_vTargetPos = unit.GetPosition() + new Vector3(0f, height * 0.5f + m_fTargetHeightOffset, 0f);
        }
        else
        {
            m_vTargetPos = new Vector3(0f, 2f, 0f);
        }
        UpdateCameraControl();
    }

    public void UpdateCameraControl()
    {
        if (Input is not { } input) return;
        // The held flags follow press and release edges, so they are updated before the early
        // returns below; otherwise a release without pointer movement would be missed and the drag
        // would stick.
        if (input.Pressed(Key.MouseLeft)) m_bLBtnDown = true;
        if (input.Released(Key.MouseLeft)) m_bLBtnDown = false;
        if (input.Pressed(Key.LeftControl)) m_bLeftCtrl = true;
        if (input.Released(Key.LeftControl)) m_bLeftCtrl = false;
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
        if (m_bLeftCtrl && m_bLBtnDown)
        {
            UpdateCameraRotation(axes.X, axes.Y);
            return;
        }
        // The aim point is already set for this call, so the new offset shows at the next
        // UpdateTargetPosition.
        if (m_bMBtnDown) m_fTargetHeightOffset += -0.1f * axes.Y * DeltaTime * m_fMoveSpeed;
    }

    public void UpdateCameraRotation(float fMoveX, float fMoveY)
    {
        // Radians per unit of pointer axis: a frame of 1/60 s gives 2.5 degrees, about 0.044.
        var step = DeltaTime * TurnDegreesPerSecond * MathF.PI / 180f;
        m_fRadiansRotX -= fMoveY * step;
        m_fRadiansRotY -= fMoveX * step;
        m_fRadiansRotX = Math.Clamp(m_fRadiansRotX, MinPitch, MaxPitch);
        m_vCurDir = QuorinMatrix.SetRotationMatrix(new Vector3(0f, m_fRadiansRotY, m_fRadiansRotX)).MultiplyVector(new Vector3(-1f, 0f, 0f));
    }

    public override void UpdateCameraPosition(ref Vector3 vPos, ref Vector3 vDir)
    {
        // The distance holds only for a vDir of length 1; at distance 5, a length of 2 would put
        // the eye 10 away.
        vPos = m_vTargetPos - vDir * m_fDist;
        vDir = (m_vTargetPos - vPos).Normalized;
    }
}
