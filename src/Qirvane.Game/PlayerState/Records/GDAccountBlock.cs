using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>Why and how long an account is blocked.</summary>
public sealed class GDAccountBlock : SerializerJson
{
    public byte m_btReason;
    /// <summary>Length of the block in days; 0 is without end.</summary>
    public byte m_btDays;
    public DateTime m_sDate;
    public DateTime m_eDate;
    public string m_strComment = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode() { }

    public void UpdateBlock(string text)
    {
        m_JsonObject = JsonText.ParseObject(text);
        GetJsonObjectValue("reason", ref m_btReason);
        GetJsonObjectValue("days", ref m_btDays);
        GetJsonObjectValue("sdate", ref m_sDate);
        GetJsonObjectValue("edate", ref m_eDate);
        GetJsonObjectValue("comment", ref m_strComment);
    }
}
