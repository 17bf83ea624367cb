using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The notice of a blocked server: why, from when to when, and what to show.</summary>
public sealed class GDServerBlock : SerializerJson
{
    public byte m_btReason;
    public DateTime m_sDate;
    public DateTime m_eDate;
    public string m_strComment = "";
    public bool m_bLink;
    public string m_strURL = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    /// <summary>Filled only through <see cref="UpdateBlock"/>.</summary>
    public override void JsonDecode() { }

    /// <summary>Parses the text as a JSON object and reads the notice; a text that is no object raises.</summary>
    public void UpdateBlock(string text)
    {
        m_JsonObject = JsonText.ParseObject(text);
        GetJsonObjectValue("reason", ref m_btReason);
        GetJsonObjectValue("sdate", ref m_sDate);
        GetJsonObjectValue("edate", ref m_eDate);
        GetJsonObjectValue("comment", ref m_strComment);
        GetJsonObjectValue("link", ref m_bLink);
        GetJsonObjectValue("url", ref m_strURL);
    }
}
