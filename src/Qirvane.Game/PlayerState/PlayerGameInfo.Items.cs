/*
 * Turns the snapshot's item records into live item objects and keeps them in one general list plus
 * a list per kind. AddItemInfo is the way in: it looks up the design row, lets CreateItemInfo
 * build the matching class, then files the item and notes the selected hero or equipped guardian.
 * Server replies follow one pattern: OnUpdateGameDataInfo applies the text first, then the
 * selection, equipment or guardian figures are worked out again from the updated data. The lookups
 * search these lists, while the inventory counts and equip time come straight from the snapshot.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState;

/// <summary>Owned items: adding, creating, deleting and finding them, new-item tab bits, heroes and guardians.</summary>
public sealed partial class PlayerGameInfo
{
    /// <summary>
    /// Appends to the item lists without clearing them, so they are expected to be empty when this
    /// runs.
    /// </summary>
    public void InitItemInfo()
    {
        foreach (var record in Snapshot.m_ItemInfo.m_listItem) AddItemInfo(record);
        // Runs once after the loop because a hero's record may come before the records of its
        // equipment.
        UpdateCharacterEquipItem();
    }

    /// <summary>The new owned item of a record, or null when its design row is missing or does not fit the record.</summary>
    public ItemInfo? AddItemInfo(GDItemInfo record)
    {
        // The lookup covers the whole Item group, since the record gives only an index and not
        // which item table holds it.
        if (theManagerData.Method?.GetData(rtDataEnum.GROUP.Item, record.m_nDataIndex) is not rtDataItem row) return null;
        if (CreateItemInfo(row, record) is not { } item) return null;
        // An item of a kind without its own case, such as the plain ItemInfo from CreateItemInfo,
        // goes into the general list only.
        switch (item)
        {
            case ItemInfoCurrency currency:
                m_listCurrencyItem.Add(currency);
                break;
            case ItemInfoCharacter hero:
                // The uid used here comes from the record, so this must follow the SetData call
                // inside CreateItemInfo.
                hero.SetPVPInfo(Snapshot.m_PVPInfoManager.GetPVPInfo(hero.GetItemUID()));
                m_listCharacterItem.Add(hero);
                // Only a hero added while its index matches the account's is selected here; later
                // changes go through OnChangeCharacter.
                if (row.Index == Snapshot.m_AccountInfo.m_nSelectedCharacterIndex) m_SelectedCharacterItem = hero;
                break;
            case ItemInfoEquip equip:
                m_listEquipItem.Add(equip);
                break;
            case ItemInfoGame game:
                m_listGameItem.Add(game);
                break;
            case ItemInfoGuardian guardian:
                m_listGuardianItem.Add(guardian);
                if (guardian.IsEquiped()) m_EquipGuardianItem = guardian;
                break;
            case ItemInfoBuff buff:
                m_listBuffItem.Add(buff);
                break;
        }
        m_listItem.Add(item);
        return item;
    }

    /// <summary>
    /// A new item of the row's kind bound to row and record. A row whose class or record does not fit its kind gives
    /// null: a mismatched reply must not stop the whole login or update.
    /// </summary>
    public static ItemInfo? CreateItemInfo(rtDataItem row, GDItemInfo record)
    {
        // Both the row class and the record class are checked before anything is built. For
        // example, an IT_Equip row with a plain GDItemInfo gives null, while currency and game
        // items accept any record class. An item type not listed becomes a plain ItemInfo.
        ItemInfo? item = row.m_eItemType switch
        {
            CommDefine.ItemType.IT_Currency => row is rtDataCurrency ? new ItemInfoCurrency() : null,
            CommDefine.ItemType.IT_Character => row is rtDataCharacter && record is GDCharacterItemInfo ? new ItemInfoCharacter() : null,
            CommDefine.ItemType.IT_GameItem => row is rtDataGameItem ? new ItemInfoGame() : null,
            CommDefine.ItemType.IT_Guardian => row is rtDataGuardianItem && record is GDGuardianItemInfo ? new ItemInfoGuardian() : null,
            CommDefine.ItemType.IT_Equip => row is rtDataEquip && record is GDEquipItemInfo ? new ItemInfoEquip() : null,
            CommDefine.ItemType.IT_BuffItem => row is rtDataBuffItem && record is GDBuffItemInfo ? new ItemInfoBuff() : null,
            _ => new ItemInfo(),
        };
        item?.SetData(row, record);
        return item;
    }

    /// <summary>
    /// Takes the uid out of the general list, the snapshot and the equipment list; an unknown uid
    /// changes nothing. Heroes are not updated here, that is the work of UpdateCharacterEquipItem.
    /// </summary>
    public void DelItemInfo(long uid)
    {
        var at = m_listItem.FindIndex(item => item.GetItemUID() == uid);
        if (at >= 0)
        {
            m_listItem.RemoveAt(at);
            // The snapshot's record goes only when the live item was found, which keeps the two in
            // step.
            Snapshot.m_ItemInfo.DelItemInfo(uid);
        }
        var equipAt = m_listEquipItem.FindIndex(item => item.GetItemUID() == uid);
        if (equipAt >= 0) m_listEquipItem.RemoveAt(equipAt);
    }

    /// <summary>
    /// Each hero gets the full equipment list, not a list already filtered for it.
    /// </summary>
    public void UpdateCharacterEquipItem()
    {
        foreach (var hero in m_listCharacterItem) hero.OnUpdateEquipedItem(m_listEquipItem);
    }

    /// <summary>
    /// Marks the tab that shows this item; items without a tab, such as heroes and currency, leave
    /// the bits as they are.
    /// </summary>
    public void SetInvenNewItemTab(ItemInfo item)
    {
        if (TabBit(item) is { } bit) m_nInvenNewItemTab |= 1 << bit;
    }

    public void ClearInvenNewItemTab(ItemInfo item)
    {
        // Clears the bit of the whole tab, so one call also removes the mark set by other new
        // items there. With bits 1 and 3 set (value 10), clearing a sword leaves 8.
        if (TabBit(item) is { } bit) m_nInvenNewItemTab &= ~(1 << bit);
    }

    /// <summary>
    /// The + 1 matches the numbering in TabBit: tab 0 tests bit 1 and tab 3 tests bit 4.
    /// </summary>
    public bool IsInvenNewItemTab(Inventory_Type eTab) => (m_nInvenNewItemTab & (1 << ((int)eTab + 1))) != 0;

    // Bit n is tab n - 1; bit 0 is never used.
    static int? TabBit(ItemInfo item) => item switch
    {
        ItemInfoEquip equip => equip.GetEquipType() switch
        {
            CommDefine.EquipType.ET_Sword => 1,
            CommDefine.EquipType.ET_Ring or CommDefine.EquipType.ET_Necklace => 3,
            _ => 2,
        },
        ItemInfoGame => 4,
        _ => null,
    };

    /// <summary>
    /// The argument type picks the overload: an int searches by design index and a long by uid. A
    /// uid held in an int would therefore search the wrong field.
    /// </summary>
    public ItemInfo? GetItem(int nDataIndex) => m_listItem.Find(item => item.GetItemIndex() == nDataIndex);

    public ItemInfo? GetItem(long uid) => m_listItem.Find(item => item.GetItemUID() == uid);

    /// <summary>
    /// Reads the first item with this index and does not add up several items that share it; 0 when
    /// none is owned.
    /// </summary>
    public double GetItemCount(int nDataIndex) => GetItem(nDataIndex) is { } item ? item.GetItemCount() : 0;

    public ItemInfoCurrency? GetItemCurrency(CommDefine.CurrencyType eType) => m_listCurrencyItem.Find(item => item.GetGoodsType() == eType);

    /// <summary>
    /// Gives 0 when the player has no currency item of this type yet.
    /// </summary>
    public ulong GetGoldCount() => GetItemCurrency(CommDefine.CurrencyType.CT_Gold)?.GetItemCount() ?? 0;

    public ulong GetGemCount() => GetItemCurrency(CommDefine.CurrencyType.CT_Dia)?.GetItemCount() ?? 0;

    public ItemInfoGame? GetGameItem(CommDefine.GameItemType eType) => m_listGameItem.Find(item => item.GetGameItemType() == eType);

    /// <summary>
    /// The list getters return the live lists, not copies, so a caller that adds or deletes items
    /// while looping over one breaks its own loop.
    /// </summary>
    public List<ItemInfoEquip> GetEquipItemList() => m_listEquipItem;
    public List<ItemInfoGame> GetGameItemList() => m_listGameItem;
    public List<ItemInfoBuff> GetBuffItemList() => m_listBuffItem;
    public List<ItemInfoCharacter> GetCharacterItemInfoList() => m_listCharacterItem;
    public List<ItemInfoGuardian> GetGuardianItemInfoList() => m_listGuardianItem;
    /// <summary>
    /// These counts are the snapshot's own figures and are not counted from m_listEquipItem.
    /// </summary>
    public int GetInvenWeaponCount() => Snapshot.m_ItemInfo.m_nInvenWeaponCount;
    public int GetInvenArmorCount() => Snapshot.m_ItemInfo.m_nInvenArmorCount;
    public int GetInvenAccessoryCount() => Snapshot.m_ItemInfo.m_nInvenAccessoryCount;
    public DateTime GetDateTimeHeroEquipNextTime() => Snapshot.m_ItemInfo.m_dateHeroEquipNextTime;

    /// <summary>
    /// The parse and delete forwards work on the snapshot and add or remove no live item here; a
    /// parsed record becomes one through AddItemInfo.
    /// </summary>
    public List<GDItemInfo>? OnParseFailItemInfo(string text) => Snapshot.OnParseFailItemInfo(text);

    public List<GDItemInfo> OnParseItemInfo(string text, GDItemInfoType eType) => Snapshot.m_ItemInfo.ParseItemInfo(text, eType);

    public List<long> OnDelItemInfo(string text) => Snapshot.m_ItemInfo.DelItemInfo(text);

    public ItemInfoCharacter? GetCurSelectCharacterItemInfo() => m_SelectedCharacterItem;

    public ItemInfoCharacter? GetCharacterItemInfo(int nDataIndex) => m_listCharacterItem.Find(hero => hero.GetItemIndex() == nDataIndex);

    public bool IsCharacterItemUpgradeUnit() => m_SelectedCharacterItem?.IsUpgradeUnit() ?? false;

    /// <summary>A hero-change reply: selects the hero the account now names, when the player owns it.</summary>
    public void OnChangeCharacter(string text)
    {
        // Must come first, as the selected index read next is taken from the updated account.
        OnUpdateGameDataInfo(text);
        var selected = Snapshot.m_AccountInfo.m_nSelectedCharacterIndex;
        // When the named hero is not owned, the earlier selection stays.
        if (m_listCharacterItem.Find(hero => hero.GetItemIndex() == selected) is not { } hero) return;
        m_SelectedCharacterItem = hero;
        UpdateCharacterEquipItem();
    }

    /// <summary>An unequip reply: the equipped guardian is whichever record still says so, or none.</summary>
    public void OnEquipGuardian(string text)
    {
        OnUpdateGameDataInfo(text);
        m_EquipGuardianItem = m_listGuardianItem.Find(guardian => guardian.IsEquiped());
    }

    /// <summary>An equip reply: the newly equipped guardian's HP rate, or 1 when none says it is equipped.</summary>
    public float OnEquipGuardianAndGetHpRate(string text)
    {
        OnUpdateGameDataInfo(text);
        // With no equipped guardian found, m_EquipGuardianItem keeps its value, whereas
        // OnEquipGuardian would set it to null.
        if (m_listGuardianItem.Find(guardian => guardian.IsEquiped()) is not { } equipped) return 1f;
        m_EquipGuardianItem = equipped;
        return equipped.GetHpRate();
    }

    public void OnLevelUpGuardian(string text) => RefreshGuardians(text, withHp: true);

    public void OnEvolutionGuardian(string text) => RefreshGuardians(text, withHp: true);

    /// <summary>
    /// Enchanting a skill refreshes abilities and active skills but leaves HP alone, unlike
    /// level-up and evolution.
    /// </summary>
    public void OnSkillEnchantGuardian(string text) => RefreshGuardians(text, withHp: false);

    public void OnDeathGuardian(string text) => OnUpdateGameDataInfo(text);

    public void OnCureGuardian(string text) => OnUpdateGameDataInfo(text);

    public void OnRemoveGuardian(string text)
    {
        foreach (var uid in OnDelItemInfo(text))
        {
            // Uids that belong to no guardian in the list are skipped.
            var at = m_listGuardianItem.FindIndex(guardian => guardian.GetItemUID() == uid);
            if (at >= 0) m_listGuardianItem.RemoveAt(at);
        }
        OnUpdateGameDataInfo(text);
    }

    /// <summary>The equipped guardian while it may be shown; one whose extinction countdown ran out is dropped.</summary>
    public ItemInfoGuardian? GetCurEquipGuardianItemInfo() => GetCurEquipGuardianItemInfo(TimeManager.GetGameUtcNow());

    /// <summary>
    /// This getter changes state: once the guardian may no longer be shown the reference is
    /// dropped, and later calls give null until a guardian is set as equipped again.
    /// </summary>
    public ItemInfoGuardian? GetCurEquipGuardianItemInfo(DateTime utcNow)
    {
        if (m_EquipGuardianItem is { } guardian && guardian.IsShowGuardianItem(utcNow)) return guardian;
        m_EquipGuardianItem = null;
        return null;
    }

    /// <summary>
    /// Refreshes all owned guardians, not just the equipped one, because the reply is not searched
    /// for the one that changed.
    /// </summary>
    void RefreshGuardians(string text, bool withHp)
    {
        OnUpdateGameDataInfo(text);
        foreach (var guardian in m_listGuardianItem)
        {
            guardian.OnUpdateAbilityInfo();
            guardian.OnUpdateActiveSkillInfo();
            if (withHp) guardian.OnUpdateHpInfo();
        }
    }
}
