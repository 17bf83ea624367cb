using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The main screen's daily-mission ticker slid in and its duel mark, the shop's hero page with its hero models and its
/// package page, over the built tables and models, in the real window and each language.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopHeroTickerScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_ticker_and_the_shop_pages_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        BuiltScreenSetup.WithModels("hero-shop-models-", models => WindowThread.Run(() => ShootAll(content, models, language, name)));
    }

    static void ShootAll(string content, string models, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane hero shop " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.UseModels(models);
        BuiltScreenSetup.LoadTables(content, language, name);
        qirDataManager.SetShopData("""
            { "shop_info": [
              { "id": 6001, "ShopCategoryType": 6, "MarketID": 0, "indexBuyItem": 2100, "indexPaymentItem": 1001, "PaymentItemCount": 1500, "ViewName": "$strKey_Unit_Gladiator", "ShopImageName": "icon_hero_gladiator", "ShopItemDescription": "$strKey_Hero_Gladiator_Description" },
              { "id": 6002, "ShopCategoryType": 6, "MarketID": 0, "indexBuyItem": 2200, "indexPaymentItem": 1001, "PaymentItemCount": 1500, "ViewName": "$strKey_Unit_MagicKnight", "ShopImageName": "icon_hero_magicknight", "ShopItemDescription": "$strKey_Hero_MagicKnight_Description" },
              { "id": 2002, "ShopCategoryType": 2, "MarketID": 1, "indexBuyItem": 7002, "indexPaymentItem": 3900, "PaymentItemCount": 9.99, "BuyLimitedCount": 3, "BuyLimitedRefresh": 2, "ViewName": "$strKey_Package_Smith_Name", "ShopItemTitleDescription": "$strKey_Package_Smith_Name", "ShopImageName": "img_shop_package_02", "ShopItemDescription": "$strKey_Package_Smith_Description" } ] }
            """);
        var info = Fixture();
        var main = BuiltScreenSetup.ScreenStacks();
        var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
        hub.SetEvent(null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null);
        hub.SetInfo(info, null, null);
        var folder = ScreenShotContent.Screens;
        // The duel's mark beside the arena reads the language too, not the template's English.
        var mark = hub.m_objPvP!.GetComponentInChildren<Qirvane.Engine.Canvas.Label>(includeInactive: true)!;
        Assert.Equal(qirDataManager.ToLocalize("$strKey_PvP_Mark_Open"), mark.Text);
        if (name != "English") Assert.NotEqual("OPEN", mark.Text);

        // The ticker waits five seconds, then slides in with the first mission not yet rewarded: a finished one.
        var ticker = hub.m_UIDailySimpleInfo!;
        for (var i = 0; i < 5000 && !(ticker.m_eAniPhase == DailyAniPhase.DAP_Show && !ticker.m_faderMove.IsDoing()); i++) session.Frames(1);
        Assert.True(Math.Abs(ticker.GetLocalPosition().X) < 0.5f, $"The ticker stands at {ticker.GetLocalPosition().X} in {ticker.m_eAniPhase} with {ticker.m_nListCount} missions, {ticker.m_fShowTime} s left.");
        Assert.True(ticker.m_bComplete);
        ScreenShotTests.Shoot(session, ticker.Transform, Path.Combine(folder, $"UIDailySimpleInfo_{name}.png"));
        // Every mission the table holds, with its progress under it, fits the ticker: a long one must not push the
        // count out of the bottom.
        var problems = new List<string>();
        foreach (var index in qirDataManager.GetMethod()!.GetTable(rtDataEnum.TABLE.DailyMission)!.Keys)
        {
            ticker.SetChangeInfo(new GDDailyInfo { m_nIndex = index, m_ulCount = 0 });
            session.Frames(2);
            problems.AddRange(ScreenProblems.Of(ticker.Transform).Select(problem => $"mission {index}: {problem}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        hub.OnOpenShop(ShopTabType.STT_Hero);
        var shop = Assert.IsType<UIShop>(main.GetPopUpUI(UI_ID.UI_SHOP));
        // No server runs here: the purchase-count request fails and says so; that box is closed before the picture.
        for (var i = 0; i < 400 && main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.IsOpened() != true; i++) session.Frames(1);
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        var page = shop.m_UIShopHero!;
        Assert.Equal([false, true], page.m_UIShopHeroItem.Select(item => item!.m_objBuy!.ActiveSelf));
        Assert.Equal(2, page.m_listUnitModel.Count(model => model is not null));
        Assert.True(page.m_objModel!.ActiveInHierarchy);
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_Heroes_{name}.png"));
        shop.OnClickTab(0);
        Assert.False(page.m_objModel!.ActiveSelf);
        // A package row: its limit, name, contents and the line on when the limit resets, one above the other.
        shop.OnClickTab(shop.GetShopTab(ShopTabType.STT_Package)!);
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_Packages_{name}.png"));
        shop.Close();

        // Opened over another screen (as the lobby's empty hero slot opens it), the shop stacks one place further on;
        // its camera must still frame the canvas its models stand on.
        var under = main.OpenPopUpUI(UI_ID.UI_OPTION)!;
        hub.OnOpenShop(ShopTabType.STT_Hero);
        Assert.Same(shop, main.GetPopUpUI(UI_ID.UI_SHOP));
        for (var i = 0; i < 400 && main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.IsOpened() != true; i++) session.Frames(1);
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)?.Close();
        session.Frames(2);
        var camera = shop.m_PopupCamera!;
        foreach (var model in page.m_listUnitModel)
        {
            var seen = camera.WorldToViewportPoint(model!.Transform.Position);
            Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f && seen.Z > camera.NearClip && seen.Z < camera.FarClip,
                $"{model.SceneObject.Name} stands at {seen} in the shop camera's view");
        }
        ScreenShotTests.Shoot(session, shop, Path.Combine(folder, $"UI_SHOP_Heroes_Stacked_{name}.png"));
        shop.Close();
        under.Close();
    }

    /// <summary>A warrior and a gladiator; today's first mission is done, the second running, the third rewarded.</summary>
    static PlayerGameInfo Fixture()
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        Assert.True(info.SetMyInfo("""
            { "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 2780, "character_select_id": 2000, "doing_adventure_stageNumber": 3, "clear_adventure_stageNumber": 2,
              "item_character": [
                { "ItemType": 1, "UID": 900, "nDataIndex": 2000, "nLevel": 24, "ulCount": 1, "SlotSkill": [0, 0, 0], "EquipItemUID": [0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
                { "ItemType": 1, "UID": 901, "nDataIndex": 2100, "nLevel": 3, "ulCount": 1, "SlotSkill": [0, 0, 0], "EquipItemUID": [0, 0, 0, 0, 0, 0, 0, 0, 0, 0] } ],
              "quest_daily_mission": [
                { "index": 1, "count": 100, "complete": true, "rewarded": false },
                { "index": 3, "count": 2, "complete": false, "rewarded": false },
                { "index": 2, "count": 300, "complete": true, "rewarded": true } ] }
            """));
        return info;
    }
}
