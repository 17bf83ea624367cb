/*
 * Checks the widgets laid over the adventure field, each built with just the parts its test reads.
 * The arrow and loot tests call a widget and look at the result straight away, while the boss
 * summon and boss bar tests step the fixture's host, because those widgets change over time.
 * Refusals and popups are looked up on the fixture's main and system stacks. Stage rows come from
 * HubStages, made before the panel is used.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The adventure screen's field widgets: the stage panel's warp arrows, the boss summon, the boss bar and the loot totals.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubFieldTests : IDisposable
{
    readonly UIFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// The panel gets its four arrows and no labels. Their Alpha is what the tests read: 1 for an
    /// arrow that can be used and 0.2 for an inert one.
    /// </summary>
    static UIStageInfo StageInfo()
    {
        var panel = new SceneObject("StageInfo").AddComponent<UIStageInfo>();
        OpacityGroup Arrow(string name) => new SceneObject(name).AddComponent<OpacityGroup>();
        panel.m_cgLeftOne = Arrow("LeftOne");
        panel.m_cgLeftTen = Arrow("LeftTen");
        panel.m_cgRightOne = Arrow("RightOne");
        panel.m_cgRightTen = Arrow("RightTen");
        return panel;
    }

    /// <summary>
    /// From stage 5 the single step opens once 5 is cleared, since 6 is then one past the cleared
    /// stage. The ten step needs more: stage 15 is out of reach with 14 cleared and opens with 15.
    /// To the left, only stage 1 limits the steps, so stage 11 is the first from which ten back is
    /// possible.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.2f, 0.2f, 0.2f, 0.2f)]
    [InlineData(11, 30, 1f, 1f, 1f, 1f)]
    [InlineData(5, 4, 1f, 0.2f, 0.2f, 0.2f)]
    [InlineData(5, 5, 1f, 0.2f, 1f, 0.2f)]
    [InlineData(5, 14, 1f, 0.2f, 1f, 0.2f)]
    [InlineData(5, 15, 1f, 0.2f, 1f, 1f)]
    [InlineData(470, 480, 1f, 1f, 1f, 0.2f)]
    [InlineData(480, 480, 1f, 1f, 0.2f, 0.2f)]
    public void Warp_arrows_reach_from_stage_one_to_one_past_the_cleared_and_never_past_the_table(int nDoing, int nClear,
        float leftOne, float leftTen, float rightOne, float rightTen)
    {
        // Made for its effect alone; 480 is the number of stages that the last two cases run up
        // against.
        _ = new HubStages(480);
        var panel = StageInfo();
        panel.SetInfo(null, nDoing, nClear);
        Assert.Equal([leftOne, leftTen, rightOne, rightTen],
            [panel.m_cgLeftOne!.Alpha, panel.m_cgLeftTen!.Alpha, panel.m_cgRightOne!.Alpha, panel.m_cgRightTen!.Alpha]);
    }

    [Fact]
    public void A_warp_above_the_heros_level_is_refused_before_any_request_and_an_inert_arrow_does_nothing()
    {
        var stages = new HubStages(20);
        // Rows count from 0, so this is stage 6, one to the right of the panel's stage 5. Its
        // limit of 31 lies one above the level 30 handed to the panel below.
        stages.Rows[5].m_LimitLevel = 31;
        var notices = new List<string>();
        var panel = StageInfo();
        panel.SetInfo(stages.Rows[4], 5, 10);
        // The first delegate supplies the hero's level when the panel asks, and the second would
        // note a warp that went through.
        panel.SetEvent(() => 30, _ => notices.Add("warped"));
        var big = new UIScreenBuilder("UI_LineBigMessage", typeof(UILineBigMessage));
        big.Set("m_textMessage", big.Label("Message"));
        // The confirmation box is registered too, so its absence after the click is the panel's
        // decision and not a missing screen.
        m_f.Add(big.Template, new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox)).Template);
        m_f.Register();

        panel.OnClickRightOne();
        // Despite its name, the field holds the stage to warp to: one step right of 5 leaves 6,
        // not 1.
        Assert.Equal(6, panel.m_nStageWarpCount);
        Assert.IsType<UILineBigMessage>(Assert.Single(m_f.System.OpenPopUps));
        Assert.False(m_f.Main.IsPopupUIOpened(UI_ID.UI_MESSAGEBOX));

        // The refused click left 6 behind, so the field is cleared to make any change by the inert
        // arrow visible.
        panel.m_nStageWarpCount = 0;
        panel.SetInfo(stages.Rows[0], 1, 10);
        panel.OnClickLeftOne();
        Assert.Equal(0, panel.m_nStageWarpCount);
        Assert.Empty(notices);
    }

    [Fact]
    public void The_boss_summon_waits_two_seconds_counts_three_two_one_and_summons_once_as_it_closes()
    {
        var b = new UIScreenBuilder("UI_BossSpawn", typeof(UIBossSpawn));
        b.Set("m_textCount", b.Label("Count")).Set("m_transUIPopup", b.Node("Panel", 0f, 0f, 600f, 200f).Transform);
        m_f.Add(b.Template);
        var popup = m_f.Open<UIBossSpawn>(m_f.Main, UI_ID.UI_BOSS_SPAWN);
        var summons = 0;
        var counts = new List<string>();
        popup.SetEvent(() => summons++);
        popup.SetInfo();
        Assert.False(popup.GetGamePause());
        Assert.False(popup.m_transUIPopup!.SceneObject.ActiveSelf);

        // Just short of the two seconds, the popup is open but its panel must still be hidden.
        m_f.Host.StepSeconds(1.9);
        Assert.False(popup.m_transUIPopup.SceneObject.ActiveSelf);
        // Looks at the text after every frame and notes it only when it differs from the last one.
        // The list starts empty, so the first text is always noted. The clock check ends the loop
        // with a message if the popup never closes.
        while (popup.IsOpened())
        {
            m_f.Host.Step();
            if (popup.m_transUIPopup.SceneObject.ActiveSelf && counts.LastOrDefault() != popup.m_textCount!.Text) counts.Add(popup.m_textCount.Text);
            Assert.True(m_f.Host.World.Clock.Time < 6.0, "The summon did not come.");
        }
        Assert.Equal(1, summons);
        // Watched frame by frame, the count also passes through 4 at its start and 0 at its end.
        // Two seconds of waiting and about three of counting put the close near 5 on the host's
        // clock.
        Assert.Equal(["4", "3", "2", "1", "0"], counts);
        Assert.InRange(m_f.Host.World.Clock.Time, 4.9, 5.2);
        // A further second shows that the closed popup does not summon again.
        m_f.Host.StepSeconds(1.0);
        Assert.Equal(1, summons);
    }

    [Fact]
    public void The_back_key_leaves_the_boss_summon_open()
    {
        var b = new UIScreenBuilder("UI_BossSpawn", typeof(UIBossSpawn));
        m_f.Add(b.Template);
        var popup = m_f.Open<UIBossSpawn>(m_f.Main, UI_ID.UI_BOSS_SPAWN);
        // The key enters through the manager, as the popup has to stay open against the manager's
        // handling of Back.
        m_f.Main.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        Assert.True(popup.IsOpened());
    }

    [Fact]
    public void The_boss_bar_shows_the_truncated_percentage_and_slides_in_from_the_top_even_mid_slide_out()
    {
        var bar = new SceneObject("Boss").AddComponent<UIBossInfo>();
        bar.m_textHpRate = new SceneObject("Rate").AddComponent<Label>();
        // The bar's place is read only after a first frame has run.
        m_f.Host.Step();
        Assert.Equal(UIBossInfo.ParkedY, bar.GetLocalPosition().Y);
        // 0.459 is 45.9 percent, so truncating gives 45 where rounding would give 46.
        bar.SetHP(0.459f, true);
        Assert.Equal("45%", bar.m_textHpRate.Text);

        bar.OnShow();
        m_f.Host.StepSeconds(0.6);
        Assert.Equal(UIBossInfo.ShownY, bar.GetLocalPosition().Y, 0.01f);
        bar.OnHide();
        // A tenth of a second leaves the bar partway through its slide out when it is shown again.
        // The new slide must not go on from there, hence the height check one frame later.
        m_f.Host.StepSeconds(0.1);
        bar.OnShow();
        m_f.Host.Step();
        Assert.True(bar.GetLocalPosition().Y > 0f, "The slide restarts from the parked place.");
    }

    [Fact]
    public void The_loot_panel_prints_a_64_bit_experience_total_whole_with_group_separators()
    {
        var panel = new SceneObject("Loot").AddComponent<UILootItemInfo>();
        panel.m_textExpValue = new SceneObject("Exp").AddComponent<Label>();
        panel.m_textGoldValue = new SceneObject("Gold").AddComponent<Label>();
        // Gold comes first and experience second. The experience total has fifteen digits, beyond
        // a 32-bit integer and beyond what a float keeps exactly, so a narrowing on the way to the
        // label would change the text.
        panel.OnUpdateRewardGoldExp(1234, 123_456_789_012_345UL);
        Assert.Equal("123,456,789,012,345", panel.m_textExpValue.Text);
        Assert.Equal("1,234", panel.m_textGoldValue.Text);

        var cell = new SceneObject("Cell").AddComponent<UILootItem>();
        cell.m_textCount = new SceneObject("Count").AddComponent<Label>();
        cell.SetInfo(new GDItemInfo { m_nDataIndex = 1, m_ulCount = 50_000 });
        Assert.Equal("50,000", cell.m_textCount.Text);
    }
}
