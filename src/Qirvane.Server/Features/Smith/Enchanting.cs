using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Smith;

/// <summary>Enchanting one item for gold, quickly to level 5, or several at once for scrolls.</summary>
public sealed class Enchanting(EnchantTable table, Rewards rewards, Random dice)
{
    /// <summary>The level a quick enchant takes an item to, and from which items may be multi-enchanted.</summary>
    public const int QuickLevel = 5;

    /// <summary>The scroll item a multi-enchant spends per item.</summary>
    public const int ScrollIndex = 3006;

    public const int MaxMultiEnchant = 10;

    public Reply Enchant(Accounts.Account account, EnchantRequest request, DateTime now)
    {
        if (account.FindItem(request.Uid) is not { } item || !EnchantTable.Enchantable(item))
            return Reply.Refuse(Result.InventoryEquipItemNotFindError);
        var target = item.Level + 1;
        if (table.Step(item.DataIndex, target) is not { } step) return Reply.Refuse(Result.InventoryEquipEnchantMax);
        if (!account.TrySpend(Currency.Gold, table.Price(EnchantTable.Grade(item), target)))
            return Reply.Refuse(Result.CurrencyGoldNotEnough);
        // Every paid attempt counts, a failed one too.
        account.CountQuest(CommDefine.QuestConditionType.QCT_EquipEnchant);
        if (EnchantTable.Rolls(step, dice))
        {
            EnchantTable.Raise(item, step, dice);
            account.Touch(item);
            return Reply.Success(PartialUpdate.Of(account));
        }
        // A failure is still paid for, and the game applies its payload.
        if (step.m_eFailType == DesignData.Engine.CommDefine.FailType.FT_Break)
        {
            Destroy(account, item);
            Consolation(account, step, now);
        }
        return Reply.Applied(Result.InventoryEquipEnchantFail, PartialUpdate.Of(account));
    }

    /// <summary>Takes an item below level 5 to level 5 for the sum of the steps' prices; it never fails.</summary>
    public Reply Quick(Accounts.Account account, EnchantRequest request)
    {
        if (account.FindItem(request.Uid) is not { } item || !EnchantTable.Enchantable(item))
            return Reply.Refuse(Result.InventoryEquipItemNotFindError);
        if (item.Level >= QuickLevel) return Reply.Refuse(Result.InventoryEquipEnchantMax);
        var steps = new List<rtDataEquipEnchant>();
        long price = 0;
        for (var level = item.Level + 1; level <= QuickLevel; level++)
        {
            if (table.Step(item.DataIndex, level) is not { } step) return Reply.Refuse(Result.InventoryEquipEnchantMax);
            steps.Add(step);
            price += table.Price(EnchantTable.Grade(item), level);
        }
        if (!account.TrySpend(Currency.Gold, price)) return Reply.Refuse(Result.CurrencyGoldNotEnough);
        foreach (var step in steps) EnchantTable.Raise(item, step, dice);
        account.Touch(item);
        account.CountQuest(CommDefine.QuestConditionType.QCT_EquipEnchant, (ulong)steps.Count);
        return Reply.Success(PartialUpdate.Of(account));
    }

    /// <summary>
    /// Each picked item rolls its next step for one scroll. The game counts every item still listed as a success,
    /// so a failed item is never left as it was: it breaks and leaves its consolation reward.
    /// </summary>
    public Reply Multi(Accounts.Account account, SelectionRequest request, DateTime now)
    {
        if (request.Uids.Count == 0) return Reply.Refuse(Result.InventoryMultiEnchantConditionItemzero);
        if (request.Uids.Count > MaxMultiEnchant || request.Uids.Distinct().Count() != request.Uids.Count)
            return Reply.Refuse(Result.InventoryMultiEnchantConditionItemfound);
        var picked = new List<(ItemRecord Item, rtDataEquipEnchant Step)>();
        foreach (var uid in request.Uids)
        {
            if (account.FindItem(uid) is not { } item || !EnchantTable.Enchantable(item))
                return Reply.Refuse(Result.InventoryMultiEnchantConditionItemfound);
            if (item.Equipped) return Reply.Refuse(Result.InventoryMultiEnchantConditionEquiped);
            if (item.Level < QuickLevel) return Reply.Refuse(Result.InventoryMultiEnchantConditionEnchantLevel);
            if (table.Step(item.DataIndex, item.Level + 1) is not { } step) return Reply.Refuse(Result.InventoryMultiEnchantConditionLevelMax);
            picked.Add((item, step));
        }
        if (account.FindStack(ScrollIndex) is not { } scrolls || scrolls.Count < (ulong)picked.Count)
            return Reply.Refuse(Result.InventoryMultiEnchantConditionPrice);
        scrolls.Count -= (ulong)picked.Count;
        account.Touch(scrolls);
        var failed = new JsonArray();
        foreach (var (item, step) in picked)
        {
            if (EnchantTable.Rolls(step, dice))
            {
                EnchantTable.Raise(item, step, dice);
                account.Touch(item);
                continue;
            }
            Destroy(account, item);
            if (Consolation(account, step, now) is { } reward)
                failed.Add(new JsonObject { ["nDataIndex"] = reward.Index, ["ulCount"] = reward.Count });
        }
        account.CountQuest(CommDefine.QuestConditionType.QCT_EquipEnchant, (ulong)request.Uids.Count);
        var update = PartialUpdate.Of(account);
        update["fail_item"] = failed;
        return Reply.Success(update);
    }

    static void Destroy(Accounts.Account account, ItemRecord item)
    {
        if (HeroRules.Wearer(account, item) is { } hero)
        {
            HeroRules.Wear(hero, item.EquipType, 0);
            account.Touch(hero);
        }
        account.RemoveItem(item);
    }

    (int Index, ulong Count)? Consolation(Accounts.Account account, rtDataEquipEnchant step, DateTime now)
    {
        if (step.linkFailRewardItem.GetData() is not { } reward || step.m_nFailRewardItemCount <= 0) return null;
        if (rewards.Grant(account, reward.Index, (ulong)step.m_nFailRewardItemCount, now) is null) return null;
        return (reward.Index, (ulong)step.m_nFailRewardItemCount);
    }
}
