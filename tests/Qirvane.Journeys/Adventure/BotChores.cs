using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// What a player does between fights, each by clicks on the real screens: train the hero's stats, wear a better
/// drop, enchant what is worn, promote the hero when his trial is met, break what is not needed when a bag fills, and
/// claim missions, mail and attendance.
/// Each chore returns how much it did.
/// </summary>
sealed class BotChores(Journey game)
{
    /// <summary>Enchant levels that cannot fail: the bot stops there, as a careful player does.</summary>
    public const int SafeEnchant = 5;

    /// <summary>Items of a bag past which the bot breaks what it will not wear.</summary>
    public const int BagKeep = 30;

    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    static ItemInfoCharacter Hero => Info.GetCurSelectCharacterItemInfo()!;

    static string T(string key) => Journey.Text(key);

    public static bool Unlocked(E_LockMenu menu) => TutorialManager.Instance is { } tutorial && !tutorial.CheckLockMenu(menu, out _);

    /// <summary>
    /// Play runs with no guide, screen, block or request in flight: a tap now lands on the main screen. An unlock that
    /// waits its turn behind other screens does not hold the player back.
    /// </summary>
    public static bool Quiet(Journey game) =>
        FirstRunJourneys.Phase(game) is Game.Flow.Stage.InGamePhaseType.IGPT_Play or Game.Flow.Stage.InGamePhaseType.IGPT_Play_AdventureBossSpawn
        && PopUpManager.Instance?.GetOpenPopupCount() == 0 && !SystemPopUpManager.IsBlock()
        && !(Game.Online.WebNetworkLib.Instance?.IsSending() ?? false) && !FirstRunJourneys.GuideShown(game)
        && game.World.FindFirst<UIGameModeAdventure>()?.m_objGameClickBlock is not { ActiveInHierarchy: true };

    /// <summary>Plays on, tapping through guides, until the main screen takes taps again (a stage may hand over meanwhile).</summary>
    public void Ready() => FirstRunJourneys.PlayUntil(game, () => Quiet(game), "the main screen to take taps", gameSeconds: 120);

    /// <summary>Waits out a stage's hand-over, which holds every tap, then taps.</summary>
    void Tap(Engine.Canvas.Widget target)
    {
        Unblocked();
        game.Click(target);
    }

    public void Tap(string label)
    {
        Unblocked();
        game.Click(label);
    }

    void Tap(Engine.Core.Component parent, string label)
    {
        Unblocked();
        game.Click(parent, label);
    }

    void Tap(UIItem cell)
    {
        Unblocked();
        game.Click(cell);
    }

