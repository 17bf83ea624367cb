using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server's record of one stage the player has met.</summary>
public class GDStageInfo : SerializerJson
{
    public int m_nIndex;
    public DateTime m_dateLastClearTime;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("index", m_nIndex);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        GetJsonObjectValue("index", ref m_nIndex);
        GetJsonObjectValue("last_clear_time", ref m_dateLastClearTime);
    }

    /// <summary>The "index" of a stage object, or 0 when absent.</summary>
    public static int GetJsonStageIndex(string text)
    {
        var index = 0;
        GetJsonObjectValue(JsonText.ParseObject(text), "index", ref index);
        return index;
    }
}
