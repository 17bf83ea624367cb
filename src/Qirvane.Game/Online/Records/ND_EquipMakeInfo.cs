/*
 * Reads the offers without choosing one: the body is the ND_Token encoding, and ND_EquipMake later
 * names a position among them.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the smith's offers.</summary>
public sealed class ND_EquipMakeInfo : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipMakeInfo;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
