using Qirvane.DesignData.Tables;
using Qirvane.Engine.Json;

namespace Qirvane.Game.DesignData;

/// <summary>The shop catalogue and the event-package set, which the game server sends instead of the tables.</summary>
public static partial class qirDataManager
{
    /// <summary>Shop rows by id, in the order of the reply; a repeated id keeps the first row.</summary>
    public static readonly OrderedDictionary<int, rtDataShop> m_dicShop = [];

    public static readonly Dictionary<int, rtDataPackageItem> m_dicPackage = [];

    /// <summary>Replaces the shop catalogue from the reply's "shop_info"; an absent or empty member keeps it.</summary>
    public static void SetShopData(string? strData)
    {
        if (!TryReadEntries(strData, "shop_info", out var entries)) return;
        m_dicShop.Clear();
        foreach (var entry in entries)
        {
            var shop = new rtDataShop();
            // An entry that stops at a bad member is still kept with what it read, as the server meant it.
            shop.StartJsonDecode(entry);
            m_dicShop.TryAdd(shop.Index, shop);
        }
    }

    public static rtDataShop? GetShopData(int nIndex) => m_dicShop.GetValueOrDefault(nIndex);

    /// <summary>Replaces the event-package set from the reply's "event_package_info"; an absent or empty member keeps it.</summary>
    public static void SetEventPackage(string? strData)
    {
        if (!TryReadEntries(strData, "event_package_info", out var entries)) return;
        m_dicPackage.Clear();
        var record = new rtDataEventPackage();
        foreach (var entry in entries)
        {
            record.StartJsonDecode(entry);
            m_dicPackage.TryAdd(record.Index, NewPackageRow(record.Index));
        }
    }

    static bool TryReadEntries(string? strData, string member, out JsonArray entries)
    {
        entries = null!;
        if (!JsonParser.TryParseObject(strData, out var root)) return false;
        if (!root.TryGetValue(member, out var node)) return false;
        if (node is JsonArray array)
        {
            entries = array;
            return true;
        }
        var text = node.ValueText;
        return text.Length > 0 && JsonParser.TryParseArray(text, out entries);
    }
}
