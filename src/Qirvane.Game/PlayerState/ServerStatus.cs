/*
 * Hands the whole reply to one inner GDServerStatus by writing the parsed object back to text and
 * decoding that. A decode that returns false raises, so the caller is not left with a half-read
 * status unnoticed.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>One-shot wrapper of the server-status reply of the login sequence.</summary>
public sealed class ServerStatus : SerializerJson
{
    readonly GDServerStatus m_ServerStatus = new();

    public GDServerStatus gdServerStatus => m_ServerStatus;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        if (!m_ServerStatus.StartJsonDecode(m_JsonObject.ToJsonText(false))) throw new JsonDecodeException("status", "a server status");
    }
}
