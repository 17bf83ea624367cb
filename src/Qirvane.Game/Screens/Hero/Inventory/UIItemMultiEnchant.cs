/*
 * Collects equipment for a joint enchant, sends it, and plays the result. SetInfo loads the scroll
 * count, SetSelectItem and DelSelectEquipItem change the choice, and each ends in
 * UpdateMultiEnchantPayCount, which decides whether sending is allowed. OnClickMultiEnchant sends
 * the UIDs, and a successful reply leaves through OnMultiEnchantResultEvent.
 * OnMultiEnchantParseInfo then needs the choice still intact, because it compares the chosen items
 * with the surviving ones before starting the timed effect.
 */
using System.Collections;
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The blessing enchant: up to ten items of +5 or more, one scroll each, sent at once. After the reply every chosen
/// item is marked enchanted or destroyed, and the rewards for the destroyed ones are shown.
/// </summary>
public class UIItemMultiEnchant : Component
{
    public const int MaxSelect = 10;
    public const int ScrollIndex = 3006;

    /// <summary>
    /// Kept in step with m_listSelectedEquipItem: both gain, lose and clear the same items
    /// together. This one is counted and sent, the other is drawn and evaluated after the reply.
    /// </summary>
    public readonly List<long> m_listSelectItemUID = [];
    public readonly List<ItemInfoEquip> m_listSelectedEquipItem = [];
    public int m_nHaveScrollCount;
    public bool m_bAbleEnchant;

    public UIItemMultiEnchantList? m_UIMultiEnchantList;
    public Label? m_textMultiItemPrice;
    public UIButtonEffect? m_beMultiEnchantButton;
    public Label?[] m_textLocalize = [];

    public Action<ItemInfo?>? OnUnSelectItemEvent;
    public Action<string>? OnMultiEnchantResultEvent;
    public Action<List<ItemInfo>>? OnMultiEnchantEffectEndEvent;

    readonly BlockedOutcome m_outcome = new();

    /// <summary>
    /// Switching the component off can cut the effect short before its own Finish, so the outcome
    /// is finished here as well.
    /// </summary>
    protected override void OnDeactivate() => m_outcome.Finish();

    public void SetEvent(Action<ItemInfo?>? unselectEvent, Action<string>? resultEvent, Action<List<ItemInfo>>? effectEndEvent)
    {
        OnUnSelectItemEvent = unselectEvent;
        OnMultiEnchantResultEvent = resultEvent;
        OnMultiEnchantEffectEndEvent = effectEndEvent;
        // The list gets the callback itself, so it must already be assigned when SetEvent is
        // called.
        if (m_UIMultiEnchantList is not null) m_UIMultiEnchantList.OnSelectItemEvent = unselectEvent;
    }

