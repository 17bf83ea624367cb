/*
 * Adds only its own kind to the common event data.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_AttackHitEnd : AniEventInfo
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_AttackHitEnd;
}
