using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Smith;

/// <summary>Breaking unworn, unlocked equipment for gold into fire seeds.</summary>
public sealed class Breaking(DesignTables tables)
{
    public const int MaxBreak = 20;

    readonly List<rtDataEquipBreakPay> m_pays = tables.Method.GetTable(rtDataEnum.TABLE.EquipBreakPay)?.Values
        .OfType<rtDataEquipBreakPay>().ToList() ?? [];

    /// <summary>The fire-seed stack, or 0 when the tables have none.</summary>
    public int FireSeedIndex { get; } = tables.Method.GetTable(rtDataEnum.TABLE.GameItem)?.Values.OfType<rtDataGameItem>()
        .FirstOrDefault(g => g.m_eGameItemType == CommDefine.GameItemType.GIT_FireSeed)?.Index ?? 0;

    /// <summary>Gold to break one item of a grade, as the break screen sums it.</summary>
    public long Price(int grade) => Math.Max(0, m_pays.FirstOrDefault(p => (int)p.m_eGradeType == grade)?.m_nBreakPayCount ?? 0);

    /// <summary>Fire seeds one item of a grade yields: as many as its grade.</summary>
    public static ulong Yield(int grade) => (ulong)Math.Clamp(grade, 1, 7);

    public Reply Break(Accounts.Account account, SelectionRequest request)
    {
        if (request.Uids.Count == 0) return Reply.Refuse(Result.InventoryEquipBreakItemNoList);
        if (request.Uids.Count > MaxBreak || request.Uids.Distinct().Count() != request.Uids.Count)
            return Reply.Refuse(Result.InventoryEquipBreakItemNoInfo);
        var items = new List<ItemRecord>();
        foreach (var uid in request.Uids)
        {
            if (account.FindItem(uid) is not { Type: ItemType.Equipment } item || item.Equipped || EnchantTable.Locked(item) ||
                EquipmentMaker.TabOf(item.EquipType) < 0)
                return Reply.Refuse(Result.InventoryEquipBreakItemNoInfo);
            items.Add(item);
        }
        if (FireSeedIndex == 0) return Reply.Refuse(Result.InventoryEquipBreakItemNoInfo);
        if (!account.TrySpend(Currency.Gold, items.Sum(i => Price(EnchantTable.Grade(i))))) return Reply.Refuse(Result.CurrencyGoldNotEnough);
        ulong seeds = 0;
        foreach (var item in items)
        {
            seeds += Yield(EnchantTable.Grade(item));
            account.RemoveItem(item);
        }
        account.CountQuest(CommDefine.QuestConditionType.QCT_EquipBreak, (ulong)items.Count);
        var stack = account.FindStack(FireSeedIndex) ?? account.AddItem(ItemType.Plain, FireSeedIndex, 0);
        stack.Count += seeds;
        account.Touch(stack);
        var update = PartialUpdate.Of(account);
        // Only the first entry is shown, so the seeds of every item are one entry.
        update["add_item"] = new JsonArray(Rewards.Entry(account, FireSeedIndex, seeds));
        return Reply.Success(update);
    }
}
