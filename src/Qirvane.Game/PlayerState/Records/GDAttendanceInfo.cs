/*
 * Decodes one attendance calendar whose JSON key names are given to the constructor, so the same
 * class serves calendars stored under different keys. JsonDecode reads the time first and then
 * replaces the list of rewarded days.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One attendance calendar: the rewarded days and when the last reward was taken, under its own two keys.</summary>
public sealed class GDAttendanceInfo : SerializerJson
{
    public readonly List<int> m_listRewardedIndex = [];
    public DateTime m_dateLastReward;
    public readonly string m_strParseRewardName;
    public readonly string m_strParseTimeName;

    public GDAttendanceInfo(string strParseRewardName, string strParseTimeName)
    {
        m_strParseRewardName = strParseRewardName;
        m_strParseTimeName = strParseTimeName;
    }

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue(m_strParseTimeName, ref m_dateLastReward);
        // Without the array the days already held stay; the list is cleared only once a
        // replacement is there.
        if (GetJsonArrayValue(m_strParseRewardName) is not { } array) return;
        m_listRewardedIndex.Clear();
        foreach (var node in array)
        {
            // A bad element stops the decode midway: 1, 2, "x" leaves 1 and 2 in the list.
            if (node is not JsonValue value || !value.TryGetInt32(out var day))
                throw new JsonDecodeException(m_strParseRewardName, "an int32");
            m_listRewardedIndex.Add(day);
        }
    }
}
