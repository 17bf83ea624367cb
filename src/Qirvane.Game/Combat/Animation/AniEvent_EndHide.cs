/*
 * Differs from the base event only in the kind it reports.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_EndHide : AniEventInfo
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_EndHide;
}
