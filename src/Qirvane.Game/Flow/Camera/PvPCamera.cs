/*
 * Keeps the duel in view from one fixed starting direction: SetCameraMoving only stores centre and
 * distance, and UpdateCameraPosition turns them into a position when it next runs.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The duel camera: it looks down on a centre the duel gives it, from a distance the duel gives it.</summary>
public sealed class PvPCamera : BaseCamera
{
    public static readonly Vector3 ViewDirection = new Vector3(0f, -10f, -15f).Normalized;

    public PvPCamera()
    {
        m_fDist = 17f;
        m_CalDist = 17f;
    }

    public override CameraType GetCameraType() => CameraType.CT_InGamePvPCamera;

    public override void OnChangeCamera(Unit? unitTarget, Vector3 vStartPos, Vector3 vStartDir, bool bBlend, float fBlendTIme)
    {
        m_fTargetHeightOffset = 5f;
        // ViewDirection replaces the caller's vStartDir, so each duel opens from the same side.
        // The position is then worked out from the fields as the base call leaves them.
        base.OnChangeCamera(unitTarget, vStartPos, ViewDirection, bBlend, fBlendTIme);
        m_vCurPos = m_vTargetPos - m_vCurDir * m_CalDist;
    }

    public override void UpdateCameraPosition(ref Vector3 vPos, ref Vector3 vDir) =>
        vPos = m_vTargetPos + new Vector3(0f, 0.5f, 0f) - vDir * m_CalDist;

    public void SetCameraMoving(Vector3 vCenter, float fZoom)
    {
        m_CalDist = fZoom;
        m_vTargetPos = vCenter;
    }
}