    /// <summary>Waits out a stage's hand-over and an unlock notice, which lie over what a tap is meant for.</summary>
    public void Unblocked() => game.Until(() => game.World.FindFirst<UIGameModeAdventure>()?.m_objGameClickBlock is not { ActiveInHierarchy: true }
        && !(SystemPopUpManager.Instance?.GetPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX) is { } notice && notice.IsOpened()), "the stage's hand-over", gameSeconds: 30);

    UIGameModeAdventure Hub => game.World.FindFirst<UIGameModeAdventure>() ?? throw new Xunit.Sdk.XunitException("The adventure screen is not up.");

    // A stage's hand-over that comes just after a tap closes what it opened again: a player taps once more.
    public void TapUntil(Action tap, Func<bool> open, string what)
    {
        for (var attempt = 0; attempt < 3 && !open(); attempt++)
        {
            Ready();
            tap();
            var until = game.World.Clock.Time + 10;
            while (!open() && game.World.Clock.Time < until) game.Wait(0.25);
        }
        game.Until(open, what);
    }

    void OpenHeroPanel() => TapUntil(() => Tap("side_bar_button"),
        () => Hub.m_UISideMenu?.IsOpen() == true && game.Shows(T("$strKey_Ability_Attack_Up")), "the hero panel");

    void FromMenu(string entry, UI_ID screen)
    {
        TapUntil(() => Tap(T("$strKey_UI_Menu")), () => Opened(UI_ID.UI_MENU), "the menu");
        Tap(T(entry));
        game.Until(() => Opened(screen), $"the screen {screen}");
    }

    /// <summary>
    /// Buys stat levels from the hero panel, the cheapest offered first, until none is offered or the next would
    /// take the gold below <paramref name="keep"/>.
    /// </summary>
    public int Train(ulong keep = 0)
    {
        if (!Unlocked(E_LockMenu.heroupgrade)) return 0;
        OpenHeroPanel();
        // The panel slides in for a moment; a tap lands once it stands.
        game.Wait(0.5);
        var bought = 0;
        // A stage's hand-over closes the panel; what was bought stays bought.
        for (var i = 0; i < 200 && Hub.m_UISideMenu?.IsOpen() == true; i++)
        {
            Unblocked();
            if (Hub.m_UISideMenu?.IsOpen() != true) break;
            var rows = Hub.m_UIHeroInfo!.m_UIHeroEnchant!.m_listHeroEnchant;
            var row = rows.Where(r => r.m_bEnable && Journey.IsVisible(r) && game.ButtonIn(r, T("$strKey_UI_LevelUp")) is not null)
                .OrderBy(r => r.m_dCost).FirstOrDefault();
            if (row is null || row.m_dCost + keep > Info.GetGoldCount()) break;
            var gold = Info.GetGoldCount();
            Tap(game.ButtonIn(row, T("$strKey_UI_LevelUp"))!);
            Settle(game);
            if (Info.GetGoldCount() >= gold) break;
            bought++;
        }
        Unblocked();
        if (Hub.m_UISideMenu?.IsOpen() == true) game.Click(Hub.m_UISideMenu!, "close");
        game.Until(() => Hub.m_UISideMenu?.IsOpen() != true, "the hero panel to close");
        // It slides out of the screen for a moment, over what lies beneath.
        game.Wait(0.5);
        return bought;
    }

    /// <summary>
    /// Promotes the hero from the hero panel's promotion tab once every goal of its trial is met; returns 1 when he
    /// was promoted. The promoted form grows more a stat level, so a player takes it as soon as it is offered.
    /// </summary>
    public int Promote()
    {
        if (Hero.IsUpgradeUnit() || Info.GetUpgradeMissionInfo() is not { Count: > 0 } goals || !goals.All(static g => g.m_bComplete)
            || !Unlocked(E_LockMenu.heroupgrade)) return 0;
        OpenHeroPanel();
        game.Wait(0.5);
        Tap(T("$strKey_Hero_Upgrade"));
        game.Wait(0.5);
        var promoted = 0;
        if (game.CanClick(T("$strKey_Hero_Upgrade_Start")))
        {
            Tap(T("$strKey_Hero_Upgrade_Start"));
            game.Until(Info.IsCharacterItemUpgradeUnit, "the promotion");
            game.Until(() => !Opened(UI_ID.UI_HERO_UPGRADE) && !Opened(UI_ID.UI_LOADING), "the promotion's presentation to close", gameSeconds: 20);
            promoted = 1;
        }
        // The panel opens again on the page it was left on: back to the stats, where training looks for its rows.
        Tap(T("$strKey_UI_Ability"));
        Unblocked();
        if (Hub.m_UISideMenu?.IsOpen() == true) game.Click(Hub.m_UISideMenu!, "close");
        game.Until(() => Hub.m_UISideMenu?.IsOpen() != true, "the hero panel to close");
        game.Wait(0.5);
        return promoted;
    }

    static double Worth(ItemInfoEquip item) => item.GetBaseAbilityValue() * (1 + 0.04 * item.GetItemLevel());

    static bool Wearable(ItemInfoEquip item) =>
        item.GetItemClassType() is var c && (c == CommDefine.ClassType.CT_Common || c == Hero.GetUnitClassType());

    /// <summary>The unworn items that beat what the hero wears in their slot, best first.</summary>
    static List<ItemInfoEquip> Better()
    {
        var worn = Hero.GetEquipedItemInfo();
        return [.. Info.GetEquipItemList().Where(e => !e.IsEquiped() && Wearable(e)
                && (!worn.TryGetValue(e.GetEquipType(), out var now) || Worth(e) > Worth(now)))
            .GroupBy(static e => e.GetEquipType()).Select(static g => g.MaxBy(Worth)!)];
    }

    static UIInventory Inventory => Screen<UIInventory>(UI_ID.UI_INVENTORY);

    void OpenInventory() => TapUntil(() => Tap(T("$strKey_Inventory_Name")), () => Opened(UI_ID.UI_INVENTORY), "the inventory");

    void CloseInventory()
    {
        while (Opened(UI_ID.UI_INVENTORY))
        {
            Tap(Inventory, "close");
            game.Wait(0.5);
        }
    }

    UIItem? Cell(ItemInfoEquip item) => Inventory.m_UIInventoryItemList!.GetComponentsInChildren<UIItem>()
        .FirstOrDefault(c => Journey.IsVisible(c) && c.m_ItemInfo?.GetItemUID() == item.GetItemUID());

    void Tab(ItemInfoEquip item) => Tap(Inventory, "tab_" + (int)item.GetInventoryType());

    /// <summary>Wears each better drop the bag shows; returns how many were put on.</summary>
    public int Equip()
    {
        var better = Better();
        if (better.Count == 0) return 0;
        OpenInventory();
        var worn = 0;
        foreach (var item in better)
        {
            Tab(item);
            game.Wait(0.2);
            if (Cell(item) is not { } cell) continue;
            Tap(cell);
            if (game.ButtonIn(Inventory.m_UIItemDetailInfoCompair!, T("$strKey_Inventory_Equip")) is not { } equip) continue;
            Tap(equip);
            Settle(game);
            if (Info.GetEquipItemList().First(e => e.GetItemUID() == item.GetItemUID()).IsEquiped()) worn++;
        }
        CloseInventory();
        return worn;
    }

    /// <summary>
    /// Enchants what is worn up to the safe level while the gold left over would still pay a few stat levels;
    /// returns the levels gained.
    /// </summary>
    public int Enchant(ulong keep)
    {
        var targets = Hero.GetEquipedItemInfo().Values.Where(static e => e.GetNextEquipEnchantData() is not null && e.GetItemLevel() < SafeEnchant).ToList();
        if (targets.Count == 0 || Info.GetGoldCount() <= keep) return 0;
        OpenInventory();
        var gained = 0;
        foreach (var item in targets.OrderBy(static e => e.GetItemLevel()))
        {
            var slot = (int)item.GetEquipType() - 1;
            if (slot < 0 || slot >= Inventory.m_listEquipedItem.Count) continue;
            Tap(Inventory.m_listEquipedItem[slot]);
            if (game.ButtonIn(Inventory.m_UIItemDetailInfoCompair!, T("$strKey_Inventory_Enchant")) is not { } open)
            {
                Tap(Inventory.m_UIItemDetailInfoCompair!, "close");
                continue;
            }
            Tap(open);
            game.Until(() => Inventory.m_eInvenContentsType == InventoryContentsType.ICT_Enchant, "the enchant panel");
            var panel = Inventory.m_UIEnchant!;
            for (var tries = 0; tries < SafeEnchant; tries++)
            {
                var level = Info.GetEquipItemList().First(e => e.GetItemUID() == item.GetItemUID()).GetItemLevel();
                if (level >= SafeEnchant || Info.GetGoldCount() <= keep || game.ButtonIn(panel, "enchant_button") is null) break;
                var gold = Info.GetGoldCount();
                Tap(panel, "enchant_button");
                Settle(game);
                game.Until(() => !SystemPopUpManager.IsBlock(), "the enchant's effect to end");
                while (Opened(UI_ID.UI_MESSAGEBOX)) Tap(T("$strKey_UI_OK"));
                if (Info.GetGoldCount() >= gold) break;
                if (Info.GetEquipItemList().First(e => e.GetItemUID() == item.GetItemUID()).GetItemLevel() > level) gained++;
            }
            CloseInventory();
            OpenInventory();
        }
        CloseInventory();
        return gained;
    }

    /// <summary>Breaks, in the break workshop, the unworn and unlocked items that lose to what is worn, once a bag runs full.</summary>
    public int Break()
    {
        var spare = Info.GetEquipItemList().Where(static e => !e.IsEquiped() && !e.GetLock()).GroupBy(static e => e.GetInventoryType())
            .Where(static g => g.Count() > BagKeep).ToList();
        if (spare.Count == 0) return 0;
        var keep = Better().Select(static e => e.GetItemUID()).ToHashSet();
        OpenInventory();
        Tap(Inventory, T("$strKey_Inventory_Break"));
        game.Until(() => Inventory.m_eInvenContentsType == InventoryContentsType.ICT_Break, "the break panel");
        var broken = 0;
        foreach (var bag in spare)
        {
            var first = bag.First();
            Tab(first);
            game.Wait(0.2);
            // Breaking has a fee: pieces are chosen while the purse pays for them, another class's and the weakest first.
            foreach (var item in bag.Where(e => !keep.Contains(e.GetItemUID())).OrderBy(e => Wearable(e)).ThenBy(Worth))
            {
                if (Cell(item) is not { } cell) continue;
                Tap(cell);
                if (Fee() <= Info.GetGoldCount()) continue;
                Tap(cell);
                break;
            }
            if (Inventory.m_UIBreak!.m_listSelectItemUID.Count == 0 || game.ButtonIn(Inventory.m_UIBreak, "break_button") is null) continue;
            var count = Inventory.m_UIBreak.m_listSelectItemUID.Count;
            Tap(Inventory.m_UIBreak, "break_button");
            game.Until(() => Opened(UI_ID.UI_EQUIP_BREAK_ASK), "the break's question");
            Tap(Screen<UIPopUp>(UI_ID.UI_EQUIP_BREAK_ASK), "ok");
            Settle(game);
            game.Wait(1.5);
            if (Opened(UI_ID.UI_ITEM_REWARD_RESULT))
            {
                Tap(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), T("$strKey_UI_OK"));
                game.Until(() => !Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the reward result to close");
            }
            broken += count;
        }
        CloseInventory();
        return broken;
    }

    /// <summary>The break fee the workshop shows for the pieces chosen.</summary>
    static ulong Fee()
    {
        var digits = new string([.. System.Text.RegularExpressions.Regex.Replace(Inventory.m_UIBreak!.m_textBreakPayCount!.Text, "<[^>]*>", "").Where(char.IsAsciiDigit)]);
        return digits.Length == 0 ? 0 : ulong.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Claims every finished mission, every mail and the day's attendance, from the main menu.</summary>
    public void Claim()
    {
        var before = (Info.GetGoldCount(), Info.GetGemCount());
        Claim("$strKey_Quest_Mission_Name", UI_ID.UI_QUEST, "$strKey_Quest_GetReward");
        Claim("$strKey_Post_Name", UI_ID.UI_POST, "$strKey_Post_GetReward");
        // Opening attendance claims the day on its first tab; the other tab claims its own.
        FromMenu("$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
        Settle(game);
        Tap(T("$strKey_Attendance_Daily_TabName"));
        Settle(game);
        Close(UI_ID.UI_ATTENDANCE);
        Claims += (Info.GetGoldCount(), Info.GetGemCount()) == before ? 0 : 1;
    }

    /// <summary>Health potions on the belt below which a player buys more.</summary>
    public const int PotionsLow = 5;

    public static ulong PotionsHeld => Info.GetGameItem(CommDefine.GameItemType.GIT_HP_Posion)?.GetItemCount() ?? 0;

    /// <summary>The supplies rows of health potions paid in gold.</summary>
    static IEnumerable<rtDataShop> PotionRows() => qirDataManager.m_dicShop.Values
        .Where(static r => UIShopList.Lists(r, CommDefine.ShopCategoryType.SCT_Expendable)
            && r.linkBuyItem is rtDataGameItem { m_eGameItemType: CommDefine.GameItemType.GIT_HP_Posion }
            && r.linkPaymentItem is rtDataCurrency { m_eCurrencyType: CommDefine.CurrencyType.CT_Gold });

    /// <summary>
    /// The gold a player keeps back from training and enchanting while the belt is low: the price of the cheapest
    /// row of health potions. Training takes all the gold every half minute, so without it none is ever left for them.
    /// </summary>
    public static ulong PotionSavings =>
        PotionsHeld >= PotionsLow ? 0 : PotionRows().Select(static r => (ulong)r.m_PaymentItemCount).DefaultIfEmpty().Min();

    /// <summary>
    /// Buys, when the belt runs low, the row of health potions the gold pays for that gives the most; returns the row
    /// bought, or none. The automatic potion keeps a hero standing through a long fight, and a new account's fifty
    /// are gone within the first worlds.
    /// </summary>
    public rtDataShop? BuyPotions()
    {
        var gold = Info.GetGoldCount();
        if (PotionsHeld >= PotionsLow || PotionRows().Where(r => r.m_PaymentItemCount <= gold)
                .OrderByDescending(static r => r.m_BuyItemCount).ThenBy(static r => r.m_PaymentItemCount).FirstOrDefault() is not { } row)
            return null;
        TapUntil(() => Tap(T("$strKey_Shop_Name")), () => Opened(UI_ID.UI_SHOP), "the shop");
        // The shop slides in and asks for its limits before its tabs take taps.
        Settle(game);
        game.Wait(1);
        Tap(T("$strKey_Shop_Expendable_Name"));
        game.Wait(0.5);
        var held = PotionsHeld;
        if (ShopRowJourneys.ShowRow(game, Screen<UIShop>(UI_ID.UI_SHOP), row.Index) is { } buy)
        {
            Tap(buy);
            game.Until(() => Opened(UI_ID.UI_SHOP_INFO), "the potions' info box");
            Tap("buy");
            game.Until(() => game.Shows(T("$strKey_Shop_Buy_Complete")), "the potions bought");
            Tap(T("$strKey_UI_OK"));
            game.Until(() => !Opened(UI_ID.UI_SHOP_INFO), "the info box to close");
        }
        Close(UI_ID.UI_SHOP);
        return PotionsHeld > held ? row : null;
    }

    /// <summary>Claim rounds that brought gold or gems.</summary>
    public int Claims { get; private set; }

    /// <summary>Closes a screen by its own close button, once the notices an answer brought have gone.</summary>
    void Close(UI_ID screen)
    {
        Settle(game);
        for (var i = 0; i < 5 && Opened(screen); i++)
        {
            while (Opened(UI_ID.UI_ITEM_REWARD_RESULT)) game.Click(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), T("$strKey_UI_OK"));
            game.Click(Screen<UIPopUp>(screen), "close");
            game.Wait(0.5);
        }
        if (Opened(screen)) throw new Xunit.Sdk.XunitException($"The screen {screen} does not close. On screen: {string.Join(" | ", game.VisibleTexts())}");
    }

    void Claim(string menu, UI_ID screen, string claim)
    {
        FromMenu(menu, screen);
        Settle(game);
        for (var i = 0; i < 20 && game.CanClick(T(claim)); i++)
        {
            Tap(T(claim));
            Settle(game);
            game.Wait(0.3);
            while (Opened(UI_ID.UI_ITEM_REWARD_RESULT)) Tap(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), T("$strKey_UI_OK"));
        }
        Close(screen);
    }
}
