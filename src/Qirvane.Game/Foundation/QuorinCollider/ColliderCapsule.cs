/*
 * Derives two core end points from the object's current position and rotation and passes them,
 * with the radius, to the segment tests in Collider. Radius and height are scaled from the values
 * held at creation, so these have to be set before then.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>A capsule fixed to its own object: centred at the position plus an unrotated offset, along the object's up.</summary>
public sealed class ColliderCapsule : Collider
{
    public float m_fRadius;
    public float m_fOrgRadius;
    public float m_fHeight;
    public float m_fOrgHeight;
    public Vector3 m_vOffset;

    public override ColliderType GetColliderType() => ColliderType.CT_Capsule;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_fOrgRadius = m_fRadius;
        m_fOrgHeight = m_fHeight;
    }

    /// <summary>
    /// The height spans the core segment only and the round ends add to it: height 2 and radius 0.5
    /// put the ends 1 from the centre and make the shape 3 long.
    /// </summary>
    public Vector3 GetP1Pos() => Centre + Axis * (m_fHeight * 0.5f);

    public Vector3 GetP2Pos() => Centre - Axis * (m_fHeight * 0.5f);

    public float GetRadius() => m_fRadius;

    public float GetHeight() => m_fHeight;

    Vector3 Centre => OwnTransform.Position + m_vOffset;

    Vector3 Axis => OwnTransform.Rotation * Vector3.Up;

    public override bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        SegmentAgainstCapsule(GetP1Pos(), GetP2Pos(), m_fRadius, vStart, vEnd, fRadius, out vHitPos, out fHitLen);

    public override bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        SegmentAgainstSphere(GetP1Pos(), GetP2Pos(), m_fRadius, v, fRadius, out vHitPos, out fHitLen);

    /// <summary>
    /// The offset is left alone, so the centre does not shift with the scale.
    /// </summary>
    public override void SetSacle(float fScale)
    {
        m_fRadius = m_fOrgRadius * fScale;
        m_fHeight = m_fOrgHeight * fScale;
    }
}
