/*
 * Tests the inventory grid and the enchant, blessing, break and smith panels without a server, by
 * calling their answer handlers directly. The constructor fills a small design table with price
 * rows, and Equip and Scrolls make the items the panels work on. Several panels run a timed effect
 * that blocks input and then hands the answer to a callback; the tests step the host partway, look
 * at the block, and then let the effect finish or switch the panel off. The rest checks pure
 * rules: selection limits, prices, sorting, number formatting and refresh times.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Hero.Smith;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>
/// The inventory's grid and its workshops: order and selection of the grid, the effect sequences that hold input and
/// report the server's answer once however they end, the scroll count of the blessing enchant, prices and the smith's clock.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class InventoryWorkshopTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly rtDataMethod m_method = new();
    /// <summary>
    /// Supplies both the unique id of each item and, through its last three digits, the index of
    /// its table row.
    /// </summary>
    long m_nextUid = 1000;

    public InventoryWorkshopTests()
    {
        m_f.Add(new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template, new UIScreenBuilder("UI_Smith", typeof(TestSmith)).Template);
        m_f.Register();
        theManagerData.Instance.Init(m_method);
        Add<rtDataEquipEnchantPay>(rtDataEnum.TABLE.EquipEnchantPay, 1, r => { r.m_eGradeType = CommDefine.EquipGradeType.EGT_Normal; r.m_nStartFixedPayCount = 1000; r.m_fPayRate = 0.5f; });
        // A second row for the same grade with very different numbers. It would change the prices
        // if the lookup took any row but the first.
        Add<rtDataEquipEnchantPay>(rtDataEnum.TABLE.EquipEnchantPay, 2, r => { r.m_eGradeType = CommDefine.EquipGradeType.EGT_Normal; r.m_nStartFixedPayCount = 9; r.m_fPayRate = 9f; });
        Add<rtDataEquipBreakPay>(rtDataEnum.TABLE.EquipBreakPay, 1, r => { r.m_eGradeType = CommDefine.EquipGradeType.EGT_Normal; r.m_nBreakPayCount = 100; });
        // Grades 2 and 3 get no price row at all, which the price test uses to check that a
        // missing row costs 0.
        Add<rtDataEquipBreakPay>(rtDataEnum.TABLE.EquipBreakPay, 2, r => { r.m_eGradeType = (CommDefine.EquipGradeType)5; r.m_nBreakPayCount = 700; });
        // Runs after the price rows are in, so the table's preparation step sees them. Rows that
        // tests add later are not covered by this call.
        m_method.PreProcessData(false);
    }

    public void Dispose() => m_f.Dispose();

    T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
    {
        var row = (T)m_method.Alloc(table, index, out _)!;
        fill(row);
        return row;
    }

    /// <summary>
    /// The row index is 10000 plus the id modulo 1000, so indexes stay distinct for the first
    /// thousand items of a test. The id is advanced when the record is built, after the row has
    /// used it.
    /// </summary>
    ItemInfoEquip Equip(int nGrade, int nLevel = 0, bool bLock = false)
    {
        var row = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, 10000 + (int)(m_nextUid % 1000), r =>
        {
            r.m_eItemType = CommDefine.ItemType.IT_Equip;
            r.m_eEquipType = CommDefine.EquipType.ET_Sword;
        });
        var item = new ItemInfoEquip();
        var record = new GDEquipItemInfo { m_UID = m_nextUid++, m_nLevel = nLevel, m_bLock = bLock, m_eEquipGrade = (CommDefine.EquipGradeType)nGrade };
        item.SetData(row, record);
        return item;
    }

    /// <summary>
    /// The row is built on its own and not placed in the table. Row and record both carry
    /// ScrollIndex, and the item type marks it as a blessing scroll.
    /// </summary>
    static ItemInfoGame Scrolls(ulong ulCount)
    {
        var row = new rtDataGameItem(rtDataEnum.TABLE.GameItem, UIItemMultiEnchant.ScrollIndex)
        {
            m_eItemType = CommDefine.ItemType.IT_GameItem,
            m_eGameItemType = CommDefine.GameItemType.GIT_Enchant_Bless,
        };
        var item = new ItemInfoGame();
        item.SetData(row, new GDItemInfo { m_nDataIndex = UIItemMultiEnchant.ScrollIndex, m_ulCount = ulCount });
        return item;
    }

    /// <summary>
    /// Reads the global input block, so it reflects whichever panel holds input at that moment.
    /// </summary>
    bool Blocked => SystemPopUpManager.IsBlock();

    /// <summary>A smith that only remembers the close it was handed.</summary>
    public sealed class TestSmith : UIPopUp, IClosingHandOver
    {
        public Action? m_closeEvent;

        public override int GetPopUIID() => (int)UI_ID.UI_SMITH;

        public override void SetLocalize()
        {
        }

        public void SetCloseEvent(Action? closeEvent) => m_closeEvent = closeEvent;
    }

    /// <summary>
    /// Three cases: the smith exists at the first try and takes the close although it is not open;
    /// it appears late but open and takes it at a later try; it appears late and closed, and the
    /// tries run out without handing the close over.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void The_smith_takes_the_item_details_close_at_the_first_try_or_once_it_is_open(int nFramesLate, bool bOpen, bool bTaken)
    {
        var inventory = new SceneObject("Inventory").AddComponent<UIInventory>();
        // Creates the smith, and opens it too if the case asks for it. Creating and opening are
        // separate steps because the hand-over treats a closed smith differently after the first
        // try.
        void Make()
        {
            m_f.Main.OnCreateAndRegistPopup((int)UI_ID.UI_SMITH);
            if (bOpen) m_f.Main.OpenPopUpUI(UI_ID.UI_SMITH);
        }
        // At once: the smith is there for the first try. Late: it turns up between the first and the second.
        inventory.OnSmithOpenEvent = nFramesLate == 0 ? Make : null;
        inventory.SmithOpenEvent();
        if (nFramesLate > 0)
        {
            // Lets a few frames go by with no smith, so the first try is certain to have come up
            // empty before Make runs.
            m_f.Host.Step(nFramesLate);
            Make();
        }
        // Long enough for the repeated tries to end, so a smith opened after this point must stay
        // without the close.
        m_f.Host.StepSeconds(2);
        var smith = Assert.IsType<TestSmith>(m_f.Main.GetPopUpUI(UI_ID.UI_SMITH));
        // The offers arriving after the task has stopped open the smith without the close.
        if (!smith.IsOpened()) m_f.Main.OpenPopUpUI(UI_ID.UI_SMITH);
        m_f.Host.StepSeconds(1);
        Assert.Equal(bTaken, smith.m_closeEvent is not null);
    }

    /// <summary>
    /// The third result, an item already at its maximum, is neither a success nor a failure: the
    /// block is still held and released, but neither callback runs.
    /// </summary>
    [Theory]
    [InlineData(WebNetworkResultType.WNRS_SUCCESS, "ok")]
    [InlineData(WebNetworkResultType.WNRS_INVENTORY_EQUIP_ENCHANT_FAIL, "fail")]
    [InlineData(WebNetworkResultType.WNRS_INVENTORY_EQUIP_ENCHANT_MAX, null)]
    public void An_enchant_answer_is_reported_after_its_second_of_effect_with_input_held_meanwhile(WebNetworkResultType eResult, string? expected)
    {
        var panel = new SceneObject("Enchant").AddComponent<UIEnchant>();
        var reports = new List<string>();
        panel.SetEvent(_ => reports.Add("ok"), _ => reports.Add("fail"));
        panel.OnEnchantResult(eResult, "{}");
        // At 0.5 seconds the effect is halfway, so input is blocked and nothing is reported. The
        // further second brings the total to 1.5, past the end of the one-second effect.
        m_f.Host.StepSeconds(0.5);
        Assert.True(Blocked);
        Assert.Empty(reports);
        m_f.Host.StepSeconds(1);
        Assert.False(Blocked);
        Assert.Equal(expected is null ? [] : [expected], reports);
        // Switching the panel off also ends a running effect and reports its answer. Here the
        // effect is already over, so the count must not rise a second time.
        panel.SceneObject.SetActive(false);
        Assert.Equal(expected is null ? 0 : 1, reports.Count);
    }

    [Fact]
    public void Closing_a_workshop_mid_effect_frees_input_and_applies_each_answer_exactly_once()
    {
        var enchant = new SceneObject("Enchant").AddComponent<UIEnchant>();
        var enchanted = 0;
        enchant.SetEvent(_ => enchanted++, null);
        enchant.OnEnchantResult(WebNetworkResultType.WNRS_SUCCESS, "{}");
        m_f.Host.Step(2);
        // Two frames in, the effect is cut short. Deactivation must release the input block and
        // deliver the waiting answer at once, otherwise the player would be locked out and the
        // result lost.
        enchant.SceneObject.SetActive(false);
        Assert.False(Blocked);
        Assert.Equal(1, enchanted);
        // Switching the panel on again and waiting past the effect's length shows that the
        // interrupted sequence does not resume and deliver the answer twice.
        enchant.SceneObject.SetActive(true);
        m_f.Host.StepSeconds(2);
        Assert.Equal(1, enchanted);

        var broke = new SceneObject("Break").AddComponent<UIBreak>();
        var breaks = 0;
        // The break panel takes its success callback as the third argument. It returns a value,
        // and null is accepted.
        broke.SetEvent(null, null, _ => { breaks++; return null; });
        broke.OnBreakResult(WebNetworkResultType.WNRS_SUCCESS, "{}");
        Assert.True(Blocked);
        broke.SceneObject.SetActive(false);
        Assert.False(Blocked);
        m_f.Host.StepSeconds(2);
        Assert.Equal(1, breaks);

        var multi = new SceneObject("Multi").AddComponent<UIItemMultiEnchant>();
        var ends = new List<List<ItemInfo>>();
        multi.SetEvent(null, null, ends.Add);
        var kept = Equip(1, 5);
        var lost = Equip(1, 5);
        multi.SetInfo([Scrolls(5)], true);
        multi.SetSelectItem(kept);
        multi.SetSelectItem(lost);
        // The answer names the items that survived. Both were selected, so the one left out, lost,
        // counts as destroyed and is what the end callback receives.
        multi.OnMultiEnchantParseInfo([kept], []);
        m_f.Host.StepSeconds(0.5);
        Assert.True(Blocked);
        multi.SceneObject.SetActive(false);
        Assert.False(Blocked);
        multi.SceneObject.SetActive(true);
        // Waits out the whole sequence after the panel is back on, so a second report would show
        // up in the Single check.
        m_f.Host.StepSeconds(3);
        Assert.Single(ends);
        Assert.Equal([lost.GetItemUID()], ends[0].Select(i => i.GetItemUID()));
    }

    [Fact]
    public void The_blessing_enchant_counts_every_scroll_held_and_refuses_an_eleventh_item()
    {
        var multi = new SceneObject("Multi").AddComponent<UIItemMultiEnchant>();
        var refused = new List<ItemInfo?>();
        multi.SetEvent(refused.Add, null, null);
        multi.SetInfo([Scrolls(1200)], true);
        // 1200 scrolls must be counted in full and not cut to the number of items that can be
        // selected.
        Assert.Equal(1200, multi.m_nHaveScrollCount);
        var items = Enumerable.Range(0, 11).Select(_ => Equip(1, 5)).ToList();
        // Selects the first item before the loop selects it again. The repeat is ignored without a
        // refusal, so the loop fills ten places and the eleventh item alone is refused.
        multi.SetSelectItem(items[0]);
        foreach (var item in items) multi.SetSelectItem(item);
        Assert.Equal(10, multi.m_listSelectItemUID.Count);
        Assert.Equal([items[10]], refused);
        Assert.True(multi.m_bAbleEnchant);

        // One scroll is needed for each item. Ten selected against nine scrolls is not enough, and
        // removing one item makes nine against nine, which is. The selection survives this SetInfo
        // because its second argument is false.
        multi.SetInfo([Scrolls(9)], false);
        Assert.False(multi.m_bAbleEnchant);
        multi.DelSelectEquipItem(items[3]);
        Assert.True(multi.m_bAbleEnchant);
        multi.SetInfo([], false);
        Assert.False(multi.m_bAbleEnchant);
    }

    /// <summary>
    /// The two entries for 4001 add up to 2 + 3 = 5 and stay ahead of 4002, because 4001 was met
    /// first. A null list gives an empty result.
    /// </summary>
    [Fact]
    public void Rewards_for_destroyed_items_are_added_up_by_item_in_the_order_first_met()
    {
        var merged = UIItemMultiEnchant.MergeRewards([
            new GDItemInfo { m_nDataIndex = 4001, m_ulCount = 2 },
            new GDItemInfo { m_nDataIndex = 4002, m_ulCount = 1 },
            new GDItemInfo { m_nDataIndex = 4001, m_ulCount = 3 },
        ]);
        Assert.Equal([(4001, 5UL), (4002, 1UL)], merged.Select(r => (r.m_nDataIndex, r.m_ulCount)));
        Assert.Empty(UIItemMultiEnchant.MergeRewards(null));
    }

    [Fact]
    public void Prices_come_from_the_first_row_of_the_grade()
    {
        var normal = Equip(1);
        var step3 = new rtDataEquipEnchant(rtDataEnum.TABLE.EquipEnchant, 1) { m_byEnchantCount = 3 };
        // Step 3 costs 1000 + 0.5 x 1000 x 3 = 2500, taken from the first row of the grade.
        Assert.Equal(2500, UIEnchant.GetEquipEnchantPay(normal, step3));
        Assert.Equal(0, UIEnchant.GetEquipEnchantPay(Equip(2), step3));
        // The price is the sum over the pieces, each by its own grade: 100 + 100 + 700 = 900.
        Assert.Equal(100 + 100 + 700, UIBreak.BreakPay([Equip(1), Equip(1), Equip(5)]));
        Assert.Equal(0, UIBreak.BreakPay([Equip(3)]));
    }

    [Fact]
    public void Breaking_takes_each_piece_once_and_at_most_twenty()
    {
        var panel = new SceneObject("Break").AddComponent<UIBreak>();
        var piece = Equip(1);
        // The second argument is the gold in hand. 1000 covers the 100 that one piece costs, so
        // the button is on.
        panel.SetSelectEquipItem(piece, 1000);
        panel.SetSelectEquipItem(piece, 1000);
        Assert.Single(panel.m_listSelectItemUID);
        Assert.True(panel.m_bAbleBreak);
        // Far more gold than needed, so the limit on pieces and not the price is what stops the
        // selection.
        for (var i = 0; i < 25; i++) panel.SetSelectEquipItem(Equip(1), 1000_000);
        Assert.Equal(UIBreak.MaxSelect, panel.m_listSelectItemUID.Count);
        // Gold falls to 100 while twenty pieces cost 20 x 100 = 2000, so the button has to go off
        // without any change to the selection.
        panel.OnUpdateItemInfo(100);
        Assert.False(panel.m_bAbleBreak);
        panel.SetInfo();
        Assert.Empty(panel.m_listSelectedEquipItem);
        Assert.False(panel.m_bAbleBreak);
    }

    [Fact]
    public void The_break_panel_names_its_grade_toggles_in_a_new_language_and_keeps_their_ticks()
    {
        // Both language rows share one key, so the label text tells which language the lookup
        // used.
        Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, 1, r => { r.m_strKey = "$strKey_Grade_High"; r.m_strValue = "High"; });
        Add<rtDataLanguageKorean>(rtDataEnum.TABLE.LanguageKorean, 2, r => { r.m_strKey = "$strKey_Grade_High"; r.m_strValue = "고급"; });
        m_method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        var panel = new SceneObject("Break").AddComponent<UIBreak>();
        var toggle = new SceneObject("High").AddComponent<UIBreakGradeSortListItem>();
        toggle.m_textGrade = new SceneObject("Name").AddComponent<Engine.Canvas.Label>();
        toggle.SetInfo(CommDefine.EquipGradeType.EGT_High);
        panel.m_listBreakGradeSortList.Add(toggle);
        toggle.SetSelect(true);
        Assert.Contains("High", toggle.m_textGrade.Text);

        // Changing the table's language is separate from redrawing: SetLocalize on the panel
        // passes the new language on to its toggles. It must rewrite the name and leave the tick
        // as it was.
        m_method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        panel.SetLocalize();
        Assert.Contains("고급", toggle.m_textGrade.Text);
        Assert.True(toggle.m_bSelect);
    }

    [Fact]
    public void The_grid_lists_best_grade_then_level_then_locked_and_hides_masked_grades()
    {
        var list = new SceneObject("Grid").AddComponent<UIInventoryItemList>();
        var g7p9 = Equip(7, 9);
        var g7p12 = Equip(7, 12);
        var g7p9Locked = Equip(7, 9, bLock: true);
        var g6p15 = Equip(6, 15);
        list.SetInfo([g6p15, g7p9, g7p12, g7p9Locked], 30, CommDefine.ClassType.CT_Common);
        // Grade 7 comes before grade 6 even though the grade 6 item has the highest level. Within
        // grade 7, level 12 leads, and of the two at level 9 the locked one comes first.
        Assert.Equal([g7p12, g7p9Locked, g7p9, g6p15], list.GetSortedItems());
        // The given capacity of 30 sets the number of slots, so the grid shows empty places beyond
        // the four items.
        Assert.Equal(30, list.GetDataCount());
        // A set bit hides the grade with that number, so bit 7 removes the three grade 7 items and
        // leaves the grade 6 one.
        list.SetSortGrade(1 << 7);
        Assert.Equal([g6p15], list.GetSortedItems());
    }

    /// <summary>
    /// With capacity 0, the grid shows at least the 21 slots of one pool, and 21 is not rounded up
    /// to a full row. Beyond that it rounds up to rows of five: 23 items need 5 rows, so 25 slots.
    /// </summary>
    [Theory]
    [InlineData(0, 21)]
    [InlineData(21, 21)]
    [InlineData(23, 25)]
    public void A_tab_without_capacity_shows_one_pool_or_whole_rows(int nItems, int nSlots)
    {
        var list = new SceneObject("Grid").AddComponent<UIInventoryItemList>();
        list.m_nShowFullCount = 21;
        list.m_nHorizontalCount = 5;
        list.SetInfo([.. Enumerable.Range(0, nItems).Select(_ => (ItemInfo)Equip(1))], 0, CommDefine.ClassType.CT_Common);
        Assert.Equal(nSlots, list.GetDataCount());
    }

    /// <summary>
    /// The mark follows after a space unless the value already ends in it. An empty mark still
    /// leaves the space, hence "120 " with a trailing blank.
    /// </summary>
    [Theory]
    [InlineData("5%", "%", "5%")]
    [InlineData("5", "%", "5 %")]
    [InlineData("120", "", "120 ")]
    public void A_value_already_ending_in_its_mark_does_not_get_it_twice(string value, string mark, string shown) =>
        Assert.Equal(shown, UIItemDetailInfoSubAbilityListItem.ValueText(new stUIAbilityString { m_strName = "", m_strValue = value, m_strMark = mark }));

    /// <summary>
    /// 19.99 x 100 and 1.15 x 100 come out just under 1999 and 115 in binary floating point, so a
    /// plain floor would show 19.98 and 1.14. A negative value is floored away from zero: -0.234
    /// becomes -0.24. The arrow follows the sign.
    /// </summary>
    [Theory]
    [InlineData(19.99, "FF6B1AB5", "<color=#FF6B1AB5>▲ 19.99</color>")]
    [InlineData(1.15, "FF6B1AB5", "<color=#FF6B1AB5>▲ 1.15</color>")]
    [InlineData(-0.234, "27AFFFB5", "<color=#27AFFFB5>▼ -0.24</color>")]
    public void A_compared_sub_ability_shows_its_difference_floored_to_hundredths(double dDifference, string colour, string shown)
    {
        var row = new SceneObject("Sub").AddComponent<UIEnchantSubAbilityListItem>();
        row.m_textComapairValue = new SceneObject("Compare").AddComponent<Qirvane.Engine.Canvas.Label>();
        row.SetCompairInfo(dDifference, colour);
        Assert.Equal(shown, row.m_textComapairValue.Text);
    }

    /// <summary>
    /// Marks count from midnight in steps of the gap. A time exactly on a mark moves to the next
    /// one, so 18:00 with gap 6 gives midnight. With gap 5 the mark after 20:00 would be 25:00, so
    /// 21:30 stops at midnight and the count starts afresh.
    /// </summary>
    [Theory]
    [InlineData(6, "05:59", "06:00")]
    [InlineData(6, "18:00", "1.00:00")]
    [InlineData(6, "23:59", "1.00:00")]
    [InlineData(5, "19:30", "20:00")]
    [InlineData(5, "21:30", "1.00:00")]
    public void The_smith_renews_at_the_next_gap_from_midnight_and_always_at_midnight(int nGap, string now, string next)
    {
        var day = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var at = day + TimeSpan.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(day + TimeSpan.Parse(next, System.Globalization.CultureInfo.InvariantCulture), UISmith.NextRefresh(at, nGap));
        // A gap of 0 means there is no refresh time, given as null, so callers have to handle that
        // case.
        Assert.Null(UISmith.NextRefresh(at, 0));
    }
}
