/*
 * Keeps the account fields of the player's data, with JsonDecode copying one JSON key into each
 * field and Init undoing a login. PlayerGameInfo reads the uid, nickname, access token, VIP level
 * and creation time from it through its snapshot, so new values show up there as soon as a decode
 * has run.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The account's own data, carried by the login snapshot and by any reply.</summary>
public sealed class GDAccountInfo : SerializerJson
{
    public string m_UID = "";
    public string m_strAccessTokenKey = "";
    public string m_strNickName = "guest";
    public int m_nSelectedCharacterIndex;
    public int m_nSkillPoint;
    public int m_nVIPLevel = 1;
    public DateTime m_dateCreatedAt;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("uid", ref m_UID);
        GetJsonObjectValue("nickname", ref m_strNickName);
        GetJsonObjectValue("access_token_key", ref m_strAccessTokenKey);
        GetJsonObjectValue("character_select_id", ref m_nSelectedCharacterIndex);
        GetJsonObjectValue("skill_point", ref m_nSkillPoint);
        GetJsonObjectValue("vip_level", ref m_nVIPLevel);
        GetJsonObjectValue("created_at", ref m_dateCreatedAt);
    }

    /// <summary>Forgets the login; the nickname stays.</summary>
    public void Init()
    {
        // The values set here match the field initializers, so VIP level goes back to 1, not 0.
        // The creation time is not touched.
        m_UID = "";
        m_strAccessTokenKey = "";
        m_nSelectedCharacterIndex = 0;
        m_nSkillPoint = 0;
        m_nVIPLevel = 1;
    }
}
