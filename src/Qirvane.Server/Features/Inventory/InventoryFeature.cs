/*
 * Handles worn equipment, item locks, bag size and potions for one account. Wearing is recorded
 * twice, as the item's flag and as its uid in the selected hero's slot, so Equip and Unequip
 * change both sides and touch both records. The slot lookups go through HeroRules, and
 * EquipmentMaker tells which bag tab an equipment type belongs to. Each handler finishes its
 * checks before it changes anything, so a refusal leaves the account as it was.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Inventory;

/// <summary>Wearing and taking off equipment, locks, bag extensions and potions.</summary>
public sealed class InventoryFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Map picks these by position, so the order here and the indexes there must change together.
    /// </summary>
    static readonly string[] Paths =
    [
        "inventory/equip", "inventory/unequip", "inventory/equipLock", "inventory/extendInventory",
        "gameitem/updateUseGameItem",
    ];

    /// <summary>Cells one extension adds to a tab.</summary>
    public const int ExtendStep = 5;

    public override void Map(ApiRoutes routes)
    {
        // Without design tables the whole group is refused, including locks and extensions, which
        // read no table themselves.
        if (Services.Tables is not { } tables)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<EquipRequest>(Paths[0], (account, request) => Equip(account, request, tables));
        routes.Player<EquipRequest>(Paths[1], (account, request) => Unequip(account, request));
        routes.Player<EquipRequest>(Paths[2], (account, request) => Lock(account, request));
        routes.Player<ExtendRequest>(Paths[3], (account, request) => Extend(account, request));
        routes.Player<UseItemRequest>(Paths[4], (account, request) => Use(account, request, tables));
    }

    static Reply Equip(Accounts.Account account, EquipRequest request, DesignTables tables)
    {
        if (HeroRules.Selected(account) is not { } hero) return Refuse(Result.InventoryEquipNoCharactorError);
        // Wings have their own requests; this one takes the nine slots of the inventory tabs.
        if (account.FindItem(request.Uid) is not { Type: ItemType.Equipment } item || item.Equipped ||
            EquipmentMaker.TabOf(item.EquipType) < 0 || item.EquipType != request.EquipType)
            return Refuse(Result.InventoryEquipItemNotFindError);
        var row = tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, item.DataIndex);
        if (row is null) return Refuse(Result.InventoryEquipItemNotFindError);
        // Common equipment fits any hero. A hero without a unit row has the common class too, so
        // it can wear nothing made for a specific class.
        if (row.m_eClassType != CommDefine.ClassType.CT_Common && row.m_eClassType != HeroRules.Class(hero, tables))
            return Refuse(Result.InventoryEquipItemNoMatchClass);
        // The displaced item returns to the tab the new one leaves, so the tab never overflows.
        if (account.FindItem(HeroRules.Worn(hero, item.EquipType)) is { } displaced)
        {
            displaced.Record["Equiped"] = false;
            account.Touch(displaced);
        }
        item.Record["Equiped"] = true;
        account.Touch(item);
        // This overwrites the slot's old uid, so the displaced item has to be looked up before it.
        HeroRules.Wear(hero, item.EquipType, item.Uid);
        account.Touch(hero);
        return Changes(account);
    }

    static Reply Unequip(Accounts.Account account, EquipRequest request)
    {
        if (HeroRules.Selected(account) is not { } hero) return Refuse(Result.InventoryEquipNoCharactorError);
        var tab = EquipmentMaker.TabOf(request.EquipType);
        // The item is found through the hero's slot, not through the uid in the request, so the
        // type alone decides what comes off.
        if (tab < 0 || account.FindItem(HeroRules.Worn(hero, request.EquipType)) is not { } item)
            return Refuse(Result.InventoryEquipItemNotFindError);
        // The item goes back into its tab and needs a free cell: a tab holding 50 of 50 refuses.
        // Equip needs no such check, as its new item leaves a cell.
        if (account.CountInTab(tab) >= account.Capacity(tab)) return Refuse(Result.InventoryEquipNotEmpty);
        item.Record["Equiped"] = false;
        account.Touch(item);
        // A uid of 0 marks the slot as empty, which is how HeroRules.Worn reads it.
        HeroRules.Wear(hero, request.EquipType, 0);
        account.Touch(hero);
        return Changes(account);
    }

    static Reply Lock(Accounts.Account account, EquipRequest request)
    {
        if (account.FindItem(request.Uid) is not { Type: ItemType.Equipment } item) return Refuse(Result.InventoryEquipItemNotFindError);
        // Stores the state asked for instead of flipping it, so a repeated request changes nothing
        // further. Worn items can be locked as well.
        item.Record["Lock"] = request.Lock;
        account.Touch(item);
        return Changes(account);
    }

    Reply Extend(Accounts.Account account, ExtendRequest request)
    {
        if (request.Tab is < 0 or > 2) return Refuse(Result.Fail);
        var info = Services.Options.GameInfo;
        var capacity = account.Capacity(request.Tab);
        // Checked before the gems are spent, so a full-size tab is not charged.
        if (capacity >= info.InventoryExtendMaxCount) return Refuse(Result.InventoryExtendMax);
        if (!account.TrySpend(Currency.Gem, info.InventoryExtendPayCount)) return Refuse(Result.CurrencyGemNotEnough);
        // The last extension may add fewer cells for the same price: with a maximum of 100, a tab
        // of 98 grows to 100, not 103.
        var extended = Math.Min(capacity + ExtendStep, info.InventoryExtendMaxCount);
        var s = account.State;
        // The reply names only the tab that grew. These cases must pair with the switch below, or
        // the game would show the new size on another tab.
        var member = request.Tab switch
        {
            0 => "inven_weapon_count",
            1 => "inven_armor_count",
            _ => "inven_accessory_count",
        };
        switch (request.Tab)
        {
            case 0: s.InventoryWeaponCount = extended; break;
            case 1: s.InventoryArmorCount = extended; break;
            default: s.InventoryAccessoryCount = extended; break;
        }
        var update = PartialUpdate.Of(account);
        update[member] = extended;
        return Success(update);
    }

    /// <summary>A potion drunk in a fight: exactly one leaves the stack, whatever count the game believed it had.</summary>
    static Reply Use(Accounts.Account account, UseItemRequest request, DesignTables tables)
    {
        var row = tables.Row<rtDataGameItem>(rtDataEnum.TABLE.GameItem, request.Item.DataIndex);
        // A missing row fails this pattern too, so the row is known to exist from here on. Items
        // other than HP and MP potions are refused with the same answer as an empty stack.
        if (row?.m_eGameItemType is not (CommDefine.GameItemType.GIT_HP_Posion or CommDefine.GameItemType.GIT_MP_Posion) ||
            account.FindStack(row.Index) is not { Count: > 0 } stack)
            return Refuse(Result.UseGameItemNotEnough);
        // The check above guarantees at least one in the stack, so the unsigned count can't wrap
        // around.
        stack.Count--;
        account.Touch(stack);
        account.CountQuest(CommDefine.QuestConditionType.QCT_ItemUse, 1, row.Index);
        return Changes(account);
    }
}
