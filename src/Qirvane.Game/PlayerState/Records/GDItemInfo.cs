using System.Globalization;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server record of one owned item; replies decode into it in place.</summary>
public class GDItemInfo : SerializerJson
{
    public long m_UID;
    public int m_nDataIndex;
    public int m_nLevel;
    public ulong m_ulCount;
    public bool m_bAddCount;
    public bool m_bLock;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("UID", m_UID);
        m_JsonObject.Add("nDataIndex", m_nDataIndex);
        m_JsonObject.Add("nLevel", m_nLevel);
        m_JsonObject.Add("ulCount", JsonValue.Create(m_ulCount));
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        var before = m_ulCount;
        GetJsonObjectValue("UID", ref m_UID);
        GetJsonObjectValue("nDataIndex", ref m_nDataIndex);
        GetJsonObjectValue("nLevel", ref m_nLevel);
        GetJsonObjectValue("ulCount", ref m_ulCount);
        m_bAddCount = m_ulCount > before;
    }

    public virtual GDItemInfoType GetItemInfoType() => GDItemInfoType.CIIT_Base;

    /// <summary>The "ItemType" of an item object, by member name or number; an absent or unknown tag raises.</summary>
    public static GDItemInfoType GetJsonItemType(string text)
    {
        var obj = JsonText.ParseObject(text);
        if (!obj.TryGetValue("ItemType", out var node))
            throw new JsonDecodeException("ItemType", "an item type");
        var value = node.ValueText.Trim();
        if (Enum.TryParse<GDItemInfoType>(value, out var type) && Enum.IsDefined(type))
            return type;
        throw new JsonDecodeException("ItemType", "an item type");
    }

    /// <summary>The "nDataIndex" of an item object; 0 when it is no number. The key must be present.</summary>
    public static int GetJsonItemIndex(string text)
    {
        var obj = JsonText.ParseObject(text);
        if (!obj.TryGetValue("nDataIndex", out var node))
            throw new JsonDecodeException("nDataIndex", "an item index");
        return int.TryParse(node.ValueText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;
    }

    /// <summary>The "UID" of an item object, or 0 when absent.</summary>
    public static long GetJsonItemCUID(string text)
    {
        var obj = JsonText.ParseObject(text);
        long uid = 0;
        GetJsonObjectValue(obj, "UID", ref uid);
        return uid;
    }

    /// <summary>A new empty record of the class the tag names; without buff items a buff tag gives a plain record.</summary>
    public static GDItemInfo Create(GDItemInfoType type, bool withBuffItems = true) => type switch
    {
        GDItemInfoType.CIIT_Character => new GDCharacterItemInfo(),
        GDItemInfoType.CIIT_Equip => new GDEquipItemInfo(),
        GDItemInfoType.CIIT_Guardian => new GDGuardianItemInfo(),
        GDItemInfoType.CIIT_BuffItem when withBuffItems => new GDBuffItemInfo(),
        _ => new GDItemInfo(),
    };

    /// <summary>
    /// Builds and decodes one record per element of an item array, appending each to the list. A bad tag raises and
    /// ends the walk; a record's own decode failure does not.
    /// </summary>
    public static void AddRecords(JsonArray? array, List<GDItemInfo> target, bool withBuffItems = true)
    {
        if (array is null) return;
        foreach (var element in array)
        {
            var text = element.ValueText;
            var record = Create(GetJsonItemType(text), withBuffItems);
            record.StartJsonDecode(text);
            target.Add(record);
        }
    }
}
