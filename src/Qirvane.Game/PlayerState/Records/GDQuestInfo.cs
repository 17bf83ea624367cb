/*
 * Reads one quest from a JSON object and can also pull the index out of raw text.
 * GDQuestInfoManager needs that index first, to find the stored quest that the text should then be
 * decoded into.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One quest's progress: its design row, count, and whether it is complete and rewarded.</summary>
public class GDQuestInfo : SerializerJson
{
    public int m_nIndex;
    public ulong m_ulCount;
    public bool m_bRewarded;
    public bool m_bComplete;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("index", ref m_nIndex);
        GetJsonObjectValue("count", ref m_ulCount);
        GetJsonObjectValue("rewarded", ref m_bRewarded);
        GetJsonObjectValue("complete", ref m_bComplete);
    }

    public static int GetJsonQuestIndex(string text) => ReadInt(text, "index");

    protected static int ReadInt(string text, string key)
    {
        // Remains 0 when the key is absent, so a missing index reads the same as index 0.
        var value = 0;
        GetJsonObjectValue(JsonText.ParseObject(text), key, ref value);
        return value;
    }
}
