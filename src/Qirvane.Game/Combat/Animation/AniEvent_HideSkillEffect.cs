/*
 * Inherits the forced flag, so it also fires when its animation is left early.
 */
namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_HideSkillEffect : AniEvent_HideEffect
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_HideSkillEffect;
}
