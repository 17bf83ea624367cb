/*
 * Groups one hero's upgrade quests under that hero's index. GDQuestInfoManager reads the index
 * from raw text to find the hero's record, then decodes into it, which replaces its whole quest
 * list.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The upgrade missions of one hero.</summary>
public sealed class GDUpgradeInfo : SerializerJson
{
    public int m_nIndexCharItem;
    public readonly List<GDQuestInfo> m_listMission = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("index_char", ref m_nIndexCharItem);
        // Cleared even when the array is missing, so a reply without quests leaves the hero with
        // none.
        m_listMission.Clear();
        if (GetJsonArrayValue("upgrade_mission") is not { } array) return;
        foreach (var element in array)
        {
            var quest = new GDQuestInfo();
            if (!quest.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("upgrade_mission", "a quest");
            m_listMission.Add(quest);
        }
    }

    public static int GetJsonCharacterIndex(string text)
    {
        var value = 0;
        GetJsonObjectValue(JsonText.ParseObject(text), "index_char", ref value);
        return value;
    }
}
