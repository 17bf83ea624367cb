/*
 * Decodes one guardian in place: the base fields first, then its stages, ability values and active
 * skills. Number, date and flag fields keep their earlier value when a key is absent, while the
 * two enums and the skill list are rebuilt on each decode.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server record of an owned guardian.</summary>
public sealed class GDGuardianItemInfo : GDItemInfo
{
    public CommDefine.GuardianEvolve m_eEvolve;
    public CommDefine.GuardianState m_eState;
    public int m_nBaseAttackAbilityValue;
    public int m_nBaseDefenceAbilityValue;
    public int m_nBaseHPAbilityValue;
    public float m_fHPRate;
    public readonly List<GDSkillInfo> m_listActiveSkill = [];
    public DateTime m_dateWaitDateTime;
    public bool m_bEquiped;

    public override JsonObject JsonEncode() => base.JsonEncode();

    public override void JsonDecode()
    {
        base.JsonDecode();
        // Enums are read through byte locals because the cast happens here; an absent key
        // therefore gives the member with value 0, not the previous one.
        byte evolve = 0, state = 0;
        GetJsonObjectValue("GuardianEvolve", ref evolve);
        GetJsonObjectValue("GuardianState", ref state);
        m_eEvolve = (CommDefine.GuardianEvolve)evolve;
        m_eState = (CommDefine.GuardianState)state;
        GetJsonObjectValue("AttackAbilityValue", ref m_nBaseAttackAbilityValue);
        GetJsonObjectValue("DefenceAbilityValue", ref m_nBaseDefenceAbilityValue);
        GetJsonObjectValue("HPAbilityValue", ref m_nBaseHPAbilityValue);
        GetJsonObjectValue("HPRate", ref m_fHPRate);
        GetJsonObjectValue("waitDateTime", ref m_dateWaitDateTime);
        GetJsonObjectValue("Equiped", ref m_bEquiped);
        // Emptied before the lookup, so decoding the same record twice does not double the skills,
        // and an absent array means none.
        m_listActiveSkill.Clear();
        if (GetJsonArrayValue("ActiveSkill") is not { } active) return;
        foreach (var element in active)
        {
            var skill = new GDSkillInfo();
            skill.StartJsonDecode(element.ValueText);
            m_listActiveSkill.Add(skill);
        }
    }

    public override GDItemInfoType GetItemInfoType() => GDItemInfoType.CIIT_Guardian;
}
