/*
 * Extends the effect event with a skill ability type, stored in JSON as a number.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_ShowSkillEffect : AniEvent_ShowEffect
{
    public CommDefine.SkillAbilityType m_eSkillAbilityType;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_ShowSkillEffect;

    protected override void EncodeKind(JsonObject obj)
    {
        base.EncodeKind(obj);
        obj.Add("skillAbilityType", (int)m_eSkillAbilityType);
    }

    protected override void DecodeKind()
    {
        base.DecodeKind();
        // Starts from the current value, so a missing key changes nothing. The number is cast
        // without a range check, and renumbering the enum would change the meaning of stored
        // records.
        var value = (int)m_eSkillAbilityType;
        GetJsonObjectValue("skillAbilityType", ref value);
        m_eSkillAbilityType = (CommDefine.SkillAbilityType)value;
    }
}
