/*
 * Has the same body as ND_EquipMakeInfo, the ND_Token encoding alone; the packet type makes it a
 * refresh instead of a read.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Refreshes the smith's offers.</summary>
public sealed class ND_EquipMakeRefresh : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipMakeRefresh;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
