/*
 * Checks the smith and the wing screen by clicking through them and comparing what the player
 * holds before and after. OpenFromMenu brings up a screen, OpenOffer picks something the smith can
 * still make, and prices are read from the labels, so the tests follow the tables' prices. The
 * first test starts with plenty and must pay exactly what was shown; the second starts with no
 * gold and no bag slots and must lose nothing. RelogAndCompare after a step holds the result
 * against a fresh login.
 */
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Hero.Smith;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>The smith's craft and the wings' summon and enchant by clicks, and what a short purse or a full bag keeps.</summary>
[Collection(JourneyCollection.Name)]
public sealed class WorkshopJourneys
{
    /// <summary>
    /// Fetched at each use, so the counts compared are those of the player's data at that moment.
    /// </summary>
    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    /// <summary>
    /// The text key does double duty: it finds the menu entry by its caption and names the wait if
    /// the screen does not open.
    /// </summary>
    static void OpenFromMenu(Journey game, string key, UI_ID screen)
    {
        game.Click(Journey.Text("$strKey_UI_Menu"));
        game.Until(() => Opened(UI_ID.UI_MENU), "the main menu");
        game.Click(Journey.Text(key));
        game.Until(() => Opened(screen), key);
        Settle(game);
    }

    /// <summary>
    /// The pattern also passes over list items with no offer in them, as a null does not match it.
    /// Throws when no visible offer is left to make, so the tests need at least one.
    /// </summary>
    static UISmithListItem OpenOffer() =>
        Screen<UISmith>(UI_ID.UI_SMITH).GetComponentsInChildren<UISmithListItem>().First(o => Journey.IsVisible(o) && o.m_SmithInfo is { m_bMake: false });

