/*
 * Feeds its centre and radius to the point tests in Collider, reading the object's position anew
 * at each test. OnCreate records the radius that SetSacle multiplies, so a radius assigned later
 * lasts only until the next scaling.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>A sphere fixed to its own object, centred at the position plus an unrotated offset.</summary>
public sealed class ColliderSphere : Collider
{
    public float m_fRadius;
    public float m_fOrgRadius;
    public Vector3 m_vOffset;

    public override ColliderType GetColliderType() => ColliderType.CT_Sphere;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_fOrgRadius = m_fRadius;
    }

    /// <summary>
    /// The object's rotation does not enter here, so turning it leaves the centre in place.
    /// </summary>
    public Vector3 GetPos() => OwnTransform.Position + m_vOffset;

    public float GetRadius() => m_fRadius;

    public override bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        PointAgainstCapsule(GetPos(), m_fRadius, vStart, vEnd, fRadius, out vHitPos, out fHitLen);

    public override bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen) =>
        PointAgainstSphere(GetPos(), m_fRadius, v, fRadius, out vHitPos, out fHitLen);

    /// <summary>
    /// Scale 1 restores the radius recorded at creation.
    /// </summary>
    public override void SetSacle(float fScale) => m_fRadius = m_fOrgRadius * fScale;
}
