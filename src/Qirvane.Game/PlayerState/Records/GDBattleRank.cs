/*
 * Decodes one row of the battle-power ranking; GDBattleRankInfo uses it both for the listed rows
 * and for the player's own row.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A battle-power ranking row.</summary>
public sealed class GDBattleRank : SerializerJson
{
    public int m_nIndexChar;
    public int m_nLevel;
    public int m_nValue;
    public int m_nRank;
    public string m_strNickName = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("index_char", ref m_nIndexChar);
        GetJsonObjectValue("level", ref m_nLevel);
        // Battle power comes as a real number and is shown whole.
        var value = 0f;
        // Read through a float local because the field is an int. The cast then drops the fraction
        // without rounding, so 1234.9 becomes 1234.
        GetJsonObjectValue("battle_value", ref value);
        m_nValue = (int)value;
        GetJsonObjectValue("rank", ref m_nRank);
        GetJsonObjectValue("nickname", ref m_strNickName);
    }
}
