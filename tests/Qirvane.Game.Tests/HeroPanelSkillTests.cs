/*
 * Checks the hero screen's stat row, skill slots and upgrade panels as bare components on fresh
 * scene objects, calling their handlers directly instead of going through an opened screen. State
 * loads a one-hero account into the shared PlayerGameInfo instance, and the tests take the
 * selected hero back out of it to feed the widgets. Nothing but the block screen is registered,
 * because the success-sequence test reads the input block through SystemPopUpManager. Each case
 * runs on its own instance of the class, so the fixture is built anew and disposed around it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.UI;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>The stat row's offer, the skill slots' readiness and the upgrade panels' success sequence, over small tables.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroPanelSkillTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the fixture exists before the tables, and both
    /// exist before the constructor body registers a screen.
    /// </summary>
    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();

    public HeroPanelSkillTests()
    {
        m_f.Add(new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template);
        m_f.Register();
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Replaces the whole account: Init comes first, then SetMyInfo must accept the JSON or the
    /// test stops here. The hero is found as the selected one because character_select_id and
    /// nDataIndex carry the same value. The text in slots goes in unquoted, so it has to be a valid
    /// JSON array. The two dollar signs leave single braces to the JSON and make double braces the
    /// interpolation.
    /// </summary>
    static PlayerGameInfo State(ulong gold, int heroLevel, int atkLevel, string slots = "[0, 0, 0]")
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        Assert.True(info.SetMyInfo($$"""
            { "uid": "u", "nickname": "N", "gold": {{gold}}, "gem": 0, "character_select_id": {{Hero}},
              "item_character": [{ "ItemType": 1, "UID": 9, "nDataIndex": {{Hero}}, "nLevel": {{heroLevel}}, "ulCount": 1, "AtkPowerLevel": {{atkLevel}},
                "SlotSkill": {{slots}}, "ActiveSkill": [{ "m_nSkillIndex": {{ActiveSkill}}, "AbilityLevel": [1, 0, 0, 0, 0, 0, 0] }] }] }
            """));
        return info;
    }

    // The warrior of the tables pays 100 x L x 1.5 gold for attack level L.
    [Theory]
    [InlineData(150UL, 5, 1, true)]    // gold exactly the price
    [InlineData(149UL, 5, 1, false)]   // a coin short
    [InlineData(9999UL, 5, 5, false)]  // the stat has caught up with the hero
    [InlineData(9999UL, 5, 4, true)]
    public void A_stat_level_is_offered_while_the_gold_is_there_and_the_stat_is_below_the_hero(ulong gold, int heroLevel, int atkLevel, bool offered)
    {
        var state = State(gold, heroLevel, atkLevel);
        var row = new SceneObject("Row").AddComponent<UIHeroEnchantItem>();
        row.SetInfo(CommDefine.AbilityType.AT_AtkPower);
        var hero = state.GetCurSelectCharacterItemInfo()!;
        row.SetAbilityInfo(hero.GetCharacterAbilityInfo(), hero);
        // At attack level 5 the price is 100 x 5 x 1.5 = 750, well under the 9999 gold of that
        // case, so its refusal can come only from the level rule.
        Assert.Equal(100.0 * atkLevel * 1.5, row.GetCost(), 3);
        // The row gets the player state, and with it the gold, through this call, so IsEnable is
        // read after it.
        row.OnUpdate(state);
        Assert.Equal(offered, row.IsEnable());
    }

    [Fact]
    public void A_refresh_lets_go_of_a_skill_waiting_for_a_slot_and_an_unready_slot_ignores_taps()
    {
        // The first slot holds the skill and the zeros stand for empty slots, which come out below
        // as a null m_skillInfo.
        var state = State(0, 5, 1, $"[{ActiveSkill}, 0, 0]");
        var equip = new SceneObject("Slots").AddComponent<UISkillEquip>();
        for (byte i = 0; i < 3; i++)
        {
            var slot = new SceneObject("Slot" + i).AddComponent<UISkillEquipItem>();
            slot.SetEvent(equip.OnSkillEquip);
            equip.m_listSkillEquipItem.Add(slot);
        }
        equip.OnReadySkillEquip(ActiveSkill);
        Assert.All(equip.m_listSkillEquipItem, slot => Assert.True(slot.m_bReadyEquip));

        // The refresh arrives while the skill is still waiting, so it has to drop the waiting
        // index and every slot's ready flag as well as fill the slots.
        equip.SetInfo(state.GetCurSelectCharacterItemInfo()!);
        Assert.Equal(0, equip.m_nReadySkillIndex);
        Assert.All(equip.m_listSkillEquipItem, slot => Assert.False(slot.m_bReadyEquip));
        Assert.Equal(ActiveSkill, equip.m_listSkillEquipItem[0].m_skillInfo?.GetSkillIndex());
        Assert.Null(equip.m_listSkillEquipItem[1].m_skillInfo);
        var sent = 0;
        // The counter is wired in after the refresh, when the slot is no longer ready, so it stays
        // at 0 only if the slot itself drops the tap.
        equip.m_listSkillEquipItem[1].SetEvent(_ => sent++);
        equip.m_listSkillEquipItem[1].OnClickSlotSelect();
        Assert.Equal(0, sent);
    }

    public static TheoryData<bool> Panels => new() { false, true };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Closing_an_upgrade_panel_during_its_success_sequence_frees_input_and_the_reply_is_applied_once(bool passive)
    {
        // A conditional expression needs one branch's type to convert to the other's, which lets
        // both panels go through the same calls below.
        var panel = passive ? new SceneObject("Passive").AddComponent<UIPassiveSkillUpgrade>() : new SceneObject("Active").AddComponent<UISkillUpgrade>();
        var applied = 0;
        panel.SetEvent(_ => applied++, null);
        panel.OnSkillAbilityUpgradeSuccess("{}");
        Assert.True(panel.IsSuccessEffectRunning());
        Assert.True(SystemPopUpManager.IsBlock());

        // Deactivating the object cuts the sequence short, and the block must be released right
        // then, with no frame stepped in between.
        panel.SceneObject.SetActive(false);
        Assert.False(SystemPopUpManager.IsBlock());
        Assert.False(panel.IsSuccessEffectRunning());
        panel.SceneObject.SetActive(true);
        // A frame after reactivation gives a leftover sequence the chance to apply the reply
        // again. The count is read only here, so the test fixes how often the reply is applied,
        // not at which moment.
        m_f.Host.Step();
        Assert.Equal(1, applied);
    }

    [Fact]
    public void The_reset_price_is_the_price_per_level_times_every_level_taken_and_nothing_selected_costs_nothing()
    {
        var state = State(0, 5, 1);
        var panel = new SceneObject("Active").AddComponent<UISkillUpgrade>();
        // The hero's AbilityLevel array holds a single 1 and six zeros, so one level is taken and
        // the price is 10 x 1 = 10. Before a skill is selected there are no levels to count and
        // the price is 0.
        panel.SetSkillInitCount(10);
        Assert.Equal(0, panel.GetInitPrice());
        panel.SetSelectSkillInfo(state.GetCurSelectCharacterItemInfo()!.GetActiveSkillInfo(ActiveSkill));
        Assert.Equal(10, panel.GetInitPrice());
    }

    [Theory]
    [InlineData(false, 1, 20UL, true)]   // points and material: offered, price as drawn
    [InlineData(false, 1, 19UL, false)]  // points but one material short: the price turns to the warning colour
    [InlineData(false, 0, 20UL, true)]   // material but no point: greyed, the price as drawn (the panel shows the points)
    [InlineData(true, 0, 19UL, false)]   // a passive needs no point, only material
    public void A_greyed_upgrade_shows_its_price_in_the_warning_colour_when_the_material_is_short(bool passive, int points, ulong material, bool plain)
    {
        var row = passive ? new SceneObject("Row").AddComponent<UIPassiveSkillUpgradeListItem>() : new SceneObject("Row").AddComponent<UISkillUpgradeListItem>();
        var cost = new SceneObject("Cost").AddComponent<Engine.Canvas.Label>();
        // The chained assignment keeps the colour the label starts with, so the checks compare
        // against it and need not know the warning colour.
        var drawn = cost.Colour = new Engine.Maths.Colour(0.2f, 0.1f, 0f);
        row.m_textUpgradePayCount = cost;
        row.m_dataNextLevel = new Qirvane.DesignData.Tables.rtDataSkillLevel(rtDataEnum.TABLE.PlayerSkillLevel, 1) { m_LevelUpCost = 20 };

        row.OnSkillUpgradeEnable(points, material);

        Assert.Equal(plain, cost.Colour == drawn);
        // The same row is asked again with exactly the 20 it costs: the label must return to its
        // drawn colour, so a row that only ever turned it to the warning colour would fail here.
        row.OnSkillUpgradeEnable(points, 20);
        Assert.Equal(drawn, cost.Colour);
    }
}
