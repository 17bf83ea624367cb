using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server's state before login: the client version it expects and whether it is open.</summary>
public sealed class GDServerStatus : SerializerJson
{
    public byte m_btRelease;
    public byte m_btMajor;
    public byte m_btMinor;
    /// <summary>0 open, 1 blocked for everyone, 2 blocked for all but administrators.</summary>
    public byte m_btStatus;
    public GDServerBlock? m_gdServerBlock;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("release", ref m_btRelease);
        GetJsonObjectValue("major", ref m_btMajor);
        GetJsonObjectValue("minor", ref m_btMinor);
        GetJsonObjectValue("status", ref m_btStatus);
        var block = GetJsonObjectValue("block");
        if (block.Length == 0) return;
        m_gdServerBlock = new GDServerBlock();
        m_gdServerBlock.UpdateBlock(block);
    }
}
