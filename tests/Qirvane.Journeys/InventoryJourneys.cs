using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>The inventory by clicks: equip, lock, enchant, multi-enchant, break and the bag's extension, each kept by the server.</summary>
[Collection(JourneyCollection.Name)]
public sealed class InventoryJourneys
{
    // A new login makes a new player state: always read the current one.
    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    static UIInventory Inventory => Screen<UIInventory>(UI_ID.UI_INVENTORY);

    static void OpenInventory(Journey game)
    {
        game.Click(Journey.Text("$strKey_Inventory_Name"));
        game.Until(() => Opened(UI_ID.UI_INVENTORY), "the inventory");
    }

    /// <summary>The close button leaves a workshop first, then the screen.</summary>
    static void CloseInventory(Journey game)
    {
        while (Opened(UI_ID.UI_INVENTORY))
        {
            game.Click(Inventory, "close");
            game.Wait(0.5);
        }
    }

    /// <summary>The grid's cell that shows the item.</summary>
    static Game.Screens.Hero.UIItem Cell(ItemInfo item) => Inventory.m_UIInventoryItemList!.GetComponentsInChildren<Game.Screens.Hero.UIItem>()
        .First(c => Journey.IsVisible(c) && c.m_ItemInfo?.GetItemUID() == item.GetItemUID());

    /// <summary>The number a label shows, separators and markup left out.</summary>
    static ulong Number(string text) => ulong.Parse(new string([.. System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Where(char.IsAsciiDigit)]),
        System.Globalization.CultureInfo.InvariantCulture);

    static void Tab(Journey game, int tab) => game.Click(Inventory, "tab_" + tab);

    static ItemInfoEquip Owned(int index, Func<ItemInfoEquip, bool>? which = null) =>
        PlayerGameInfo.Instance!.GetEquipItemList().First(e => e.GetItemIndex() == index && (which?.Invoke(e) ?? true));

