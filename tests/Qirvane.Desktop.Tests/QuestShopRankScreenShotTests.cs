/*
 * Walks the lobby's quest, shop, ranking and video-reward screens from the adventure hub, with one
 * run per language, asserting their state as well as taking pictures. Fixture builds the tables
 * and the player by hand, and Shoot then feeds in the shop list, the rankings and the purchase
 * results as JSON, since no server answers. The steps form one sequence: popups are reused after
 * closing, and later checks depend on what earlier ones left in them. The counts asserted here
 * come straight from the fixture's rows and JSON, so the two must be changed together.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The lobby's quest screen, opened from the adventure screen in the real window and each language, with a day's
/// missions in all three states and mission lines in progress, ready and finished.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuestShopRankScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_quest_screen_shows_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => Shoot(content, language, name));
    }

    static void Shoot(string content, rtDataEnum.TABLE language, string name)
    {
        // Clears the scene singletons an earlier test may have left; this method does no reset of
        // its own at the end.
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane quests " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        // The fixture installs the table source, and the language, itself a value of the table
        // enum, is loaded after it.
        var info = Fixture();
        BuiltScreenSetup.LoadLanguage(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
        // No handlers are supplied. The screens below are opened by calling the hub's own methods.
        hub.SetEvent(null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null);
        hub.SetInfo(info, null, null);
        session.Frames(2);
        var folder = ScreenShotContent.Screens;

        // The quest screen must open on the daily tab. Both new-marks are expected because each
        // tab has something to collect: daily mission 21 and mission 12 are complete but not yet
        // rewarded.
        hub.OnClickQuest();
        var quest = Assert.IsType<UIQuest>(main.GetPopUpUI(UI_ID.UI_QUEST));
        Assert.Equal(Quest_Type.QT_Daily, quest.m_UISelectTab!.m_eType);
        Assert.True(quest.m_objDailyMissionNewIcon!.ActiveSelf);
        Assert.True(quest.m_objMissionNewIcon!.ActiveSelf);
        ScreenShotTests.Shoot(session, quest, Path.Combine(folder, $"UI_QUEST_{name}.png"));

        quest.OnClickTab(1);
        session.Frames(2);
        // The finished line takes no row: two rows for three lines.
        var rows = quest.m_UIMissionList!.SceneObject.GetComponentsInChildren<UIMissionListItem>(false);
        Assert.Equal(2, rows.Count(r => r.SceneObject.ActiveInHierarchy));
        ScreenShotTests.Shoot(session, quest, Path.Combine(folder, $"UI_QUEST_Missions_{name}.png"));
        quest.Close();

        // Has to come before the shop opens. Three products are boxes, one sells gold and two sell
        // gems, and their item indexes must exist among the fixture's rows. The raw string is not
        // interpolated, so the long description's marker is plain text that Replace swaps for
        // twelve copies of one sentence.
        qirDataManager.SetShopData("""
            { "shop_info": [
              { "id": 1, "ShopCategoryType": 1, "RoyalBoxType": 1, "MarketID": 0, "indexBuyItem": 9201, "indexPaymentItem": 1001, "PaymentItemCount": 300, "ViewName": "$strKey_Inventory_Weapon_Name", "ShopImageName": "icon_diamond", "ShopItemTitleDescription": "$strKey_Shop_RoyalBox_Item_Description" },
              { "id": 2, "ShopCategoryType": 1, "RoyalBoxType": 2, "MarketID": 0, "indexBuyItem": 9201, "indexPaymentItem": 1001, "PaymentItemCount": 300, "ViewName": "$strKey_Inventory_Armor_Name", "ShopImageName": "icon_diamond", "ShopItemTitleDescription": "$strKey_Shop_RoyalBox_Item_Description" },
              { "id": 3, "ShopCategoryType": 1, "RoyalBoxType": 3, "MarketID": 0, "indexBuyItem": 9201, "indexPaymentItem": 1001, "PaymentItemCount": 2700, "ViewName": "$strKey_Inventory_Accessory_Name", "ShopImageName": "icon_diamond", "ShopItemTitleDescription": "$strKey_Shop_RoyalBox_Item_Description" },
              { "id": 4, "ShopCategoryType": 4, "MarketID": 0, "indexBuyItem": 1002, "BuyItemCount": 10000, "indexPaymentItem": 1001, "PaymentItemCount": 100, "ViewName": "$strKey_Shop_Gold_Name", "ShopImageName": "" },
              { "id": 5, "ShopCategoryType": 3, "MarketID": 1, "indexBuyItem": 1001, "BuyItemCount": 100, "indexPaymentItem": 9101, "PaymentItemCount": 1200, "ViewName": "$strKey_Shop_Dia_Name", "ShopItemDescription": "$strKey_Shop_Dia_Description" },
              { "id": 6, "ShopCategoryType": 3, "MarketID": 1, "indexBuyItem": 1001, "BuyItemCount": 100, "indexPaymentItem": 9101, "PaymentItemCount": 1200, "ViewName": "$strKey_Shop_Dia_Name", "ShopItemDescription": "{{LongDescription}}" } ] }
            """.Replace("{{LongDescription}}", string.Join(" ", Enumerable.Repeat("Gems buy boxes, heroes and supplies.", 12)), StringComparison.Ordinal));
        hub.OnOpenShop(ShopTabType.STT_RoyalBox);
        var shop = Assert.IsType<UIShop>(main.GetPopUpUI(UI_ID.UI_SHOP));
        // No server runs here: the purchase-count request fails and says so; that box is closed before the pictures.
        for (var i = 0; i < 400 && main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.IsOpened() != true; i++) session.Frames(1);
        // The wait before this is limited to 400 frames, so a box that never opens does not hang
        // the test; the null check covers that case.
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        // Three of the six products belong to the box category, so the list opened on that tab
        // must hold just those.
        Assert.Equal(3, shop.m_UIRoyalBoxList!.GetDataCount());
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_{name}.png"));

        // Product 5 is priced in item 9101, the fixture's cash item, and has a short description.
        // It serves as the plain case before and after the long one.
        shop.OnShopBuyAsk(qirDataManager.GetShopData(5)!);
        var shopInfo = Assert.IsType<UIShopInfo>(main.GetPopUpUI(UI_ID.UI_SHOP_INFO));
        ScreenShotTests.Shoot(session, shopInfo, Path.Combine(folder, $"UI_SHOP_INFO_{name}.png"));
        shopInfo.Close();
        // A description longer than its box scrolls, 10 units taller than the text; the next short one does not.
        shop.OnShopBuyAsk(qirDataManager.GetShopData(6)!);
        // Gives the layout two frames to take in the new text before the scroll area's size is
        // read.
        session.Frames(2);
        var description = shopInfo.m_UIPostInfoScroll!;
        Assert.True(description.m_ScrollRect!.Vertical);
        // The scroll area must follow the text's preferred height: a text 240 high needs an area
        // of 250, within half a unit.
        Assert.Equal(shopInfo.m_textBuyItemDescription!.PreferredHeight + 10f, description.m_rectTransScroll!.Size.Y, 0.5f);
        ScreenShotTests.Shoot(session, shopInfo, Path.Combine(folder, $"UI_SHOP_INFO_Long_{name}.png"));
        shopInfo.Close();
        // The same popup object is expected to be reused, so description still refers to what is
        // on screen. This catches a scroll flag that is switched on for a long text and not off
        // again for a short one.
        shop.OnShopBuyAsk(qirDataManager.GetShopData(5)!);
        Assert.False(description.m_ScrollRect.Vertical);
        shopInfo.Close();

        // A weapon box of five: three turned by hand, then open-all turns the rest and offers the box again.
        shop.ShopItemBuyProcess(qirDataManager.GetShopData(1)!, """
            { "add_item": [
              { "ItemType": 3, "UID": 11, "nDataIndex": 30001, "EquipGrade": 2 }, { "ItemType": 3, "UID": 12, "nDataIndex": 30001, "EquipGrade": 4 },
              { "ItemType": 3, "UID": 13, "nDataIndex": 30001, "EquipGrade": 7 }, { "ItemType": 3, "UID": 14, "nDataIndex": 30001, "EquipGrade": 1 },
              { "ItemType": 3, "UID": 15, "nDataIndex": 30001, "EquipGrade": 3 } ] }
            """);
        // ShopItemBuyProcess is given the purchase reply directly, as if a server had sent it, and
        // must open the box popup. All five items use equipment row 30001 and differ in grade.
        var box = Assert.IsType<UIShopRoyalBox>(main.GetPopUpUI(UI_ID.UI_SHOP_ROYALBOX));
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        ScreenShotTests.Shoot(session, box, Path.Combine(folder, $"UI_SHOP_ROYALBOX_{name}.png"));
        box.OnClickAllOpen();
        // Turning the cards takes time, so frames run until no card in use still has its cover
        // showing, for at most 120 frames. Cards not in use are ignored, as their covers may stay
        // on.
        for (var i = 0; i < 120 && box.m_UIRoyalBoxItemList!.m_listItem.Any(c => c.m_objHide!.ActiveSelf && c.SceneObject.ActiveSelf); i++) session.Frames(1);
        ScreenShotTests.Shoot(session, box, Path.Combine(folder, $"UI_SHOP_ROYALBOX_Open_{name}.png"));
        box.Close();

        // A box of one shows its card in the middle of the screen, not in the first place of the top row.
        shop.ShopItemBuyProcess(qirDataManager.GetShopData(2)!, """{ "add_item": [ { "ItemType": 3, "UID": 21, "nDataIndex": 30001, "EquipGrade": 3 } ] }""");
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        // Exactly one card may be in use: cards left from the box of five must have been switched
        // off, or this fails. The popup is the same object as before, so box is still valid.
        var lone = Assert.Single(box.m_UIRoyalBoxItemList!.m_listItem, c => c.SceneObject.ActiveSelf);
        Assert.Equal(UIShopRoyalBoxItemList.CardPositions[10], lone.Transform.LocalPosition);
        ScreenShotTests.Shoot(session, box, Path.Combine(folder, $"UI_SHOP_ROYALBOX_One_{name}.png"));
        box.Close();
        // The box of five that follows has its first card back in the top row.
        shop.ShopItemBuyProcess(qirDataManager.GetShopData(1)!, """
            { "add_item": [
              { "ItemType": 3, "UID": 31, "nDataIndex": 30001, "EquipGrade": 2 }, { "ItemType": 3, "UID": 32, "nDataIndex": 30001, "EquipGrade": 4 } ] }
            """);
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        // Fails if the first card is still at the middle place it was given for the box of one,
        // since the card objects are kept between openings.
        Assert.Equal(UIShopRoyalBoxItemList.CardPositions[0], box.m_UIRoyalBoxItemList.m_listItem[0].Transform.LocalPosition);
        box.Close();

        // One of three shop videos taken today.
        shop.OnClickTab(5);
        session.Frames(2);
        // One item is expected for each of the fixture's three shop video rows.
        var videos = shop.m_UIShopADSList!.SceneObject.GetComponentsInChildren<UIShopADSListItem>(false);
        // The player's shop_ads_count is 1, so the first of the three is marked done and the other
        // two are open.
        Assert.Equal([true, false, false], videos.Select(v => v.m_objDone!.ActiveSelf));
        // No time for the next video has been received yet, so nothing holds the next one back.
        Assert.True(shop.m_UIShopADSList.bCanShowAD);
        Assert.True(shop.m_UIShopADSList.m_btnADS!.Interactable);
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_Videos_{name}.png"));
        // The next video a few minutes off: the watch button refuses, and looks it.
        info.OnUpdateGameDataInfo($$"""{ "shop_ads_time": "{{Later(10)}}" }""");
        // The new time went into the player state only; the list is given the state again so that
        // it works out anew whether a video can be watched.
        shop.m_UIShopADSList.SetInfo(info);
        Assert.False(shop.m_UIShopADSList.bCanShowAD);
        // The button is checked as well as the flag, because a refused video must also look
        // refused.
        Assert.False(shop.m_UIShopADSList.m_btnADS.Interactable);
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_Videos_Wait_{name}.png"));
        shop.Close();

        // Rankings are put into the player state by hand before the screen opens. Four entries
        // give the three top ranks and one below them, and the player's own rank is 0, the
        // unranked case.
        info.SetBattleRankInfo(0, """
            { "battle_ranks": [
                { "index_char": 0, "level": 88, "battle_value": 98765, "rank": 1, "nickname": "Aster" },
                { "index_char": 0, "level": 80, "battle_value": 91234, "rank": 2, "nickname": "Brannoc" },
                { "index_char": 0, "level": 77, "battle_value": 87001, "rank": 3, "nickname": "Corvina" },
                { "index_char": 0, "level": 70, "battle_value": 80110, "rank": 4, "nickname": "Delmar" } ],
              "my_battle_ranks": { "index_char": 0, "level": 0, "battle_value": 0, "rank": 0, "nickname": "Mira" } }
            """);
        // The second entry has rank 4, so the list shows a rank outside the first three even with
        // only two rows.
        info.SetRankBattleInfo("""
            { "named_rank_results": [ { "level": 60, "clear_count": 12, "rank": 1, "clear_time": "00:04:31", "nickname": "Aster" },
                                      { "level": 55, "clear_count": 9, "rank": 4, "clear_time": "00:06:02", "nickname": "Delmar" } ],
              "my_named_rank_results": { "level": 0, "clear_count": 0, "rank": 0, "clear_time": "00:00:00", "nickname": "Mira" } }
            """);
        // The scores 1450 and 990 lie on either side of the 1000 points in the fixture's Silver
        // row, so both tiers have an entry. The overall list is separate and has one entry of its
        // own.
        info.UpdatePvPRank("""
            { "pvp_tier_rank_result": [ { "nickname": "Aster", "character_id": 0, "level": 88, "tier_score": 1450, "rank": 7 },
                                        { "nickname": "Brannoc", "character_id": 0, "level": 80, "tier_score": 990, "rank": 2 } ],
              "pvp_rank_result": [ { "nickname": "Corvina", "character_id": 0, "level": 77, "tier_score": 1200, "rank": 1 } ],
              "pvp_my_rank_result": { "nickname": "Mira", "character_id": 0, "level": 1, "tier_score": 0, "rank": 0 } }
            """);
        hub.OnOpenRank();
        var rank = Assert.IsType<UIRank>(main.GetPopUpUI(UI_ID.UI_RANK));
        // The same bounded wait as in the shop: after at most 400 frames the message box, if it
        // has come up, is closed so that it does not cover the pictures.
        for (var i = 0; i < 400 && main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.IsOpened() != true; i++) session.Frames(1);
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        ScreenShotTests.Shoot(session, rank, Path.Combine(folder, $"UI_RANK_{name}.png"));
        // Tabs 1 and 2 show the rank battle and arena data fed in above; tab 0 is the one already
        // pictured.
        rank.OnClickTab(1);
        ScreenShotTests.Shoot(session, rank, Path.Combine(folder, $"UI_RANK_RankBattle_{name}.png"));
        rank.OnClickTab(2);
        ScreenShotTests.Shoot(session, rank, Path.Combine(folder, $"UI_RANK_Arena_{name}.png"));
        rank.Close();

        // Two of five videos taken today, the next one free to watch.
        hub.OnClickVideoADS();
        var ads = Assert.IsType<UIDiamondsAds>(main.GetPopUpUI(UI_ID.UI_DIAMOND_ADS));
        // The player's diamond_ads_count is 2 and the fixture has five reward rows, so the first
        // two slots are blocked and three are open.
        Assert.Equal([true, true, false, false, false], ads.SlotItemList.Select(slot => slot!.m_BlockObj!.ActiveSelf));
        Assert.True(ads.canShowAd);
        Assert.True(ads.m_btnShowAD!.Interactable);
        ScreenShotTests.Shoot(session, ads, Path.Combine(folder, $"UI_DIAMOND_ADS_{name}.png"));
        // Sets the next video ten minutes ahead of the game's clock. Init then has to run again,
        // as the screen does not show the new time until it reads the player state anew. In this
        // raw string double braces interpolate and single ones are JSON.
        info.OnUpdateGameDataInfo($$"""{ "diamond_ads_time": "{{Later(10)}}" }""");
        ads.Init();
        Assert.False(ads.canShowAd);
        Assert.False(ads.m_btnShowAD.Interactable);
        ads.Close();
    }

    /// <summary>A moment some minutes ahead of the game's clock, in the form replies carry.</summary>
    static string Later(int minutes) =>
        TimeManager.GetGameUtcNow().AddMinutes(minutes).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Three daily missions (ready, running, rewarded), two milestones, three mission lines (running, ready, finished).</summary>
    static PlayerGameInfo Fixture()
    {
        // Installed while still empty; the rows added below go into this same object, so the game
        // code sees them.
        var method = new rtDataMethod();
        theManagerData.Instance.Init(method);
        // Allocates a row, fills it at once and returns it for linking. T must be the row type the
        // table allocates, or the cast throws.
        T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
        {
            var row = (T)method.Alloc(table, index, out _)!;
            fill(row);
            return row;
        }
        // Kept in a variable because the milestones, missions and diamond videos below all link to
        // it as their reward.
        var gem = Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1001, r => { r.m_eItemType = CommDefine.ItemType.IT_Currency; r.m_eCurrencyType = CommDefine.CurrencyType.CT_Dia; r.m_strIconName = "icon_diamond"; });
        // These two rows exist for the shop products: 9101 is what the gem packs are paid with,
        // and 9201 is what the three box products sell.
        Add<rtDataItem>(rtDataEnum.TABLE.Item, 9101, r => r.m_eItemType = CommDefine.ItemType.IT_Cash);
        Add<rtDataItem>(rtDataEnum.TABLE.Item, 9201, r => r.m_eItemType = CommDefine.ItemType.IT_RandomBoxItem);
        // The one piece of equipment that every opened box contains, under different grades.
        Add<rtDataEquip>(rtDataEnum.TABLE.Equip, 30001, r => { r.m_eItemType = CommDefine.ItemType.IT_Equip; r.m_eEquipType = CommDefine.EquipType.ET_Sword; r.m_strIconName = "icon_equip_sword_1_1"; });
        var gold = Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002, r => { r.m_eItemType = CommDefine.ItemType.IT_Currency; r.m_eCurrencyType = CommDefine.CurrencyType.CT_Gold; r.m_strIconName = "icon_gold"; });
        Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 101, r => { r.m_eStageType = CommDefine.StageType.ST_Adventure; r.m_StageNumber = 1; r.m_strViewName = "$strKey_World_Verdant_Name"; });
        foreach (var (index, view, description, kind, target) in new[]
                 {
                     (21, "$strKey_DailyMission_Hunt", "$strKey_DailyMission_Kill_Description", CommDefine.QuestConditionType.QCT_MonsterKill, 30UL),
                     (22, "$strKey_DailyMission_Loot", "$strKey_DailyMission_EquipGet_Description", CommDefine.QuestConditionType.QCT_EquipGet, 5UL),
                     (23, "$strKey_DailyMission_Video", "$strKey_DailyMission_Ads_Description", CommDefine.QuestConditionType.QCT_ADS, 1UL),
                 })
            Add<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, index, r =>
            {
                (r.m_strViewName, r.m_strDescriptionName, r.m_eConditionType, r.m_ConditionCount, r.m_RewardCount) = (view, description, kind, target, 500);
                r.AppendLinkData("linkRewardItem", gold);
            });
        // Reward grows with the milestone: row 31 needs 2 completed missions and pays 40 gems, row
        // 32 needs 5 and pays 100.
        foreach (var (index, count) in new[] { (31, 2), (32, 5) })
            Add<rtDataDailyMissionAccumulateReward>(rtDataEnum.TABLE.DailyMissionAccumulateReward, index, r =>
            {
                (r.m_CompleteCount, r.m_RewardCount) = ((byte)count, 20 * count);
                r.AppendLinkData("linkRewardItem", gem);
            });
        foreach (var (line, view, description, kind, target) in new[]
                 {
                     (1, "$strKey_MissionList_Slayer", "$strKey_Mission_Kill_Description", CommDefine.QuestConditionType.QCT_MonsterKill, 100UL),
                     (2, "$strKey_MissionList_Collector", "$strKey_Mission_EquipGet_Description", CommDefine.QuestConditionType.QCT_EquipGet, 10UL),
                     (3, "$strKey_MissionList_Hero", "$strKey_Mission_HeroLevel_Description", CommDefine.QuestConditionType.QCT_HeroLevelUp, 9UL),
                 })
        {
            var list = Add<rtDataMissionList>(rtDataEnum.TABLE.MissionList, line, r => r.m_strViewName = view);
            var mission = Add<rtDataMission>(rtDataEnum.TABLE.Mission, 10 + line, r =>
            {
                (r.m_strViewName, r.m_strDescriptionName, r.m_eConditionType, r.m_ConditionCount, r.m_RewardCount) = (view, description, kind, target, 50 * line);
                r.m_ConditionValue_2 = 3;
                r.AppendLinkData("linkRewardItem", gem);
            });
            // The list and its mission refer to each other, so these links can only be added once
            // both rows exist.
            mission.AppendLinkData("linkMissionList", list);
            list.AppendLinkData("linkStartMission", mission);
        }
        // Five diamond videos paying 10, 20, 30, 40 and 50 gems. Their number sets how many slots
        // the video screen is checked for.
        for (var i = 1; i <= 5; i++)
        {
            var count = 10UL * (ulong)i;
            Add<rtDataAdsDiamondReward>(rtDataEnum.TABLE.AdsDiamondReward, i, r => (r.m_CoolTime, r.m_RewardCount) = (60, count)).AppendLinkData("linkRewardItem", gem);
        }
        // Three shop videos paying 500, 1000 and 1500 gold, matching the three items asserted on
        // the shop's video tab.
        for (var i = 1; i <= 3; i++)
        {
            var count = 500UL * (ulong)i;
            Add<rtDataAdsShopReward>(rtDataEnum.TABLE.AdsShopReward, i, r => (r.m_CoolTime, r.m_RewardCount) = (60, count)).AppendLinkData("linkRewardItem", gold);
        }
        // Bronze starts at 0 points and Silver at 1000; the arena scores fed in by Shoot are
        // chosen around that limit.
        foreach (var (index, points, tier) in new[] { (1, 0, "Bronze"), (2, 1000, "Silver") })
            Add<rtDataTier>(rtDataEnum.TABLE.Tier, index, r => (r.m_AccruePoint, r.m_strTierName, r.m_nTierGradeGroup) = (points, tier, 1));
        // Comes after the last row and link, and before the player state is set up over the
        // tables.
        method.PreProcessData(false);
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        // The counts are set against the targets above to give each state: mission 11 stands at 37
        // of 100, mission 12 at 10 of 10 unrewarded, and mission 13 at 9 of 9 rewarded. The daily
        // missions do the same with 2 of 5, 30 of 30 and 1 of 1. The two video counts drive the
        // assertions on the video screens.
        Assert.True(info.SetMyInfo("""
            { "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "doing_adventure_stageNumber": 1, "clear_adventure_stageNumber": 0, "diamond_ads_count": 2, "shop_ads_count": 1,
              "quest_mission": [
                { "indexList": 1, "index": 11, "count": 37, "complete": false, "rewarded": false },
                { "indexList": 2, "index": 12, "count": 10, "complete": true, "rewarded": false },
                { "indexList": 3, "index": 13, "count": 9, "complete": true, "rewarded": true } ],
              "quest_daily_mission": [
                { "index": 21, "count": 30, "complete": true, "rewarded": false },
                { "index": 22, "count": 2, "complete": false, "rewarded": false },
                { "index": 23, "count": 1, "complete": true, "rewarded": true } ],
              "quest_daily_mission_accumulate": { "accumulate_count": 2, "reward_info": [ { "index": 31, "rewarded": true }, { "index": 32, "rewarded": false } ] } }
            """));
        // The total of 5 equals the count the second milestone asks for, while the player stands
        // at 2.
        info.SetGameInfo("""{ "quest_daily_mission_total_count": 5 }""");
        return info;
    }
}
