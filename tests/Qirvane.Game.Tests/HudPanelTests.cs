/*
 * Exercises the heads-up display's panels one by one: buff list, buff item screen, gauges, battle
 * power notice, currency counters, camera view switch and power saving. Each test builds its
 * widgets by hand, either inside a HudRig or as a screen template opened through the UI fixture,
 * then feeds data and reads back labels, positions and active flags. Time moves when a test steps
 * the fixture's host, so an effect that takes frames is checked between steps. The small row
 * factories allocate into one shared design table, and the class swaps the static preference store
 * for an in-memory one until Dispose puts the old one back.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// they change static state such as the preference store and the game managers.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class HudPanelTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly rtDataMethod m_method = UITexts.Install(("$strKey_BuffItem_RemainTime", "Left {0}"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the old store before
    /// the constructor replaces it. Setting it in the constructor after the swap would make Dispose
    /// restore the in-memory store.
    /// </summary>
    readonly IClientPrefsStore m_previousStore = ClientPrefs.Store;

    public HudPanelTests() => ClientPrefs.Store = new MemoryClientPrefsStore();

    public void Dispose()
    {
        ClientPrefs.Store = m_previousStore;
        m_f.Dispose();
    }

    sealed class IconBuff : Buff
    {
        /// <summary>
        /// Sets the row directly on the base field, so a test buff carries nothing but the kind and
        /// icon name that the list draws.
        /// </summary>
        public IconBuff(rtDataBuff row) => m_BuffData = row;
    }

    /// <summary>
    /// Allocates the row in the table shared by the whole test instance, so callers pass a
    /// different index for each buff.
    /// </summary>
    Buff NewBuff(int index, Type.BuffKind kind, string icon = "icon_buff")
    {
        var row = (rtDataBuff)m_method.Alloc(rtDataEnum.TABLE.Buff, index, out _)!;
        row.m_eBuffKind = kind;
        row.m_strIconName = icon;
        return new IconBuff(row);
    }

    /// <summary>
    /// The two images sit on separate child objects because the list item shows one and hides the
    /// other by switching whole objects, which the test reads through ActiveSelf.
    /// </summary>
    static Template IconCell()
    {
        var cell = Template.Create("BuffIcon", RectNode.Factory);
        var item = cell.Root.AddComponent<UIInGameBuffListItem>();
        item.BuffIcon = cell.AddObject("Buff", cell.Root, RectNode.Factory).AddComponent<Image>();
        item.DeBuffIcon = cell.AddObject("Debuff", cell.Root, RectNode.Factory).AddComponent<Image>();
        return cell;
    }

    [Fact]
    public void The_buff_list_shows_the_first_ten_icons_each_in_its_own_frame_and_hides_the_rest_when_it_shrinks()
    {
        InGameBuffList list = null!;
        // The rig runs this callback while its root is still inactive, so the prefab, cell size
        // and grid are in place before the list is switched on.
        _ = new HudRig(r =>
        {
            list = r.Widget<InGameBuffList>("Buffs");
            list.m_ItemPrefab = IconCell();
            list.m_nItemWidth = list.m_nItemHeight = 40;
            list.m_nHorizontalCount = 10;
            list.m_Grid = (RectNode)r.Node("Grid", 0f, 0f, 400f, 40f, list.SceneObject).Transform;
        });
        m_f.Host.Step();
        // Twelve buffs against a grid of ten 40-wide cells (10 x 40 = 400) leave two over. The
        // first one is a debuff, so cell 0 must show the debuff frame and cell 1 the buff frame.
        var buffs = Enumerable.Range(0, 12).Select(i => NewBuff(100 + i, i == 0 ? Type.BuffKind.BK_Debuff : Type.BuffKind.BK_Buff)).ToList();
        list.SetInfo(buffs);
        var cells = list.SceneObject.GetComponentsInChildren<UIInGameBuffListItem>();
        Assert.Equal(10, cells.Length);
        Assert.True(cells[0].DeBuffIcon!.SceneObject.ActiveSelf);
        Assert.False(cells[0].BuffIcon!.SceneObject.ActiveSelf);
        Assert.True(cells[1].BuffIcon!.SceneObject.ActiveSelf);

        // Handing in a shorter list to the same widget checks that the seven cells left over from
        // the ten no longer turn up in the search.
        list.SetInfo(buffs.Take(3).ToList());
        Assert.Equal(3, list.SceneObject.GetComponentsInChildren<UIInGameBuffListItem>().Length);
    }

    /// <summary>
    /// 90061 seconds is 1 day, 1 hour, 1 minute and 1 second, so the hours read 24 + 1 = 25. 187
    /// seconds is 3 minutes and 7 seconds, and with no full hour the hour part is dropped.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(187, "03:07")]
    public void A_buff_item_shows_its_time_left_with_days_folded_into_hours(int seconds, string shown) =>
        Assert.Equal(shown, UIBuffItemListItem.FormatRemain(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The end time is taken from the game clock, the same source the test uses later to expire an
    /// item. A negative secondsLeft would give an item that has already run out.
    /// </summary>
    ItemInfoBuff BuffItem(int index, double secondsLeft)
    {
        var row = (rtDataBuffItem)m_method.Alloc(rtDataEnum.TABLE.BuffItem, index, out _)!;
        var item = new ItemInfoBuff();
        item.SetData(row, new GDBuffItemInfo { m_dateEndDateTime = TimeManager.GetGameUtcNow().AddSeconds(secondsLeft) });
        return item;
    }

    static Template BuffRow()
    {
        var row = Template.Create("BuffRow", RectNode.Factory);
        var item = row.Root.AddComponent<UIBuffItemListItem>();
        item.m_textRemainTime = row.AddObject("Remain", row.Root, RectNode.Factory).AddComponent<Label>();
        return row;
    }

    [Fact]
    public void An_expired_buff_item_vanishes_the_rows_below_close_up_a_shorter_list_hides_the_surplus_and_an_empty_list_says_so()
    {
        // Set fills a field of the screen by its name, so renaming m_templateBuffItem or
        // m_objEmpty in UIBuffItem means changing these strings too.
        var builder = new UIScreenBuilder("UI_BuffItem", typeof(UIBuffItem)).Set("m_templateBuffItem", BuffRow());
        builder.Set("m_objEmpty", builder.Node("Empty", 0f, 0f, 400f, 80f));
        m_f.Add(builder.Template);
        var screen = m_f.Open<UIBuffItem>(m_f.Main, UI_ID.UI_BUFFITEM);
        Assert.False(screen.GetGamePause());
        // The extra half second absorbs the time that passes between building the items and
        // reading the label, so the whole seconds left are still 600 and the text is 10:00.
        var items = new List<ItemInfoBuff> { BuffItem(1, 600.5), BuffItem(2, 600.5), BuffItem(3, 600.5) };
        screen.SetInfo(items);
        Assert.False(screen.m_objEmpty!.ActiveSelf);
        Assert.Equal("Left 10:00", screen.Rows[0].m_textRemainTime!.Text);
        // Rows stand 60 apart going down, which puts the third one at 2 x -60 = -120.
        Assert.Equal(new Vector3(0f, -120f, 0f), screen.Rows[2].GetTransform().LocalPosition);

        // Changes the record the screen already holds, without a new SetInfo. The next frame has
        // to notice the expiry by itself, hide row 0 and move the other two up one place, to 0 and
        // -60.
        items[0].m_BuffItemInfo.m_dateEndDateTime = TimeManager.GetGameUtcNow().AddSeconds(-1);
        m_f.Host.Step();
        Assert.False(screen.Rows[0].SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 0f), screen.Rows[1].GetTransform().LocalPosition);
        Assert.Equal(new Vector3(0f, -60f, 0f), screen.Rows[2].GetTransform().LocalPosition);

        // The three rows made earlier stay in Rows. The first is switched on again for the new
        // item and the other two are hidden, hence true, false, false.
        screen.SetInfo([BuffItem(4, 600)]);
        Assert.Equal([true, false, false], screen.Rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.False(screen.m_objEmpty.ActiveSelf);

        // With nothing running, the panel says so instead of standing blank.
        screen.SetInfo([]);
        Assert.True(screen.m_objEmpty.ActiveSelf);
    }

    /// <summary>
    /// 0.5 x 1234 gives 617. A maximum of 80.9 reads 80, so the fraction is cut off and not rounded
    /// up. 0.0525 becomes 5.25 percent, padded to two digits before the point.
    /// </summary>
    [Fact]
    public void The_panel_gauges_write_whole_numbers_and_the_exp_percentage()
    {
        Assert.Equal("617 / 1234", UIMyHPMP.Reading(0.5f, 1234f));
        Assert.Equal("0 / 80", UIMyHPMP.Reading(0f, 80.9f));
        Assert.Equal("EXP 05.25%", UIMyExp.Reading(0.0525f));
    }

    /// <summary>
    /// Stands in for the real notice and records each SetInfo call in order, so the test can see
    /// both the values and that one instance received them.
    /// </summary>
    sealed class PowerNotice : UIPopUp, IUIBattlePower
    {
        public readonly List<(int, bool)> Shown = [];

        public override int GetPopUIID() => (int)UI_ID.UI_BATTLE_POWER;

        public override void SetLocalize()
        {
        }

        public void SetInfo(int nPower, bool bUp) => Shown.Add((nPower, bUp));
    }

    [Fact]
    public void A_battle_power_change_opens_the_notice_with_rise_or_fall_and_refills_it_while_open()
    {
        m_f.Add(new UIScreenBuilder("UI_BattlePower", typeof(PowerNotice)).Template);
        m_f.Register();
        UIMyInfo panel = null!;
        _ = new HudRig(r => panel = r.Widget<UIMyInfo>("Panel"));
        // Gives the panel a known starting power, so that the first call with 1000 counts as no
        // change and opens nothing.
        panel.m_nBattlePower = 1000;
        panel.SetBattlePower(1000);
        Assert.False(m_f.System.IsPopupUIOpened(UI_ID.UI_BATTLE_POWER));

        // Going from 1000 to 1200 is a rise and from 1200 back to 1000 is a fall. The second
        // result is false because the panel compares with the last value it was given, not with
        // the starting one.
        panel.SetBattlePower(1200);
        panel.SetBattlePower(1000);
        var notice = Assert.IsType<PowerNotice>(m_f.System.GetPopUpUI(UI_ID.UI_BATTLE_POWER));
        Assert.Equal([(1200, true), (1000, false)], notice.Shown);
        // One open popup after two changes shows that the second change refilled the notice
        // instead of stacking another.
        Assert.Equal(1, m_f.System.GetOpenPopupCount());
    }

    /// <summary>
    /// The caller keeps the returned item and later changes its m_ulCount in place, which is how
    /// the test plays a change of the player's gold.
    /// </summary>
    ItemInfoCurrency Gold(ulong count)
    {
        var row = (rtDataCurrency)m_method.Alloc(rtDataEnum.TABLE.Currency, 1002, out _)!;
        row.m_eItemType = Type.ItemType.IT_Currency;
        row.m_eCurrencyType = Type.CurrencyType.CT_Gold;
        var item = new ItemInfoCurrency();
        item.SetData(row, new GDItemInfo { m_ulCount = count });
        return item;
    }

    [Fact]
    public void Counters_stand_230_apart_and_count_up_over_a_third_of_a_second_but_drop_at_once()
    {
        var counter = Template.Create("UI_CurrencyItem", RectNode.Factory);
        counter.Root.AddComponent<UICurrencyItem>().m_textCurrencyCount = counter.AddObject("Count", counter.Root, RectNode.Factory).AddComponent<Label>();
        // The counter template has to be in the resource cache under its own name before the bar
        // creates its first counter.
        GameResourceManager.Instance!.UICache.AddResource(counter.Name, counter);
        UICurrency bar = null!;
        _ = new HudRig(r => bar = r.Widget<UICurrency>("Currency"));
        var gold = Gold(100);
        var items = Enumerable.Range(0, 4).Select(_ => bar.CreateCurrencyItem(gold, false, null)!).ToList();
        // The first counter is centred at 110 and each next one 230 further on: 110, 340, 570,
        // 800.
        Assert.Equal([110f, 340f, 570f, 800f], items.Select(i => i.Transform.LocalPosition.X));

        var first = items[0];
        gold.m_ItemInfo.m_ulCount = 400;
        first.OnUpdateItemCount();
        // 0.15 seconds is inside the third of a second the count takes, so the value is strictly
        // between 100 and 400. Another 0.2 makes 0.35, just past the end, where it must be exactly
        // 400.
        m_f.Host.StepSeconds(0.15);
        Assert.InRange(first.m_ulCurCount, 101UL, 399UL);
        m_f.Host.StepSeconds(0.2);
        Assert.Equal(400UL, first.m_ulCurCount);
        Assert.Equal("400", first.m_textCurrencyCount!.Text);

        // No frame is stepped after this update, so the lower number has to be there as soon as
        // the call returns.
        gold.m_ItemInfo.m_ulCount = 100;
        first.OnUpdateItemCount();
        Assert.Equal(100UL, first.m_ulCurCount);
    }

    [Fact]
    public void With_no_stored_view_the_switch_shows_the_shoulder_view_and_its_first_tap_chooses_the_quarter_view()
    {
        UIGameCameraViewModeChange view = null!;
        // The constructor's fresh in-memory store holds no view preference, so the switch starts
        // from its default when the rig turns it on.
        _ = new HudRig(r =>
        {
            view = r.Widget<UIGameCameraViewModeChange>("View");
            view.m_textShoulder = r.Widget<Label>("Shoulder", view.SceneObject);
            view.m_textQuater = r.Widget<Label>("Quarter", view.SceneObject);
        });
        Assert.True(view.m_textShoulder!.SceneObject.ActiveSelf);
        Assert.False(view.m_textQuater!.SceneObject.ActiveSelf);
        var chosen = new List<CameraViewType>();
        view.SetEvent(chosen.Add);
        view.OnClickChangeCameraMode();
        Assert.Equal([CameraViewType.QuarterView], chosen);
        Assert.True(view.m_textQuater.SceneObject.ActiveSelf);

        // The rig stores the view; with it stored, the next tap goes back.
        ClientPrefs.Store.SetInt(UIGameCameraViewModeChange.PreferenceKey, 1);
        view.OnClickChangeCameraMode();
        Assert.Equal([CameraViewType.QuarterView, CameraViewType.NormalView], chosen);
    }

    [Fact]
    public void Power_saving_keeps_the_stage_running_its_tap_ends_it_and_its_close_turns_the_world_camera_back_on()
    {
        m_f.Add(new UIScreenBuilder("UI_PowerSaving", typeof(UI_PowerSaving)).Template);
        m_f.Register();
        // The rig is only asked for its camera: it stays switched off, so none of its own setup runs.
        var rigObject = new SceneObject("CameraRig");
        rigObject.SetActive(false);
        var rig = rigObject.AddComponent<Qirvane.Game.Flow.Camera.GameCameraManager>();
        var eye = new SceneObject("MapCamera");
        rig.m_Camera = eye.AddComponent<Qirvane.Engine.Rendering.Camera>();
        var ended = 0;
        var saving = m_f.Open<UI_PowerSaving>(m_f.Main, UI_ID.UI_POWERSAVING);
        PopUpManager.SetEventPowerSaveingClick(() => ended++, rig);
        Assert.False(saving.GetGamePause());
        // Switched off by hand, so that finding it on at the end shows the screen's tap and close
        // did it through the rig handed over above.
        eye.SetActive(false);

        saving.OnClickClosePowersaving();
        Assert.Equal(1, ended);
        saving.Close();
        Assert.True(eye.ActiveSelf);
        Assert.False(saving.IsOpened());
    }
}
