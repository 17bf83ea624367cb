using Qirvane.DesignData.Engine;

namespace Qirvane.Server.Accounts;

/// <summary>
/// One player's account as a request sees it: loaded at the start of the request's transaction, changed in memory
/// by the rule, and written back only when the rule succeeds. Changed items are tracked, so the reply's partial
/// update lists exactly them.
/// </summary>
public sealed class Account
{
    /// <summary>Item ids are issued from here up; the game numbers its own objects from 101 in the same space.</summary>
    public const long FirstItemUid = 1_000_000_000;

    readonly Dictionary<long, ItemRecord> m_items = [];
    readonly HashSet<long> m_changed = [];
    readonly List<long> m_deleted = [];
    readonly List<QuestEvent> m_questEvents = [];
    readonly IClaimLedger m_claims;

    internal Account(long id, string uid, string nickname, DateTime createdAt, AccountStatus status,
        long nextItemUid, AccountState state, IEnumerable<ItemRecord> items, IClaimLedger claims)
    {
        Id = id;
        Uid = uid;
        Nickname = nickname;
        CreatedAt = createdAt;
        Status = status;
        NextItemUid = nextItemUid;
        State = state;
        m_claims = claims;
        foreach (var item in items) m_items[item.Uid] = item;
    }

    internal long Id { get; }
    internal long NextItemUid { get; private set; }
    internal IEnumerable<long> DeletedUids => m_deleted;

    public string Uid { get; }
    public string Nickname { get; }
    public DateTime CreatedAt { get; }
    public AccountStatus Status { get; set; }
    public AccountState State { get; }

    public IEnumerable<ItemRecord> Items => m_items.Values;

    /// <summary>Items added or changed by this request, in id order.</summary>
    public IEnumerable<ItemRecord> ChangedItems => m_changed.Order().Select(uid => m_items[uid]);

    public ItemRecord? FindItem(long uid) => m_items.GetValueOrDefault(uid);

    public ItemRecord? FindHero(int heroIndex) =>
        m_items.Values.FirstOrDefault(i => i.Type == ItemType.Hero && i.DataIndex == heroIndex);

    /// <summary>Stacks (potions, materials) are one record per design index.</summary>
    public ItemRecord? FindStack(int dataIndex) =>
        m_items.Values.FirstOrDefault(i => i.Type == ItemType.Plain && i.DataIndex == dataIndex);

    public long IssueItemUid() => NextItemUid++;

    /// <summary>Notes <paramref name="amount"/> events of a quest kind about a subject.</summary>
    public void CountQuest(CommDefine.QuestConditionType kind, ulong amount = 1, int subject = 0, int grade = 0)
    {
        if (amount > 0) m_questEvents.Add(new QuestEvent(kind, amount, subject, false, grade));
    }

    /// <summary>Notes that a level or number of a quest kind was reached about a subject.</summary>
    public void ReachQuest(CommDefine.QuestConditionType kind, ulong reached, int subject = 0) =>
        m_questEvents.Add(new QuestEvent(kind, reached, subject, true));

    /// <summary>Hands over the noted events and forgets them.</summary>
    public List<QuestEvent> TakeQuestEvents()
    {
        var taken = new List<QuestEvent>(m_questEvents);
        m_questEvents.Clear();
        return taken;
    }

    public ItemRecord AddItem(ItemType type, int dataIndex, ulong count, int level = 0, int equipType = 0, long? uid = null)
    {
        var item = ItemRecord.Create(uid ?? IssueItemUid(), type, dataIndex, level, count, equipType);
        Take(item);
        return item;
    }

    /// <summary>Takes a whole record made beforehand (a rolled drop) into the account under its own id.</summary>
    public ItemRecord AddItem(System.Text.Json.Nodes.JsonObject record, int equipType)
    {
        var item = new ItemRecord((System.Text.Json.Nodes.JsonObject)record.DeepClone(), equipType);
        Take(item);
        return item;
    }

    void Take(ItemRecord item)
    {
        m_items.Add(item.Uid, item);
        m_changed.Add(item.Uid);
        if (item.Type == ItemType.Equipment)
            CountQuest(CommDefine.QuestConditionType.QCT_EquipGet, 1, item.DataIndex, item.Number<int>("EquipGrade"));
    }

    /// <summary>Unworn items of one inventory tab (0 weapon, 1 armour, 2 accessory).</summary>
    public int CountInTab(int tab) => m_items.Values.Count(i =>
        i.Type == ItemType.Equipment && !i.Equipped && Design.EquipmentMaker.TabOf(i.EquipType) == tab);

    public int Capacity(int tab) => tab switch
    {
        0 => State.InventoryWeaponCount,
        1 => State.InventoryArmorCount,
        _ => State.InventoryAccessoryCount,
    };

    /// <summary>Marks an item as changed so that it is saved and sent.</summary>
    public void Touch(ItemRecord item) => m_changed.Add(item.Uid);

    /// <summary>Deletes equipment or a guardian; a stack is never deleted, only sent with count 0.</summary>
    public void RemoveItem(ItemRecord item)
    {
        if (!m_items.Remove(item.Uid)) return;
        m_changed.Remove(item.Uid);
        m_deleted.Add(item.Uid);
    }

    public long Balance(Currency currency) => currency == Currency.Gold ? State.Gold : State.Gem;

    public bool TrySpend(Currency currency, long amount)
    {
        if (amount < 0 || Balance(currency) < amount) return false;
        Grant(currency, -amount);
        return true;
    }

    public void Grant(Currency currency, long amount)
    {
        if (currency == Currency.Gold) State.Gold += amount;
        else State.Gem += amount;
    }

    /// <summary>
    /// True the first time a key is claimed for this account, false ever after. A rule that pays for something
    /// that may be reported twice (a stage result, a reward, a mail) claims its key first and pays only on true;
    /// the claim is part of the request's transaction, so a refused request frees the key again.
    /// </summary>
    public bool TryClaim(string key) => m_claims.TryClaim(Id, key);
}
