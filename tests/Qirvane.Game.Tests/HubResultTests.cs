/*
 * Drives the screens shown around the end of a stage, using a player who owns one hero and 10
 * gems. The constructor loads the tables and that player and registers the three screen templates;
 * each test then opens a screen, or builds the bare grid, and moves time on through the fixture's
 * host. ClientPrefs.Store is static, so the constructor swaps in a memory store and Dispose puts
 * the previous one back.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>The stage result screens: the paged reward grid, the victory's close, the defeat's automatic choice and the continue screen.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubResultTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly PlayerGameInfo m_info;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store that was in
    /// place before the swap.
    /// </summary>
    readonly IClientPrefsStore m_prefs = ClientPrefs.Store;

    public HubResultTests()
    {
        _ = new PlayerStateTables();
        ClientPrefs.Store = new MemoryClientPrefsStore();
        m_info = new PlayerGameInfo();
        m_info.Init(false);
        Assert.True(m_info.SetMyInfo($$"""{ "uid": "u", "nickname": "N", "gem": 10, "character_select_id": {{Hero}}, "item_character": [{ "ItemType": 1, "UID": 5, "nDataIndex": {{Hero}}, "nLevel": 1 }] }"""));
        // A revival count of 50 against the 10 gems loaded above is what makes revival
        // unaffordable in the defeat test.
        m_info.m_GameInfo.m_nRevivalPayCount = 50;
        m_f.Add(new UIScreenBuilder("UI_StageVictory", typeof(UIStageVictory)).Template, new UIScreenBuilder("UI_StageDefeat", typeof(UIStageDefeat)).Template,
            new UIScreenBuilder("UI_StageContinue", typeof(UIStageContinue)).Template);
        m_f.Register();
    }

    public void Dispose()
    {
        ClientPrefs.Store = m_prefs;
        m_f.Dispose();
    }

    /// <summary>
    /// Builds the grid without a screen. The cell and dot templates and the dot parent must be in
    /// place before SetInfo, which fills the cell and dot lists from them.
    /// </summary>
    static UIStageRewardList Grid()
    {
        var cell = Template.Create("Cell", RectNode.Factory);
        cell.Root.AddComponent<UIStageRewardListItem>();
        var dot = Template.Create("Dot", RectNode.Factory);
        dot.Root.AddComponent<UIPageDot>();
        var grid = new SceneObject("Grid").AddComponent<UIStageRewardList>();
        grid.m_objItemTemplate = cell;
        grid.m_objPageDotTemplate = dot;
        grid.m_tranPageDot = new SceneObject("Dots").Transform;
        return grid;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    public void The_reward_grid_pages_twelve_cells_with_a_dot_per_page_and_stops_at_both_ends(int nItems, int nPages)
    {
        var grid = Grid();
        grid.SetInfo([.. Enumerable.Range(1, nItems).Select(i => new GDItemInfo { m_UID = i, m_nDataIndex = Potion })], 12);
        // The twelve cells exist whatever the item count. Pages round up with a minimum of one: 0
        // and 12 items give one page, 13 give two.
        Assert.Equal(12, grid.m_listStageRewardListItem.Count);
        Assert.Equal(nPages, grid.m_nMaxPage);
        Assert.Equal(nPages, grid.m_listPageDot.Count(dot => dot.SceneObject.ActiveSelf));
        // Six columns stand 90 apart and centred on zero, so they run from -225 to 225; the
        // seventh cell, index 6, starts the second row.
        Assert.Equal([-225f, -135f, -45f, 45f, 135f, 225f], grid.m_listStageRewardListItem.Take(6).Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(-30f, grid.m_listStageRewardListItem[6].Transform.LocalPosition.Y);

        // Pages count from 1. Left on the first page does nothing, and the second right click
        // would pass the end in both the one-page and the two-page case.
        grid.OnClickLeft();
        Assert.Equal(1, grid.m_nPage);
        grid.OnClickRight();
        grid.OnClickRight();
        Assert.Equal(nPages, grid.m_nPage);
    }

    [Fact]
    public void The_victory_closes_three_seconds_after_it_shows_and_an_ok_that_refuses_keeps_it_open()
    {
        var victory = m_f.Open<UIStageVictory>(m_f.Main, UI_ID.UI_STAGE_VICTORY);
        Assert.False(victory.GetGamePause());
        var asked = 0;
        // The callback's result decides whether the OK may close the screen. The first call makes
        // asked 1 and returns false, so the automatic OK is refused; later calls return true.
        victory.SetEvent(() => ++asked > 1);
        victory.SetInfo(100, 2000, 5, 5, null);
        // 2.9 seconds is just short of the limit, and the further 0.2 makes 3.1 and crosses it.
        m_f.Host.StepSeconds(2.9);
        Assert.True(victory.IsOpened());
        m_f.Host.StepSeconds(0.2);
        Assert.Equal(1, asked);
        Assert.True(victory.IsOpened());
        victory.Close();
        Assert.False(victory.IsOpened());
    }

    /// <summary>
    /// In the first row automatic revival is on but cannot be paid for, so the choice falls through
    /// to the restart. In the second both options are off and the screen waits for the player.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void The_defeat_restarts_after_five_seconds_when_revival_is_unaffordable_and_the_option_asks(bool bAutoRevival, bool bAutoStart, int nRestarts)
    {
        OptionManager.SetAutoRevival(bAutoRevival);
        OptionManager.SetAutoStart(bAutoStart);
        var defeat = m_f.Open<UIStageDefeat>(m_f.Main, UI_ID.UI_STAGE_DEFEAT);
        // The label is attached before SetInfo, because the countdown text is already checked
        // before any time has passed.
        defeat.m_textAutoTime = new SceneObject("Auto time").AddComponent<Engine.Canvas.Label>();
        var restarts = 0;
        defeat.SetEvent(() => restarts++, null, null);
        defeat.SetInfo(m_info);
        // The countdown is shown exactly when the screen will act by itself.
        Assert.Equal(bAutoStart, defeat.m_textAutoTime.Text.Length > 0);
        m_f.Host.StepSeconds(4.9);
        Assert.Equal(bAutoStart, defeat.m_textAutoTime.Text.Length > 0);
        Assert.Equal(0, restarts);
        m_f.Host.StepSeconds(0.2);
        Assert.Equal(nRestarts, restarts);
        Assert.Equal(nRestarts == 0, defeat.IsOpened());
        // Another full five seconds shows that the automatic choice does not fire a second time.
        m_f.Host.StepSeconds(5.0);
        Assert.Equal(nRestarts, restarts);
    }

    [Fact]
    public void Picking_an_empty_hero_cell_keeps_the_pick_and_no_cell_is_marked_for_it()
    {
        var screen = m_f.Open<UIStageContinue>(m_f.Main, UI_ID.UI_STAGE_CONTINUE);
        var cells = new[] { new SceneObject("A").AddComponent<UIHeroEquipItem>(), new SceneObject("B").AddComponent<UIHeroEquipItem>() };
        // The cells are wired and listed before SetInfo hands out the heroes. The player owns one
        // hero, so the first cell gets it and the second stays empty.
        foreach (var cell in cells)
        {
            cell.m_objSelect = new SceneObject("Select");
            cell.SetEvent(screen.OnHeroSelect, screen.OnHeroAdd);
            screen.m_listHeroEquipItem.Add(cell);
        }
        screen.SetInfo(m_info, true);
        var hero = m_info.GetCurSelectCharacterItemInfo();
        Assert.NotNull(hero);
        Assert.True(cells[0].m_objSelect!.ActiveSelf);

        // The tap goes through the cell's callback to the screen's OnHeroSelect, which must leave
        // both the picked record and the first cell's mark alone when the cell holds no hero.
        cells[1].OnHeroSelect();
        Assert.Same(hero, screen.m_itemInfoSelectCharacter);
        Assert.True(cells[0].m_objSelect!.ActiveSelf);
    }
}
