/*
 * Has no keys of its own; the kind is the whole message.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_StartHide : AniEventInfo
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_StartHide;
}
