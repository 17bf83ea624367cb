/*
 * Reduces to one point and a radius, which the point tests in Collider compare with a capsule or
 * sphere. The point is read from its transform at each test, while SetSacle resizes from copies
 * made at creation.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>A sphere around a point taken from another transform, such as a bone of a model.</summary>
public sealed class ActorColliderSphere : Collider
{
    public stColPosition m_P;
    public float m_fRadius;
    public stColPosition m_OrgP;
    public float m_fOrgRadius;

    public override ColliderType GetColliderType() => ColliderType.CT_ActorSphere;

    /// <summary>
    /// Offset and radius must be set before this runs, since it fixes what scale 1 means.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_OrgP = m_P;
        m_fOrgRadius = m_fRadius;
    }

    public Vector3 GetPos() => m_P.WorldPoint;

    public float GetRadius() => m_fRadius;

    public override bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        PointAgainstCapsule(GetPos(), m_fRadius, vStart, vEnd, fRadius, out vHitPos, out fHitLen);

    public override bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        PointAgainstSphere(GetPos(), m_fRadius, v, fRadius, out vHitPos, out fHitLen);

    /// <summary>
    /// A radius of 2 scaled by 1.5 and then by 2 ends at 4, not 6.
    /// </summary>
    public override void SetSacle(float fScale)
    {
        m_P.m_vOffset = m_OrgP.m_vOffset * fScale;
        m_fRadius = m_fOrgRadius * fScale;
    }
}
