/*
 * Walks one inventory through its states in every language, then its break question and the smith,
 * and saves a picture at each stop. ShootAll loads the tables before Fixture fills the shared
 * PlayerGameInfo from a JSON snapshot, whose pieces of equipment are written by Equip. The
 * summary, detail, comparison, enchant, break and multi-enchant pictures use the same inventory
 * object, so the closing calls between them are part of the sequence. Nothing is really enchanted
 * or broken on the way, and the later steps count on the bag still being as Fixture made it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Hero.Smith;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The inventory in each of its modes, the item comparison, the break question and the smith, as the built content
/// and tables make them, in the real window and each of the four languages, saved as pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InventoryScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_inventory_its_workshops_and_the_smith_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane inventory " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.LoadTables(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        var info = Fixture();
        session.Frames(1);
        var folder = ScreenShotContent.Screens;

        var inventory = Assert.IsType<UIInventory>(main.OpenPopUpUI(UI_ID.UI_INVENTORY));
        inventory.SetEvent(null, null, null, null, null, null, null, null, null, null);
        // Supplies the player's record that the list and the selections below work from; the
        // missing second argument is why the summary is then filled by hand.
        inventory.SetInfo(info, null);
        // Without a hero unit the summary is filled from the hero record, as a unit made from it would report it, with
        // the fraction that a worn wing's ten per cent leaves on a late hero's attack.
        var hero = info.GetCurSelectCharacterItemInfo()!;
        var shown = hero.GetCharacterAbilityInfo() + hero.GetEquipAbilityInfo();
        // The call adds to what is there, so the target less the present value is passed. Were the
        // attack 600, it would add 5029.075 and land on 5629.075, whatever the worn pieces
        // contribute.
        shown.AddAbilityInfo(CommDefine.AbilityType.AT_AtkPower, 5629.075f - shown.AtkPower);
        inventory.m_UIHeroAbilityInfo!.SetInfo(null, shown, hero.GetEquipAbilityInfo());
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_{name}.png"));
        // A late hero's values carry the fractions of their percentage bonuses; each keeps to one line of its box.
        var late = new AbilityInfo();
        // The two lists are matched by position, so the first value belongs to attack and the last
        // to mana.
        late.AddAbilityInfo([CommDefine.AbilityType.AT_AtkPower, CommDefine.AbilityType.AT_DefPower, CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_MP],
            [123456.78f, 15320.601f, 2978709.7f, 63031.5f]);
        inventory.m_UIHeroAbilityInfo.SetInfo(null, late, hero.GetEquipAbilityInfo());
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_LateValues_{name}.png"));
        // Puts the hero's own totals back in place of the late values, so the pictures from here
        // on show the fixture's hero.
        inventory.m_UIHeroAbilityInfo.SetInfo(null, hero.GetCharacterAbilityInfo() + hero.GetEquipAbilityInfo(), hero.GetEquipAbilityInfo());
        inventory.OnClickShowDetailInfo();
        Assert.True(inventory.m_UIHeroAbilityInfo.m_UIHeroAbilityDetailInfo!.SceneObject.ActiveInHierarchy);
        // The resistances down the left carry the names the list beside them gives the same values.
        CommDefine.AbilityType[] resistances =
        [
            CommDefine.AbilityType.AT_BleedingResist, CommDefine.AbilityType.AT_StunResist, CommDefine.AbilityType.AT_BackMoveResist,
            CommDefine.AbilityType.AT_KnockBackResist, CommDefine.AbilityType.AT_FreezingResist, CommDefine.AbilityType.AT_SilenceResist,
            CommDefine.AbilityType.AT_FarDmgDown, CommDefine.AbilityType.AT_NearDmgDown,
        ];
        // The range leaves out its end, so it takes labels 20 to 27, eight of them for the eight
        // resistances. The sequences are compared in order, which ties the array above to the
        // order of the labels.
        Assert.Equal(resistances.Select(UIFunction.GetAbilityString), inventory.m_textLocalize[20..28].Select(label => label!.Text));
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_AbilityDetail_{name}.png"));
        // The same handler that opened the detail panel is called again to fold it away before the
        // comparison.
        inventory.OnClickShowDetailInfo();

        // Picks a sword that is not worn, to be set against the worn one. First throws if there is
        // none, so the fixture must keep at least one in the bag.
        var better = info.GetEquipItemList().First(item => !item.IsEquiped() && item.GetEquipType() == CommDefine.EquipType.ET_Sword);
        inventory.OnSelectInventoryItemInfo(better);
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_Compare_{name}.png"));
        inventory.OnCloseItemDetailInfo();
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_AfterDetail_{name}.png"));

        inventory.OnOpenEnchant(better);
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_Enchant_{name}.png"));
        inventory.Close();

        // The inventory is used again after being closed, now in its break mode; the sword chosen
        // for the comparison serves here as well.
        inventory.OnOpenBreak();
        inventory.OnSelectInventoryItemInfo(better);
        // Chooses by grade on top of the single piece selected above, so the break question has
        // something to ask about.
        inventory.m_UIBreak!.m_listBreakGradeSortList[1].OnClickSelect();
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_Break_{name}.png"));
        inventory.m_UIBreak.OnClickBreak();
        var ask = Assert.IsType<UIBreakAsk>(main.GetPopUpUI(UI_ID.UI_EQUIP_BREAK_ASK));
        ScreenShotTests.Shoot(session, ask, Path.Combine(folder, $"UI_EQUIP_BREAK_ASK_{name}.png"));
        // The question is closed without an answer, so the bag keeps its pieces for the
        // multi-enchant step.
        ask.Close();
        inventory.Close();

        inventory.OnMultiEnchantOpen();
        // Five pieces in the fixture's bag are unworn and at level 5 or more: 5001, 5002, 5003,
        // 5005 and 5201. Take limits the selection to three of them, and the locked 5003 is not
        // filtered out.
        foreach (var item in info.GetEquipItemList().Where(item => item.GetItemLevel() >= 5 && !item.IsEquiped()).Take(3)) inventory.OnSelectInventoryItemInfo(item);
        ScreenShotTests.Shoot(session, inventory, Path.Combine(folder, $"UI_INVENTORY_MultiEnchant_{name}.png"));
        inventory.Close();
        // A second call, because the first one leaves the multi-enchant mode and this one the
        // inventory itself, before the smith is opened.
        inventory.Close();

        var smith = Assert.IsType<UISmith>(main.OpenPopUpUI(UI_ID.UI_SMITH));
        smith.SetEvent(null, null, null);
        smith.SetInfo(info);
        ScreenShotTests.Shoot(session, smith, Path.Combine(folder, $"UI_SMITH_{name}.png"));
        // The offers are made after the smith localised itself: their craft buttons still read the language.
        var offers = smith.GetComponentsInChildren<Qirvane.Game.Screens.Hero.Smith.UISmithListItem>();
        // Needed because Assert.All passes on an empty collection, so a smith without offers would
        // otherwise go unnoticed.
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.Equal(qirDataManager.ToLocalize("$strKey_Smith_Name"), offer.m_textLocalize[0]!.Text));
        smith.Close();
    }

    /// <summary>
    /// Writes one piece of equipment as a JSON object. The booleans are spelled out because C#
    /// would format them as True and False, which JSON does not accept. A piece above level 0 gets
    /// an AddWeight of 0.2, others 0. The text in subs is inserted as it stands, so it must already
    /// be a valid JSON array.
    /// </summary>
    static string Equip(long uid, int index, int grade, int level, int baseValue, bool equipped, bool locked = false, string subs = "[]") =>
        $$"""{ "ItemType": 3, "UID": {{uid}}, "nDataIndex": {{index}}, "nLevel": {{level}}, "ulCount": 1, "EquipGrade": {{grade}}, "BaseAbilityValue": {{baseValue}}, "AddWeight": {{(level > 0 ? "0.2" : "0")}}, "Equiped": {{(equipped ? "true" : "false")}}, "Lock": {{(locked ? "true" : "false")}}, "listSubAbility": {{subs}} }""";

    /// <summary>A warrior wearing a sword, a helmet and a ring, with better and worse pieces in the bag, potions, seeds and scrolls.</summary>
    static PlayerGameInfo Fixture()
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        const string crit = """[{ "AbilityType": 5, "fValue": 0.05, "nEnchantCount": 0 }, { "AbilityType": 1, "fValue": 12, "nEnchantCount": 1 }]""";
        const string crit2 = """[{ "AbilityType": 5, "fValue": 0.08, "nEnchantCount": 2 }, { "AbilityType": 1, "fValue": 9, "nEnchantCount": 0 }, { "AbilityType": 3, "fValue": 40, "nEnchantCount": 0 }]""";
        // Five weapons for the bag, none of them worn, from level 0 to level 9. The first has a
        // base value of 420 against 50 for the worn sword, 5100, which makes for a clear
        // comparison.
        var weapons = string.Join(",", Equip(5001, 11013, 4, 6, 420, false, false, crit2), Equip(5002, 11012, 2, 5, 48, false), Equip(5003, 11012, 3, 7, 52, false, true),
            Equip(5004, 11011, 1, 0, 12, false), Equip(5005, 11014, 5, 9, 610, false));
        // The worn pieces appear twice, in the hero's EquipItemUID and in the equiped lists, and
        // the UIDs 5100, 5101 and 5102 must match. A zero in EquipItemUID is an empty place.
        var snapshot = $$"""
        {
          "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "vip_level": 2, "character_select_id": 2000,
          "inven_weapon_count": 30, "inven_armor_count": 25, "inven_accessory_count": 20,
          "doing_adventure_stageNumber": 12, "clear_adventure_stageNumber": 11,
          "item_character": [{ "ItemType": 1, "UID": 900, "nDataIndex": 2000, "nLevel": 24, "ulCount": 1, "AtkPowerLevel": 10, "DefPowerLevel": 8, "HPLevel": 9, "MPLevel": 7,
            "SlotSkill": [0, 0, 0], "EquipItemUID": [5100, 5101, 0, 0, 0, 0, 5102, 0, 0, 0] }],
          "equiped_weapon": [{{Equip(5100, 11012, 3, 4, 50, true, false, crit)}}],
          "equiped_armor": [{{Equip(5101, 12011, 2, 2, 60, true)}}],
          "equiped_accessory": [{{Equip(5102, 17002, 2, 1, 20, true)}}],
          "item_equip_weapon": [{{weapons}}],
          "item_equip_armor": [{{Equip(5201, 13012, 3, 5, 140, false)}}, {{Equip(5202, 14011, 1, 0, 30, false)}}],
          "item": [{ "ItemType": 0, "UID": 6001, "nDataIndex": 3003, "nLevel": 0, "ulCount": 15 }, { "ItemType": 0, "UID": 6002, "nDataIndex": 3004, "nLevel": 0, "ulCount": 8 },
            { "ItemType": 0, "UID": 6003, "nDataIndex": 3001, "nLevel": 0, "ulCount": 64 }, { "ItemType": 0, "UID": 6004, "nDataIndex": 3006, "nLevel": 0, "ulCount": 1200 }]
        }
        """;
        Assert.True(info.SetMyInfo(snapshot));
        // The smith's six offers are set by a call of their own, after the player's record. Each
        // is spread over numbered keys, and only the second has its maked_item at 1, so the
        // picture shows both kinds of offer.
        info.SetSmithInfo("""
            { "make_info": { "index_item_1": 11013, "grade_item_1": 3, "price_item_1": 30, "maked_item_1": 0, "index_item_2": 12012, "grade_item_2": 4, "price_item_2": 40, "maked_item_2": 1,
            "index_item_3": 17003, "grade_item_3": 5, "price_item_3": 90, "maked_item_3": 0, "index_item_4": 13011, "grade_item_4": 2, "price_item_4": 20, "maked_item_4": 0,
            "index_item_5": 18002, "grade_item_5": 3, "price_item_5": 30, "maked_item_5": 0, "index_item_6": 16012, "grade_item_6": 6, "price_item_6": 60, "maked_item_6": 0 } }
            """);
        return info;
    }
}
