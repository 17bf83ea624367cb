using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

/// <summary>The day's missions played through: one finished in the shop, claimed once, and a new set the next day.</summary>
[Collection(JourneyCollection.Name)]
public sealed class DailyMissionJourneys
{
    static string T(string key) => Journey.Text(key);

    static bool Opened(UI_ID id) => LobbyServiceJourneys.Opened(id);

    // The mission "pick up 10 pieces of gear", which the server's fixed dice draws for a new player's first day, and what it pays.
    internal const int Loot = 3, RewardItem = 3001, RewardCount = 5;

    [Fact]
    public void A_daily_mission_finished_by_a_box_of_eleven_pays_once_and_the_next_day_brings_a_fresh_set()
    {
        using var game = Journey.Start();
        LobbyServiceJourneys.ToHub(game, "Daily");
        var state = PlayerGameInfo.Instance!;
        Assert.Contains(state.GetDailyMissionInfo(), q => q.m_nIndex == Loot);

        // Gems for cash, then a box of eleven pieces of gear: the mission is complete.
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => Opened(UI_ID.UI_SHOP), "the shop");
        game.Wait(2);
        game.Click(T("$strKey_Shop_Dia_Name"));
        game.Click("19.99");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the gem row's info box");
        game.Click("buy");
        game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), "the gems' completion");
        game.Click(T("$strKey_UI_OK"));
        OpenBoxOfEleven(game);
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_SHOP);
        game.Until(() => state.GetDailyMissionInfo().Find(q => q.m_nIndex == Loot) is { m_bComplete: true }, "the mission's completion");

        // The claim pays once; the row then reads done and offers no second claim.
        var owned = state.GetItemCount(RewardItem);
        LobbyServiceJourneys.FromMenu(game, "$strKey_Quest_Mission_Name", UI_ID.UI_QUEST);
        game.Click(T("$strKey_Quest_GetReward"));
        game.Until(() => state.GetDailyMissionInfo().Find(q => q.m_nIndex == Loot) is { m_bRewarded: true }, "the mission's reward");
        game.Until(() => !Opened(UI_ID.UI_LOADING), "the answer", gameSeconds: 20);
        Assert.Equal(owned + RewardCount, state.GetItemCount(RewardItem));
        Assert.False(game.CanClick(T("$strKey_Quest_GetReward")), "a rewarded mission offers its claim again");

        // The next day's login brings a new draw, with nothing counted or claimed yet.
        LobbyServiceJourneys.NextDay(game);
        var fresh = PlayerGameInfo.Instance!.GetDailyMissionInfo();
        Assert.Equal(3, fresh.Count);
        Assert.All(fresh, q => Assert.False(q.m_bRewarded || q.m_bComplete, $"mission {q.m_nIndex} arrived finished on a new day"));
        // What was claimed stays paid, and the count of claimed missions spans the days.
        Assert.Equal(owned + RewardCount, PlayerGameInfo.Instance!.GetItemCount(RewardItem));
        Assert.Equal(1, PlayerGameInfo.Instance!.GetDailyAccumulateInfo().m_nAccumulate_count);
    }

    /// <summary>In the open shop, buys a box of eleven pieces of gear for 1,000 gems and opens it all.</summary>
    internal static void OpenBoxOfEleven(Journey game)
    {
        game.Click(T("$strKey_Shop_RoyalBox_Name"));
        game.Click("1,000");
        game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the box's info box");
        game.Click("buy");
        game.Until(() => Opened(UI_ID.UI_SHOP_ROYALBOX), "the opened box");
        game.Click(T("$strKey_Shop_RoyalBox_AllOpen"));
        game.Wait(2);
        game.Click("exit");
        game.Until(() => !Opened(UI_ID.UI_SHOP_ROYALBOX), "the box to close");
        if (Opened(UI_ID.UI_SHOP_INFO)) LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_SHOP_INFO);
    }
}
