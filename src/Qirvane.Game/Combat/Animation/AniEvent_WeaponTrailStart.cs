/*
 * Inherits the trail name and, unlike the end event, is not forced on reading.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_WeaponTrailStart : AniEvent_Trail
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_WeaponTrailStart;
}
