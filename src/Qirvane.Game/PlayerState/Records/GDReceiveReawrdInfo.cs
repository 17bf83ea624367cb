using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The items of a result reply (stage clear, break, enchant) with its gold and gem values.</summary>
public sealed class GDReceiveReawrdInfo : SerializerJson
{
    public ulong m_nRewardGold;
    public ulong m_nRewardGem;
    public readonly List<GDItemInfo> m_listRewardItem = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_nRewardGold = 0;
        m_nRewardGem = 0;
        m_listRewardItem.Clear();
        GetJsonObjectValue("gold", ref m_nRewardGold);
        GetJsonObjectValue("gem", ref m_nRewardGem);
        GDItemInfo.AddRecords(GetJsonArrayValue("add_item"), m_listRewardItem);
    }
}
