/*
 * Shows the selected item in one or two panels and passes the panels' actions on to the callbacks
 * given to SetEvent. SetEvent and SetPlayerUnitClassType prepare both panels, and dicItemInfoEquip
 * has to hold the worn items before SetInfo is called, because SetInfo looks up the counterpart
 * there. SetInfo fills the panels, picks m_eViewMode, and UpdateView turns that mode into
 * visibility and position. When a panel reports a server reply, the handlers apply it to the
 * player state first and only then refresh, redraw or close.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The inventory's item detail: the item looked at, and beside it the equipped item of its slot with every difference
/// marked. Equipping, unequipping and locking are sent from here; the other actions hand over to the inventory.
/// </summary>
public class UIItemDetailInfoCompair : Component
{
    public enum e_viewmode : byte
    {
        detail_equip = 0,
        detail_target = 1,
        compair = 2,
    }

    public static readonly Vector3 pos_center = new(0f, -16f, 0f);
    public static readonly Vector3 pos_equip = new(-166f, -16f, 0f);
    public static readonly Vector3 pos_target = new(166f, -16f, 0f);

    public UIItemDetailInfoCompairItem? ItemDetailInfoEquip;
    public UIItemDetailInfoCompairItem? ItemDetailInfoTarget;
    public Label? m_textItemType;
    public CommDefine.ClassType m_ePlayerClassType;
    /// <summary>
    /// Worn items keyed by equip type cast to byte, so a slot holds one entry and a later item of
    /// the same type replaces the earlier one.
    /// </summary>
    public readonly Dictionary<byte, ItemInfo> dicItemInfoEquip = [];
    public e_viewmode m_eViewMode;

    public Action<ItemInfo>? OnEnchantEvent;
    public Action? OnEnchantOpenEvent;
    public Action<ItemInfo>? OnBreakEvent;
    public Action? OnCloseItemDetailInfoEvent;
    public Action? OnUpdateCharacterAbilityInfoEvent;
    public Action? OnOpenGuardianEvent;
    public Action? OnOpenSkillEnchantEvent;
    public Action? OnOpenSmithEvent;
    public Action? OnOpenShopEvent;
    public Action? OnOpenWingDlgEvent;
    public Action? OnOpenBlassEnchatEvent;
    public Action? OnInvenRefreshEvent;

    public void SetEvent(Action<ItemInfo>? enchantEvent, Action? enchantOpenEvent, Action<ItemInfo>? breakEvent, Action? closeItemDetailInfoEvent,
        Action? updateCharacterAbilityInfoEvent, Action? openGuardianEVent, Action? openSkillEnchantEvent, Action? openSmithEvent, Action? openShopEvent,
        Action? OpenWingDlg, Action? openBlassEnchatItem, Action? invenRefreshEvent)
    {
        OnEnchantEvent = enchantEvent;
        OnEnchantOpenEvent = enchantOpenEvent;
        OnBreakEvent = breakEvent;
        OnCloseItemDetailInfoEvent = closeItemDetailInfoEvent;
        OnUpdateCharacterAbilityInfoEvent = updateCharacterAbilityInfoEvent;
        OnOpenGuardianEvent = openGuardianEVent;
        OnOpenSkillEnchantEvent = openSkillEnchantEvent;
        OnOpenSmithEvent = openSmithEvent;
        OnOpenShopEvent = openShopEvent;
        OnOpenWingDlgEvent = OpenWingDlg;
        OnOpenBlassEnchatEvent = openBlassEnchatItem;
        OnInvenRefreshEvent = invenRefreshEvent;
        if (ItemDetailInfoEquip is null || ItemDetailInfoTarget is null) return;
        // The wing and bless callbacks are passed by their current value, so they must be assigned
        // above this loop, and changing those fields later does not reach the panels. The other
        // callbacks go through methods here that read their field at the time of the call.
        foreach (var panel in new[] { ItemDetailInfoEquip, ItemDetailInfoTarget })
            panel.SetEvent(OnEquipSuccess, OnUnEquipSuccess, OnItemEnchantEvent, OnItemBreakEvent, OnItemEquipEnchant, OnItemGuardianEvent, OnItemEventSmith,
                OnItemSkillEnchant, OnItemOpenShop, OnUnEquipWing, OnOpenWingDlgEvent, OnOpenBlassEnchatEvent, OnEquipLockSuccess);
    }

    public void SetPlayerUnitClassType(CommDefine.ClassType eType)
    {
        m_ePlayerClassType = eType;
        Init();
    }

    /// <summary>
    /// Can be repeated at will: it only copies the stored class into both panels, which use it to
    /// decide whether an item may be equipped.
    /// </summary>
    public void Init()
    {
        ItemDetailInfoEquip?.SetPlayerUnitClassType(m_ePlayerClassType);
        ItemDetailInfoTarget?.SetPlayerUnitClassType(m_ePlayerClassType);
    }

    /// <summary>
    /// Clear before refilling with UpdateEquipInfo; otherwise a slot that has become empty keeps
    /// its former item and is still compared against.
    /// </summary>
    public void ResetEquipInfo() => dicItemInfoEquip.Clear();

    public void UpdateEquipInfo(ItemInfo? item)
    {
        // IsEquiped is not checked here, so the caller must pass worn items only. Null and items
        // that are not equipment are ignored.
        if (item is ItemInfoEquip equip) dicItemInfoEquip[(byte)equip.GetEquipType()] = item;
    }

    public void SetInfo(ItemInfo? item)
    {
        if (item is null || ItemDetailInfoEquip is null || ItemDetailInfoTarget is null) return;
        if (item is ItemInfoEquip equip)
        {
            IUITools.SetLabelText(m_textItemType, UIFunction.GetEquipCategoryStringByEquipType(equip.GetEquipType()));
            // A worn item has nothing to be compared with, so it goes to the equip panel alone.
            if (equip.IsEquiped())
            {
                ItemDetailInfoEquip.SetEquipItemInfo(equip);
                m_eViewMode = e_viewmode.detail_equip;
            }
            else
            {
                ItemDetailInfoTarget.SetEquipItemInfo(equip);
                // With an item worn in the same slot both panels are filled; with an empty slot
                // the target panel stands alone.
                if (dicItemInfoEquip.TryGetValue((byte)equip.GetEquipType(), out var worn) && worn is ItemInfoEquip wornEquip)
                {
                    ItemDetailInfoEquip.SetEquipItemInfo(wornEquip);
                    // Must follow the target panel's SetEquipItemInfo, which blanks the comparison
                    // text and sets the item that CompairItem reads.
                    ItemDetailInfoTarget.CompairItem(wornEquip);
                    m_eViewMode = e_viewmode.compair;
                }
                else m_eViewMode = e_viewmode.detail_target;
            }
        }
        else
        {
            IUITools.SetLabelText(m_textItemType, string.Empty);
            // Items that are not equipment share the equip panel, and the type label is emptied so
            // that the last equipment's category does not stay.
            ItemDetailInfoEquip.SetEtcItemInfo(item);
            m_eViewMode = e_viewmode.detail_equip;
        }
        UpdateView();
        IUITools.SetActive(this, true);
    }

    /// <summary>
    /// Derives everything from m_eViewMode, so the mode must be set first. In compair both panels
    /// are active at x -166 and x 166; in either detail mode one panel is active and sits at x 0.
    /// </summary>
    void UpdateView()
    {
        IUITools.SetActive(ItemDetailInfoEquip, m_eViewMode != e_viewmode.detail_target);
        IUITools.SetActive(ItemDetailInfoTarget, m_eViewMode != e_viewmode.detail_equip);
        var both = m_eViewMode == e_viewmode.compair;
        if (ItemDetailInfoEquip is not null) ItemDetailInfoEquip.GetTransform().LocalPosition = both ? pos_equip : pos_center;
        if (ItemDetailInfoTarget is not null) ItemDetailInfoTarget.GetTransform().LocalPosition = both ? pos_target : pos_center;
    }

    public void SetLocalize()
    {
        if (ItemDetailInfoEquip is null || ItemDetailInfoTarget is null) return;
        ItemDetailInfoEquip.SetLocalize();
        ItemDetailInfoTarget.SetLocalize();
    }

    public void OnChangeLanaguage()
    {
        ItemDetailInfoEquip?.onChangeLanguage();
        ItemDetailInfoTarget?.onChangeLanguage();
    }

    public void EventExistCompair() => IUITools.SetActive(this, false);

    public void OnOpenWingDlg()
    {
        OnOpenWingDlgEvent?.Invoke();
        EventExistCompair();
    }

    public void OnOpenItemBlassEnchant()
    {
        OnOpenBlassEnchatEvent?.Invoke();
        EventExistCompair();
    }

    public PlayerGameInfo? m_getGameInfo;

    /// <summary>
    /// An assigned m_getGameInfo takes precedence over the shared instance. It is looked up on each
    /// use, and when both are null the reply is simply not applied.
    /// </summary>
    PlayerGameInfo? State => m_getGameInfo ?? PlayerGameInfo.Instance;

    /// <summary>
    /// The reply is applied before the ability callback, so that whatever the callback reads from
    /// the player state is already up to date. The slot's entry is replaced before SetInfo looks it
    /// up.
    /// </summary>
    void OnEquipSuccess(string strReply, ItemInfo item)
    {
        State?.OnUpdateGameDataInfo(strReply);
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        UpdateEquipInfo(item);
        SetInfo(item);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
        OnCloseItemDetailInfoEvent?.Invoke();
    }

    void OnUnEquipSuccess(string strReply, ItemInfo item)
    {
        State?.OnUpdateGameDataInfo(strReply);
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        // Frees the slot, so that the next unworn item of this type is shown alone instead of
        // against the item just taken off.
        if (item is ItemInfoEquip equip) dicItemInfoEquip.Remove((byte)equip.GetEquipType());
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
        OnCloseItemDetailInfoEvent?.Invoke();
    }

    void OnUnEquipWing(string strReply)
    {
        State?.OnUpdateGameDataInfo(strReply);
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        PopUpManager.HideLoading();
        OnCloseItemDetailInfoEvent?.Invoke();
    }

    void OnEquipLockSuccess(string strReply, ItemInfo item)
    {
        State?.OnUpdateGameDataInfo(strReply);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_ArmorEquip", false, false, false);
        // Looks the item up again by UID so that the panel shows the lock state held by the player
        // state after the reply; the item from the request is used if none is found. The detail
        // stays open, unlike after equipping.
        SetInfo(State?.GetItem(item.GetItemUID()) ?? item);
        OnInvenRefreshEvent?.Invoke();
    }

    void OnItemEnchantEvent(ItemInfo? item) => HandOver(item, OnEnchantEvent);

    void OnItemBreakEvent(ItemInfo? item) => HandOver(item, OnBreakEvent);

    /// <summary>
    /// Closes the view even when no callback is set; only a null item leaves it open. Compare Jump,
    /// which stays open without a callback.
    /// </summary>
    void HandOver(ItemInfo? item, Action<ItemInfo>? action)
    {
        if (item is null) return;
        action?.Invoke(item);
        EventExistCompair();
    }

    void OnItemEquipEnchant() => Jump(OnEnchantOpenEvent);

    void OnItemEventSmith() => Jump(OnOpenSmithEvent);

    void OnItemSkillEnchant() => Jump(OnOpenSkillEnchantEvent);

    void OnItemOpenShop() => Jump(OnOpenShopEvent);

    /// <summary>
    /// Without a callback there is nowhere to go, so the view is left open.
    /// </summary>
    void Jump(Action? action)
    {
        if (action is null) return;
        action();
        EventExistCompair();
    }

    /// <summary>
    /// Closes through the owner's callback, before the guardian screen opens, and does not hide
    /// this component itself.
    /// </summary>
    void OnItemGuardianEvent()
    {
        OnCloseItemDetailInfoEvent?.Invoke();
        OnOpenGuardianEvent?.Invoke();
    }
}
