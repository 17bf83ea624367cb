/*
 * Needs no data of its own, because FSMManager's dash handler ignores the event's content.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_DashStart : AniEventInfo
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_DashStart;
}
