/*
 * Answers four wing paths: summon, enchant, equip and unequip. Summoning and enchanting share one
 * price list, in which level 1 is the price of the summon and each higher level that of an
 * enchant. Pay returns a refusal or null, and it runs after the other checks because it takes the
 * price at once. Wearing is recorded twice, as a flag on the wing and as the wing's id on the
 * hero, so equip and unequip change both and touch every record they edit.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Wings;

/// <summary>Summoning, enchanting and wearing wings. Each wing row is owned at most once.</summary>
public sealed class WingsFeature(ServerServices services) : Feature(services)
{
    static readonly string[] Paths = ["wing/summonWing", "wing/enchantWing", "wing/equipWing", "wing/unEquipWing"];

    /// <summary>
    /// A constant so that the pattern in Wing can match on it.
    /// </summary>
    const int WingType = (int)CommDefine.EquipType.ET_Wing;

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables)
        {
            routes.NotAvailable(Paths);
            return;
        }
        // Read once and shared by the handlers. If the table is missing the list is empty, and
        // every summon or enchant that gets as far as its price is refused.
        var pays = tables.Method.GetTable(rtDataEnum.TABLE.EquipEnchantWingPay)?.Values.OfType<rtDataEquipEnchantWingPay>().ToList() ?? [];
        routes.Player<WingRequest>(Paths[0], (account, request) => Summon(account, request, tables, pays));
        routes.Player<WingRequest>(Paths[1], (account, request) => Enchant(account, request, tables, pays));
        routes.Player<WingRequest>(Paths[2], (account, request) => Equip(account, request));
        routes.Player<WingRequest>(Paths[3], (account, request) => Unequip(account, request));
    }

    /// <summary>
    /// Creates a level 1 wing from its design row, once it is known to be a wing, not yet owned and
    /// to have an ability to give.
    /// </summary>
    static Reply Summon(Accounts.Account account, WingRequest request, DesignTables tables, List<rtDataEquipEnchantWingPay> pays)
    {
        if (tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, request.ItemIndex) is not { m_eEquipType: CommDefine.EquipType.ET_Wing } row)
            return Refuse(Result.WingInfoNotFound);
        if (account.Items.Any(i => i.Type == ItemType.Equipment && i.DataIndex == row.Index)) return Refuse(Result.WingSummonFailedWhereHaveItem);
        if (row.m_eAbilityType == CommDefine.AbilityType.AT_None) return Refuse(Result.WingItemSubAbillityIsNotDefine);
        // The last step that can refuse, so a paid summon always goes on to build the wing.
        if (Pay(account, pays, 1, tables) is { } refusal) return refusal;
        var record = new JsonObject
        {
            ["ItemType"] = (int)ItemType.Equipment,
            ["UID"] = account.IssueItemUid(),
            ["nDataIndex"] = row.Index,
            ["nLevel"] = 1,
            ["ulCount"] = 1UL,
            ["EquipGrade"] = 1,
            ["GetThemeLevel"] = 1,
            // The wearer would add a base value flat, so a wing's strength is all in its one option.
            ["BaseAbilityValue"] = 0,
            ["AddWeight"] = 0.0,
            ["Equiped"] = false,
            ["Lock"] = false,
            ["listSubAbility"] = new JsonArray(new JsonObject
            {
                ["AbilityType"] = (int)row.m_eAbilityType + 4,
                ["fValue"] = (double)Step(row),
                ["nEnchantCount"] = 0,
            }),
        };
        account.AddItem(record, WingType);
        return Changes(account);
    }

    /// <summary>
    /// Raises a wing by one level; there is no roll, so a paid enchant succeeds.
    /// </summary>
    static Reply Enchant(Accounts.Account account, WingRequest request, DesignTables tables, List<rtDataEquipEnchantWingPay> pays)
    {
        if (Wing(account, request.Uid) is not { } wing) return Refuse(Result.WingInfoNotFound);
        if (tables.Row<rtDataEquip>(rtDataEnum.TABLE.Equip, wing.DataIndex) is not { } row) return Refuse(Result.WingEnchantInfoLoadFailed);
        // Only the first option is raised, so there must be at least one.
        if (wing.Record["listSubAbility"] is not JsonArray { Count: > 0 } subs) return Refuse(Result.WingEnchantAbillityInfoNotFound);
        var target = wing.Level + 1;
        // Checked ahead of Pay so that a wing at the top level is told so, and not that a price
        // row is missing.
        if (!pays.Any(p => p.m_btLevel == target)) return Refuse(Result.WingEnchantLevelMax);
        if (Pay(account, pays, target, tables) is { } refusal) return refusal;
        wing.Level = target;
        // Worked out afresh from the level, not added to the old value, so rounding does not build
        // up. A row minimum of 250 gives 2.5 a level, so level 4 stores 10.
        subs[0]!["fValue"] = (double)(Step(row) * target);
        // A summoned wing starts at level 1 with no enchants, so level 4 means 3.
        subs[0]!["nEnchantCount"] = target - 1;
        account.Touch(wing);
        return Changes(account);
    }

    /// <summary>
    /// Puts a wing on the hero in play. The flag does not say who wears the wing, so one already
    /// worn has to come off before it can be equipped again.
    /// </summary>
    static Reply Equip(Accounts.Account account, WingRequest request)
    {
        if (HeroRules.Selected(account) is not { } hero) return Refuse(Result.WingEquipItemCharacterNotFound);
        if (Wing(account, request.Uid) is not { } wing) return Refuse(Result.WingEquipItemNotFound);
        if (wing.Equipped) return Refuse(Result.WingEquipItemIsEquiped);
        // The old wing's flag must be cleared, or it would count as worn by nobody and be refused
        // the next time it is equipped.
        if (account.FindItem(HeroRules.Worn(hero, WingType)) is { } displaced)
        {
            displaced.Record["Equiped"] = false;
            account.Touch(displaced);
        }
        wing.Record["Equiped"] = true;
        account.Touch(wing);
        // Replaces the id of the displaced wing, so this must come after the lookup above.
        HeroRules.Wear(hero, WingType, wing.Uid);
        account.Touch(hero);
        return Changes(account);
    }

    /// <summary>The wing card offers this for whichever hero wears it, so the wing comes off that hero.</summary>
    static Reply Unequip(Accounts.Account account, WingRequest request)
    {
        if (Wing(account, request.Uid) is not { } wing) return Refuse(Result.WingEquipItemNotFound);
        if (HeroRules.Wearer(account, wing) is not { } hero) return Refuse(Result.WingEquipItemCharacterNotFound);
        // An id of 0 empties the hero's wing slot.
        HeroRules.Wear(hero, WingType, 0);
        wing.Record["Equiped"] = false;
        account.Touch(wing);
        account.Touch(hero);
        return Changes(account);
    }

    /// <summary>
    /// Gives null both for an unknown id and for an item that is not a wing, so callers need only
    /// one check.
    /// </summary>
    static ItemRecord? Wing(Accounts.Account account, long uid) =>
        account.FindItem(uid) is { Type: ItemType.Equipment, EquipType: WingType } wing ? wing : null;

    /// <summary>What one level of a wing is worth: its row's least base value, in hundredths.</summary>
    static float Step(rtDataEquip row) => row.m_BaseAbilityMin / 100f;

    /// <summary>Charges the price of reaching a level, in the item its row names; null when paid.</summary>
    static Reply? Pay(Accounts.Account account, List<rtDataEquipEnchantWingPay> pays, int level, DesignTables tables)
    {
        if (pays.FirstOrDefault(p => p.m_btLevel == level) is not { } pay) return Refuse(Result.WingEnchantPayInfoNotFound);
        // A negative count becomes 0; otherwise the unsigned casts below would turn it into a huge
        // price.
        var price = Math.Max(0, (int)pay.m_sPayCount);
        // The kind of row the pay item resolves to decides what is charged: a currency row the
        // account's balance, a game item row a stack in the inventory.
        switch (tables.Method.GetData(rtDataEnum.GROUP.Item, pay.m_nUseItem))
        {
            case rtDataCurrency currency:
                // Any currency other than CT_Dia is charged as gold.
                var kind = currency.m_eCurrencyType == CommDefine.CurrencyType.CT_Dia ? Currency.Gem : Currency.Gold;
                return account.TrySpend(kind, price) ? null : Refuse(Result.WingNeedGameItemConditionPrice);
            case rtDataGameItem:
                if (account.FindStack(pay.m_nUseItem) is not { } stack || stack.Count < (ulong)price)
                    return Refuse(Result.WingNeedGameItemConditionPrice);
                stack.Count -= (ulong)price;
                account.Touch(stack);
                return null;
            // Also reached when the pay item has no row at all.
            default:
                return Refuse(Result.WingNeedGameItemInfoNotFound);
        }
    }
}
