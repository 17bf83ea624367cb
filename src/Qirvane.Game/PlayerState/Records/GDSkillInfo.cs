using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One active skill of a hero or guardian record: its index and the level of each of its abilities.</summary>
public sealed class GDSkillInfo : SerializerJson
{
    public int m_nSkillIndex;
    public readonly List<int> m_listAbilityLevel = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("m_nSkillIndex", ref m_nSkillIndex);
        m_listAbilityLevel.Clear();
        if (GetJsonArrayValue("AbilityLevel") is not { } levels) return;
        foreach (var level in levels)
        {
            var value = 0;
            if (level is not JsonValue number || !number.TryGetInt32(out value))
                throw new JsonDecodeException("AbilityLevel", "an int32");
            m_listAbilityLevel.Add(value);
        }
    }
}
