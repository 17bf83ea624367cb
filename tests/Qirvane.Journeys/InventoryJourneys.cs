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
        Assert.Same(Owned(Helmet), PlayerGameInfo.Instance!.GetCurSelectCharacterItemInfo()!.GetEquipedItemInfo(CommDefine.EquipType.ET_Helmet));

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
        var info = PlayerGameInfo.Instance!;
        var sword = info.GetEquipItemList().First(e => e.IsEquiped() && e.GetEquipType() == CommDefine.EquipType.ET_Sword);
        game.Click(Inventory.m_listEquipedItem[(int)CommDefine.EquipType.ET_Sword - 1]);
        game.Click(Inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Enchant"));
        game.Until(() => Inventory.m_eInvenContentsType == InventoryContentsType.ICT_Enchant, "the enchant panel");
        var panel = Inventory.m_UIEnchant!;
        bool succeeded = false, failed = false;
        for (var tries = 0; tries < 30 && !(succeeded && failed); tries++)
        {
            var item = info.GetEquipItemList().First(e => e.GetItemUID() == sword.GetItemUID());
            var level = item.GetItemLevel();
            var price = Number(panel.m_textEnchantPayCount!.Text);
            var gold = info.GetGoldCount();
            game.Click(panel, "enchant_button");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the effect to end");
            Assert.Equal(gold - price, info.GetGoldCount());
            var after = info.GetEquipItemList().First(e => e.GetItemUID() == sword.GetItemUID()).GetItemLevel();
            if (after == level + 1) succeeded = true;
            else failed = true;
            while (Opened(UI_ID.UI_MESSAGEBOX)) game.Click(Journey.Text("$strKey_UI_OK"));
        }
        Assert.True(succeeded && failed, "thirty tries brought no success and failure both");
        CloseInventory(game);
        RelogAndCompare(game, "enchanting");
    }
}
