/*
 * Checks the short-lived notices: the line message, the reward row, the large message and the
 * level-up panel. Small static builders make the templates, the fixture adds and registers them,
 * and most tests open a notice through SystemPopUpManager as game code would. Host.StepSeconds
 * then moves time to just before and just after a closing moment, so the waits in a test add up
 * and their order matters. Opening a notice that is already there reuses the same instance, which
 * is why tests keep and query the first reference.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UINoticeTests : IDisposable
{
    /// <summary>An item cell that remembers what it was filled with.</summary>
    public sealed class TestItemCell : UIItem
    {
        /// <summary>
        /// -1 means never filled, while SetGDItemInfo stores 0 for a null item, so the two cases
        /// can be told apart.
        /// </summary>
        public long m_nShownUID = -1;
        public int m_nShownCount = -1;

        public override void SetGDItemInfo(GDItemInfo? item) => m_nShownUID = item?.m_UID ?? 0;

        public override void SetItemData(rtDataItem? item, int nCount) => m_nShownCount = nCount;
    }

    readonly UIFixture m_f = new();
    readonly Func<string, Template?> m_previousEffects = EffectObjectPoolManager.TemplateSource;

    public UINoticeTests() => UITexts.Install(("$strKey_Result_LevelUp", "Level {0}!"));

    public void Dispose()
    {
        EffectObjectPoolManager.TemplateSource = m_previousEffects;
        m_f.Dispose();
    }

    static Template Line()
    {
        var b = new UIScreenBuilder("UI_LineMessage", typeof(UILineMessage));
        b.Set("m_textMessage", b.Label("Message"));
        return b.Template;
    }

    /// <summary>
    /// The cell prefab has only the recording TestItemCell, so a test can read what each cell was
    /// given without the real item visuals.
    /// </summary>
    static Template MultiReward()
    {
        var cell = Template.Create("UI_Item", RectNode.Factory);
        cell.Root.AddComponent<TestItemCell>();
        var b = new UIScreenBuilder("UI_LineMultiRewardMessage", typeof(UILineMultiRewardMessage));
        b.Set("m_textMessage", b.Label("Message")).Set("m_prefabsItem", cell).Set("m_tranItem", b.Node("Row", 0f, -60f, 600f, 104f));
        return b.Template;
    }

    static Template BigWithExit()
    {
        var b = new UIScreenBuilder("UI_LineBigMessage", typeof(UILineBigMessage));
        b.Set("m_textMessage", b.Label("Message"));
        // The button is bound to the popup's own Close, so a click takes the early way out instead
        // of waiting for the countdown.
        b.Set("m_objExit", b.Button("Exit", 0f, 0f, nameof(UIPopUp.Close)).SceneObject);
        return b.Template;
    }

    [Fact]
    public void A_line_notice_opened_again_shows_the_new_text_and_closes_a_second_after_it()
    {
        m_f.Add(Line());
        m_f.Register();
        var notice = SystemPopUpManager.OnLineMessageBox("Saved")!;
        Assert.Equal(1000, notice.GetDepth());
        Assert.False(notice.GetGamePause());
        m_f.Host.StepSeconds(0.5);
        // The C# literal holds a backslash and a t as two characters; the notice must turn them
        // into a real tab.
        Assert.Same(notice, SystemPopUpManager.OnLineMessageBox("Gold\\tx2"));
        Assert.Equal("Gold\tx2", notice.m_textMessage!.Text);
        // 1.4 seconds after the first opening but 0.9 after the second, so the notice is open only
        // if reopening restarted its one-second wait. The next 0.15 takes it to 1.05.
        m_f.Host.StepSeconds(0.9);
        Assert.True(notice.IsOpened());
        m_f.Host.StepSeconds(0.15);
        Assert.False(notice.IsOpened());
        Assert.Equal(0, m_f.System.GetOpenPopupCount());
    }

    [Fact]
    public void A_line_notice_over_play_keeps_its_upper_place_and_one_over_an_open_box_stands_low_clear_of_it()
    {
        var line = new UIScreenBuilder("UI_LineMessage", typeof(UILineMessage));
        var bar = line.Node("Bar", 0f, 200f, 720f, 64f);
        // The label is a child of the bar, which lets Edges reach the bar as the parent of the
        // message text.
        line.Set("m_textMessage", line.Label("Message", parent: bar));
        var box = new UIScreenBuilder("UI_CouponBox", typeof(UICouponBox));
        box.Set("m_inputField", box.Node("Field", 0f, 0f, 400f, 56f).AddComponent<TextInput>());
        m_f.Add(line.Template, box.Template);
        m_f.Register();
        // Returns the bar's lower and upper screen edges. Taking the minimum and maximum keeps
        // that order whichever way the y axis runs, and rounding removes float noise before the
        // exact comparison.
        float[] Edges(UILineMessage notice)
        {
            var node = (RectNode)notice.m_textMessage!.Transform.Parent!;
            var (low, high) = (node.LocalToScreen(new Vector2(node.Rect.X, node.Rect.Y)), node.LocalToScreen(new Vector2(node.Rect.X, node.Rect.Y + node.Rect.Height)));
            return [MathF.Round(MathF.Min(low.Y, high.Y)), MathF.Round(MathF.Max(low.Y, high.Y))];
        }

        var overPlay = SystemPopUpManager.OnLineMessageBox("Not enough MP")!;
        // The bar is centred 200 above the middle of a 720-high screen and is 64 high: 360 + 200 -
        // 32 = 528 and 360 + 200 + 32 = 592.
        Assert.Equal([528f, 592f], Edges(overPlay));
        // Lets the first notice close, so the next call opens it afresh with the box on screen.
        m_f.Host.StepSeconds(1.1);
        m_f.Open<UICouponBox>(m_f.Main, UI_ID.UI_COUPON);
        Assert.Equal([UILineMessage.LowerPlaceY, UILineMessage.LowerPlaceY + 64f], Edges(SystemPopUpManager.OnLineMessageBox("Please enter a code")!));
        m_f.Main.ClosePopUpUI(UI_ID.UI_COUPON);
        m_f.Host.StepSeconds(1.1);
        // The lower place must not stick: with the box closed, the same notice returns to its
        // upper one.
        Assert.Equal([528f, 592f], Edges(SystemPopUpManager.OnLineMessageBox("Not enough MP")!));
    }

    [Fact]
    public void Reward_cells_are_centred_104_apart_and_every_fill_places_each_shown_cell_again()
    {
        m_f.Add(MultiReward());
        m_f.Register();
        static List<GDItemInfo> Items(int n) => [.. Enumerable.Range(1, n).Select(i => new GDItemInfo { m_UID = i })];
        float[] Places(UILineMultiRewardMessage n) => [.. n.Cells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.GetLocalPosition().X)];

        var notice = SystemPopUpManager.OnLineMultiRewardMessageBox("Rewards", Items(4))!;
        // Cell i of n stands at (i - (n - 1) / 2) * 104, so four cells start at -1.5 * 104 = -156.
        Assert.Equal([-156f, -52f, 52f, 156f], Places(notice));
        Assert.Equal(4, ((TestItemCell)notice.Cells[3]).m_nShownUID);

        SystemPopUpManager.OnLineMultiRewardMessageBox("Rewards", Items(3));
        Assert.Equal([-104f, 0f, 104f], Places(notice));
        SystemPopUpManager.OnLineMultiRewardMessageBox("Rewards", Items(2));
        Assert.Equal([-52f, 52f], Places(notice));
        // Smaller fills hide the surplus cells and keep them, so the count stays at the largest
        // fill so far.
        Assert.Equal(4, notice.Cells.Count);

        SystemPopUpManager.OnLineMultiRewardMessageBox("Season", [new GDPVPRankRewardInfo { m_nIndexReward = 5, m_nRewardCount = 30 }]);
        Assert.Equal([0f], Places(notice));
        // A rank reward fills its cell through SetItemData, so the count is checked here and not
        // the UID.
        Assert.Equal(30, ((TestItemCell)notice.Cells[0]).m_nShownCount);
    }

    [Fact]
    public void A_large_notice_closed_early_by_its_exit_runs_its_listener_once_and_its_countdown_stops()
    {
        m_f.Add(BigWithExit());
        m_f.Register();
        var closed = 0;
        var notice = SystemPopUpManager.OnLineBigMessageBox("Stage clear", () => closed++)!;
        m_f.Host.StepSeconds(1.0);
        m_f.Click(0f, 0f);
        Assert.Equal(1, closed);
        Assert.False(notice.IsOpened());
        // Four seconds after opening, past the three-second countdown, the listener must not have
        // run a second time.
        m_f.Host.StepSeconds(3.0);
        Assert.Equal(1, closed);

        // Adding ten tells the listeners apart: the total is 11 if only this one runs, and 12 if
        // the earlier one runs again.
        SystemPopUpManager.OnLineBigMessageBox("Boss", () => closed += 10);
        m_f.Host.StepSeconds(2.9);
        Assert.True(notice.IsOpened());
        m_f.Host.StepSeconds(0.2);
        Assert.Equal(11, closed);
    }

    [Fact]
    public void The_level_up_panel_shows_the_level_and_its_burst_and_closes_after_three_seconds_with_or_without_its_backdrop()
    {
        var burst = new Template("FX_UI_LevelUp");
        // Any other name gives null, so the single child counted below can only come from this
        // burst.
        EffectObjectPoolManager.TemplateSource = name => name == "FX_UI_LevelUp" ? burst : null;
        var b = new UIScreenBuilder("UI_LevelUp", typeof(UILevelUp));
        b.Set("m_textLevel", b.Label("Level")).Set("m_objBackScreen", b.Blocker()).Set("m_tranLevelUpEffect", b.Node("Effect", 0f, 0f, 10f, 10f).Transform);
        m_f.Add(b.Template);
        var panel = m_f.Open<UILevelUp>(m_f.System, UI_ID.UI_LEVELUP);
        panel.SetInfo(12, false);
        Assert.Equal("Level 12!", panel.m_textLevel!.Text);
        Assert.Single(panel.m_tranLevelUpEffect!.Children);
        Assert.False(panel.m_objBackScreen!.ActiveSelf);
        m_f.Host.StepSeconds(3.05);
        Assert.False(panel.IsOpened());
        panel.SetInfo(13, true);
        // The panel has closed by now, so this reads the backdrop's own flag and not whether it
        // can be seen.
        Assert.True(panel.m_objBackScreen.ActiveSelf);
    }
}
