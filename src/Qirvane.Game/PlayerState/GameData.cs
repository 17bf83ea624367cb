using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>The login snapshot of the whole player, and the decoder of the partial updates that later replies carry.</summary>
public sealed class GameData : SerializerJson
{
    public DateTime m_dateContentsDailyTime;
    public readonly GDAccountInfo m_AccountInfo = new();
    public readonly GDItemInfoManager m_ItemInfo = new();
    public readonly GDQuestInfoManager m_QuestInfo = new();
    public readonly GDStageManager m_StageInfo = new();
    public readonly GDPunitiveExpeditionInfo m_PunitiveExpeditionInfo = new();
    public readonly GDRankBattleInfo m_RankBattleInfo = new();
    public readonly GDAttendanceInfo m_AttendanceInfo = new("attendance", "attendance_last_reward_date");
    public readonly GDAttendanceInfo m_AttendanceEventInfo = new("attendance_event", "attendance_event_last_reward_date");
    public int m_nDoingAdventureStageNumber;
    public int m_nClearAdventureStageNumber;
    public readonly GDPVPInfoManager m_PVPInfoManager = new();
    public readonly GDShopInfo m_ShopInfo = new();
    public DateTime m_dateAdsDiamondRewardNextTime;
    public int m_nAdsDiamondRewardCount;
    public DateTime m_dateAdsShopRewardNextTime;
    public int m_nAdsShopRewardCount;
    public bool m_bRetryAdventureStage;
    public readonly List<int> m_listTutorial = [];

    /// <summary>Never sent: the object last decoded.</summary>
    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // Every nested record reads its own keys from the one snapshot object, parsed once; one that fails leaves the
        // others.
        SerializerJson[] nested =
        [
            m_AccountInfo, m_ItemInfo, m_QuestInfo, m_StageInfo, m_PunitiveExpeditionInfo, m_RankBattleInfo,
            m_AttendanceInfo, m_AttendanceEventInfo, m_PVPInfoManager,
        ];
        ShareDocument();
        foreach (var record in nested) record.StartJsonDecodeShared(m_JsonObject);
        ReadScalars();
        UpdateTutorial();
    }

    /// <summary>
    /// Applies a reply's partial update and returns the item records new to the player; null for an empty text.
    /// A text that is no JSON object raises before anything changes.
    /// </summary>
    public List<GDItemInfo>? OnUpdateGameDataInfo(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        m_JsonObject = JsonText.ParseObject(text);
        SerializerJson[] nested = [m_AccountInfo, m_PunitiveExpeditionInfo, m_RankBattleInfo, m_AttendanceInfo, m_AttendanceEventInfo];
        ShareDocument();
        foreach (var record in nested) record.StartJsonDecodeShared(m_JsonObject);
        ReadScalars();
        m_QuestInfo.EditQuestInfo(text);
        m_StageInfo.EditStageInfo(text);
        m_PVPInfoManager.EditPVPInfo(text);
        return m_ItemInfo.EditItemInfo(text);
    }

    public List<GDItemInfo>? OnParseFailItemInfo(string? text) => string.IsNullOrEmpty(text) ? null : m_ItemInfo.FailItemInfo(text);

    public void OnUpdateTutorial(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        m_JsonObject = JsonText.ParseObject(text);
        UpdateTutorial();
    }

    /// <summary>Re-reads "tutorials" from the last parsed object; an absent or empty member keeps the list.</summary>
    public void UpdateTutorial()
    {
        if (GetJsonArrayValue("tutorials") is not { } array) return;
        m_listTutorial.Clear();
        foreach (var node in array)
        {
            if (node is not JsonValue value || !value.TryGetInt32(out var id)) throw new JsonDecodeException("tutorials", "an int32");
            m_listTutorial.Add(id);
        }
    }

    public void Init()
    {
        m_AccountInfo.Init();
        m_ItemInfo.Init();
    }

    void ReadScalars()
    {
        GetJsonObjectValue("daily_contents_time", ref m_dateContentsDailyTime);
        GetJsonObjectValue("doing_adventure_stageNumber", ref m_nDoingAdventureStageNumber);
        GetJsonObjectValue("clear_adventure_stageNumber", ref m_nClearAdventureStageNumber);
        GetJsonObjectValue("diamond_ads_time", ref m_dateAdsDiamondRewardNextTime);
        GetJsonObjectValue("diamond_ads_count", ref m_nAdsDiamondRewardCount);
        GetJsonObjectValue("shop_ads_time", ref m_dateAdsShopRewardNextTime);
        GetJsonObjectValue("shop_ads_count", ref m_nAdsShopRewardCount);
    }
}
