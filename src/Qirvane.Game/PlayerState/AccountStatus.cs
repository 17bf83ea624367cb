/*
 * Decodes the login's account-status reply into one inner record, which callers read through
 * gdAccountStatus after decoding.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>One-shot wrapper of the account-status reply of the login sequence.</summary>
public sealed class AccountStatus : SerializerJson
{
    readonly GDAccountStatus m_AccountStatus = new();

    public GDAccountStatus gdAccountStatus => m_AccountStatus;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // The inner record decodes from text, so the parsed object is written out again; failure
        // throws.
        if (!m_AccountStatus.StartJsonDecode(m_JsonObject.ToJsonText(false))) throw new JsonDecodeException("status", "an account status");
    }
}
