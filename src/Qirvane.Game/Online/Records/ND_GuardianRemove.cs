/*
 * Shares its body shape with ND_GuardianEquip and ND_GuardianRevival, a guardian_uid after the
 * base encoding, so the packet type alone makes it a removal.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Removes a guardian.</summary>
public sealed class ND_GuardianRemove : ND_Token
{
    public long m_UID;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_GuardianRemove;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("guardian_uid", m_UID);
        return m_JsonObject;
    }
}
