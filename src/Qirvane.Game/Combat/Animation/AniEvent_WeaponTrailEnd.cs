namespace Qirvane.Game.Combat.Animation;

/// <summary>Forced on reading, so a trail always stops when its animation is left early.</summary>
public sealed class AniEvent_WeaponTrailEnd : AniEvent_Trail
{
    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_WeaponTrailEnd;

    public override void JsonDecode()
    {
        base.JsonDecode();
        m_bForceExcute = true;
    }
}
