using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Flow.Camera;

/// <summary>
/// The follow camera of the adventure and the wave modes: a fixed viewing direction at a zoomable distance from the
/// hero, lifted over a wall that would stand between them.
/// </summary>
public sealed class GameCamera : BaseCamera
{
    public const float RestDistance = 6f;

    Vector3 m_vOrgDir = Vector3.Forward;
    readonly int m_nWallColLayer = 1 << Layers.WallCollision;

    public GameCamera()
    {
        m_fDist = RestDistance;
        m_CalDist = RestDistance;
    }

    public override CameraType GetCameraType() => CameraType.CT_InGameCamera;

    public override void OnChangeCamera(Unit? unitTarget, Vector3 vStartPos, Vector3 vStartDir, bool bBlend, float fBlendTIme)
    {
        m_fTargetHeightOffset = Component.Alive(unitTarget) ? 0.7f * unitTarget!.GetColHeight() : 0f;
        // The new direction is the one to hold: the start must not lean towards the direction of an earlier start.
        m_vOrgDir = vStartDir;
        base.OnChangeCamera(unitTarget, vStartPos, vStartDir, bBlend, fBlendTIme);
        m_vOrgDir = m_vCurDir;
        m_vCurPos = m_vTargetPos - m_vOrgDir * m_CalDist;
        var distance = m_CalDist;
        WallLift(ref m_vCurPos, ref m_vCurDir, ref distance);
    }

    public override void UpdateCameraPosition(ref Vector3 vPos, ref Vector3 vDir)
    {
        if (m_fader.IsDoing())
        {
            m_fader.Update(DeltaTime);
            m_CalDist = m_fader.GetCurValue();
        }
        var from = vDir;
        var wanted = m_vOrgDir;
        vPos = m_vTargetPos - wanted * m_CalDist;
        var distance = m_CalDist;
        WallLift(ref vPos, ref wanted, ref distance);
        vDir = Vector3.Lerp(from, wanted, 2f * DeltaTime).Normalized;
        vPos = m_vTargetPos - vDir * distance;
    }

    /// <summary>A wall nearer the target than the camera: the camera rises over it, a fifth further off, looking down.</summary>
    void WallLift(ref Vector3 vPos, ref Vector3 vDir, ref float fDistance)
    {
        if (!PhysicsScene.Current.Linecast(m_vTargetPos, vPos, m_nWallColLayer, out var hit)) return;
        var d = hit.Distance;
        if (d >= m_CalDist) return;
        var far = m_CalDist * 1.2f;
        var lifted = hit.Point + new Vector3(0f, MathF.Sqrt(far * far - d * d), 0f);
        vDir = (m_vTargetPos - lifted).Normalized;
        vPos = m_vTargetPos - vDir * far;
        fDistance = far;
    }

    public void SetCameraZoom(float fZoom)
    {
        var wanted = RestDistance + fZoom;
        if (m_fader.IsDoing() && m_fader.GetEndValue() == wanted) return;
        m_fader.Start(m_CalDist, wanted, 1f, QuorinMath.EaseType.easeOutQuad);
    }
}
