using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One passive skill of a hero record and its level.</summary>
public sealed class GDSkillPassive : SerializerJson
{
    public int m_nSkillIndex;
    public byte m_btAbililtyLevel;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("m_nSkillIndex", ref m_nSkillIndex);
        GetJsonObjectValue("m_nLevel", ref m_btAbililtyLevel);
    }
}
