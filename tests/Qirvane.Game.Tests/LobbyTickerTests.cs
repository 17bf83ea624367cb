using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Rewards;

namespace Qirvane.Game.Tests;

/// <summary>The main screen's daily-mission ticker: its cycle of slides and showings, on a clock the test steps.</summary>
[Collection(FoundationCollection.Name)]
public sealed class LobbyTickerTests : IDisposable
{
    readonly UIFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    static List<GDDailyInfo> Missions(params bool[] rewarded) =>
        [.. rewarded.Select((r, i) => new GDDailyInfo { m_nIndex = i + 1, m_bRewarded = r, m_bComplete = r })];

    /// <summary>Steps a minute in twentieths of a second; returns when each showing began, with the mission it showed.</summary>
    static List<(double At, int Index)> Play(UIDailySimpleInfo ticker, double seconds = 60)
    {
        var shown = new List<(double, int)>();
        var last = ticker.m_eAniPhase;
        for (var t = 0.05; t <= seconds + 1e-9; t += 0.05)
        {
            ticker.Step(0.05f);
            if (ticker.m_eAniPhase == DailyAniPhase.DAP_Show && last != DailyAniPhase.DAP_Show)
                shown.Add((Math.Round(t, 1), ticker.m_listTempDailySimpleInfo[ticker.m_nShowIndex].m_nIndex));
            last = ticker.m_eAniPhase;
        }
        return shown;
    }

    [Fact]
    public void Three_open_missions_take_turns_with_a_slide_out_a_pause_and_a_slide_in_between()
    {
        var ticker = new SceneObject("Ticker").AddComponent<UIDailySimpleInfo>();
        // The second mission is rewarded already: it takes no turn.
        ticker.SetInfo(Missions(false, true, false, false));
        Assert.Equal(UIDailySimpleInfo.HiddenX, ticker.GetLocalPosition().X);

        var shown = Play(ticker);

        // 5 s after the fill, then 1 s in, 15 s shown, 1 s out and 1 s hidden for each mission.
        Assert.Equal([(5.0, 1), (23.0, 3), (41.0, 4), (59.0, 1)], shown);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, UIDailySimpleInfo.HiddenX)]
    public void A_single_mission_stays_shown_and_none_leaves_the_ticker_parked(int nOpen, float fX)
    {
        var ticker = new SceneObject("Ticker").AddComponent<UIDailySimpleInfo>();
        ticker.SetInfo(Missions([.. Enumerable.Repeat(false, nOpen), true]));

        var shown = Play(ticker);

        Assert.Equal(nOpen, shown.Count);
        Assert.Equal(fX, ticker.GetLocalPosition().X, 0.01f);
    }

    [Fact]
    public void A_claim_slides_the_ticker_out_and_the_next_showing_leaves_the_rewarded_mission_out()
    {
        var ticker = new SceneObject("Ticker").AddComponent<UIDailySimpleInfo>();
        var missions = Missions(false, false);
        missions[0].m_bComplete = true;
        ticker.SetInfo(missions);
        Play(ticker, 7);
        Assert.True(ticker.m_bComplete);

        missions[0].m_bRewarded = true;
        ticker.OnUpdateDailySimpleRewardInfo();
        Assert.Equal(DailyAniPhase.DAP_Hide, ticker.m_eAniPhase);

        // Out in 1 s, hidden 1 s, then the one mission left comes in and stays.
        Assert.Equal([(2.0, 2)], Play(ticker, 30));
        Assert.False(ticker.m_bComplete);
    }
}
