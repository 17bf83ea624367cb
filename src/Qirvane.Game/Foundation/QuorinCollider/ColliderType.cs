/*
 * Tags each concrete shape; ColTestActorCollider checks it along with the runtime type.
 */
namespace Qirvane.Game.Foundation.QuorinCollider;

public enum ColliderType
{
    CT_Capsule = 0,
    CT_Sphere = 1,
    CT_ActorCapsule = 2,
    CT_ActorSphere = 3,
}
