using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

/// <summary>Always forced: a hidden effect must not outlive an animation left early.</summary>
public class AniEvent_HideEffect : AniEvent_String
{
    public AniEvent_HideEffect() => m_bForceExcute = true;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_HideEffect;

    public override JsonObject JsonEncode()
    {
        m_bForceExcute = true;
        return base.JsonEncode();
    }

    public override void JsonDecode()
    {
        base.JsonDecode();
        m_bForceExcute = true;
    }
}
