/*
 * Drives the in-game panels of the hunt, the daily dungeon and the rank battle directly, with no
 * game mode around them. CombatStage supplies the monsters and the clock, and On places each panel
 * on a node of its own. A test assigns the labels it wants to read, feeds the panel events or a
 * table row, steps the host and compares texts, positions or callback counts. The time-based
 * checks depend on the sum of the steps taken so far, so changing one step shifts the ones after
 * it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Tests;

/// <summary>The hunt's monster list and the wave modes' stage panels, on units of the combat fixture.</summary>
[Collection(FoundationCollection.Name)]
public sealed class ModesPanelTests : IDisposable
{
    readonly CombatStage m_c = new();

    public void Dispose() => m_c.Dispose();

    /// <summary>
    /// The component comes without a screen template, so label fields stay unset until the test
    /// assigns them.
    /// </summary>
    static T On<T>(string name = "Panel") where T : Component, new() => RectNode.Create(name).SceneObject.AddComponent<T>();

    UIPEInGameMonsterList List()
    {
        var list = On<UIPEInGameMonsterList>("Monsters");
        list.SetGameStart(true);
        return list;
    }

    [Fact]
    public void Rows_come_a_third_of_a_second_apart_and_a_row_that_moves_up_mid_slide_ends_in_the_column()
    {
        var list = List();
        var mobs = Enumerable.Range(0, 5).Select(i => m_c.Mob(new Vector3(i, 0f, 5f))).ToList();
        Unit? chosen = null;
        list.SetEvent(u => chosen = u);
        foreach (var mob in mobs) list.OnSpawnMonster(mob);
        // The target is named before its row exists. The callback stays silent until the second
        // row arrives at about 0.33 s, between the checks at 0.05 s and 0.55 s.
        list.OnTargetMonster(mobs[1]);
        m_c.Host.StepSeconds(0.05);
        var first = Assert.Single(list.m_listMonsterListItem);
        // A positive X means that the row is still sliding in towards its resting place at 0.
        Assert.True(first.GetLocalPosition().X > 0f);
        Assert.Null(chosen);
        // The first monster falls at once: its row fades over a second, and the rows below move up while the
        // fourth is still sliding in.
        mobs[0].OnDead();
        m_c.Host.StepSeconds(0.5);
        Assert.Same(mobs[1], chosen);
        m_c.Host.StepSeconds(2.3);
        // Rows stand 57 units apart, downwards from 0. X must be 0 in each, so moving a row up may
        // not cut its sideways slide short.
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(0f, -57f, 0f), new Vector3(0f, -114f, 0f), new Vector3(0f, -171f, 0f)],
            list.m_listMonsterListItem.Select(r => r.GetLocalPosition()));
        // The faded row was reused for the fifth monster; a tap on a row whose monster has just died does nothing.
        Assert.Empty(list.m_stackMonsterListItem);
        // With the first monster's row gone, index 1 holds mobs[2].
        var fading = list.m_listMonsterListItem[1];
        mobs[2].OnDead();
        m_c.Host.StepSeconds(0.1);
        // Cleared after the step, so that only the tap below could set it. The row is 0.1 s into a
        // fade of one second and can still be clicked.
        chosen = null;
        fading.OnClickSelectMonster();
        Assert.Null(chosen);
    }

    [Theory]
    [InlineData(7.4f, false, "00:07")]
    [InlineData(-2f, false, "00:00")]
    [InlineData(5f, true, "-- : --")]
    public void The_spawn_timer_reads_minutes_and_seconds_never_below_zero_and_dashes_when_no_spawn_can_come(float fSeconds, bool bMax, string text)
    {
        var panel = On<UIPEInGameStageInfo>();
        panel.m_textSpawnRemainTime = RectNode.Create("Time").SceneObject.AddComponent<Label>();
        // 7.4 s reads 00:07, a negative time is held at 00:00, and with bMax set the 5 s are not
        // shown at all.
        panel.OnUpdateSpawnRemainTime(fSeconds, bMax);
        Assert.Equal(text, panel.m_textSpawnRemainTime.Text);
    }

    /// <summary>
    /// The row is built by hand and handed straight to the panel, without entering any table.
    /// </summary>
    static rtDataDailyStage Dungeon(int nKills, int nGold, int nSeconds)
    {
        var row = new rtDataDailyStage(rtDataEnum.TABLE.DailyStage, 60001);
        (row.m_ClearMonsterCount, row.m_GoldRewardCount, row.m_BattleTime) = (nKills, nGold, nSeconds);
        return row;
    }

    UIDailyInGameStageInfo DailyPanel()
    {
        var panel = On<UIDailyInGameStageInfo>();
        panel.m_textGetGold = RectNode.Create("Gold").SceneObject.AddComponent<Label>();
        panel.m_textPlayTime = RectNode.Create("Time").SceneObject.AddComponent<Label>();
        return panel;
    }

    [Fact]
    public void The_daily_countdown_leaves_the_run_a_second_after_zero_and_a_clear_or_another_end_stops_it()
    {
        var timedOut = DailyPanel();
        var exits = 0;
        timedOut.SetEvent(() => exits++);
        timedOut.SetInfo(Dungeon(30, 1000, 3));
        m_c.Host.StepSeconds(0.1);
        // 2.9 s are left and the label says 2, so the fraction is cut off, not rounded.
        Assert.Equal("00:02", timedOut.m_textPlayTime!.Text);
        m_c.Host.StepSeconds(3.5);
        // 3.6 s have passed: the label has reached zero, but the exit is due at 3 + 1 = 4 s.
        Assert.Equal(("00:00", 0), (timedOut.m_textPlayTime.Text, exits));
        m_c.Host.StepSeconds(0.6);
        // Now at 4.2 s, just past the exit; the three further seconds check that it does not fire
        // again.
        Assert.Equal(1, exits);
        m_c.Host.StepSeconds(3);
        Assert.Equal(1, exits);

        // Each way of ending gets a fresh panel. The 5 s step goes well past 2 + 1 = 3 s, when an
        // unstopped countdown would have left the run.
        foreach (var end in new Action<UIDailyInGameStageInfo>[] { p => p.SetKillCount(30), p => p.StopCountdown() })
        {
            var panel = DailyPanel();
            var left = 0;
            panel.SetEvent(() => left++);
            panel.SetInfo(Dungeon(30, 1000, 2));
            end(panel);
            m_c.Host.StepSeconds(5);
            Assert.Equal(0, left);
        }
    }

    [Fact]
    public void The_daily_gold_shows_the_kills_share_and_the_whole_reward_at_the_target()
    {
        var panel = DailyPanel();
        panel.SetInfo(Dungeon(30, 1000, 60));
        panel.SetKillCount(7);
        // The share per kill is cut to a whole number first: 1000 / 30 gives 33, and 7 × 33 = 231.
        // Thirty such shares would make only 990, so the target has to show the full reward
        // separately.
        Assert.Equal("231", panel.m_textGetGold!.Text);
        panel.SetKillCount(30);
        Assert.Equal("1,000", panel.m_textGetGold.Text);
        panel.StopCountdown();
    }

    static Label Text(string name, string text = "")
    {
        var label = RectNode.Create(name).SceneObject.AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void The_rank_panels_show_the_latest_spawns_rank_the_kills_of_the_table_and_the_final_steps_caption()
    {
        // The ranks run 1, 3, 2 so that a row's position and its rank differ, and a panel that
        // mixed them up would fail.
        var rows = new[] { 1, 3, 2 }.Select((rank, i) => new rtDataNamedRankStage(rtDataEnum.TABLE.NamedRankStage, 40000 + i) { m_eStageRank = (CommDefine.StageRank)rank })
            .Cast<rtDataRankStage>().ToList();
        var stage = On<UIRankBattleInGameStageInfo>();
        (stage.m_textRank, stage.m_textSpawnRemainTime) = (Text("Rank", "RANK 1"), Text("Spawn", "00:10"));
        stage.SetInfo(rows);
        Assert.Equal(("RANK 1", ""), (stage.m_textRank.Text, stage.m_textSpawnRemainTime.Text));
        // Spawns count from 1: the second spawn reads rows[1], whose rank is 3.
        stage.OnUpdateStageRank(2);
        Assert.Equal("RANK 3", stage.m_textRank.Text);
        // A spawn beyond the table's rows leaves the rank as it was.
        stage.OnUpdateStageRank(4);
        Assert.Equal("RANK 3", stage.m_textRank.Text);

        var steps = On<UIRankBattleInGameStepInfo>();
        steps.m_textKillCount = Text("Kills");
        steps.SetInfo(rows, CommDefine.StageType.ST_NamedRank);
        // The target is the number of rows handed in, here 3.
        Assert.Equal("0/3", steps.m_textKillCount.Text);
        steps.OnRewardMonsterCount(2);
        Assert.Equal("2/3", steps.m_textKillCount.Text);

        // Only a final step has a caption. After rank 1 it names the next rank, Rank2; for rank 3
        // it reads Final.
        foreach (var (row, bFinal, caption) in new[] { (rows[1], true, "Final"), (rows[0], true, "Rank2"), (rows[1], false, "") })
        {
            var item = On<UIRankBattleInGameStepInfoListItem>("Step");
            item.m_textRank = Text("Caption");
            item.SetInfo(0, row, bFinal);
            Assert.Equal(caption, item.m_textRank.Text);
        }
    }
}
