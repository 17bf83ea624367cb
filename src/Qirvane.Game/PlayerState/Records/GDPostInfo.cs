/*
 * Decodes one mail with its reward, expiry and type tags. The mailbox builds a new instance for
 * each element and rejects the whole reply if one fails to decode.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One mail and its attachment.</summary>
public sealed class GDPostInfo : SerializerJson
{
    public ulong m_ID;
    public string m_strMailBody = "";
    public int m_nRewardIndex;
    public ulong m_lRewardCount;
    public int m_nShopIndex;
    public int m_nExpireDay;
    public bool m_bRead;
    public MailUserType m_eUserType;
    public Mail_Type m_eMailType;
    public MailFromType m_eFromType;
    public DateTime m_dateCreated;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("id", ref m_ID);
        GetJsonObjectValue("mail_boby", ref m_strMailBody);
        GetJsonObjectValue("reward_item_index", ref m_nRewardIndex);
        GetJsonObjectValue("reward_item_count", ref m_lRewardCount);
        GetJsonObjectValue("shop_id", ref m_nShopIndex);
        GetJsonObjectValue("expire_day", ref m_nExpireDay);
        // The type fields and the read flag fall back to 0 when their key is absent.
        m_eUserType = (MailUserType)ReadOrZero("mail_user_type");
        m_eMailType = (Mail_Type)ReadOrZero("mail_type");
        m_eFromType = (MailFromType)ReadOrZero("mail_from_type");
        // The flag arrives as a number: 1 gives true, 0 or an absent key gives false.
        m_bRead = ReadOrZero("read") > 0;
        GetJsonObjectValue("created_at", ref m_dateCreated);
    }

    /// <summary>
    /// Reads into a fresh local rather than a field, so an absent key yields 0 even if this record
    /// was decoded before; the callers then cast or compare the number.
    /// </summary>
    int ReadOrZero(string key)
    {
        var value = 0;
        GetJsonObjectValue(key, ref value);
        return value;
    }
}
