/*
 * Holds the player's quest records and keeps them in step with the server. JsonDecode rebuilds the
 * lists from a snapshot and raises on a record that fails to decode, while EditQuestInfo updates
 * stored records in place from a partial reply. Both paths end their mission step with
 * SortAchievements, because a change in completion or reward state can move a mission to another
 * group.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>Missions, daily missions, the daily accumulation track and the heroes' upgrade missions.</summary>
public sealed class GDQuestInfoManager : SerializerJson
{
    public readonly List<GDMissionInfo> m_listMission = [];
    public readonly List<GDDailyInfo> m_listDaily = [];
    public readonly GDDailyAccumulateInfo m_DailyAccumulateInfo = new();
    public readonly List<GDUpgradeInfo> m_listUpgradeInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    /// <summary>Replaces every list the text carries.</summary>
    public override void JsonDecode()
    {
        m_DailyAccumulateInfo.StartJsonDecode(GetJsonObjectValue("quest_daily_mission_accumulate"));
        // A null array means the reply has nothing on missions, so the stored list stays as it is;
        // the two lists below follow the same rule.
        if (GetJsonArrayValue("quest_mission") is { } missions)
        {
            m_listMission.Clear();
            foreach (var element in missions) m_listMission.Add(Decode<GDMissionInfo>(element, "quest_mission"));
            SortAchievements();
        }
        if (GetJsonArrayValue("quest_daily_mission") is { } dailies)
        {
            m_listDaily.Clear();
            foreach (var element in dailies) m_listDaily.Add(Decode<GDDailyInfo>(element, "quest_daily_mission"));
        }
        if (GetJsonArrayValue("upgrade_mission") is { } upgrades)
        {
            m_listUpgradeInfo.Clear();
            foreach (var element in upgrades) m_listUpgradeInfo.Add(Decode<GDUpgradeInfo>(element, "upgrade_mission"));
        }
    }

    /// <summary>Merges a reply: quests by index, missions by line, upgrade missions by hero (unknown heroes added).</summary>
    public void EditQuestInfo(string text)
    {
        // Must come first, since the keyed reads below look in m_JsonObject. A text that is no
        // object raises here, before a list is touched.
        m_JsonObject = JsonText.ParseObject(text);
        m_DailyAccumulateInfo.StartJsonDecode(GetJsonObjectValue("quest_daily_mission_accumulate"));
        if (JsonText.Array(m_JsonObject, "quest_daily_mission") is { } dailies)
        {
            foreach (var element in dailies)
            {
                var elementText = element.ValueText;
                var index = GDQuestInfo.GetJsonQuestIndex(elementText);
                // A daily quest whose index is not stored is skipped, not added; missions below
                // behave alike.
                m_listDaily.Find(daily => daily.m_nIndex == index)?.StartJsonDecode(elementText);
            }
        }
        if (JsonText.Array(m_JsonObject, "quest_mission") is { } missions)
        {
            foreach (var element in missions)
            {
                var elementText = element.ValueText;
                var line = GDMissionInfo.GetJsonMissionListIndex(elementText);
                m_listMission.Find(mission => mission.m_nIndexList == line)?.StartJsonDecode(elementText);
            }
            SortAchievements();
        }
        if (JsonText.Array(m_JsonObject, "upgrade_mission") is { } upgrades)
        {
            foreach (var element in upgrades)
            {
                var elementText = element.ValueText;
                var hero = GDUpgradeInfo.GetJsonCharacterIndex(elementText);
                var record = m_listUpgradeInfo.Find(upgrade => upgrade.m_nIndexCharItem == hero);
                if (record is null)
                {
                    // The new record joins the list before it is decoded; the decode below then
                    // gives it its hero index, by which later replies find it.
                    record = new GDUpgradeInfo();
                    m_listUpgradeInfo.Add(record);
                }
                record.StartJsonDecode(elementText);
            }
        }
    }

    /// <summary>Ready to claim first, then not complete, then complete and rewarded; stable within a group.</summary>
    public void SortAchievements()
    {
        // OrderBy is lazy and reads m_listMission, so ToList must run before the Clear below or
        // the missions would be lost.
        var sorted = m_listMission.OrderBy(Group).ToList();
        m_listMission.Clear();
        m_listMission.AddRange(sorted);
    }

    /// <summary>
    /// A complete, unrewarded quest gives 0, an incomplete one 1, and a complete, rewarded one 2.
    /// Missions with keys 2, 1, 0 therefore end up in reverse order.
    /// </summary>
    static int Group(GDQuestInfo quest) => quest.m_bComplete ? (quest.m_bRewarded ? 2 : 0) : 1;

    static T Decode<T>(JsonNode element, string key) where T : SerializerJson, new()
    {
        var record = new T();
        if (!record.StartJsonDecode(element.ValueText)) throw new JsonDecodeException(key, "a quest record");
        return record;
    }
}
