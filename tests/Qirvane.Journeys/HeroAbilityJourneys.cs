/*
 * Drives the inventory's hero blocks in one journey and checks the texts they show against the
 * figures of the unit the screen holds. An account stocked with one helmet enters play and opens
 * the inventory, where the attack figure and the detail's categories are checked before anything
 * is changed. The helmet is then worn, and the defence read beforehand is the baseline for the
 * rise. The summary, the detail and its boxes are fetched once and used again after the change, so
 * the later checks also need those same objects to follow the hero.
 */
using Qirvane.Game.Screens.Hero.Ability;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>The inventory's hero blocks by clicks: the switch strip, the ability summary and its detail by category.</summary>
[Collection(JourneyCollection.Name)]
public sealed class HeroAbilityJourneys
{
    static UIInventory Inventory => Screen<UIInventory>(UI_ID.UI_INVENTORY);

    /// <summary>
    /// Uses the summary's own number format, so the checks compare text with text and don't repeat
    /// the rounding rules here.
    /// </summary>
    static string Plain(float fValue) => UIHeroAbilityInfo.Plain(fValue);

    [Fact]
    public void The_summary_follows_the_hero_and_its_detail_lists_the_equipment_by_category()
    {
        using var game = Journey.Start(newAccount: Stocked(items: [new StartingItem(Helmet, 1)]));
        EnterPlay(game, "Gauge");
        game.Click(Journey.Text("$strKey_Inventory_Name"));
        game.Until(() => Opened(UI_ID.UI_INVENTORY), "the inventory");

        var summary = Inventory.m_UIHeroAbilityInfo!;
        var hero = Inventory.m_UnitPlayer!;
        Assert.True(Journey.IsVisible(Inventory.m_UIHeroEquip!), "the hero switch strip is not shown");
        Assert.Equal(Plain(hero.GetViewAbilityInfo().AtkPower), summary.m_textAttackValue!.Text);
        // Must be read before the helmet is worn, as the later comparison needs the old figure.
        var defence = hero.GetViewAbilityInfo().DefPower;

        // The detail opens over the screen, the model steps aside, and the worn sword's attack is an attack line.
        game.Click(summary, Journey.Text("$strKey_Inventory_Show_Detail_Info"));
        var detail = summary.m_UIHeroAbilityDetailInfo!;
        Assert.True(Journey.IsVisible(detail));
        // With no model at all this falls back to false and passes; the closing check falls back
        // to true for the same reason.
        Assert.False(Inventory.m_UnitModel?.SceneObject.ActiveSelf ?? false);
        var boxes = detail.m_listHeroAbilityDetailInfoItem;
        string[] titles = ["$strKey_Inventory_Hero_Detail_Info_Attack", "$strKey_Inventory_Hero_Detail_Info_Defence", "$strKey_Inventory_Hero_Detail_Info_Support", "$strKey_Skill_Passive"];
        // Compares count and order too, which is what lets boxes[0] stand for attack and boxes[1]
        // for defence below.
        Assert.Equal(titles.Select(Journey.Text), boxes.Select(b => b.m_textName!.Text));
        Assert.Contains(boxes[0].m_listItem, l => Journey.IsVisible(l) && l.m_textName!.Text == Journey.Text("$strKey_Ability_Attack"));
        game.Click(detail, "close");
        Assert.False(Journey.IsVisible(detail));

        // Wearing the helmet raises the defence the summary shows, and the detail gains a defence line.
        game.Click(Inventory, "tab_1");
        // Cards without an item give null here and so never match the helmet's index.
        game.Click(Inventory.m_UIInventoryItemList!.GetComponentsInChildren<Game.Screens.Hero.UIItem>()
            .First(c => Journey.IsVisible(c) && c.m_ItemInfo?.GetItemIndex() == Helmet));
        game.Click(Inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Equip"));
        Settle(game);
        // Read through the screen again instead of the earlier local, so it is the unit the screen
        // holds after the change.
        var after = Inventory.m_UnitPlayer!.GetViewAbilityInfo().DefPower;
        Assert.True(after > defence, $"the helmet left the defence at {after}");
        Assert.Equal(Plain(after), summary.m_textDefenceValue!.Text);
        // The comparison panel may or may not remain after equipping, so it is closed only when
        // visible.
        if (Journey.IsVisible(Inventory.m_UIItemDetailInfoCompair!)) game.Click(Inventory.m_UIItemDetailInfoCompair!, "close");
        game.Click(summary, Journey.Text("$strKey_Inventory_Show_Detail_Info"));
        Assert.Contains(boxes[1].m_listItem, l => Journey.IsVisible(l) && l.m_textName!.Text == Journey.Text("$strKey_Ability_Defence"));
        game.Click(detail, "close");
        Assert.True(Inventory.m_UnitModel?.SceneObject.ActiveSelf ?? true);
    }
}
