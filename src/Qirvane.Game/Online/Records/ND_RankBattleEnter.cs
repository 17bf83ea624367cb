/*
 * Encodes the entry into a rank battle, sending the stage mode as the enum's integer value, so
 * renumbering StageModeType would change what the request says.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enters a rank battle.</summary>
public sealed class ND_RankBattleEnter : ND_Token
{
    public CommDefine.StageModeType m_eStageModeType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_RankBattleEnter;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stage_mode", (int)m_eStageModeType);
        return m_JsonObject;
    }
}
