using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Analytics;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>
/// Every owned-item record: decoded whole from the login snapshot, then merged by UID from every reply. It also keeps
/// the currency records, the inventory sizes and the hero-equipment wait, and parses the deletion and failure lists.
/// </summary>
public sealed class GDItemInfoManager : SerializerJson
{
    static readonly string[] s_snapshotKeys =
    [
        "item", "item_guardian", "item_character", "item_equip_weapon", "item_equip_armor", "item_equip_accessory",
        "item_equip_wing", "item_equip_cape", "item_buff", "equiped_weapon", "equiped_armor", "equiped_accessory",
        "equiped_wing", "equiped_cape",
    ];

    // The currencies and materials whose gains and losses the analytics mapper reports.
    static readonly int[] s_trackedIndices = [1001, 1002, 3000, 3001, 3002];

    public readonly List<GDItemInfo> m_listItem = [];
    public readonly List<GDItemInfo> m_listCurrencyItem = [];
    public readonly List<GDItemInfo> m_listTempAddItem = [];
    public readonly List<long> m_listTempDelItem = [];
    public DateTime m_dateHeroEquipNextTime;
    public int m_nInvenWeaponCount;
    public int m_nInvenArmorCount;
    public int m_nInvenAccessoryCount;

    readonly List<GDItemInfo> m_listTrackedBefore = [];

    /// <summary>
    /// Receives (design index, new count minus old count) of each tracked item after every merged reply, changes of 0
    /// included, as the analytics mapper does.
    /// </summary>
    public static event Action<int, long>? GoldDiaChanged;

    public void Init() => m_listItem.Clear();

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_listItem.Clear();
        m_listCurrencyItem.Clear();
        ReadScalars();
        foreach (var key in s_snapshotKeys) AddItemInfo(key);
        AddCurrencyItemInfo();
    }

    public void AddItemInfo(string key) => GDItemInfo.AddRecords(GetJsonArrayValue(key), m_listItem);

    /// <summary>One record per Currency row, counted from "gold" and "gem", each with a fresh unique id.</summary>
    public void AddCurrencyItemInfo()
    {
        if (theManagerData.Method?.GetTable(rtDataEnum.TABLE.Currency) is not { } rows) return;
        foreach (var row in rows.Values)
        {
            if (row is not rtDataCurrency currency) continue;
            var record = new GDItemInfo { m_nDataIndex = currency.Index, m_UID = GlobalFunction.GetCreateCUID() };
            ReadCurrencyCount(currency, record);
            m_listItem.Add(record);
            m_listCurrencyItem.Add(record);
        }
    }

    /// <summary>Merges one reply by UID and returns the records that are new to the player, in reply order.</summary>
    public List<GDItemInfo> EditItemInfo(string text)
    {
        m_listTrackedBefore.Clear();
        foreach (var record in m_listItem)
            if (Array.IndexOf(s_trackedIndices, record.m_nDataIndex) >= 0)
                m_listTrackedBefore.Add(new GDItemInfo { m_nDataIndex = record.m_nDataIndex, m_ulCount = record.m_ulCount });
        m_listTempAddItem.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        ReadScalars();
        if (JsonText.Array(m_JsonObject, "item") is { } items)
        {
            foreach (var element in items)
            {
                var elementText = element.ValueText;
                var uid = GDItemInfo.GetJsonItemCUID(elementText);
                if (FindByUid(uid) is { } known)
                {
                    known.StartJsonDecode(elementText);
                    continue;
                }
                var record = GDItemInfo.Create(GDItemInfo.GetJsonItemType(elementText));
                record.StartJsonDecode(elementText);
                m_listItem.Add(record);
                m_listTempAddItem.Add(record);
            }
        }
        foreach (var record in m_listCurrencyItem)
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Currency, record.m_nDataIndex) is rtDataCurrency currency)
                ReadCurrencyCount(currency, record);
        foreach (var before in m_listTrackedBefore)
            foreach (var record in m_listItem)
                if (record.m_nDataIndex == before.m_nDataIndex)
                    ReportCountChange(before.m_nDataIndex, (long)(record.m_ulCount - before.m_ulCount));
        return m_listTempAddItem;
    }

    /// <summary>The "del_item" UIDs of a reply; removes nothing itself.</summary>
    public List<long> DelItemInfo(string text)
    {
        m_listTempDelItem.Clear();
        if (string.IsNullOrEmpty(text)) return m_listTempDelItem;
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "del_item") is not { } uids) return m_listTempDelItem;
        foreach (var node in uids)
        {
            if (node is not JsonValue value || !value.TryGetInt64(out var uid))
                throw new JsonDecodeException("del_item", "an int64");
            m_listTempDelItem.Add(uid);
        }
        return m_listTempDelItem;
    }

    public void DelItemInfo(long uid)
    {
        var at = m_listItem.FindIndex(record => record.m_UID == uid);
        if (at >= 0) m_listItem.RemoveAt(at);
    }

    /// <summary>The reply's "item" records of one type only, those that decode; the manager's lists are untouched.</summary>
    public List<GDItemInfo> ParseItemInfo(string text, GDItemInfoType type)
    {
        var result = new List<GDItemInfo>();
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "item") is not { } items) return result;
        foreach (var element in items)
        {
            var elementText = element.ValueText;
            if (GDItemInfo.GetJsonItemType(elementText) != type) continue;
            var record = GDItemInfo.Create(type);
            if (record.StartJsonDecode(elementText)) result.Add(record);
        }
        return result;
    }

    /// <summary>The items whose multiple enchant failed, as plain records whatever their type.</summary>
    public List<GDItemInfo> FailItemInfo(string text)
    {
        var result = new List<GDItemInfo>();
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "fail_item") is not { } items) return result;
        foreach (var element in items)
        {
            var record = new GDItemInfo();
            record.StartJsonDecode(element.ValueText);
            result.Add(record);
        }
        return result;
    }

    public GDItemInfo? FindByUid(long uid)
    {
        foreach (var record in m_listItem)
            if (record.m_UID == uid) return record;
        return null;
    }

    static void ReportCountChange(int nDataIndex, long change)
    {
        GoldDiaChanged?.Invoke(nDataIndex, change);
        AttributionManager.Instance?.AttributionTracking_GoldDiaChange(nDataIndex, change);
    }

    void ReadScalars()
    {
        GetJsonObjectValue("hero_equip_nexttime", ref m_dateHeroEquipNextTime);
        GetJsonObjectValue("inven_weapon_count", ref m_nInvenWeaponCount);
        GetJsonObjectValue("inven_armor_count", ref m_nInvenArmorCount);
        GetJsonObjectValue("inven_accessory_count", ref m_nInvenAccessoryCount);
    }

    void ReadCurrencyCount(rtDataCurrency currency, GDItemInfo record)
    {
        var key = currency.m_eCurrencyType switch
        {
            CommDefine.CurrencyType.CT_Gold => "gold",
            CommDefine.CurrencyType.CT_Dia => "gem",
            _ => null,
        };
        if (key is not null) GetJsonObjectValue(key, ref record.m_ulCount);
    }
}