    [Fact]
    public void A_helmet_is_equipped_and_locked_and_the_sword_enchanted_until_it_succeeds_and_fails_and_a_login_agrees()
    {
        using var game = Journey.Start(newAccount: Stocked(items: [new StartingItem(Helmet, 1)]));
        EnterPlay(game, "Wearer");
        OpenInventory(game);

        // Equip: the helmet from the armour tab goes to the hero's helmet slot.
        Tab(game, 1);
        var helmet = Owned(Helmet);
        game.Click(Cell(helmet));
        game.Click(Inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Equip"));
        Settle(game);
        Assert.True(Owned(Helmet).IsEquiped());
        Assert.Same(Owned(Helmet), Info.GetCurSelectCharacterItemInfo()!.GetEquipedItemInfo(CommDefine.EquipType.ET_Helmet));

        // Lock: from the worn slot; a locked item offers no enchant.
        game.Click(Inventory.m_listEquipedItem[(int)CommDefine.EquipType.ET_Helmet - 1]);
        game.Click(Inventory.m_UIItemDetailInfoCompair!, "lock");
        Settle(game);
        Assert.True(Owned(Helmet).IsLock());
        Assert.Null(game.ButtonIn(Inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Enchant")));
        game.Click(Inventory.m_UIItemDetailInfoCompair!, "close");
        RelogAndCompare(game, "equip and lock");

        // Enchant the worn sword until one try succeeds and one fails; each costs the price the panel shows.
        OpenInventory(game);
        var sword = Info.GetEquipItemList().First(e => e.IsEquiped() && e.GetEquipType() == CommDefine.EquipType.ET_Sword);
        game.Click(Inventory.m_listEquipedItem[(int)CommDefine.EquipType.ET_Sword - 1]);
        game.Click(Inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Enchant"));
        game.Until(() => Inventory.m_eInvenContentsType == InventoryContentsType.ICT_Enchant, "the enchant panel");
        var panel = Inventory.m_UIEnchant!;
        bool succeeded = false, failed = false;
        for (var tries = 0; tries < 30 && !(succeeded && failed); tries++)
        {
            var item = Info.GetEquipItemList().First(e => e.GetItemUID() == sword.GetItemUID());
            var level = item.GetItemLevel();
            var price = Number(panel.m_textEnchantPayCount!.Text);
            var gold = Info.GetGoldCount();
            game.Click(panel, "enchant_button");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the effect to end");
            Assert.Equal(gold - price, Info.GetGoldCount());
            var after = Info.GetEquipItemList().First(e => e.GetItemUID() == sword.GetItemUID()).GetItemLevel();
            if (after == level + 1) succeeded = true;
            else failed = true;
            while (Opened(UI_ID.UI_MESSAGEBOX)) game.Click(Journey.Text("$strKey_UI_OK"));
        }
        Assert.True(succeeded && failed, "thirty tries brought no success and failure both");
        CloseInventory(game);
        RelogAndCompare(game, "enchanting");
    }

    static void CloseRewardResult(Journey game)
    {
        if (!Opened(UI_ID.UI_ITEM_REWARD_RESULT)) return;
        game.Click(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), Journey.Text("$strKey_UI_OK"));
        game.Until(() => !Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the reward result to close");
    }

    [Fact]
    public void Blessing_scrolls_enchant_or_destroy_the_chosen_swords_a_helmet_is_broken_for_its_fee_and_the_bag_grows_for_gems()
    {
        using var game = Journey.Start(newAccount: Stocked(items: [new StartingItem(Sword, 3, EnchantLevel: 5), new StartingItem(Blessing, 5), new StartingItem(Helmet, 2)]));
        EnterPlay(game, "Blesser");

        // Multi-enchant from the main menu: the three +5 swords, one scroll each.
        game.Click(Journey.Text("$strKey_UI_Menu"));
        game.Until(() => Opened(UI_ID.UI_MENU), "the main menu");
        game.Click(Journey.Text("$strKey_Multi_Enchant_Name"));
        game.Until(() => Opened(UI_ID.UI_INVENTORY) && Inventory.m_eInvenContentsType == InventoryContentsType.ICT_MultiEnchant, "the multi-enchant panel");
        var chosen = Info.GetEquipItemList().Where(e => e.GetItemIndex() == Sword && !e.IsEquiped()).Select(e => e.GetItemUID()).ToList();
        Assert.Equal(3, chosen.Count);
        foreach (var uid in chosen) game.Click(Cell(Info.GetEquipItemList().First(e => e.GetItemUID() == uid)));
        var panel = Inventory.m_UIItemMultiEnchant!;
        Assert.Equal(chosen, panel.m_listSelectItemUID);
        Assert.Equal("5 / <color=#FFFFFF>3</color>", panel.m_textMultiItemPrice!.Text);
        game.Click(panel, "enchant_button");
        Settle(game);
        game.Until(() => panel.m_bAbleEnchant || panel.m_listSelectItemUID.Count == 0 || Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the blessing's effect to end");
        game.Wait(2);
        CloseRewardResult(game);
        Assert.Equal(2UL, Info.GetGameItemList().First(g => g.GetItemIndex() == Blessing).GetItemCount());
        foreach (var uid in chosen)
            if (Info.GetEquipItemList().FirstOrDefault(e => e.GetItemUID() == uid) is { } kept) Assert.Equal(6, kept.GetItemLevel());
        CloseInventory(game);
        RelogAndCompare(game, "the blessing");

        // Break one helmet from the break workshop; the fee shown is what the gold loses.
        OpenInventory(game);
        game.Click(Inventory, Journey.Text("$strKey_Inventory_Break"));
        game.Until(() => Inventory.m_eInvenContentsType == InventoryContentsType.ICT_Break, "the break panel");
        Tab(game, 1);
        var helmet = Owned(Helmet);
        game.Click(Cell(helmet));
        Assert.Equal([helmet.GetItemUID()], Inventory.m_UIBreak!.m_listSelectItemUID);
        var fee = Number(Inventory.m_UIBreak!.m_textBreakPayCount!.Text);
        Assert.True(fee > 0);
        var gold = Info.GetGoldCount();
        game.Click(Inventory.m_UIBreak, "break_button");
        game.Until(() => Opened(UI_ID.UI_EQUIP_BREAK_ASK), "the break's question");
        game.Click(Screen<UIPopUp>(UI_ID.UI_EQUIP_BREAK_ASK), "ok");
        Settle(game);
        game.Wait(1.5);
        CloseRewardResult(game);
        Assert.DoesNotContain(Info.GetEquipItemList(), e => e.GetItemUID() == helmet.GetItemUID());
        Assert.Equal(gold - fee, Info.GetGoldCount());
        CloseInventory(game);

        // The weapon bag grows for the gems its question names.
        OpenInventory(game);
        var slots = Info.GetInvenWeaponCount();
        var gems = Info.GetGemCount();
        game.Click(Inventory, "extend");
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX_BUY), "the extension's question");
        var price = (ulong)Info.GetInvenExtendPayCount();
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.VisibleTexts());
        game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), "ok");
        Settle(game);
        Assert.True(Info.GetInvenWeaponCount() > slots);
        Assert.Equal(gems - price, Info.GetGemCount());
        Assert.EndsWith($"/{Info.GetInvenWeaponCount()}", Inventory.m_textInventoryCount!.Text);
        CloseInventory(game);
        RelogAndCompare(game, "breaking and the extension");
    }
}
