using Qirvane.Engine.Json;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Online.Records;

/// <summary>Uses a game item, a potion say, during a stage: its design index and the count owned go as a nested item record.</summary>
public sealed class ND_UseGameItem : ND_Token
{
    public readonly GDItemInfo itemInfo = new();

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_UseGameItem;

    public void SetInfo(ItemInfoGame info)
    {
        itemInfo.m_nDataIndex = info.GetItemIndex();
        itemInfo.m_ulCount = info.GetItemCount();
    }

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("use_game_item", itemInfo.StartJsonEncode());
        return m_JsonObject;
    }
}
