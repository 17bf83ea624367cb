/*
 * Encodes a cleared tutorial as its id; WebNetwork.sendTutorial sets m_nTutorial and passes the
 * record through Token before it is sent.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Records a cleared tutorial scenario.</summary>
public sealed class ND_Tutorial : ND_Token
{
    public int m_nTutorial;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_Tutorial;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("tutorial_id", m_nTutorial);
        return m_JsonObject;
    }
}
