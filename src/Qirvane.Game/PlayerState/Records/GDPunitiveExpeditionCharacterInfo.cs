using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A hero taking part in an expedition run, and whether it has fallen.</summary>
public sealed class GDPunitiveExpeditionCharacterInfo : SerializerJson
{
    public int m_nCharacterIndex;
    public bool m_bDead;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("nDataIndex", ref m_nCharacterIndex);
        GetJsonObjectValue("dead", ref m_bDead);
    }
}
