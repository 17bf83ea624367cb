/*
 * Reads the withdrawal state of an account through UpdateStatus, which GDAccountStatus calls with
 * the nested text; JsonDecode is empty because the parsing happens there.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The withdrawal state of an account: 0 waiting (restorable), 1 seceded, 2 restored.</summary>
public sealed class GDAccountWithdraw : SerializerJson
{
    public byte m_btStatus;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode() { }

    public void UpdateStatus(string text)
    {
        // The parsed object must be in place before the key is read.
        m_JsonObject = JsonText.ParseObject(text);
        GetJsonObjectValue("status", ref m_btStatus);
    }
}
