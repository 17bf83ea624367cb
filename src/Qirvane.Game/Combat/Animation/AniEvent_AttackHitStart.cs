/*
 * Carries no data beyond the common keys and its kind.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_AttackHitStart : AniEventInfo
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_AttackHitStart;
}
