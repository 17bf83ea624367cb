using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Design;

/// <summary>
/// Grants any item of the item group by index and count: currencies, stacks, equipment, heroes, buffs,
/// experience, and packages expanded into their items. The result is the reward list the game announces.
/// </summary>
public sealed class Rewards(DesignTables tables, Random dice)
{
    const int MaxPackageDepth = 3;

    /// <summary>The entries granted, or null when the index names nothing that can be granted (nothing changes then).</summary>
    public JsonArray? Grant(Accounts.Account account, int itemIndex, ulong count, DateTime now)
    {
        if (!CanGrant(itemIndex, 0)) return null;
        var entries = new JsonArray();
        Add(account, itemIndex, count, now, entries, 0);
        return entries;
    }

    /// <summary>Whether an index names something grantable, packages included, without granting it.</summary>
    public bool CanGrant(int itemIndex, int depth = 0) => tables.Method.GetData(rtDataEnum.GROUP.Item, itemIndex) switch
    {
        rtDataCurrency or rtDataGameItem or rtDataEquip or rtDataCharacter or rtDataBuffItem => true,
        rtDataPackageItem package => depth < MaxPackageDepth && Contents(package).All(c => CanGrant(c.Item.Index, depth + 1)),
        rtDataItem { m_eItemType: CommDefine.ItemType.IT_EXP } => true,
        _ => false,
    };

    void Add(Accounts.Account account, int itemIndex, ulong count, DateTime now, JsonArray entries, int depth)
    {
        switch (tables.Method.GetData(rtDataEnum.GROUP.Item, itemIndex))
        {
            case rtDataCurrency currency:
                account.Grant(currency.m_eCurrencyType == CommDefine.CurrencyType.CT_Dia ? Currency.Gem : Currency.Gold,
                    (long)Math.Min(count, long.MaxValue / 2));
                entries.Add(Entry(account, itemIndex, count));
                break;
            case rtDataGameItem:
                var stack = account.FindStack(itemIndex) ?? account.AddItem(ItemType.Plain, itemIndex, 0);
                stack.Count += count;
                account.Touch(stack);
                account.CountQuest(CommDefine.QuestConditionType.QCT_ItemGet, count, itemIndex);
                entries.Add(Entry(account, itemIndex, count));
                break;
            case rtDataEquip equip:
                for (ulong i = 0; i < Math.Min(count, 100UL); i++)
                {
                    var record = EquipmentMaker.Make(account.IssueItemUid(), equip, EquipmentMaker.RollGrade(dice), 1,
                        tables.SubAbilities[equip.Index], dice);
                    account.AddItem(record, (int)equip.m_eEquipType);
                    entries.Add(record.DeepClone());
                }
                break;
            case rtDataCharacter:
                // A hero is owned once; a second grant of the same hero adds nothing. It joins with every skill of its
                // class listed, as the starting hero does: the game lets the player pick only a listed skill.
                if (account.FindHero(itemIndex) is null)
                {
                    var joined = NewAccount.AddHero(account, itemIndex);
                    new Features.Skills.HeroSkills(tables).Fill(joined);
                    entries.Add(joined.Record.DeepClone());
                }
                break;
            case rtDataBuffItem buff:
                var held = account.Items.FirstOrDefault(i => i.Type == ItemType.Buff && i.DataIndex == itemIndex)
                           ?? account.AddItem(ItemType.Buff, itemIndex, 1);
                var running = held.Record["EndDateTime"] is JsonValue v && DateTime.TryParse(v.GetValue<string>(),
                    System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.AssumeUniversal | System.Globalization.DateTimeStyles.AdjustToUniversal,
                    out var end) && end > now ? end : now;
                held.Record["EndDateTime"] = Wire.Date(running.AddSeconds((double)Math.Max(0, buff.m_nBuffItemUseTime) * Math.Min(count, 1000UL)));
                account.Touch(held);
                entries.Add(held.Record.DeepClone());
                break;
            case rtDataPackageItem package when depth < MaxPackageDepth:
                foreach (var (content, each) in Contents(package))
                    Add(account, content.Index, count * (ulong)each, now, entries, depth + 1);
                break;
            case rtDataItem { m_eItemType: CommDefine.ItemType.IT_EXP }:
                if (account.FindHero(account.State.CharacterSelectId) is { } hero)
                {
                    HeroProgress.AddExp(hero, count, tables);
                    account.Touch(hero);
                }
                entries.Add(Entry(account, itemIndex, count));
                break;
        }
    }

    static IEnumerable<(rtDataItem Item, int Count)> Contents(rtDataPackageItem p) =>
        new (rtDataLinkOne<rtDataItem> Link, int Count)[]
            {
                (p.linkItem_1, p.m_nItemCount_1), (p.linkItem_2, p.m_nItemCount_2), (p.linkItem_3, p.m_nItemCount_3),
                (p.linkItem_4, p.m_nItemCount_4), (p.linkItem_5, p.m_nItemCount_5), (p.linkItem_6, p.m_nItemCount_6),
                (p.linkItem_7, p.m_nItemCount_7),
            }
            .Where(c => c.Link.GetData() is not null && c.Count > 0)
            .Select(c => (c.Link.GetData()!, c.Count));

    /// <summary>A reward-list entry for what is no owned record of its own (gold, a stack's increase, experience).</summary>
    public static JsonObject Entry(Accounts.Account account, int dataIndex, ulong amount) => new()
    {
        ["ItemType"] = 0,
        ["UID"] = account.IssueItemUid(),
        ["nDataIndex"] = dataIndex,
        ["nLevel"] = 0,
        ["ulCount"] = amount,
    };
}