    public void SetLocalize()
    {
        string[] keys = ["$strKey_Multi_Enchant_Name", "$strKey_Multi_Enchant_Item", "$strKey_Multi_Enchant_Success_Info", "$strKey_Multi_Enchant_Condition",
            "$strKey_Inventory_Enchant", "$strKey_Enhancedfailureinfo"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    /// <summary>Reads the scrolls held, whatever their number; with reset the choice is emptied.</summary>
    public void SetInfo(List<ItemInfoGame> listGameItem, bool bReset)
    {
        var scrolls = listGameItem.Find(item => item.GetItemIndex() == ScrollIndex)?.GetItemCount() ?? 0;
        // Capped before the cast, so that a stack of 3,000,000,000 counts as 2,147,483,647 instead
        // of overflowing. No scroll entry counts as 0.
        m_nHaveScrollCount = (int)Math.Min(scrolls, int.MaxValue);
        if (bReset)
        {
            m_listSelectItemUID.Clear();
            m_listSelectedEquipItem.Clear();
            m_UIMultiEnchantList?.SetInfo(m_listSelectedEquipItem);
        }
        UpdateMultiEnchantPayCount();
    }

    public bool CheckSelectItem(ItemInfo? item) => item is not null && m_listSelectItemUID.Contains(item.GetItemUID());

    public void SetSelectItem(ItemInfo? item)
    {
        if (item is not ItemInfoEquip equip) return;
        // At the limit the item is handed back through the unselect callback, so that the owner
        // can take back its selection, and the choice stays as it is.
        if (m_listSelectItemUID.Count >= MaxSelect)
        {
            OnUnSelectItemEvent?.Invoke(item);
            return;
        }
        if (m_listSelectItemUID.Contains(equip.GetItemUID())) return;
        m_listSelectItemUID.Add(equip.GetItemUID());
        m_listSelectedEquipItem.Add(equip);
        m_UIMultiEnchantList?.SetInfo(m_listSelectedEquipItem);
        UpdateMultiEnchantPayCount();
    }

    public void DelSelectEquipItem(ItemInfo? item)
    {
        if (item is null) return;
        var uid = item.GetItemUID();
        m_listSelectItemUID.Remove(uid);
        // Searched by UID and not by reference, so another object for the same item also removes
        // it. An item that was not chosen changes nothing.
        var index = m_listSelectedEquipItem.FindIndex(e => e.GetItemUID() == uid);
        if (index >= 0) m_listSelectedEquipItem.RemoveAt(index);
        m_UIMultiEnchantList?.SetInfo(m_listSelectedEquipItem);
        UpdateMultiEnchantPayCount();
    }

    public void UpdateMultiEnchantPayCount()
    {
        var chosen = m_listSelectItemUID.Count;
        // One scroll per item: 3 scrolls allow 3 items, while a fourth makes this false and the
        // text becomes 3 / 4 with the second number in FF0066. An empty choice is not allowed
        // either. Call this after any change to the scrolls or the choice.
        m_bAbleEnchant = m_nHaveScrollCount > 0 && chosen > 0 && m_nHaveScrollCount >= chosen;
        IUITools.SetLabelText(m_textMultiItemPrice, m_nHaveScrollCount.ToString(CultureInfo.CurrentCulture) +
            (m_bAbleEnchant ? " / <color=#FFFFFF>" : " / <color=#FF0066>") + chosen.ToString(CultureInfo.CurrentCulture) + "</color>");
        m_beMultiEnchantButton?.OnActiveButton(m_bAbleEnchant, 0.4f);
    }

    public void OnClickMultiEnchant()
    {
        if (!m_bAbleEnchant || WebNetwork.Instance is not { } network) return;
        // Sends a copy of the UIDs, so later changes to the choice do not touch the request. If
        // sending is refused, neither the wait screen nor the tracking follows.
        if (!network.OnSendMultiEnchant([.. m_listSelectItemUID], OnMultiEnchantResult, PopUpManager.HideLoading)) return;
        PopUpManager.ShowLoading();
        AttributionManager.Instance?.AttributionTracking(Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT.bless_up_equip);
    }

    public void OnClickRateInfo() => EnchantRateArticles.Open(EnchantRateArticles.MultiEnchantAddress);

    /// <summary>
    /// Only passes the reply on as text; nothing in this class calls OnMultiEnchantParseInfo, so
    /// the receiver has to do so with the parsed lists.
    /// </summary>
    public void OnMultiEnchantResult(WebNetworkResultType eResult, string strReply)
    {
        if (eResult == WebNetworkResultType.WNRS_SUCCESS) OnMultiEnchantResultEvent?.Invoke(strReply);
        else WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
    }

    /// <summary>Marks every chosen item by whether it survived the reply, then hands the destroyed ones on.</summary>
    public void OnMultiEnchantParseInfo(List<ItemInfoEquip> listEquipItem, List<GDItemInfo>? listFailItem)
    {
        m_beMultiEnchantButton?.OnActiveButton(false, 0.4f);
        var enchanted = new List<ItemInfoEquip>();
        var destroyed = new List<ItemInfo>();
        foreach (var item in m_listSelectedEquipItem)
        {
            // Survival is read from presence alone: with 11, 12 and 13 chosen and 11 and 13 in the
            // list, 12 counts as destroyed. The list must therefore hold every survivor.
            if (listEquipItem.Exists(e => e.GetItemUID() == item.GetItemUID())) enchanted.Add(item);
            else destroyed.Add(item);
        }
        var rewards = MergeRewards(listFailItem);
        // Registered before the effect starts, because the routine, the fallback below and
        // OnDeactivate all call Finish to bring it about.
        m_outcome.Begin(() => EndEffect(destroyed, rewards));
        m_UIMultiEnchantList?.OnUpdateEnchantSuccess(enchanted);
        // An inactive object, or a routine that does not start, skips the effect and goes straight
        // to the outcome.
        if (!SceneObject.ActiveInHierarchy || StartRoutine(StartEnchantEffect()) is null) m_outcome.Finish();
    }

    /// <summary>Rewards of one item index are added up into its first record; the order of first appearance stays.</summary>
    public static List<GDItemInfo> MergeRewards(List<GDItemInfo>? listFailItem)
    {
        var merged = new List<GDItemInfo>();
        // Null gives an empty result. Counts of 2 and 3 for index 5 with index 7 between them
        // become 5 of index 5, then index 7.
        foreach (var record in listFailItem ?? [])
        {
            if (merged.Find(m => m.m_nDataIndex == record.m_nDataIndex) is { } first)
            {
                first.m_ulCount += record.m_ulCount;
                continue;
            }
            // A new record is made so that adding up counts does not alter the records of the
            // reply. UID and level are those of the first appearance.
            merged.Add(new GDItemInfo { m_UID = record.m_UID, m_nDataIndex = record.m_nDataIndex, m_nLevel = record.m_nLevel, m_ulCount = record.m_ulCount });
        }
        return merged;
    }

    /// <summary>
    /// Results appear after 0.5 seconds, Release follows at 0.9 and Finish at 1.9, counted from the
    /// start.
    /// </summary>
    IEnumerator StartEnchantEffect()
    {
        m_UIMultiEnchantList?.OnShowEnchantEffect();
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_Destruction", false, false, false);
        yield return Wait.Seconds(0.5f);
        m_UIMultiEnchantList?.OnUpdateEnchantResultShow(true);
        yield return Wait.Seconds(0.4f);
        m_outcome.Release();
        yield return Wait.Seconds(1f);
        m_outcome.Finish();
    }

    void EndEffect(List<ItemInfo> destroyed, List<GDItemInfo> rewards)
    {
        m_UIMultiEnchantList?.OnUpdateEnchantResultShow(false);
        // Raised even when nothing was destroyed, and before any reward is shown, so the owner can
        // also take it as the end of the effect.
        OnMultiEnchantEffectEndEvent?.Invoke(destroyed);
        // Guards the index below, since a run without rewards leaves the list empty.
        if (rewards.Count == 0) return;
        RewardResult.Show("$strKey_Multi_Enchant_Fail_Reward", rewards[0]);
    }
}
