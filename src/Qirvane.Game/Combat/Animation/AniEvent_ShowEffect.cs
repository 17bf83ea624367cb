/*
 * Stores the effect name, the bone name and the follow flag of an effect event, and serves as base
 * for the skill effect kind.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

public class AniEvent_ShowEffect : AniEventInfo
{
    public string? m_strEffectName;
    public string? m_strBoneName;
    public bool m_bFollow;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_ShowEffect;

    protected override void EncodeKind(JsonObject obj)
    {
        obj.Add("effectName", m_strEffectName);
        obj.Add("boneName", m_strBoneName);
        obj.Add("follow", m_bFollow);
    }

    protected override void DecodeKind()
    {
        // A JSON null clears the name, while a missing key leaves it alone.
        ReadText("effectName", ref m_strEffectName);
        ReadText("boneName", ref m_strBoneName);
        GetJsonObjectValue("follow", ref m_bFollow);
    }
}
