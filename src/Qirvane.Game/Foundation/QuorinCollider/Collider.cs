using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>
/// A hit shape on an effect: pure geometry that answers whether a capsule or a sphere touches it. Points are recomputed
/// from the transforms at each test, so a shape follows its object and bones.
/// </summary>
public abstract class Collider : Component
{
    protected Transform? m_tran;

    public abstract ColliderType GetColliderType();

    protected override void OnCreate() => m_tran = Transform;

    public abstract bool ColTestCapsule(Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos, out float fHitLen);

    public abstract bool ColTestSphere(Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen);

    /// <summary>Rescales from the sizes copied at creation, so repeated calls do not compound.</summary>
    public abstract void SetSacle(float fScale);

    protected Transform OwnTransform => m_tran ?? Transform;

    /// <summary>Tests this shape against another one, passing the other as a capsule or a sphere by its kind.</summary>
    public bool ColTestActorCollider(Collider collider, out Vector3 vHitPos, out float fHitLen)
    {
        switch (collider)
        {
            case ColliderCapsule capsule when collider.GetColliderType() == ColliderType.CT_Capsule:
                return ColTestCapsule(capsule.GetP1Pos(), capsule.GetP2Pos(), capsule.GetRadius(), out vHitPos, out fHitLen);
            case ColliderSphere sphere when collider.GetColliderType() == ColliderType.CT_Sphere:
                return ColTestSphere(sphere.GetPos(), sphere.GetRadius(), out vHitPos, out fHitLen);
            case ActorColliderCapsule actorCapsule when collider.GetColliderType() == ColliderType.CT_ActorCapsule:
                return ColTestCapsule(actorCapsule.GetP1Pos(), actorCapsule.GetP2Pos(), actorCapsule.GetRadius(), out vHitPos, out fHitLen);
            case ActorColliderSphere actorSphere when collider.GetColliderType() == ColliderType.CT_ActorSphere:
                return ColTestSphere(actorSphere.GetPos(), actorSphere.GetRadius(), out vHitPos, out fHitLen);
        }
        vHitPos = default;
        fHitLen = 0f;
        return false;
    }

    public string GetName() => SceneObject.Name;

    /// <summary>This shape is the segment p1-p2 of radius r, tested with a capsule.</summary>
    protected static bool SegmentAgainstCapsule(Vector3 p1, Vector3 p2, float radius, Vector3 vStart, Vector3 vEnd, float fRadius,
        out Vector3 vHitPos, out float fHitLen)
    {
        var d = QuorinMath.GetDistanceSegment(p1, p2, vStart, vEnd, out var i0, out var i1);
        return Hit(i0, i1, radius, d, radius + fRadius, out vHitPos, out fHitLen);
    }

    protected static bool SegmentAgainstSphere(Vector3 p1, Vector3 p2, float radius, Vector3 v, float fRadius, out Vector3 vHitPos,
        out float fHitLen)
    {
        var d = QuorinMath.GetDistancePointLine(v, p1, p2, out var n);
        return Hit(n, v, radius, d, radius + fRadius, out vHitPos, out fHitLen);
    }

    protected static bool PointAgainstCapsule(Vector3 s, float radius, Vector3 vStart, Vector3 vEnd, float fRadius, out Vector3 vHitPos,
        out float fHitLen)
    {
        var d = QuorinMath.GetDistancePointLine(s, vStart, vEnd, out var n);
        return Hit(s, n, radius, d, radius + fRadius, out vHitPos, out fHitLen);
    }

    protected static bool PointAgainstSphere(Vector3 s, float radius, Vector3 v, float fRadius, out Vector3 vHitPos, out float fHitLen)
    {
        var d = Vector3.Distance(s, v);
        return Hit(s, v, radius, d, radius + fRadius, out vHitPos, out fHitLen);
    }

    // The hit point lies on this shape's surface, facing the other core; a distance equal to the radii's sum touches.
    static bool Hit(Vector3 own, Vector3 other, float radius, float distance, float reach, out Vector3 vHitPos, out float fHitLen)
    {
        if (distance <= reach)
        {
            vHitPos = own + (other - own).Normalized * radius;
            fHitLen = distance;
            return true;
        }
        vHitPos = default;
        fHitLen = 0f;
        return false;
    }
}
