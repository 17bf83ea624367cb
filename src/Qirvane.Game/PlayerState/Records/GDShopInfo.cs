using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The buy counts of limited products by shop id, replaced whole by every reply (empty when it has none).</summary>
public sealed class GDShopInfo : SerializerJson
{
    public readonly Dictionary<int, GDShopBuyLimitedInfo> m_dicLimitedInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_dicLimitedInfo.Clear();
        if (GetJsonArrayValue("shop_buy_limited_info") is not { } array) return;
        foreach (var element in array)
        {
            var info = new GDShopBuyLimitedInfo();
            if (!info.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("shop_buy_limited_info", "a product");
            if (!m_dicLimitedInfo.TryAdd(info.m_nShopID, info))
                throw new JsonDecodeException("shop_buy_limited_info", "distinct shop ids");
        }
    }
}
