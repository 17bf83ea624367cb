/*
 * Pins the JSON that request records produce, without a client or server. The theory takes each
 * record from Records with its expected text, and the fact covers records that hold a list or a
 * nested item. Both pass the output through Flat, so key names, order and value forms count but
 * layout does not.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Records;

namespace Qirvane.Game.Tests;

/// <summary>Request records as the server reads them: names (misspellings included), order and value forms.</summary>
public sealed class OnlineRecordTests
{
    /// <summary>
    /// The rows cover forms that are easy to break: enums as numbers, ulong.MaxValue in full, 0.57f
    /// without float noise, and unset lists and strings as [] and "" rather than null. Times use
    /// the constant TimeSpan format, so 90.5 seconds is 00:01:30.5000000 and one day and two hours
    /// is 1.02:00:00.
    /// </summary>
    public static TheoryData<NetworkData, string> Records => new()
    {
        { new ND_ServerStatus(), "{}" },
        { new ND_GetShopInfo(), "{}" },
        { new ND_Login { strUID = "u", ePT = PlatformType.PT_PlayStore, eDT = DeviceType.DT_AOS, strDeviceModel = "m", strNickname = "n" },
            """{"uid":"u","paltform":1,"device":1,"device_model":"m","nickname":"n"}""" },
        { new ND_HeroUpgrade { strTokenKey = "t" }, """{"token_key":"t"}""" },
        { new ND_PostReward { strTokenKey = "t", m_nIndex = ulong.MaxValue }, """{"token_key":"t","post_index":18446744073709551615}""" },
        { new ND_RankBattleClear { strTokenKey = "t", m_timePlayTime = TimeSpan.FromSeconds(90.5) }, """{"token_key":"t","play_time":"00:01:30.5000000"}""" },
        { new ND_RankBattleDone { strTokenKey = "t", m_timePlayTime = new TimeSpan(1, 2, 0, 0) }, """{"token_key":"t","play_time":"1.02:00:00"}""" },
        { new ND_GuardianCurePrice { strTokenKey = "t", m_UID = 9_000_000_001, m_fHpRate = 0.57f }, """{"token_key":"t","guardian_uid":9000000001,"guardian_hp":0.57}""" },
        { new ND_PvPResult { strTokenKey = "t", ulIDEnmey = 5, nEnemyCharacterID = 2000, byResult = -1 },
            """{"token_key":"t","enemy_id":5,"pvp_enemy_character_id":2000,"pvp_result":-1}""" },
        { new ND_EquipLock { strTokenKey = "t", m_UID = 3, m_btEquipType = 7, m_bEquip = true, m_bLock = false },
            """{"token_key":"t","equip_uid":3,"equip_type":7,"equiped":true,"equip_lock":false}""" },
        { new ND_PEEnter { strTokenKey = "t", m_eStageModeType = (CommDefine.StageModeType)2, m_eStageRank = CommDefine.StageRank.SR_3 },
            """{"token_key":"t","stage_mode":2,"stage_rank":3}""" },
        { new ND_EquipMultiEnchant { strTokenKey = "t" }, """{"token_key":"t","listSelectItemUID":[]}""" },
        { new ND_BuyShopItem { strTokenKey = "t" }, """{"token_key":"t","item_index":0,"receipt":""}""" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_writes_its_keys_in_order(NetworkData record, string json)
    {
        Assert.Equal(json, Flat(record.StartJsonEncodeToString()));
        // Encoding again gives the same text: the spawn senders post one record more than once.
        Assert.Equal(json, Flat(record.StartJsonEncodeToString()));
    }

    [Fact]
    public void Item_lists_are_read_when_the_record_is_encoded_and_the_used_item_nests_its_record()
    {
        // The record keeps the list itself, not a copy: 2 is added after the assignment and is
        // still written. Changing a list before its record is encoded therefore changes the
        // request.
        var ids = new List<long> { 1 };
        var breaking = new ND_EquipBreak { strTokenKey = "t", m_listSelectItemUID = ids };
        ids.Add(2);
        Assert.Equal("""{"token_key":"t","listSelectItemUID":[1,2]}""", Flat(breaking.StartJsonEncodeToString()));

        // The record creates its own itemInfo, so only its fields are set here; those left alone
        // are written as 0.
        var use = new ND_UseGameItem { strTokenKey = "t" };
        use.itemInfo.m_nDataIndex = 4001;
        use.itemInfo.m_ulCount = 3;
        Assert.Equal("""{"token_key":"t","use_game_item":{"UID":0,"nDataIndex":4001,"nLevel":0,"ulCount":3}}""",
            Flat(use.StartJsonEncodeToString()));
    }

    /// <summary>
    /// Drops whitespace outside quoted strings only, so {"a b": 1} becomes {"a b":1}. Each quote
    /// character flips the state, so the text must not contain escaped quotes.
    /// </summary>
    static string Flat(string json)
    {
        var text = new System.Text.StringBuilder();
        var quoted = false;
        foreach (var c in json)
        {
            if (c == '"') quoted = !quoted;
            if (quoted || !char.IsWhiteSpace(c)) text.Append(c);
        }
        return text.ToString();
    }
}
