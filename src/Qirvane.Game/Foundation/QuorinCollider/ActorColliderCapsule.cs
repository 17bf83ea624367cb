/*
 * Supplies the two end points and radius that the segment tests in Collider work on. Both points
 * are worked out from their transforms at each test, so the capsule can stretch and turn as those
 * move apart. Scaling rewrites the offsets and radius from the copies taken at creation.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>A capsule between two points taken from other transforms, such as bones of a model.</summary>
public sealed class ActorColliderCapsule : Collider
{
    public stColPosition m_P1;
    public stColPosition m_P2;
    public float m_fRadius;
    public stColPosition m_OrgP1;
    public stColPosition m_OrgP2;
    public float m_fOrgRadius;

    public override ColliderType GetColliderType() => ColliderType.CT_ActorCapsule;

    /// <summary>
    /// The points are structs, so these are independent copies; sizes assigned after creation are
    /// not in them and the next SetSacle overwrites those.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_OrgP1 = m_P1;
        m_OrgP2 = m_P2;
        m_fOrgRadius = m_fRadius;
    }

    public Vector3 GetP1Pos() => m_P1.WorldPoint;

    public Vector3 GetP2Pos() => m_P2.WorldPoint;

    public float GetRadius() => m_fRadius;

    public override bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        SegmentAgainstCapsule(GetP1Pos(), GetP2Pos(), m_fRadius, vStart, vEnd, fRadius, out vHitPos, out fHitLen);

    public override bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        SegmentAgainstSphere(GetP1Pos(), GetP2Pos(), m_fRadius, v, fRadius, out vHitPos, out fHitLen);

    public override void SetSacle(float fScale)
    {
        // Only the offset is replaced, so the point keeps its current transform.
        m_P1.m_vOffset = m_OrgP1.m_vOffset * fScale;
        m_P2.m_vOffset = m_OrgP2.m_vOffset * fScale;
        m_fRadius = m_fOrgRadius * fScale;
    }
}
