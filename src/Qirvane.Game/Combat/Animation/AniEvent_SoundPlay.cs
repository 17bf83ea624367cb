/*
 * A text event told apart from others by its kind alone.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_SoundPlay : AniEvent_String
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_SoundPlay;
}
