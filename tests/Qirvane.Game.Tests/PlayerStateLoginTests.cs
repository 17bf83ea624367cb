/*
 * Runs one full account snapshot and the server replies that follow it through PlayerGameInfo, and
 * compares the resulting items, abilities and alarms with figures calculated by hand. Login
 * creates a fresh holder from the Snapshot text; PlayerStateTables has to be constructed before
 * that, since the snapshot's indexes are resolved against its design rows. Replies then go through
 * OnUpdateGameDataInfo or a more specific method and alter the holder's state. Several tests keep
 * a hero or guardian obtained earlier and read it again after a reply, so they depend on objects
 * being updated and not replaced.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>A login snapshot and the replies after it, through the state holder, with the figures worked out by hand.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateLoginTests
{
    /// <summary>
    /// UIDs name single owned items, while design indexes such as Sword name kinds. Keeping the
    /// UIDs above a billion means the two cannot be mistaken for each other in a failed assertion.
    /// </summary>
    const long HeroUid = 1_000_000_001, SwordUid = 1_000_000_010, NecklaceUid = 1_000_000_011, PotionUid = 1_000_000_020,
        GuardianUid = 1_000_000_030, CapeUid = 1_000_000_040;

    /// <summary>
    /// With two dollar signs, single braces are JSON text and double braces insert a value. Some
    /// entries are there to be rejected or defaulted: skill 999 and item 77777 have no design row,
    /// and the necklace has no EquipGrade. The sword gives its ItemType by name and the necklace by
    /// number, and both must decode. Changing a figure here means reworking the sums in the tests
    /// below.
    /// </summary>
    static readonly string Snapshot = $$"""
    {
      "uid": "u-7", "nickname": "Mira", "access_token_key": "tok", "character_select_id": {{Hero}}, "vip_level": 3,
      "gold": 500, "gem": 20, "inven_weapon_count": 30, "inven_armor_count": 40, "inven_accessory_count": 50,
      "doing_adventure_stageNumber": 2, "clear_adventure_stageNumber": 1,
      "item_character": [{ "ItemType": 1, "UID": {{HeroUid}}, "nDataIndex": {{Hero}}, "nLevel": 7, "Exp": 250,
        "AtkPowerLevel": 2, "DefPowerLevel": 3, "HPLevel": 1, "MPLevel": 4, "TierScore": 150, "SkillUpgradeCount": 2,
        "SlotSkill": [{{ActiveSkill}}, 0, 0],
        "ActiveSkill": [{ "m_nSkillIndex": {{ActiveSkill}}, "AbilityLevel": [2, 0, 0, 0, 0, 1, 1] }, { "m_nSkillIndex": 999 }],
        "PassiveSkill": [{ "m_nSkillIndex": {{PassiveSkill}}, "m_nLevel": 3 }],
        "EquipItemUID": [{{SwordUid}}, {{NecklaceUid}}, 0, 0, 0, 0, 0, 0, 0, 0] }],
      "equiped_weapon": [{ "ItemType": "CIIT_Equip", "UID": {{SwordUid}}, "nDataIndex": {{Sword}}, "nLevel": 1, "EquipGrade": 4,
        "BaseAbilityValue": 40, "AddWeight": 0.25, "Equiped": true,
        "listSubAbility": [{ "AbilityType": 14, "fValue": 0.05, "nEnchantCount": 0 }] }],
      "equiped_accessory": [{ "ItemType": 3, "UID": {{NecklaceUid}}, "nDataIndex": {{Necklace}}, "BaseAbilityValue": 200, "Equiped": true,
        "listSubAbility": [{ "AbilityType": 31, "fValue": 0.1 }, { "AbilityType": 31, "fValue": 0.05 }] }],
      "item": [{ "ItemType": 0, "UID": {{PotionUid}}, "nDataIndex": {{Potion}}, "ulCount": 3 },
               { "ItemType": 0, "UID": 1000000099, "nDataIndex": 77777, "ulCount": 1 }],
      "item_guardian": [{ "ItemType": 4, "UID": {{GuardianUid}}, "nDataIndex": {{GuardianItem}}, "nLevel": 9, "GuardianEvolve": 1,
        "AttackAbilityValue": 150, "DefenceAbilityValue": 75, "HPAbilityValue": 1500, "HPRate": 0.5, "Equiped": true,
        "ActiveSkill": [{ "m_nSkillIndex": {{GuardianSkillA}}, "AbilityLevel": [1] }, { "m_nSkillIndex": {{GuardianSkillB}}, "AbilityLevel": [0] }] }],
      "quest_mission": [{ "index": 31, "indexList": 3, "complete": true, "rewarded": true }],
      "quest_daily_mission": [{ "index": 41, "complete": false, "rewarded": false }],
      "pvp_character": [{ "UID": {{HeroUid}}, "nDataIndex": {{Hero}}, "SeasonTierScore": 1200 }],
      "attendance": [1, 2], "attendance_last_reward_date": "2030-03-09 12:00:00",
      "attendance_event": [1], "attendance_event_last_reward_date": "2030-03-09 20:00:00",
      "tutorials": [1, 2]
    }
    """;

    /// <summary>
    /// Needs the design tables in place beforehand, because items whose rows cannot be found are
    /// dropped during SetMyInfo. The holder is new on each call, so replies in one test do not
    /// reach another.
    /// </summary>
    static PlayerGameInfo Login()
    {
        var holder = new PlayerGameInfo();
        holder.Init(false);
        Assert.True(holder.SetMyInfo(Snapshot));
        return holder;
    }

    [Fact]
    public void Snapshot_builds_the_owned_items_and_the_selected_heros_ability()
    {
        _ = new PlayerStateTables();
        var holder = Login();

        Assert.True(holder.IsLoaded());
        Assert.Equal("Mira", holder.GetNickName());
        Assert.Equal(500UL, holder.GetGoldCount());
        Assert.Equal(20UL, holder.GetGemCount());
        // The count is looked up by design index and not by UID.
        Assert.Equal(3d, holder.GetItemCount(Potion));
        // Design row 77777 does not exist, so the item is left out while the rest of the snapshot
        // still loads.
        Assert.Null(holder.GetItem(1000000099L));
        Assert.Equal([1, 2], holder.ClearTutorial);

        var hero = Assert.IsType<ItemInfoCharacter>(holder.GetCurSelectCharacterItemInfo());
        // The selection arrives as a design index and the item list is searched by UID, yet both
        // lead to the same object, so a change made through one shows through the other.
        Assert.Same(hero, holder.GetItem(HeroUid));
        // The season score comes from the separate pvp_character list, joined to the hero through
        // the shared UID.
        Assert.Equal(1200u, hero.GetPVPInfo()!.m_unSeasonTierScore);
        // Training: attack 1.5 x (2 x 10), defence 2 x (3 x 5), HP 1 x (1 x 100), MP 0.5 x (4 x 50).
        var training = hero.GetCharacterAbilityInfo();
        // The factors 2, 3, 1 and 4 are the training levels from the snapshot. The hero's nLevel
        // of 7 has no part in these products.
        Assert.Equal((30f, 30f, 100f, 100f), (training.AtkPower, training.DefPower, training.HP, training.MP));
        // Sword: 40 x 1.25 = 50 attack and 0.05 critical rate; necklace: 200 HP and two luck options of 0.1 and 0.05.
        var total = hero.GetAbilityInfo();
        // Training plus equipment: 30 + 50 = 80 attack and 100 + 200 = 300 HP, with defence and MP
        // from training alone.
        Assert.Equal((80f, 30f, 300f, 100f), (total.AtkPower, total.DefPower, total.HP, total.MP));
        Assert.Equal(0.05f, total.CriRateUp, 5);
        Assert.Equal(0.15f, total.Lucky, 5);
        var sword = Assert.IsType<ItemInfoEquip>(holder.GetItem(SwordUid));
        Assert.Same(sword, hero.GetEquipedItemInfo(CommDefine.EquipType.ET_Sword));
        Assert.Equal(CommDefine.EquipGradeType.EGT_Legend, sword.GetEquipGradeType());
        // The necklace's entry has no EquipGrade, and the missing field reads as EGT_Normal, not
        // as EGT_None.
        Assert.Equal(CommDefine.EquipGradeType.EGT_Normal, holder.GetItem(NecklaceUid)!.GetEquipGradeType());

        // 250 experience lies in level 2 (accrued 300 at its end, 200 of its own): (200 - 300 + 250) / 200.
        Assert.Equal(0.75f, hero.GetExpRate(), 5);
        Assert.Equal("tier_silver", hero.GetTierIconName());

        // The skill row without a design row is left out; levels are reached as the server sent them.
        var skill = Assert.Single(hero.m_listActiveSkill);
        // Attack levels add to the design value: 1.5 + 0.2 at level 2.
        Assert.Equal(1.7f, skill.GetAttackPower(), 5);
        Assert.Equal(26, skill.GetUseMP());
        // The reduction has to be passed in before the maximum is read, because the maximum
        // includes it: 0.8 x 9 = 7.2 and not 9.
        skill.UsedSkill(0.2f);
        Assert.Equal(0.8f * (10f - 1f), skill.GetMaxCoolTime(), 5);
        var passive = Assert.Single(hero.m_listPassiveSkill);
        // A passive skill sends its level in m_nLevel, without an AbilityLevel array, and it ends
        // up under the SAT_Passive type.
        Assert.Equal(3, passive.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_Passive).m_nLevel);
        Assert.Equal(0.03f + 0.05f, passive.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_Passive,
            passive.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_Passive).m_dataSkillLevel), 5);

        // The snapshot gives this guardian neither a state nor a wait time, so the real clock can
        // be used without making the test depend on the date.
        var guardian = Assert.IsType<ItemInfoGuardian>(holder.GetCurEquipGuardianItemInfo(DateTime.UtcNow));
        // Level 9: attack 9 x 150 x 1.1, defence 9 x 75 x 1.2, HP 9 x 1500 x 2; one star opens two skills.
        var guardianAbility = guardian.GetAbilityInfo();
        Assert.Equal(1485f, guardianAbility.AtkPower, 2);
        Assert.Equal(810f, guardianAbility.DefPower, 2);
        // The HPRate of 0.5 does not lower this figure: the ability holds the full 9 x 1500 x 2 =
        // 27000.
        Assert.Equal(27000f, guardianAbility.HP, 2);
        Assert.Equal(2, guardian.GetActiveSkillInfo().Count);
        Assert.Equal(e_GuardianGrade.Normal, guardian.GetGuardianGradeInfo().nGradeValue);

        // The mission is complete but already rewarded, and the daily one is not complete, so
        // nothing is waiting to be collected.
        Assert.False(holder.IsQuestAlram());
        // Regular calendar rewarded 1 day ago: due; the event one 16 hours ago: not yet, and due again a day later.
        var now = new DateTime(2030, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        Assert.True(holder.IsAttendanceAlram(now));
        Assert.Equal([1, 2], holder.GetAttendanceInfo().m_listRewardedIndex);
        // The reply carries one field; the event date from the snapshot stays. The regular reward
        // is now one hour old and the event one 16 hours, so neither is due.
        holder.OnUpdateGameDataInfo("""{ "attendance_last_reward_date": "2030-03-10 11:00:00" }""");
        Assert.False(holder.IsAttendanceAlram(now));
        Assert.True(holder.IsAttendanceAlram(now.AddDays(1)));
    }

    [Fact]
    public void Replies_merge_items_marks_tabs_recompute_abilities_and_alarms()
    {
        _ = new PlayerStateTables();
        var holder = Login();
        // Fetched once and reused after the replies, so the checks below also prove that the
        // selected hero object is updated in place.
        var hero = holder.GetCurSelectCharacterItemInfo()!;

        // An enchant reply rewrites the sword in place with a new option; a potion count rises; a cape and an item
        // the design data lacks arrive; the necklace is deleted; a daily mission completes; the gold falls.
        holder.OnUpdateGameDataInfo($$"""
        {
          "gold": 450,
          "item": [
            { "ItemType": 3, "UID": {{SwordUid}}, "nDataIndex": {{Sword}}, "nLevel": 2, "BaseAbilityValue": 40, "AddWeight": 0.25, "Equiped": true,
              "listSubAbility": [{ "AbilityType": 14, "fValue": 0.05 }, { "AbilityType": 6, "fValue": 0.1 }] },
            { "ItemType": 0, "UID": {{PotionUid}}, "nDataIndex": {{Potion}}, "ulCount": 5 },
            { "ItemType": 3, "UID": {{CapeUid}}, "nDataIndex": {{Cape}}, "BaseAbilityValue": 10 },
            { "ItemType": 0, "UID": 1000000098, "nDataIndex": 88888, "ulCount": 1 }
          ],
          "del_item": [{{NecklaceUid}}],
          "quest_daily_mission": [{ "index": 41, "complete": true }]
        }
        """);

        Assert.Equal(450UL, holder.GetGoldCount());
        var sword = Assert.IsType<ItemInfoEquip>(holder.GetItem(SwordUid));
        Assert.Equal(2, sword.GetItemLevel());
        Assert.Same(sword.GetLevelEquipEnchantData(2), sword.GetCurEquipEnchantData());
        // Level 2 has its own enchant row, but no row follows it, so the next one is null at the
        // top level.
        Assert.Null(sword.GetNextEquipEnchantData());
        // The option of the ordinary enchant reaches the hero at once; the necklace's HP and luck are gone.
        var total = hero.GetAbilityInfo();
        // The option sent as ability type 6 with 0.1 arrives in DefPower_P, a field separate from
        // the flat DefPower.
        Assert.Equal(0.1f, total.DefPower_P, 5);
        // Attack is still 30 + 50 because the sword's base and weight are unchanged; HP falls from
        // 300 to 100 as the necklace's 200 go. The hero's slot list still named the necklace at
        // this point, so deletion has to reach the totals without a new hero record.
        Assert.Equal((80f, 100f, 0f), (total.AtkPower, total.HP, total.Lucky));
        Assert.Null(holder.GetItem(NecklaceUid));

        // A skill upgrade reply raises the attack level to 3; the hero's skill objects follow when asked to update.
        holder.OnUpdateGameDataInfo($$"""
            { "item": [{ "ItemType": 1, "UID": {{HeroUid}}, "nDataIndex": {{Hero}}, "nLevel": 7, "Exp": 250, "AtkPowerLevel": 2, "DefPowerLevel": 3,
              "MPLevel": 4, "ActiveSkill": [{ "m_nSkillIndex": {{ActiveSkill}}, "AbilityLevel": [3, 0, 0, 0, 0, 1, 2] }],
              "EquipItemUID": [{{SwordUid}}, 0] }] }
            """);
        // The result is false although the next line reads the raised level, 1.5 + 0.3 = 1.8, so
        // it must not be taken to mean that nothing was updated.
        Assert.False(hero.OnUpdateActiveSkillInfo(false));
        Assert.Equal(1.8f, hero.GetActiveSkillInfo(ActiveSkill)!.GetAttackPower(), 5);
        Assert.DoesNotContain(holder.GetEquipItemList(), item => item.GetItemUID() == NecklaceUid);

        // The count rose from 3 to 5, which marks the potion; the cape is marked because it was
        // not owned before. The sword was owned already and had no rise in count, so it stays
        // unmarked.
        Assert.True(holder.GetItem(PotionUid)!.IsNew());
        Assert.True(holder.GetItem(CapeUid)!.IsNew());
        Assert.False(sword.IsNew());
        Assert.Null(holder.GetItem(1000000098L));
        Assert.True(holder.IsInvenNewItemTab(Inventory_Type.IT_Expendable));
        // The mark comes from the cape, the one new piece of equipment in the reply. It counts
        // under armor, and the accessory tab stays clear.
        Assert.True(holder.IsInvenNewItemTab(Inventory_Type.IT_Armor));
        Assert.False(holder.IsInvenNewItemTab(Inventory_Type.IT_Weapon));
        Assert.False(holder.IsInvenNewItemTab(Inventory_Type.IT_Accessory));
        // The daily mission now counts as complete and its reward has not been collected, which is
        // the condition for the alarm.
        Assert.True(holder.IsQuestAlram());
        // No shop limits in the reply: the limits are empty (the server sends them with every purchase).
        Assert.Null(holder.GetShopBuyLimitedInfo(1));

        // "[]" changes nothing, not even the alarm; a lower count marks nothing.
        holder.SetShopInfo("""{ "shop_buy_limited_info": [{ "shop_id": 1, "buy_count": 2 }] }""");
        holder.OnUpdateGameDataInfo("[]");
        Assert.Equal(2, holder.GetShopBuyLimitedInfo(1)!.m_nBuyCount);
        Assert.True(holder.IsQuestAlram());
        // The mark from the earlier rise must be cleared first, or the check after the drop from 5
        // to 4 would find the old one.
        holder.GetItem(PotionUid)!.SetNew(false);
        holder.OnUpdateGameDataInfo($$"""{ "item": [{ "ItemType": 0, "UID": {{PotionUid}}, "nDataIndex": {{Potion}}, "ulCount": 4 }] }""");
        Assert.False(holder.GetItem(PotionUid)!.IsNew());
    }

    [Fact]
    public void A_snapshot_that_does_not_decode_leaves_the_holder_unloaded()
    {
        _ = new PlayerStateTables();
        var holder = new PlayerGameInfo();
        holder.Init(false);

        // A word where a number belongs makes the whole snapshot fail, just like text that is not
        // JSON. Both give false instead of an exception, and the item list stays empty.
        Assert.False(holder.SetMyInfo("{ \"doing_adventure_stageNumber\": \"two\" }"));
        Assert.False(holder.SetMyInfo("not json"));
        Assert.False(holder.IsLoaded());
        Assert.Empty(holder.m_listItem);
    }

    [Fact]
    public void Hero_change_and_guardian_replies_select_what_the_records_say()
    {
        var tables = new PlayerStateTables();
        var holder = Login();
        var hero = holder.GetCurSelectCharacterItemInfo();

        // No owned hero has the index 4242, so the selection stays with the former hero instead of
        // becoming null.
        holder.OnChangeCharacter("""{ "character_select_id": 4242 }""");
        Assert.Same(hero, holder.GetCurSelectCharacterItemInfo());

        // The reply says the guardian is not equipped, so there is no rate to report and the
        // result is 1. This call leaves m_EquipGuardianItem standing.
        Assert.Equal(1f, holder.OnEquipGuardianAndGetHpRate($$"""{ "item": [{ "ItemType": 4, "UID": {{GuardianUid}}, "nDataIndex": {{GuardianItem}}, "Equiped": false }] }"""));
        Assert.NotNull(holder.m_EquipGuardianItem);
        // The reply has no guardian in it, yet the selection is cleared: the choice is made again
        // from the stored records, and the previous reply left this one unequipped.
        holder.OnEquipGuardian("""{ "gold": 1 }""");
        Assert.Null(holder.m_EquipGuardianItem);

        var guardian = holder.GetGuardianItemInfoList()[0];
        // Equipping again returns the rate the reply brought, 0.75, and picks the guardian object
        // that was already in the list.
        Assert.Equal(0.75f, holder.OnEquipGuardianAndGetHpRate($$"""
            { "item": [{ "ItemType": 4, "UID": {{GuardianUid}}, "nDataIndex": {{GuardianItem}}, "nLevel": 9, "Equiped": true, "HPRate": 0.75,
              "GuardianState": 2, "waitDateTime": "2030-01-01 10:00:00" }] }
            """));
        Assert.Same(guardian, holder.GetCurEquipGuardianItemInfo(new DateTime(2030, 1, 1, 9, 59, 0, DateTimeKind.Utc)));
        // One second past the wait time the guardian is no longer given out.
        Assert.Null(holder.GetCurEquipGuardianItemInfo(new DateTime(2030, 1, 1, 10, 0, 1, DateTimeKind.Utc)));
        // Order matters: this earlier time would have been valid before the previous call. Once
        // the wait time has been found to be over, the selection is dropped and asking with an
        // earlier clock does not bring it back.
        Assert.Null(holder.GetCurEquipGuardianItemInfo(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc)));

        // Removal has to empty both the guardian list and the lookup by UID, which the next two
        // lines check separately.
        holder.OnRemoveGuardian($$"""{ "del_item": [{{GuardianUid}}] }""");
        Assert.Empty(holder.GetGuardianItemInfoList());
        Assert.Null(holder.GetItem(GuardianUid));
        Assert.NotNull(tables);
    }
}
