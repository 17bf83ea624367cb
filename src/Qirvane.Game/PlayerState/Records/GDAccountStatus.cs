/*
 * Turns the account status reply into a status code, a uid and at most one detail record per
 * decode. The code picks the branch: 3 builds the withdrawal record, 2 builds the block record,
 * and other codes build neither.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The account's state at login: 0 new, 1 valid, 2 blocked, 3 withdrawn, 4 not a member.</summary>
public sealed class GDAccountStatus : SerializerJson
{
    public byte m_btStatus;
    public string m_strUid = "";
    public GDAccountBlock? gDAccountBlock;
    public GDAccountWithdraw? gDAccountWithdraw;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("status", ref m_btStatus);
        GetJsonObjectValue("uid", ref m_strUid);
        if (m_btStatus == 3)
        {
            var withdraw = GetJsonObjectValue("withdraw");
            // Empty detail text leaves the record as it was, null on a new object, so a reader
            // must test for null even when the status is 3.
            if (withdraw.Length == 0) return;
            gDAccountWithdraw = new GDAccountWithdraw();
            gDAccountWithdraw.UpdateStatus(withdraw);
        }
        else if (m_btStatus == 2)
        {
            var block = GetJsonObjectValue("block");
            if (block.Length == 0) return;
            gDAccountBlock = new GDAccountBlock();
            gDAccountBlock.UpdateBlock(block);
        }
    }
}
