/*
 * Names the wanted spawn by spawn_index, which the caller must set and advance: this class keeps
 * no count, and an unset index goes out as 0.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the next spawn of a punitive expedition.</summary>
public sealed class ND_PESpawnMonster : ND_Token
{
    public int m_nSpawnIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PESpawnMonster;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("spawn_index", m_nSpawnIndex);
        return m_JsonObject;
    }
}
