/*
 * Sends the ND_Token encoding alone, so the caller names neither a hero nor a target level in this
 * request.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Upgrades the hero.</summary>
public sealed class ND_HeroUpgrade : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_HeroUpgrade;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
