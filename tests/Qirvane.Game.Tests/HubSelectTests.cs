/*
 * Checks the world map and the stage board over a generated table of 480 stages. Map builds a
 * four-world map for a current stage, a last cleared stage and a viewed rank; Open and Selected
 * read back which worlds can be entered and which is highlighted. Taps answer through message
 * popups, so the constructor registers those templates. The board row test also replaces the
 * static TimeManager.Device with a clock it moves by hand, and restores it at the end.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The world map's open worlds and warp targets, and the stage board's lists and row states.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubSelectTests : IDisposable
{
    readonly UIFixture m_f = new();
    /// <summary>
    /// 480 stages make three ranks of 160, each with four worlds of 40. Creating the table also
    /// installs it as the current registry, which the map and board need before they are built.
    /// </summary>
    readonly HubStages m_stages = new(480);

    public HubSelectTests()
    {
        var big = new UIScreenBuilder("UI_LineBigMessage", typeof(UILineBigMessage));
        big.Set("m_textMessage", big.Label("Message"));
        var line = new UIScreenBuilder("UI_LineMessage", typeof(UILineMessage));
        line.Set("m_textMessage", line.Label("Message"));
        var box = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        box.Set("m_textDescription", box.Label("Text"));
        m_f.Add(big.Template, line.Template, box.Template);
        m_f.Register();
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Stage numbers start at 1 and list positions at 0; a number outside 1 to 480 throws.
    /// </summary>
    Qirvane.DesignData.Tables.rtDataAdventureStage Stage(int nNumber) => m_stages.Rows[nNumber - 1];

    /// <summary>
    /// Time stands still until a test changes Now, so the countdown text can be compared exactly.
    /// </summary>
    sealed class ManualClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// A cleared number of 0 means that nothing is cleared and is passed on as null. Without a
    /// warps list the map's warp requests are dropped.
    /// </summary>
    UIWorldMapInfo Map(int nCur, int nCleared, CommDefine.StageRank eRank, List<int>? warps = null)
    {
        var map = new SceneObject("Map").AddComponent<UIWorldMapInfo>();
        for (var i = 0; i < 4; i++)
        {
            var item = new SceneObject("World" + i).AddComponent<UIWorldMapInfoItem>();
            item.m_imageMap = item.AddComponent<OpacityGroup>();
            item.m_imageSelect = new SceneObject("Select" + i).AddComponent<Image>();
            map.worldMapItemList.Add(item);
        }
        map.SetEvent(count => warps?.Add(count));
        map.SetInfo(Stage(nCur), nCleared == 0 ? null : Stage(nCleared), eRank);
        return map;
    }

    static bool[] Open(UIWorldMapInfo map) => [.. map.worldMapItemList.Select(item => item.CanWarp())];

    /// <summary>
    /// Gives the position of the first highlighted world, or -1 when none is.
    /// </summary>
    static int Selected(UIWorldMapInfo map) => map.worldMapItemList.FindIndex(item => item.m_imageSelect!.SceneObject.ActiveSelf);

    /// <summary>
    /// Stage 161 opens rank 2, so it is world 0 there, while 160 closes rank 1 in world 3. Stage 40
    /// is still the last of world 0. The final row views rank 2 with a current stage from rank 1,
    /// so nothing is highlighted.
    /// </summary>
    [Theory]
    [InlineData(161, 200, CommDefine.StageRank.SR_2, 0)]
    [InlineData(160, 200, CommDefine.StageRank.SR_1, 3)]
    [InlineData(40, 200, CommDefine.StageRank.SR_1, 0)]
    [InlineData(40, 200, CommDefine.StageRank.SR_2, -1)]
    public void The_current_world_is_highlighted_only_in_its_own_rank(int nCur, int nCleared, CommDefine.StageRank eRank, int nWorld) =>
        Assert.Equal(nWorld, Selected(Map(nCur, nCleared, eRank)));

    /// <summary>
    /// A clear of 39 leaves only the first world open and 40 opens the second. A clear of 100 is
    /// still in rank 1, so rank 2 has no open world; 170 lies past rank 1, so all four of its
    /// worlds are open.
    /// </summary>
    [Theory]
    [InlineData(39, CommDefine.StageRank.SR_1, new[] { true, false, false, false })]
    [InlineData(40, CommDefine.StageRank.SR_1, new[] { true, true, false, false })]
    [InlineData(100, CommDefine.StageRank.SR_2, new[] { false, false, false, false })]
    [InlineData(170, CommDefine.StageRank.SR_1, new[] { true, true, true, true })]
    public void Clearing_the_fortieth_stage_of_a_world_opens_the_next(int nCleared, CommDefine.StageRank eRank, bool[] open)
    {
        var map = Map(1, nCleared, eRank);
        Assert.Equal(open, Open(map));
        // The picture's opacity must agree with CanWarp: 1 for an open world, 0.4 for a locked
        // one.
        Assert.Equal([.. open.Select(o => o ? 1f : 0.4f)], map.worldMapItemList.Select(item => item.m_imageMap!.Alpha));
    }

    [Fact]
    public void A_world_tap_offers_its_first_stage_or_the_last_cleared_and_a_locked_one_offers_nothing()
    {
        var warps = new List<int>();
        // The second world covers stages 41 to 80. With 50 cleared the tap offers its first stage,
        // 41, not the furthest one cleared.
        var map = Map(1, 50, CommDefine.StageRank.SR_1, warps);
        map.OnClickGoStage(1);
        Assert.Equal(41, map.m_dataWarpStage!.m_StageNumber);
        var box = Assert.IsType<UIMessageBox>(m_f.Main.OpenPopUps[^1]);
        // The tap only stores the target and asks; the warp callback runs once the box is
        // confirmed.
        box.OnClickOK();
        Assert.Equal([41], warps);

        // Clears the earlier target so that the null check speaks for this tap alone. The third
        // world stays locked until stage 80 is cleared.
        map.m_dataWarpStage = null;
        map.OnClickGoStage(2);
        Assert.Null(map.m_dataWarpStage);
        Assert.IsType<UILineBigMessage>(m_f.System.OpenPopUps[^1]);

        // With exactly 40 cleared the second world is open but its stage 41 is not yet cleared, so
        // the offer falls back to 40.
        var edge = Map(1, 40, CommDefine.StageRank.SR_1, warps);
        edge.OnClickGoStage(1);
        Assert.Equal(40, edge.m_dataWarpStage!.m_StageNumber);
    }

    [Fact]
    public void A_rank_not_reached_gives_its_level_condition_and_no_warp()
    {
        var map = Map(1, 100, CommDefine.StageRank.SR_2);
        map.OnClickGoStage(0);
        Assert.Null(map.m_dataWarpStage);
        // An unreached rank answers with the plain line message, whereas a locked world inside a
        // reached rank uses the big one.
        Assert.IsType<UILineMessage>(m_f.System.OpenPopUps[^1]);
    }

    [Fact]
    public void The_board_lists_named_and_boss_stages_by_rank_with_their_stage_counts()
    {
        var board = new SceneObject("Board").AddComponent<UIAdventureStageBoard>();
        board.SetStageData();
        // The fourth named entry is 50 because stage 40 is a boss and goes to the other list. The
        // counts run on across ranks, so the first boss of rank 2 is 160 + 40 = 200.
        Assert.Equal([10, 20, 30, 50], board.m_dicNamed![CommDefine.StageRank.SR_1].Take(4).Select(s => s.nStageCount));
        Assert.Equal([40, 80, 120, 160], board.m_dicBoss![CommDefine.StageRank.SR_1].Select(s => s.nStageCount));
        Assert.Equal(200, board.m_dicBoss[CommDefine.StageRank.SR_2][0].nStageCount);
    }

    [Fact]
    public void A_board_row_locks_before_the_clear_waits_while_the_boss_regenerates_and_counts_down()
    {
        var clock = new ManualClock(new DateTimeOffset(2030, 3, 11, 12, 0, 0, TimeSpan.Zero));
        TimeManager.Device = clock;
        try
        {
            var row = new SceneObject("Row").AddComponent<UIAdventureStageBoardListItem>();
            row.m_objLock = new SceneObject("Lock");
            row.m_objWait = new SceneObject("Wait");
            row.m_objMove = new SceneObject("Move");
            row.m_textWaitTime = new SceneObject("WaitTime").AddComponent<Label>();
            row.m_textInfo = new SceneObject("Info").AddComponent<Label>();

            // With no record and the stage not cleared, the lock and the waiting look show
            // together and the move object stays hidden.
            row.SetInfo(40, m_stages.Rows[39], null, 100, false, true);
            Assert.Equal([true, true, false], [row.m_objLock.ActiveSelf, row.m_objWait.ActiveSelf, row.m_objMove.ActiveSelf]);
            Assert.Equal("", row.m_textInfo.Text);

            // The boss returns at 12:01:30 and the clock reads 12:00:00, which gives the 00:01:30
            // checked below.
            var record = new Qirvane.Game.PlayerState.Records.GDAdventureStageInfo { m_dateBossRegenTime = new DateTime(2030, 3, 11, 12, 1, 30, DateTimeKind.Utc) };
            row.SetInfo(40, m_stages.Rows[39], record, 100, true, true);
            Assert.Equal([false, true, false], [row.m_objLock.ActiveSelf, row.m_objWait.ActiveSelf, row.m_objMove.ActiveSelf]);
            Assert.Equal("00:01:30", row.m_textWaitTime.Text);

            // 91 seconds passes the return time by one. The step lets the row refresh its text,
            // which becomes empty.
            clock.Now += TimeSpan.FromSeconds(91);
            m_f.Host.Step();
            Assert.Equal("", row.m_textWaitTime.Text);
            Assert.True(row.m_objWait.ActiveSelf, "The waiting look changes only when the list is bound again.");
        }
        finally
        {
            // The clock is static, so leaving the manual one in place would stop time for later
            // tests.
            TimeManager.Device = TimeProvider.System;
        }
    }
}
