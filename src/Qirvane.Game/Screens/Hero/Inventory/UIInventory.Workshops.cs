/*
 * Moves the inventory screen between browsing and its workshops, and connects the item list, the
 * detail card and the workshop panels. m_eInvenContentsType decides where a tapped item goes and
 * what Close does; leaving a workshop goes through BackToBrowse. Replies that change items are
 * folded into the game info, from which abilities, panels and host events are brought up to date.
 * Screens opened from the detail card are offered OnCloseItemDetailInfo through HandOverClose.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

// Entering and leaving the workshops, taps on the grid, the item detail, the bag extension and the workshops' replies.
public partial class UIInventory
{
    ulong Gold => m_getGameInfo?.GetGoldCount() ?? 0;

    public void OnOpenEnchant(ItemInfo? item)
    {
        if (item is not ItemInfoEquip equip) return;
        m_UIEnchant?.SetInfo(equip, Gold);
        EnterWorkshop(InventoryContentsType.ICT_Enchant);
    }

    public void OnOpenEnchant()
    {
        // Null empties the panel, which is then filled by a tap in the list through
        // OnSelectInventoryItemInfo.
        m_UIEnchant?.SetInfo(null, Gold);
        EnterWorkshop(InventoryContentsType.ICT_Enchant);
    }

    void EnterWorkshop(InventoryContentsType eType)
    {
        ChangeInventoryContents(eType);
        UpdateInventoryListItem();
        ShowheroInfoGo(false);
    }

    public void OnOpenBreak(ItemInfo? item)
    {
        if (item is not ItemInfoEquip) return;
        OpenBreak();
        // The item is handed over after OpenBreak, because that calls m_UIBreak.SetInfo() and the
        // choice is made on the panel it leaves. The list's selection isn't reset on this path,
        // unlike in the overload without an item.
        m_UIBreak?.SetSelectEquipItem(item, Gold);
    }

    public void OnOpenBreak()
    {
        m_UIInventoryItemList?.InitSelectItem();
        OpenBreak();
    }

    void OpenBreak()
    {
        ChangeInventoryContents(InventoryContentsType.ICT_Break);
        UpdateInventoryListItem();
        m_UIInventoryItemList?.SetSortGrade(0);
        if (m_UISelectTab?.m_eType == Inventory_Type.IT_Expendable) SelectFirstTab();
        m_UIBreak?.SetInfo();
        ShowheroInfoGo(false);
    }

    public void OnMultiEnchantOpen()
    {
        ChangeInventoryContents(InventoryContentsType.ICT_MultiEnchant);
        m_UIInventoryItemList?.SetSortGrade(0);
        m_UIInventoryItemList?.InitSelectItem();
        // The current tab is kept only if its type lies below IT_Expendable and is within the
        // length of m_UITab; otherwise the first tab is chosen.
        if (m_UISelectTab is null || m_UISelectTab.m_eType >= Inventory_Type.IT_Expendable || (int)m_UISelectTab.m_eType >= m_UITab.Length) SelectFirstTab();
        else UpdateInventoryListItem();
        m_UIItemMultiEnchant?.SetInfo(m_getGameInfo?.GetGameItemList() ?? [], true);
        ShowheroInfoGo(false);
    }

    void BackToBrowse()
    {
        ChangeInventoryContents(InventoryContentsType.ICT_Base);
        UpdateInventoryListItem();
        m_UIInventoryItemList?.SetSortGrade(0);
        m_UIInventoryItemList?.InitSelectItem();
    }

    public void OnCloseEnchant()
    {
        BackToBrowse();
        ShowheroInfoGo(true);
    }

    public void OnCloseBreak()
    {
        BackToBrowse();
        m_UIBreak?.ClearBreakWindow();
        IUITools.SetActive(m_UIItemDetailInfoCompair, false);
        ShowheroInfoGo(true);
    }

    public void OnCloseMultiEnchant()
    {
        BackToBrowse();
        ShowheroInfoGo(true);
    }

    public override void Close()
    {
        // In a workshop, Close only steps back to browsing and returns; the close callback and
        // base.Close() are for the other modes.
        switch (m_eInvenContentsType)
        {
            case InventoryContentsType.ICT_Enchant:
                OnCloseEnchant();
                return;
            case InventoryContentsType.ICT_Break:
                OnCloseBreak();
                OnCloseItemDetailInfo();
                return;
            case InventoryContentsType.ICT_MultiEnchant:
                OnCloseMultiEnchant();
                OnCloseItemDetailInfo();
                return;
        }
        // The callback is copied and both events are cleared before it runs, so a Close called
        // from inside it can't invoke it again.
        var closed = m_OnLobbyInvenCloseEvent;
        m_OnLobbyInvenOpenEvent = null;
        m_OnLobbyInvenCloseEvent = null;
        closed?.Invoke();
        base.Close();
    }

    public void OnSelectInventoryItemInfo(ItemInfo? item)
    {
        switch (m_eInvenContentsType)
        {
            case InventoryContentsType.ICT_Base:
                OnOpenItemDetailInfo(item);
                break;
            case InventoryContentsType.ICT_Enchant:
                m_UIEnchant?.SetInfo(item as ItemInfoEquip, Gold);
                break;
            case InventoryContentsType.ICT_Break:
                m_UIBreak?.SetSelectEquipItem(item, Gold);
                break;
            case InventoryContentsType.ICT_MultiEnchant:
                // In this workshop a tap is a toggle: an item already chosen is given back,
                // another is added.
                if (m_UIItemMultiEnchant?.CheckSelectItem(item) == true) OnUnSelectItemInfo(item);
                else m_UIItemMultiEnchant?.SetSelectItem(item);
                break;
        }
    }

    public void OnUnSelectItemInfo(ItemInfo? item)
    {
        // Both workshop panels and the list are told whatever the mode, so callers needn't know
        // who holds the item.
        m_UIBreak?.DelSelectEquipItem(item, Gold);
        m_UIItemMultiEnchant?.DelSelectEquipItem(item);
        m_UIInventoryItemList?.OnUnSelectItem(item);
    }

    public void OnSelectGradeItem(int nMask)
    {
        if (m_getGameInfo is not { } info) return;
        foreach (var item in info.GetEquipItemList())
        {
            // Items of grades missing from the mask are let go, even when worn, locked or on
            // another tab. Those in it are picked only when unworn, unlocked and on the current
            // tab.
            if (!BitwiseOperation.CheckBitSet(nMask, (int)item.GetEquipGradeType()))
            {
                OnUnSelectItemInfo(item);
                continue;
            }
            if (item.IsEquiped() || item.IsLock() || item.GetInventoryType() != m_UISelectTab?.m_eType) continue;
            OnSelectInventoryItemInfo(item);
            if (m_eInvenContentsType == InventoryContentsType.ICT_Break) m_UIInventoryItemList?.OnSelctItemGrade(item);
        }
    }

    public void OnSelectGradeSort(int nValue)
    {
        // A set grade works the other way round from OnSelectGradeItem: its items are dropped from
        // the choice before the mask goes to the list.
        foreach (var item in m_getGameInfo?.GetEquipItemList() ?? [])
            if (BitwiseOperation.CheckBitSet(nValue, (int)item.GetEquipGradeType())) OnUnSelectItemInfo(item);
        m_UIInventoryItemList?.SetSortGrade(nValue);
    }

    public void OnOpenItemDetailInfo(ItemInfo? item)
    {
        if (item is null) return;
        // This must come first: it closes the ability detail, which brings back the model and, if
        // the detail was up, the covered panels. The next two calls hide them again for the card.
        InitShowDetailInfo();
        SetActiveModel(false);
        ShowCovered(false);
        m_UIItemDetailInfoCompair?.SetInfo(item);
        m_beEquipEnchant?.OnActiveButton(false, 0.4f);
        m_beEquipBreak?.OnActiveButton(false, 0.4f);
    }

    public void OnCloseItemDetailInfo()
    {
        IUITools.SetActive(m_UIItemDetailInfoCompair, false);
        ShowCovered(true);
        SetActiveModel(true);
        m_UIInventoryItemList?.InitSelectItem();
        m_beEquipEnchant?.OnActiveButton(true, 0.4f);
        m_beEquipBreak?.OnActiveButton(true, 0.4f);
    }

    // The item detail is a card over the whole inventory: what it covers is hidden while it is up.
    void ShowCovered(bool bShow)
    {
        // EquipedItemInfoGo returns only while browsing; in a workshop it stays hidden even when
        // bShow is true.
        IUITools.SetActive(EquipedItemInfoGo, bShow && m_eInvenContentsType == InventoryContentsType.ICT_Base);
        IUITools.SetActive(m_objListPanel, bShow);
    }

    // The ability detail lies over both halves like the item detail, and takes its place when that is up.
    public void OnClickShowDetailInfo()
    {
        // Read before the switch, since the covered parts should return only if the detail was
        // really up. InitShowDetailInfo also passes here with it already closed, and then they are
        // left alone.
        var bWasOpen = m_UIHeroAbilityInfo?.m_UIHeroAbilityDetailInfo is { IsAttached: true } detail && detail.SceneObject.ActiveSelf;
        m_bShowHeroAbilityDetailInfo = !m_bShowHeroAbilityDetailInfo;
        // Closing the card shows the covered parts and the model, so it has to happen before the
        // lines that hide them for the ability detail.
        if (m_bShowHeroAbilityDetailInfo && IsComparing()) OnCloseItemDetailInfo();
        m_UIHeroAbilityInfo?.OnShowDetailInfo(m_bShowHeroAbilityDetailInfo);
        if (m_bShowHeroAbilityDetailInfo) ShowCovered(false);
        else if (bWasOpen) ShowCovered(true);
        SetActiveModel(!m_bShowHeroAbilityDetailInfo);
    }

    public void InitShowDetailInfo()
    {
        // Set to true so that the toggle in OnClickShowDetailInfo lands on false: this closes the
        // detail whatever its state.
        m_bShowHeroAbilityDetailInfo = true;
        OnClickShowDetailInfo();
    }

    public void OnRefreshInventory() => UpdateInventoryListItem();

    public void OnClickInvenExtend()
    {
        if (m_getGameInfo is not { } info || m_UISelectTab is null || m_UISelectTab.m_eType == Inventory_Type.IT_Expendable) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) is not UIMessageBoxBuy box) return;
        box.SetEvent(OnInvenExtend);
        box.SetInfo(qirDataManager.ToLocalize("$strKey_Inventory_Extend_Name"),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Inventory_Extend_Ask"), info.GetInvenExtendPayCount(), info.GetInvenExtendMaxCount()),
            qirDataManager.ToLocalize("$strKey_Inventory_Extend_Description"), info.GetInvenExtendPayCount(), info.GetItemCurrency(CommDefine.CurrencyType.CT_Dia), false);
    }

    public void OnInvenExtend()
    {
        if (m_getGameInfo is not { } info || m_UISelectTab is not { } tab) return;
        // The balance is read when the player confirms, not when the box opened; too few gems end
        // here without a request. A negative price counts as zero.
        if (info.GetGemCount() < (ulong)Math.Max(0, info.GetInvenExtendPayCount())) return;
        if (WebNetwork.Instance?.OnSendInventoryExtend((int)tab.m_eType, OnInvenExtendSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnInvenExtendSuccess(WebNetworkResultType eResult, string strReply)
    {
        if (eResult == WebNetworkResultType.WNRS_CURRENCY_GEM_NOT_ENOUGH) return;
        if (eResult != WebNetworkResultType.WNRS_SUCCESS)
        {
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
            return;
        }
        OnInvenExtendEvent?.Invoke(strReply);
    }

    // The enchanted item's new options reach the hero at once: the host recomputes its abilities from the folded reply.
    public void OnEnchantResult(string strReply)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strReply);
        // Each item updates its abilities after the reply is folded in and before the event, so
        // that listeners find current values.
        foreach (var item in m_getGameInfo?.GetEquipItemList() ?? []) item.OnUpdateAbilityInfo();
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        CSAlarmSystem.AlarmEnchantMessage(strReply);
    }

    public void OnEnchantFailResult(string strReply)
    {
        // The panel and the list let go of the item before the reply changes the game data; after
        // that a failure is handled like a success.
        m_UIEnchant?.SetInfo(null, 0);
        m_UIInventoryItemList?.InitSelectItem();
        OnEnchantResult(strReply);
    }

    public GDReceiveReawrdInfo? OnEnchantBreak(string strReply)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strReply);
        // The same reply is read twice, once for the changed game data and once for the reward,
        // which goes back to the caller. Without game info the result is null.
        var reward = m_getGameInfo?.OnReceiveRewardInfo(strReply);
        m_UIBreak?.SetInfo();
        m_UIInventoryItemList?.InitSelectItem();
        OnUpdateCharacterAbilityInfoEvent?.Invoke();
        m_UIBreak?.ClearBreakWindow();
        return reward;
    }

    public void OnMultiEnchantResultEvent(string strReply)
    {
        if (m_getGameInfo is not { } info) return;
        info.OnUpdateGameDataInfo(strReply);
        var failed = info.OnParseFailItemInfo(strReply);
        m_UIItemMultiEnchant?.OnMultiEnchantParseInfo(info.GetEquipItemList(), failed);
        CSAlarmSystem.AlarmEnchantMessage(strReply);
    }

    public void OnMultiEnchantEffectEndEvent(List<ItemInfo> listDestroyed)
    {
        // Destroyed items are deselected first, so that the list refresh and the refilled panel
        // come after they are let go. The panel gets false here but true on opening.
        foreach (var item in listDestroyed) OnUnSelectItemInfo(item);
        UpdateInventoryListItem();
        m_UIItemMultiEnchant?.SetInfo(m_getGameInfo?.GetGameItemList() ?? [], false);
    }

    public void SmithOpenEvent()
    {
        // The panels under the card are restored before the other screen opens; closing the card
        // itself is handed to that screen by the routine below.
        ShowCovered(true);
        OnSmithOpenEvent?.Invoke();
        StartRoutine(HandOverClose(UI_ID.UI_SMITH));
    }

    public void SkillEnchantOpenEvent()
    {
        ShowCovered(true);
        OnSkillEnchantOpenEvent?.Invoke();
        StartRoutine(HandOverClose(UI_ID.UI_SKILL));
    }

    public void ShopOpenEvent()
    {
        ShowCovered(true);
        OnShopOpenEvent?.Invoke(ShopTabType.STT_Expendable);
        StartRoutine(HandOverClose(UI_ID.UI_SHOP));
    }

    public void OnOpenGoldShop() => OnShopOpenEvent?.Invoke(ShopTabType.STT_Gold);

    public void OnOpenDiaShop() => OnShopOpenEvent?.Invoke(ShopTabType.STT_Dia);

    /// <summary>
    /// Gives a screen opened from the item detail the detail's close, once it exists: at most twelve tries 0.1 s apart.
    /// The smith opens only when its offers arrive, so after the first try it takes the close only once it is open;
    /// the task stops at the first try that finds the screen either way.
    /// </summary>
    IEnumerator HandOverClose(UI_ID eScreen)
    {
        for (var attempt = 0; attempt < 12; attempt++)
        {
            if (PopUpManager.Instance?.GetPopUpUI(eScreen) is { } found)
            {
                // A shop found at the fourth try, about 0.3 s in, takes the close; a smith found
                // then but not yet open doesn't, and the routine ends all the same.
                var take = attempt == 0 || eScreen != UI_ID.UI_SMITH || found.IsOpened();
                if (take && found is IClosingHandOver screen) screen.SetCloseEvent(OnCloseItemDetailInfo);
                yield break;
            }
            yield return Wait.Seconds(0.1f);
        }
    }
}
