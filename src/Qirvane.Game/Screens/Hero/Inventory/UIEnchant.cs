/*
 * Shows one equipment piece, prices its enchant and sends the request. SetInfo fills the panel for
 * the next level, and DisplayQuickMode reprices it for the climb to QuickLevel. Both price through
 * ShowCost, which compares the cost with m_ulGold and sets m_bAbleEnchant, the flag OnClickEnchant
 * checks. The reply arrives in OnEnchantResult, which stores a report in m_outcome and starts the
 * effect routine; Finish then lets Report pass the reply to the host's events.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The enchant workshop: one item, the rate and gold of its next level (or of +5 at once), and what that level brings.
/// The server decides; a one-second effect plays whatever it answers, then the answer is reported.
/// </summary>
public class UIEnchant : Component
{
    public const int QuickLevel = 5;
    public const float EffectSeconds = 1f;

    public ItemInfoEquip? m_EquipItemInfo;
    /// <summary>
    /// Gold as it was at the last SetInfo. ShowCost judges the price against this copy, so after a
    /// change of gold the panel must get the new amount through OnUpdateItemInfo or SetInfo.
    /// </summary>
    public ulong m_ulGold;
    public bool m_checkQuick;
    public bool m_bAbleEnchant;
    public EffectPool? m_effect;
    public readonly List<UIEnchantSubAbilityListItem> m_listEnchantSubAbilityItem = [];
    public readonly List<UIEnchantSuccessDescriptionListItem> m_listEnchantSuccessDescriptionItem = [];

    public UIItem? m_UIItem;
    public Label? m_textItemName;
    public Label? m_textBaseAbilityName;
    public Label? m_textBaseAbilityValue;
    public Label? m_textSuccessRate;
    public Label? m_textEnchantPayCount;
    public SceneObject? m_objEnchantButton;
    public UIButtonEffect? m_beEnchantButton;
    public Transform? m_tranGridSubAbility;
    public Transform? m_tranGridSuccessDiscription;
    public Template? m_SubAbilityTemplate;
    public Template? m_SuccessDescriptionTemplate;
    public Transform? m_tranEnchantEffect;
    public SceneObject? m_tranQuickCheck;
    public Label?[] m_textLocalize = [];
    public string m_strSubAbilityTemplate = "UI_EnchantSubAbility";
    public string m_strSuccessDescriptionTemplate = "UI_EnchantSuccessDescription";

    public Action<string>? OnEnchantResultEvent;
    public Action<string>? OnEnchantFailEvent;

    /// <summary>
    /// Keeps the report of a reply until Finish is called: at the end of the effect, when the panel
    /// is hidden, or at once when no effect routine can run.
    /// </summary>
    readonly BlockedOutcome m_outcome = new();

    protected override void OnCreate()
    {
        m_SubAbilityTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strSubAbilityTemplate);
        m_SuccessDescriptionTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strSuccessDescriptionTemplate);
    }

    // Hidden mid-effect, the panel still frees input and reports the answer.
    protected override void OnDeactivate() => m_outcome.Finish();

    public void SetEvent(Action<string>? resultEvent, Action<string>? failEvent)
    {
        OnEnchantResultEvent = resultEvent;
        OnEnchantFailEvent = failEvent;
    }

    public void SetLocalize()
    {
        string[] keys = ["$strKey_Equip_Enchant_Name", "$strKey_Equip_Enchant_Rate_Info", "$strKey_Inventory_Enchant", "$strKey_Enhancedfailureinfo", "$strKey_Enchat_DirectFiveLevel"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    /// <summary>
    /// Reloading goes through SetInfo, so it also switches quick mode off and stops a running
    /// effect.
    /// </summary>
    public void OnUpdateItemInfo(ulong ulGold) => SetInfo(m_EquipItemInfo, ulGold);

    /// <summary>Gold for the step that reaches the row's level: the grade's first price row, or nothing without one.</summary>
    public static long GetEquipEnchantPay(ItemInfoEquip item, rtDataEquipEnchant row)
    {
        if (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.EquipEnchantPay) is not { } table) return 0;
        foreach (var data in table.Values)
        {
            if (data is not rtDataEquipEnchantPay pay || pay.m_eGradeType != item.GetEquipGradeType()) continue;
            // The price grows in a straight line with the level: start + start x rate x level, the
            // fraction of the rise dropped. With a start of 1000 and a rate of 0.5, level 3 costs
            // 1000 + 1500 = 2500.
            float rise = pay.m_fPayRate * pay.m_nStartFixedPayCount;
            rise *= row.m_byEnchantCount;
            return pay.m_nStartFixedPayCount + (long)rise;
        }
        return 0;
    }

    public void SetInfo(ItemInfoEquip? item, ulong ulGold)
    {
        // Quick mode is reset first because the price and descriptions below are worked out for
        // the next level alone.
        m_checkQuick = false;
        m_ulGold = ulGold;
        StopEffect();
        m_EquipItemInfo = item;
        m_UIItem?.SetInfo(item);
        IUITools.SetLabelText(m_textItemName, item is null ? string.Empty : UIFunction.GetEquipItemFullName(item));
        IUITools.SetLabelText(m_textBaseAbilityName, item is null ? string.Empty : UIFunction.GetAbilityString(item.GetBaseAbilityType()));
        IUITools.SetLabelText(m_textBaseAbilityValue, item is null ? string.Empty : BaseAbilityText(item));
        IUITools.SetActive(m_tranQuickCheck, false);
        var subs = item?.GetSubAbilityInfo() ?? [];
        for (var i = 0; i < subs.Count; i++)
        {
            if (Row(m_listEnchantSubAbilityItem, m_SubAbilityTemplate, m_tranGridSubAbility, i, -26f * i) is { } row) row.SetInfo(subs[i]);
        }
        // Rows left from an item with more sub-abilities are hidden and kept for reuse. With four
        // rows and two abilities, rows 2 and 3 go.
        for (var i = subs.Count; i < m_listEnchantSubAbilityItem.Count; i++) IUITools.SetActive(m_listEnchantSubAbilityItem[i], false);
        IUITools.SetLabelText(m_textSuccessRate, string.Empty);
        IUITools.SetLabelText(m_textEnchantPayCount, string.Empty);
        if (item is null)
        {
            IUITools.SetActive(m_objEnchantButton, false);
            HideDescriptions(0);
            m_bAbleEnchant = false;
            return;
        }
        var next = item.GetNextEquipEnchantData();
        IUITools.SetActive(m_objEnchantButton, next is not null);
        if (next is null)
        {
            HideDescriptions(0);
            // Cleared by hand, because ShowCost isn't reached on this path and a true left by the
            // previous item would let OnClickEnchant through.
            m_bAbleEnchant = false;
            return;
        }
        var used = CreateEnchantSuccessDescription(item, next);
        // m_nEnchantRate counts hundredths of a percent, so 7500 is shown as 75.
        IUITools.SetLabelText(m_textSuccessRate, qirDataManager.ToLocalize("$strKey_Equip_Enchant_Success_Rate") + " <color=#F2A937>" +
            QuorinFunction.PositionalNumber(next.m_nEnchantRate * 0.01) + "%</color>");
        ShowCost(GetEquipEnchantPay(item, next));
        HideDescriptions(used);
    }

    public static string BaseAbilityText(ItemInfoEquip item)
    {
        var text = QuorinFunction.PositionalNumber(item.GetOrgBaseAbilityValue());
        // The bonus is the present value less the original one: 120 against 100 gives 100(+20).
        if (item.GetBaseAbilityAddWeight() > 0)
            text += "<color=#F2A937FF>(+" + QuorinFunction.PositionalNumber(item.GetBaseAbilityValue() - item.GetOrgBaseAbilityValue()) + ")</color>";
        return text;
    }

    void ShowCost(long lCost)
    {
        IUITools.SetLabelText(m_textEnchantPayCount, QuorinFunction.PositionalNumber(lCost));
        // A negative price is raised to zero before the cast, as an unsigned number can't hold it.
        // Gold equal to the price is enough.
        m_bAbleEnchant = m_ulGold >= (ulong)Math.Max(0, lCost);
        m_beEnchantButton?.OnActiveButton(m_bAbleEnchant, 0.4f);
    }

    T? Row<T>(List<T> rows, Template? template, Transform? parent, int i, float y) where T : UIBase
    {
        // At most one row is added per call, so callers must ask for rows in order from 0. Null
        // comes back when there is no template or it carries no T.
        if (i >= rows.Count)
        {
            // The panel may be filled before it was first shown, and so before its create hook ran.
            template ??= GameResourceManager.Instance?.GetUIPrefab(typeof(T) == typeof(UIEnchantSubAbilityListItem) ? m_strSubAbilityTemplate : m_strSuccessDescriptionTemplate);
            if (template is null) return null;
            if (QuorinFunction.CreateObject(template, parent ?? Transform).GetComponent<T>() is not { } created) return null;
            rows.Add(created);
        }
        var row = rows[i];
        IUITools.SetActive(row, true);
        row.GetTransform().LocalPosition = new Vector3(0f, y, 0f);
        return row;
    }

    int CreateEnchantSuccessDescription(ItemInfoEquip item, rtDataEquipEnchant target)
    {
        var used = 0;
        Row(m_listEnchantSuccessDescriptionItem, m_SuccessDescriptionTemplate, m_tranGridSuccessDiscription, used, 0f)?.SetInfo(item, target);
        used++;
        // The effect line appears only when the target level's effect name differs from the
        // current one; a missing row or name counts as empty. The result, 1 or 2, is the index
        // from which SetInfo hides older rows.
        var current = item.GetCurEquipEnchantData()?.m_strEffectName ?? string.Empty;
        if (current != (target.m_strEffectName ?? string.Empty))
        {
            Row(m_listEnchantSuccessDescriptionItem, m_SuccessDescriptionTemplate, m_tranGridSuccessDiscription, used, -20f * used)?.SetInfoEffect(target);
            used++;
        }
        return used;
    }

    void HideDescriptions(int nFrom)
    {
        for (var i = nFrom; i < m_listEnchantSuccessDescriptionItem.Count; i++) IUITools.SetActive(m_listEnchantSuccessDescriptionItem[i], false);
    }

    public void OnClickQuickCheck()
    {
        var wanted = m_EquipItemInfo is { } item && item.GetItemLevel() < QuickLevel && !m_checkQuick;
        DisplayQuickMode(wanted);
    }

    public void DisplayQuickMode(bool bOn)
    {
        m_checkQuick = bOn;
        IUITools.SetActive(m_tranQuickCheck, bOn);
        if (m_EquipItemInfo is not { } item) return;
        if (bOn)
        {
            // Each level still to climb is priced and summed. From level 2, at a start of 1000 and
            // a rate of 0.5, levels 3, 4 and 5 cost 2500 + 3000 + 3500 = 9000. A level without a
            // row adds nothing.
            long cost = 0;
            for (var level = item.GetItemLevel() + 1; level <= QuickLevel; level++)
                if (item.GetLevelEquipEnchantData(level) is { } row) cost += GetEquipEnchantPay(item, row);
            DisplayQuickDescription(item.GetLevelEquipEnchantData(QuickLevel));
            ShowCost(cost);
            return;
        }
        var next = item.GetNextEquipEnchantData();
        DisplayQuickDescription(next);
        if (next is not null) ShowCost(GetEquipEnchantPay(item, next));
        // OnClickQuickCheck sends an item at QuickLevel or above here, and the message tells the
        // player why the tick didn't take.
        if (item.GetItemLevel() >= QuickLevel) SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Quick_Enchant_OverLevel"));
    }

    void DisplayQuickDescription(rtDataEquipEnchant? row)
    {
        if (row is null || m_EquipItemInfo is not { } item) return;
        // The list must be emptied along with the objects: Row picks by index and would otherwise
        // hand back a destroyed one. A null row returns earlier and leaves the old lines standing.
        foreach (var old in m_listEnchantSuccessDescriptionItem) SceneObject.Destroy(old.SceneObject);
        m_listEnchantSuccessDescriptionItem.Clear();
        CreateEnchantSuccessDescription(item, row);
    }

    public void OnClickEnchant()
    {
        if (!m_bAbleEnchant || m_EquipItemInfo is not { } item || WebNetwork.Instance is not { } network) return;
        var tab = (int)item.GetInventoryType();
        // Both requests answer to OnEnchantResult. The loading cover goes up only once a request
        // was sent, since otherwise no reply would come to take it down.
        var sent = m_checkQuick
            ? network.OnSendQuickEnchant(item.GetItemUID(), tab, item.IsEquiped(), OnEnchantResult, PopUpManager.HideLoading)
            : network.OnSendEquipEnchant(item.GetItemUID(), tab, item.IsEquiped(), OnEnchantResult, PopUpManager.HideLoading);
        if (!sent) return;
        PopUpManager.ShowLoading();
        AttributionManager.Instance?.AttributionTracking_EnchantItem((int)item.GetEquipGradeType(), (int)item.GetEquipType());
    }

    public void OnClickRateInfo() => EnchantRateArticles.Open(EnchantRateArticles.EnchantAddress);

    public void OnEnchantResult(WebNetworkResultType eResult, string strReply)
    {
        // The report is stored before the effect starts, so that Finish has something to run. If
        // the object is inactive or the routine doesn't start, Finish is called here so the reply
        // isn't held back.
        m_outcome.Begin(() => Report(eResult, strReply));
        if (!SceneObject.ActiveInHierarchy || StartRoutine(StartEnchantEffect()) is null) m_outcome.Finish();
    }

    void Report(WebNetworkResultType eResult, string strReply)
    {
        switch (eResult)
        {
            case WebNetworkResultType.WNRS_SUCCESS: OnEnchantResultEvent?.Invoke(strReply); break;
            case WebNetworkResultType.WNRS_INVENTORY_EQUIP_ENCHANT_FAIL: OnEnchantFailEvent?.Invoke(strReply); break;
            case WebNetworkResultType.WNRS_INVENTORY_EQUIP_ENCHANT_MAX: break;
            default: WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty); break;
        }
    }

    IEnumerator StartEnchantEffect()
    {
        // The previous effect is stopped before m_effect is replaced, as StopEffect knows only
        // that one. Without a pooled effect the sound, the wait and Finish still run.
        StopEffect();
        if (m_tranEnchantEffect is not null && EffectManager.AddEffectInPool("FX_UI_ItemEnchant", m_tranEnchantEffect, 0, true) is { } effect)
        {
            m_effect = effect;
            effect.Active();
            effect.GetParticleRes()?.Play();
        }
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_ItemEnchant", false, false, false);
        yield return Wait.Seconds(EffectSeconds);
        m_outcome.Finish();
    }

    void StopEffect()
    {
        if (m_effect is null) return;
        m_effect.GetParticleRes()?.Stop(false);
        if (m_effect.IsObjectAlive) m_effect.Deactive();
    }
}
