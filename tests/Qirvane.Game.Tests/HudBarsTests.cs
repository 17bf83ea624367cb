/*
 * Exercises the potion bar, the skill button and the auto skill switch, each built inside a HudRig
 * without a running fight. Potion and Skill add rows to the installed design data and wrap them in
 * the item and skill objects the widgets take. Uses are collected through the widgets' callbacks,
 * and cool times pass by stepping the fixture's host or by writing the remaining time directly.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the
/// preference store and the options are static.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class HudBarsTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly rtDataMethod m_method;
    readonly IClientPrefsStore m_previousStore = ClientPrefs.Store;

    public HudBarsTests()
    {
        // Returns the design tables that Potion and Skill later add their rows to, so it has to
        // run before either helper.
        m_method = UITexts.Install(("$strKey_UI_Percent", "{0}%"));
        ClientPrefs.Store = new MemoryClientPrefsStore();
    }

    public void Dispose()
    {
        ClientPrefs.Store = m_previousStore;
        m_f.Dispose();
    }

    /// <summary>
    /// The type is added to 4000 to form the row index, so the HP and MP potions of one bar get
    /// separate rows. The cool time belongs to the row, the count to the owned record.
    /// </summary>
    ItemInfoGame Potion(Type.GameItemType type, ulong count, float coolTime)
    {
        var row = (rtDataGameItem)m_method.Alloc(rtDataEnum.TABLE.GameItem, 4000 + (int)type, out _)!;
        row.m_eItemType = Type.ItemType.IT_GameItem;
        row.m_eGameItemType = type;
        row.m_fGameItemCoolTime = coolTime;
        var item = new ItemInfoGame();
        item.SetData(row, new GDItemInfo { m_ulCount = count });
        return item;
    }

    (UIGameItemManager Bar, List<ItemInfoGame> Used) PotionBar(int hpPercent, ulong count = 5)
    {
        // The threshold is stored before the bar exists, and the OnUpdatePotionAutoUseInfo call at
        // the end applies it once both potions are set.
        OptionManager.SetHPUseRate(hpPercent);
        UIGameItemManager bar = null!;
        // The rig runs this callback before its constructor returns, so bar is assigned by the
        // time the code below uses it.
        _ = new HudRig(r =>
        {
            bar = r.Widget<UIGameItemManager>("Potions");
            bar.m_UIHPGameItem = r.Widget<UIGameItemPotion>("HP", bar.SceneObject);
            bar.m_UIMPGameItem = r.Widget<UIGameItemPotion>("MP", bar.SceneObject);
        });
        var used = new List<ItemInfoGame>();
        bar.SetEvent(used.Add, null);
        bar.m_UIHPGameItem!.SetInfo(Potion(Type.GameItemType.GIT_HP_Posion, count, 2f));
        bar.m_UIMPGameItem!.SetInfo(Potion(Type.GameItemType.GIT_MP_Posion, count, 2f));
        bar.OnUpdatePotionAutoUseInfo();
        return (bar, used);
    }

    [Fact]
    public void A_potion_drinks_itself_at_its_threshold_once_per_cool_time()
    {
        // With a threshold of 50 percent, 0.6 is too high and 0.5 already counts. 0.3 would count
        // too, but the potion is still inside its two-second cool time.
        var (bar, used) = PotionBar(50);
        bar.SetHP(0.6f);
        Assert.Empty(used);
        bar.SetHP(0.5f);
        Assert.Single(used);
        bar.SetHP(0.3f);
        Assert.Single(used);

        // 2.1 seconds outlasts the cool time. The next SetHP then triggers the second use, and the
        // MP potion must have stayed out of it throughout.
        m_f.Host.StepSeconds(2.1);
        bar.SetHP(0.5f);
        Assert.Equal(2, used.Count);
        Assert.All(used, item => Assert.Equal(Type.GameItemType.GIT_HP_Posion, item.GetGameItemType()));
    }

    /// <summary>
    /// At 100 percent even 0.99 is low enough. At 0 percent the potion must stay unused even at a
    /// rate of 0, although 0 is not above the threshold: zero means off.
    /// </summary>
    [Theory]
    [InlineData(100, 0.99f, true)]
    [InlineData(0, 0.01f, false)]
    [InlineData(0, 0f, false)]
    public void A_threshold_of_all_uses_on_every_change_and_one_of_none_never(int percent, float rate, bool uses)
    {
        var (bar, used) = PotionBar(percent);
        bar.SetHP(rate);
        Assert.Equal(uses, used.Count == 1);
    }

    [Fact]
    public void A_tap_on_an_empty_potion_still_reports_the_use_and_starts_the_cool_time()
    {
        // The threshold of 0 rules out automatic use, so the recorded uses come from taps alone.
        // The second tap falls inside the cool time and is ignored.
        var (bar, used) = PotionBar(0, count: 0);
        var hp = bar.m_UIHPGameItem!;
        hp.OnClickUse();
        Assert.Single(used);
        Assert.False(hp.IsUsable());
        hp.OnClickUse();
        Assert.Single(used);
        m_f.Host.StepSeconds(2.1);
        Assert.True(hp.IsUsable());
    }

    SkillInfo Skill(int index, float coolLeft, float coolFull)
    {
        var row = (rtDataSkill)m_method.Alloc(rtDataEnum.TABLE.Skill, index, out _)!;
        row.m_CoolTime = coolFull;
        var skill = new SkillInfo();
        skill.SetInfo(row);
        // Set after SetInfo so that the remaining time given by the test is the one that stands;
        // the full time is in the row.
        skill.m_fSkillCoolTime = coolLeft;
        return skill;
    }

    [Fact]
    public void A_skill_button_fires_only_when_ready_and_counts_down_in_whole_seconds()
    {
        UIActiveSkill button = null!;
        _ = new HudRig(r =>
        {
            button = r.Widget<UIActiveSkill>("Skill");
            button.m_TextTimeCount = r.Widget<Qirvane.Engine.Canvas.Label>("Seconds", button.SceneObject);
            button.m_imageGage = r.Widget<Qirvane.Engine.Canvas.Image>("Dial", button.SceneObject);
        });
        var fired = new List<int>();
        button.SetEvent(fired.Add);
        var skill = Skill(501, 2.9f, 5f);
        button.SetInfo(skill);
        // The seconds are cut, not rounded: 2.9 shows as 2 and 0.4 as 0. The text empties only
        // when the remaining time reaches 0, so a shown 0 still means not ready.
        Assert.Equal("2", button.m_TextTimeCount!.Text);
        button.OnClickUseSkill();
        Assert.Empty(fired);

        // The test changes the skill itself, and the button picks up the new value on the next
        // step.
        skill.m_fSkillCoolTime = 0.4f;
        m_f.Host.Step();
        Assert.Equal("0", button.m_TextTimeCount.Text);
        skill.m_fSkillCoolTime = 0f;
        m_f.Host.Step();
        Assert.Equal("", button.m_TextTimeCount.Text);
        Assert.Equal(0f, button.m_imageGage!.FillAmount);
        button.OnClickUseSkill();
        Assert.Equal([501], fired);
    }

    [Fact]
    public void The_auto_skill_switch_stores_its_state_even_with_no_game_mode_listening()
    {
        UIAutoSkill toggle = null!;
        _ = new HudRig(r =>
        {
            toggle = r.Widget<UIAutoSkill>("Auto");
            toggle.m_objAuto = r.Node("On", 0f, 0f, 10f, 10f, toggle.SceneObject);
        });
        // This click comes before any SetEvent, so the switch has to store and show its state with
        // no callback set.
        toggle.OnClickAutoSkill();
        Assert.True(OptionManager.GetSkillAuto());
        Assert.True(toggle.m_objAuto!.ActiveSelf);

        var told = new List<bool>();
        toggle.SetEvent(told.Add);
        toggle.OnClickAutoSkill();
        Assert.False(OptionManager.GetSkillAuto());
        // The listener gets the new state, not the old one, and hears nothing of the click made
        // before it was attached.
        Assert.Equal([false], told);
        Assert.False(toggle.m_objAuto.ActiveSelf);
    }
}
