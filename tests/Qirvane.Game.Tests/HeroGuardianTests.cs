/*
 * Checks guardian cards and the screens around them with no server: guardians are made from
 * records and small tables, given to a component through SetInfo, and time is moved by hand. The
 * constructor pins the static game clock to s_now and registers the block template, and Dispose
 * puts the system clock back. Cards made by Card read their own m_getUtcNow, so a test ends a
 * countdown by replacing that delegate and stepping the host. Effects and countdowns advance with
 * m_f.Host.Step, while the battle button is handed the time as an argument.
 */
using Microsoft.Extensions.Time.Testing;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.UI;
using static Qirvane.Game.Tests.PlayerStateTables;
using GuardianState = Qirvane.DesignData.Engine.CommDefine.GuardianState;

namespace Qirvane.Game.Tests;

/// <summary>Guardian cards, the card list, the effect sequences, the skill rows and the battle button, over small tables.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroGuardianTests : IDisposable
{
    /// <summary>
    /// One fixed moment for the game clock, the cards and the records' wait times, so each
    /// countdown is a plain offset from it.
    /// </summary>
    static readonly DateTime s_now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly UIFixture m_f = new();
    /// <summary>
    /// Rows added here are found through theManagerData.Method, which is how Guardian looks up its
    /// item row.
    /// </summary>
    readonly PlayerStateTables m_tables = new();
    /// <summary>
    /// Counts up so that no two guardians of one test share a UID.
    /// </summary>
    long m_nextUid = 100;

    public HeroGuardianTests()
    {
        // The game's clock stands at the tests' own moment: a countdown that reads it is over or not by the test alone.
        TimeManager.Device = new FakeTimeProvider(new DateTimeOffset(s_now));
        m_f.Add(new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template);
        m_f.Register();
    }

    /// <summary>
    /// The device clock is static: left in place, the frozen one would be read by whatever test
    /// runs next.
    /// </summary>
    public void Dispose()
    {
        TimeManager.Device = TimeProvider.System;
        m_f.Dispose();
    }

    /// <summary>
    /// Builds a server-style record and passes it through PlayerGameInfo.CreateItemInfo, so the
    /// tests get a guardian made the way the game makes it. The item row must already be in the
    /// tables, so a test using its own itemIndex adds that row first. Without waitUntil the wait
    /// ends exactly at s_now.
    /// </summary>
    ItemInfoGuardian Guardian(int level = 1, CommDefine.GuardianEvolve evolve = CommDefine.GuardianEvolve.GE_0Star,
        GuardianState state = GuardianState.GS_None, DateTime? waitUntil = null, float hpRate = 1f, int itemIndex = GuardianItem)
    {
        var record = new GDGuardianItemInfo
        {
            m_UID = m_nextUid++,
            m_nDataIndex = itemIndex,
            m_nLevel = level,
            m_eEvolve = evolve,
            m_eState = state,
            m_fHPRate = hpRate,
            m_nBaseAttackAbilityValue = 150,
            m_nBaseDefenceAbilityValue = 75,
            m_nBaseHPAbilityValue = 1500,
            m_dateWaitDateTime = waitUntil ?? s_now,
        };
        // Both skills go into the record whichever item is asked for, so the record alone does not
        // tell how many skill rows a guardian gets on screen.
        foreach (var skill in new[] { GuardianSkillA, GuardianSkillB })
        {
            var entry = new GDSkillInfo { m_nSkillIndex = skill };
            entry.m_listAbilityLevel.AddRange([0, 0, 0, 0, 0, 0, 0]);
            record.m_listActiveSkill.Add(entry);
        }
        var row = (rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, itemIndex)!;
        return Assert.IsType<ItemInfoGuardian>(PlayerGameInfo.CreateItemInfo(row, record));
    }

    static SceneObject Child(Component parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>
    /// Puts a Button and a UIButtonEffect on the same new object and returns the effect, whose
    /// IsActiveButton the tests ask.
    /// </summary>
    static UIButtonEffect Effect(Component parent, string name)
    {
        var obj = Child(parent, name);
        obj.AddComponent<Button>();
        return obj.AddComponent<UIButtonEffect>();
    }

    /// <summary>A card with the groups and buttons its actions show, and the effect anchors.</summary>
    static UIGuardianListItem Card()
    {
        var card = new SceneObject("Card").AddComponent<UIGuardianListItem>();
        // Replaced by tests that need time to pass; the clock set in the constructor stands still.
        card.m_getUtcNow = () => s_now;
        card.m_objSummon = Child(card, "Summon");
        card.m_objRevival = Child(card, "Revival");
        // The object's name is what Shown reports, so this group appears as "Evolution" in the
        // expected lists although the field says upgrade.
        card.m_objUpgrade = Child(card, "Evolution");
        card.m_objLevelUp = Child(card, "LevelUp");
        card.m_objMax = Child(card, "Max");
        card.m_objEquip = Child(card, "Equip");
        card.m_objUnEquip = Child(card, "UnEquip");
        card.m_objTestCure = Child(card, "Cure");
        card.m_objTestRemove = Child(card, "Remove");
        card.m_objNotice = Child(card, "Notice");
        card.m_textNotice = card.m_objNotice.AddComponent<Label>();
        card.m_beEquip = Effect(card, "EquipButton");
        card.m_beLevelUp = Effect(card, "LevelUpButton");
        card.m_tranSummonEffect = Child(card, "SummonFx").Transform;
        card.m_imageGuardian = Child(card, "Portrait").AddComponent<Image>();
        return card;
    }

    /// <summary>
    /// Names come out in the order of this array, not in the order the groups were switched on, so
    /// expected lists must follow it.
    /// </summary>
    static string[] Shown(UIGuardianListItem card) =>
        [.. new[] { card.m_objSummon, card.m_objRevival, card.m_objUpgrade, card.m_objLevelUp, card.m_objMax, card.m_objEquip, card.m_objUnEquip,
            card.m_objTestCure, card.m_objTestRemove }.Where(o => o!.ActiveSelf).Select(o => o!.Name)];

    /// <summary>
    /// With no stars the cap is level 10: level 5 may still level up, level 10 must evolve. With
    /// one star, level 20 is the cap and no further evolution row follows, so Max is shown. The
    /// last case also has half its HP, which is what adds Cure.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1f, new[] { "LevelUp", "Equip", "Remove" })]
    [InlineData(10, 0, 1f, new[] { "Evolution", "Equip", "Remove" })]
    [InlineData(20, 1, 0.5f, new[] { "Max", "Equip", "Cure", "Remove" })]
    public void A_ready_card_offers_level_up_below_the_cap_evolution_at_it_and_max_past_the_last_row(int level, int stars, float hp, string[] groups)
    {
        var card = Card();
        card.SetInfo(Guardian(level, (CommDefine.GuardianEvolve)stars, hpRate: hp));
        card.OnUpdateGuardianEnable(0, 1_000_000, 0);
        Assert.Equal(groups, Shown(card));
    }

    [Fact]
    public void An_empty_card_offers_the_summon_only_with_the_stones_for_it()
    {
        var card = Card();
        card.m_beSummon = Effect(card, "SummonButton");
        // Sets the summon price to 30 stones; 29 and 30 below test both sides of that limit.
        card.SetInitInfo(30, null, null);
        card.SetInfo(null);
        card.OnUpdateGuardianEnable(29, 0, 0);
        // Lacking stones does not hide the summon group; it only leaves the button inactive.
        Assert.Equal(["Summon", "Equip"], Shown(card));
        Assert.False(card.m_beSummon.IsActiveButton());
        card.OnUpdateGuardianEnable(30, 0, 0);
        Assert.True(card.m_beSummon.IsActiveButton());
    }

    [Fact]
    public void A_rest_that_ends_makes_the_guardian_ready_and_an_ended_revival_window_empties_the_card()
    {
        // The rest ends 30 seconds after s_now. The first step finds it running; the clock then
        // jumps to 31 seconds, and the next step alone must clear the state, hide the notice and
        // enable the equip button, with no new SetInfo.
        var resting = Card();
        var guardian = Guardian(state: GuardianState.GS_Wait, waitUntil: s_now.AddSeconds(30));
        resting.SetInfo(guardian);
        resting.OnUpdateGuardianEnable(0, 0, 0);
        m_f.Host.Step();
        Assert.Equal(GuardianState.GS_Wait, guardian.GetGuardianState());
        Assert.True(resting.m_objNotice!.ActiveSelf);
        resting.m_getUtcNow = () => s_now.AddSeconds(31);
        m_f.Host.Step();
        Assert.Equal(GuardianState.GS_None, guardian.GetGuardianState());
        Assert.False(resting.m_objNotice.ActiveSelf);
        Assert.True(resting.m_beEquip!.IsActiveButton());

        var dying = Card();
        // The window closed a second ago, so a single step is enough for the card to drop its
        // guardian and offer the summon.
        dying.SetInfo(Guardian(state: GuardianState.GS_Revival, waitUntil: s_now.AddSeconds(-1)));
        m_f.Host.Step();
        Assert.Null(dying.GetItemInfoGuardian());
        Assert.True(dying.m_objSummon!.ActiveSelf);
    }

    /// <summary>
    /// A step is 10 per cent of HP and costs 5. At 0.9 there are nine steps, 45, although 0.9f lies
    /// slightly under nine tenths. At 0.505 the part step is dropped: five steps, 25. At 0.05 and 0
    /// there is no whole step, and the price stays at that of one, 5.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 45)]
    [InlineData(0.05f, 5)]
    [InlineData(0.505f, 25)]
    [InlineData(0f, 5)]
    public void A_paid_cure_is_priced_by_the_hp_left_in_whole_steps(float hpRate, int price)
    {
        var row = m_tables.Add<rtDataGuardianRevivalWaitTime>(rtDataEnum.TABLE.GuardianRevivalWaitTime, 9, r => { r.m_CureHpRate = 10; r.m_CureUseCount = 5; });
        Assert.Equal(price, UIGuardianListItem.CurePrice(row, hpRate));
    }

    [Fact]
    public void Closing_during_the_summon_effect_lets_the_block_go_and_shows_the_guardian()
    {
        var card = Card();
        var guardian = Guardian();
        // The flag must be set before SetInfo, which starts the summon effect because of it and
        // raises the input block.
        guardian.SetNewEffect(true);
        card.SetInfo(guardian);
        Assert.True(card.IsSummonEffectRunning());
        Assert.True(SystemPopUpManager.IsBlock());

        // Hiding the card cuts the effect off halfway. The block must fall with it, or the player
        // would be left with a screen that takes no input, and the flag must clear so the effect
        // does not count as still owed.
        card.SceneObject.SetActive(false);
        Assert.False(SystemPopUpManager.IsBlock());
        Assert.False(guardian.IsNewEffect());
        Assert.False(card.IsSummonEffectRunning());
    }

    [Fact]
    public void An_evolution_reply_is_applied_once_whether_its_effect_plays_out_or_is_cut_short()
    {
        var applied = new List<string>();
        var card = Card();
        // The fifth callback receives the evolution reply; collecting the texts shows both how
        // often and in what order replies were applied.
        card.SetEvent(null, null, null, null, applied.Add, null, null, null, null);
        card.SetInfo(Guardian(10));

        card.OnGuardianUpgradeSuccess("first");
        // The limit of ten steps turns an effect that never finishes into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 10 && card.IsEvolutionPending(); i++) m_f.Host.Step();
        Assert.Equal(["first"], applied);

        card.OnGuardianUpgradeSuccess("second");
        Assert.True(card.IsEvolutionPending());
        // Switching the card off applies the pending reply at once. Switching it on again and
        // stepping on must not apply it a second time.
        card.SceneObject.SetActive(false);
        Assert.Equal(["first", "second"], applied);
        card.SceneObject.SetActive(true);
        for (var i = 0; i < 10; i++) m_f.Host.Step();
        Assert.Equal(["first", "second"], applied);
    }

    /// <summary>
    /// A bare card without groups or buttons, enough for tests that look at which guardian a card
    /// holds.
    /// </summary>
    static Template CardTemplate()
    {
        var template = Template.Create("UI_GuardianListItem", RectNode.Factory);
        template.Root.AddComponent<UIGuardianListItem>();
        return template;
    }

    [Fact]
    public void An_extinct_guardian_gets_no_card_and_takes_no_place_from_the_others()
    {
        // A revival window that ended a day ago marks the guardian as extinct; it comes first in
        // the list to show that the others move up.
        var extinct = Guardian(state: GuardianState.GS_Revival, waitUntil: s_now.AddDays(-1));
        var second = Guardian(2);
        var third = Guardian(3);
        var list = new SceneObject("List").AddComponent<UIGuardianList>();
        list.m_ItemPrefab = CardTemplate();
        list.m_nShowFullCount = 4;
        // Three slots and two living guardians should give two filled cards and one empty card,
        // even though the list is set to show four in full.
        list.SetInfo([extinct, second, third], 3, 30, 0, 0, 0, null, null);

        var shown = list.Cards.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Same(second, shown[0].GetItemInfoGuardian());
        Assert.Same(third, shown[1].GetItemInfoGuardian());
        Assert.Null(shown[2].GetItemInfoGuardian());
        Assert.All(list.Cards.Skip(3), c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_skill_screen_hides_the_rows_of_the_guardian_shown_before()
    {
        // Guardian 51 links a single skill, and item 5002 points to it, giving a guardian with one
        // row where the default one has two.
        var single = m_tables.Add<rtDataGuardian>(rtDataEnum.TABLE.Guardian, 51, _ => { });
        single.AppendLinkData("linkSkillActive", (rtDataSkill)theManagerData.Method!.GetData(rtDataEnum.TABLE.Skill, GuardianSkillA)!);
        m_tables.Add<rtDataGuardianItem>(rtDataEnum.TABLE.GuardianItem, 5002, r => r.m_eItemType = CommDefine.ItemType.IT_Guardian)
            .AppendLinkData("linkGuardian", single);
        var row = Template.Create("UI_GuardianSkillEnchantItem", RectNode.Factory);
        row.Root.AddComponent<UIGuardianSkillEnchantItem>();
        var screen = new SceneObject("Skills").AddComponent<UIGuardianSkillEnchant>();
        screen.m_ItemPrefab = row;

        screen.SetInfo(Guardian(), 0);
        Assert.Equal(2, screen.m_listUISkillItem.Count(i => i.SceneObject.ActiveSelf));
        screen.SetInfo(Guardian(itemIndex: 5002), 0);
        // The record made by Guardian still lists both skills, so the row count follows the
        // table's links. The spare row from the first opening must be inactive.
        Assert.Equal(1, screen.m_listUISkillItem.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal(GuardianSkillA, screen.m_listUISkillItem[0].m_dataSkill!.Index);
    }

    [Fact]
    public void A_skill_row_kept_from_an_earlier_opening_reads_its_button_in_the_language_shown_now()
    {
        var n = 1;
        // The same key goes into both language tables, so the text found depends on the language
        // set at the time of the lookup.
        m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, n++, r => { r.m_strKey = "$strKey_Inventory_Enchant"; r.m_strValue = "Enchant"; });
        m_tables.Add<rtDataLanguageKorean>(rtDataEnum.TABLE.LanguageKorean, n++, r => { r.m_strKey = "$strKey_Inventory_Enchant"; r.m_strValue = "강화"; });
        theManagerData.Method!.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        var row = Template.Create("UI_GuardianSkillEnchantItem", RectNode.Factory);
        var item = row.Root.AddComponent<UIGuardianSkillEnchantItem>();
        var button = row.AddObject("Enchant", row.Root, RectNode.Factory).AddComponent<Label>();
        // The index in the path binds the label to the first element of m_textLocalize.
        TemplateAuthoring.SetField(item, "m_textLocalize[0]", AuthoredValue.FromReference(button));
        var screen = new SceneObject("Skills").AddComponent<UIGuardianSkillEnchant>();
        screen.m_ItemPrefab = row;
        var guardian = Guardian();

        screen.SetInfo(guardian, 0);
        Assert.Equal("Enchant", screen.m_listUISkillItem[0].m_textLocalize[0]!.Text);
        // The guardian and the screen stay the same, so rows are kept from the first opening;
        // SetInfo must look their texts up again, not just refresh the skill data.
        theManagerData.Method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        screen.SetInfo(guardian, 0);
        Assert.All(screen.m_listUISkillItem, r => Assert.Equal("강화", r.m_textLocalize[0]!.Text));
    }

    [Fact]
    public void The_battle_button_clears_itself_when_the_revival_window_ends()
    {
        var button = new SceneObject("Button").AddComponent<UIGuardianButton>();
        button.m_objRevival = Child(button, "Revival");
        button.m_textLevel = Child(button, "Level").AddComponent<Label>();
        var guardian = Guardian(7, state: GuardianState.GS_Revival, waitUntil: s_now.AddSeconds(10));
        button.SetInfo(guardian);
        Assert.True(button.m_objRevival.ActiveSelf);
        Assert.Equal("Lv.7", button.m_textLevel.Text);

        // Five seconds in, the guardian stays. At exactly ten the window counts as over, so the
        // end moment itself belongs to the ended side, and the guardian, revival mark and level
        // text all go.
        button.OnUpdateRevival(s_now.AddSeconds(5));
        Assert.Same(guardian, button.m_ItemInfoGuardian);
        button.OnUpdateRevival(s_now.AddSeconds(10));
        Assert.Null(button.m_ItemInfoGuardian);
        Assert.False(button.m_objRevival.ActiveSelf);
        Assert.Equal("", button.m_textLevel.Text);
    }
}
