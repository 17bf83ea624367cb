/*
 * Uses the inherited text value and adds only its kind.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_SoundStop : AniEvent_String
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_SoundStop;
}
