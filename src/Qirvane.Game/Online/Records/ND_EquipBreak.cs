using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Breaks the chosen items into materials.</summary>
public sealed class ND_EquipBreak : ND_Token
{
    /// <summary>The caller's own list, not a copy: it is read when the post starts.</summary>
    public List<long> m_listSelectItemUID = [];

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipBreak;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("listSelectItemUID", RewardIds.Fill(GetNextJsonArray(), m_listSelectItemUID));
        return m_JsonObject;
    }
}
