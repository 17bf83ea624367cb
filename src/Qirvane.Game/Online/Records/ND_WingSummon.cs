/*
 * Encodes a wing summon by a data index under item_index, not by the long id that the enchant and
 * equip requests send.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Summons a wing.</summary>
public sealed class ND_WingSummon : ND_Token
{
    public int m_nDataIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_WingSummon;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("item_index", m_nDataIndex);
        return m_JsonObject;
    }
}
