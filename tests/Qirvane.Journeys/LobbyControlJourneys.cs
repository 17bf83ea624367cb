using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.UI;
using static Qirvane.Journeys.LobbyServiceJourneys;

namespace Qirvane.Journeys;

/// <summary>Controls of the lobby that a player taps: each acts, or says why it cannot on this computer.</summary>
[Collection(JourneyCollection.Name)]
public sealed class LobbyControlJourneys
{
    static string T(string key) => Journey.Text(key);

    [Fact]
    public void Every_control_a_new_player_taps_acts_or_says_why_it_cannot()
    {
        using var game = Journey.Start();
        ToHub(game, "Presser");
        var publisher = game.World.GetService<Qirvane.StandIns.LocalServices>().Publisher;

        // The push switch turns off and on again, telling the publisher each time.
        FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        // The night switch is offered on a Korean device only, and its note goes with it.
        Assert.False(game.Shows(T("$strKey_Option_GameInfo_Night_Alram_Description")), "the night switch's note shows without its switch");
        foreach (var expected in new[] { false, true, false })
        {
            game.Click("switch");
            game.Wait(0.3);
            Assert.Equal((expected, expected), (OptionManager.GetPush(), publisher.Identity!.Push));
        }

        // Outside services that this computer has none of say so.
        game.Click(T("$strKey_Option_GameInfo_FaceBook"));
        game.Until(() => game.Shows(T("$strKey_Community_NotHere")), "the community's word");
        game.Click(T("$strKey_Option_GameInfo_CustomCenter"));
        game.Until(() => Opened(UI_ID.UI_CS_MessageBox), "the customer-service box");
        game.Click(T("$strKey_CS_Support"));
        game.Until(() => game.Shows(T("$strKey_CS_SupportNotHere")), "the support mail's word");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => !Opened(UI_ID.UI_CS_MessageBox), "the customer-service box to close");
        CloseScreen(game, UI_ID.UI_OPTION);

        // A hero slot of the ranking without a hero says where heroes come from.
        FromMenu(game, "$strKey_Rank_Name", UI_ID.UI_RANK);
        game.Wait(1);
        var empty = game.World.FindAll<Qirvane.Game.Screens.Lobby.Ranking.UIRankHeroInfoItem>().First(i => i.m_itemCharacter is null);
        game.Click(empty.SceneObject.GetComponent<Qirvane.Engine.Canvas.Button>()!);
        game.Until(() => game.Shows(T("$strKey_Rank_NoHeroInSlot")), "the empty slot's word");
        CloseScreen(game, UI_ID.UI_RANK);

        // The rank-battle mark opens the rank battle, or says what keeps it closed.
        var hub = game.World.FindAll<Qirvane.Game.Screens.Modes.Hub.UIGameModeAdventure>().Single();
        Assert.True(hub.m_objRankBattle is { ActiveInHierarchy: true }, "the rank battle is not open on the journey's day");
        game.Click("rank_battle_mark");
        game.Until(() => Opened(UI_ID.UI_RANK_BATTLE) || ScreenPictures.Open(UI_ID.UI_LINE_MESSAGEBOX) is not null, "the rank battle or its reason");
        if (Opened(UI_ID.UI_RANK_BATTLE)) CloseScreen(game, UI_ID.UI_RANK_BATTLE);
        game.Wait(2);

        // A face-down card of a bought box turns when tapped.
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Wait(2);
        game.Click(T("$strKey_Shop_Dia_Name"));
        game.Click("19.99");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the gem row's info box");
        game.Click("buy");
        game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), "the gems' completion");
        game.Click(T("$strKey_UI_OK"));
        game.Click(T("$strKey_Shop_RoyalBox_Name"));
        game.Click("1,000");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the box's info box");
        game.Click("buy");
        game.Until(() => Opened(UI_ID.UI_SHOP_ROYALBOX), "the opened box");
        var card = game.World.FindAll<UIShopRoyalBoxItemListItem>().First(c => c.SceneObject.ActiveInHierarchy && !c.IsOpened());
        game.Click(card.SceneObject.GetComponent<Qirvane.Engine.Canvas.Button>()!);
        game.Wait(0.5);
        Assert.True(card.IsOpened(), "the tapped card stayed face down");
        // Face up, it says what it is; the hint to turn cards goes once none is left face down.
        game.Wait(1.5);
        Assert.True(card.m_textItemName is { SceneObject.ActiveInHierarchy: true, Text.Length: > 0 }, "the turned card shows no name");
        Assert.True(game.Shows(T("$strKey_Shop_RoyalBox_Bonus")), "the hint went while cards were face down");
        game.Click(T("$strKey_Shop_RoyalBox_AllOpen"));
        game.Wait(2);
        Assert.False(game.Shows(T("$strKey_Shop_RoyalBox_Bonus")), "the hint to turn cards stayed after every card was turned");
    }
}
