/*
 * Describes an attack hit with an offset, a direction, an effect, a bone and a delay; FSMManager
 * hands the bone and delay to the SkillManager.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_AttackHit : AniEvent_PosDir
{
    public string? m_strEffectName;
    public string? m_strBoneName;
    public float m_fDelayAttack;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_AttackHit;

    protected override void EncodeKind(JsonObject obj)
    {
        base.EncodeKind(obj);
        obj.Add("effectName", m_strEffectName);
        obj.Add("boneName", m_strBoneName);
        obj.Add("delayAttack", m_fDelayAttack);
    }

    protected override void DecodeKind()
    {
        // The base call reads the offset and direction keys, which would otherwise stay unread.
        base.DecodeKind();
        ReadText("effectName", ref m_strEffectName);
        ReadText("boneName", ref m_strBoneName);
        GetJsonObjectValue("delayAttack", ref m_fDelayAttack);
    }
}