    [Fact]
    public void The_smith_crafts_an_offer_for_the_fire_seeds_it_shows_and_a_wing_is_summoned_enchanted_and_worn()
    {
        using var game = Journey.Start(newAccount: Stocked(items: [new StartingItem(FireSeed, 500), new StartingItem(WingPiece, 100)]));
        EnterPlay(game, "Crafter");

        OpenFromMenu(game, "$strKey_Smith_Name", UI_ID.UI_SMITH);
        var offer = OpenOffer();
        // The label may group its digits, so a shown \"1,200\" is read as 1200. It has to be read
        // with the two counts before the click changes them.
        var price = double.Parse(offer.m_textPayCount!.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        var seeds = Info.GetItemCount(FireSeed);
        var pieces = Info.GetEquipItemList().Count;
        game.Click(offer, "button");
        Settle(game);
        Assert.Equal(seeds - price, Info.GetItemCount(FireSeed));
        Assert.Equal(pieces + 1, Info.GetEquipItemList().Count);
        // The same list item is asked again: its offer must now be marked as made, which also
        // keeps OpenOffer from choosing it a second time.
        Assert.True(offer.m_SmithInfo!.m_bMake);
        game.Click(Screen<UISmith>(UI_ID.UI_SMITH), "close");
        game.Until(() => !Opened(UI_ID.UI_SMITH), "the smith to close");
        RelogAndCompare(game, "the craft");

        // The first wing: summoned, enchanted once, then worn, each for the pieces its card shows.
        OpenFromMenu(game, "$strKey_Wing_Title", UI_ID.UI_WING);
        // The card is held through summon, enchant and equip, and its fields are read anew after
        // each step.
        var card = Screen<UIWing>(UI_ID.UI_WING).m_UIWingListItem.First(c => c is not null && Journey.IsVisible(c))!;
        // Presses one of the card's buttons, agrees to the question and checks the price. The
        // price and the wing pieces held are taken before the click. The label is read at the
        // call, so the enchant is held to the price shown after the summon. The screen is blocked
        // while the effect plays, and the next click has to wait for that to end.
        void Pay(string button, Qirvane.Engine.Canvas.Label label)
        {
            var cost = double.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
            var held = Info.GetItemCount(WingPiece);
            game.Click(card, Journey.Text(button));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX_BUY), "the wing's question");
            game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), "ok");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the wing's effect");
            Assert.Equal(held - cost, Info.GetItemCount(WingPiece));
        }
        Pay("$strKey_Wing_Summon", card.m_textPriceSummon!);
        Assert.NotNull(card.m_itemInfoEquip);
        Assert.Equal(1, card.m_itemInfoEquip!.GetItemLevel());
        // The summoned wing must also be seen: one of the screen's models has to carry the wing's
        // model name within its own.
        Assert.Contains(Screen<UIWing>(UI_ID.UI_WING).m_listUnitModel, m => m.GetObject()?.Name.Contains(card.m_dataEquip!.m_ModelName, StringComparison.Ordinal) == true);
        Pay("$strKey_Wing_Enchant", card.m_textPriceUpgrade!);
        Assert.Equal(2, card.m_itemInfoEquip!.GetItemLevel());
        game.Click(card, Journey.Text("$strKey_Wing_Equip"));
        Settle(game);
        Assert.True(card.m_itemInfoEquip!.IsEquiped());
        // The equip button must have turned into its opposite, found by its caption on the same
        // card.
        Assert.NotNull(game.ButtonIn(card, Journey.Text("$strKey_Wing_UnEquip")));
        game.Click(Screen<UIWing>(UI_ID.UI_WING), "close");
        game.Until(() => !Opened(UI_ID.UI_WING), "the wing screen to close");
        RelogAndCompare(game, "the wing");
    }

    /// <summary>
    /// Refusal is tested in two forms: the smith answers a click with a message, while the enchant
    /// button can't be pressed at all. Seeds are in plenty, so the smith's refusal comes from the
    /// bag and not from the price.
    /// </summary>
    [Fact]
    public void Too_little_gold_and_a_full_bag_lose_nothing()
    {
        using var game = Journey.Start(newAccount: Stocked(gold: 0, slots: 0, items: [new StartingItem(FireSeed, 500)]));
        EnterPlay(game, "Pauper");
        // Taken before the first attempt and compared twice at the end, before and after the new
        // login, so a loss on either side would show.
        var before = Holdings();

        // The bag holds nothing more: the smith refuses and keeps the seeds.
        OpenFromMenu(game, "$strKey_Smith_Name", UI_ID.UI_SMITH);
        game.Click(OpenOffer(), "button");
        Settle(game);
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the refusal");
        game.Click(Journey.Text("$strKey_UI_OK"));
        game.Click(Screen<UISmith>(UI_ID.UI_SMITH), "close");
        game.Until(() => !Opened(UI_ID.UI_SMITH), "the smith to close");

        // No gold: the sword's enchant button is off and a tap sends nothing.
        game.Click(Journey.Text("$strKey_Inventory_Name"));
        game.Until(() => Opened(UI_ID.UI_INVENTORY), "the inventory");
        var inventory = Screen<UIInventory>(UI_ID.UI_INVENTORY);
        // The list of worn pieces starts at 0 and the equip types it holds at 1, hence the minus
        // one.
        game.Click(inventory.m_listEquipedItem[(int)Qirvane.DesignData.Engine.CommDefine.EquipType.ET_Sword - 1]);
        game.Click(inventory.m_UIItemDetailInfoCompair!, Journey.Text("$strKey_Inventory_Enchant"));
        game.Until(() => inventory.m_eInvenContentsType == InventoryContentsType.ICT_Enchant, "the enchant panel");
        Assert.False(inventory.m_UIEnchant!.m_bAbleEnchant);
        // No button that can be pressed is found, in agreement with the panel's own flag above.
        Assert.Null(game.ButtonIn(inventory.m_UIEnchant, "enchant_button"));
        Assert.Equal(before, Holdings());
        RelogAndCompare(game, "the refusals");
        Assert.Equal(before, Holdings());
    }
}
