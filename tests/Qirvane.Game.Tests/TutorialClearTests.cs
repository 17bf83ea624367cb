/*
 * Checks that tutorial clears made in quick succession are recorded locally at once but reach the
 * server in order, the second held back until the first is answered. An in-process listener
 * answers every post with the same envelope, and the harness drives the game against it once a
 * token is set. The test prepares two tutorial rows and a stage, initialises the manager, clears
 * twice and then steps the host until both requests have arrived.
 */
using System.Text.RegularExpressions;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>Clears reach the game server one request at a time, however quickly they follow each other.</summary>
[Collection(FoundationCollection.Name)]
public sealed class TutorialClearTests : IDisposable
{
    readonly OnlineFakeListener m_listener = new(post => (200, OnlineHarness.Envelope(1, """{"tutorials": []}""")));
    readonly OnlineHarness m_game;

    public TutorialClearTests()
    {
        m_game = new OnlineHarness(m_listener.BaseAddress, m_listener.LogAddress);
        m_game.SetToken("tok");
    }

    public void Dispose()
    {
        m_game.Dispose();
        m_listener.Dispose();
    }

    [Fact]
    public void A_clear_refused_while_another_is_in_flight_is_sent_once_that_one_is_answered()
    {
        var method = (rtDataMethod)theManagerData.Method!;
        foreach (var id in new[] { 1, 2 })
        {
            var row = (rtDataTutorial)method.Alloc(rtDataEnum.TABLE.Tutorial, id, out _)!;
            row.m_btCond_gamePhase = (byte)InGamePhaseType.IGPT_Play;
            row.m_btCond_stageType = (byte)Type.StageType.ST_Adventure;
            row.m_strProcess = "none";
        }
        var info = PlayerGameInfo.Instance!;
        info.m_dataStage = (rtDataStage)method.GetData(rtDataEnum.TABLE.AdventureStage, 10)!;
        var manager = TutorialManager.Instance!;
        manager.Initialized(() => InGamePhaseType.IGPT_Play, null, null);
        m_game.Host.Step();

        // No host step runs between the two calls, so the second is made while the first is still
        // unanswered: both ids are recorded already, yet one clear stays pending.
        manager.ClearTutorial();
        manager.ClearTutorial();
        Assert.Equal([1, 2], info.ClearTutorial);
        Assert.Equal(1, manager.PendingClearCount);

        m_game.Until(() => m_listener.Requests.Count(r => r.Path == "tutorial/tutorialEvent") == 2);
        var ids = m_listener.Requests.Select(r => Regex.Match(r.Data ?? "", "\"tutorial_id\": (\\d+)").Groups[1].Value);
        Assert.Equal(["1", "2"], ids);
        Assert.Equal(0, manager.PendingClearCount);
    }
}
