/*
 * Keeps the pieces chosen for breaking, prices them and sends the break request. The choice lives
 * in two lists, items and their UIDs, which SetInfo, SetSelectEquipItem and DelSelectEquipItem
 * change together before refreshing the fee and the button. OnClickBreak opens the question,
 * OnStartBreak sends the UIDs, and OnBreakResult hands the answer to m_outcome and starts the
 * effect, after which Report shows it. The grade toggles only produce a bit mask for
 * OnGradeSortEvent; no piece is picked from it here.
 */
using System.Collections;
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
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>
/// The break workshop: up to twenty unworn pieces, picked one by one or by grade, broken for a gold fee into what the
/// server gives back. The destruction effect plays whatever the answer; then the answer is reported.
/// </summary>
public class UIBreak : Component
{
    public const int MaxSelect = 20;
    public const float EffectSeconds = 0.9f;
    public const float GradeSpacing = 70f;

    public readonly List<ItemInfoEquip> m_listSelectedEquipItem = [];
    /// <summary>
    /// The UIDs of m_listSelectedEquipItem; this list sets the limit, finds duplicates and is what
    /// gets sent, so both must hold the same pieces.
    /// </summary>
    public readonly List<long> m_listSelectItemUID = [];
    public readonly List<UIBreakGradeSortListItem> m_listBreakGradeSortList = [];
    public Transform? m_tranGradeSort;
    public Template? m_GradeSortTemplate;
    public string m_strGradeSortTemplate = "UI_BreakGradeSort";
    public int m_nSelectGradeSortType;
    public UIBreakList? m_UIBreakList;
    public Label? m_textBreakPayCount;
    public UIButtonEffect? m_beBreakButton;
    public int m_nBreakPayCount;
    public bool m_bAbleBreak;
    public Label?[] m_textLocalize = [];

    public Action<int>? OnGradeSortEvent;
    public Action<ItemInfo?>? OnUnSelectItemEvent;
    public Func<string, GDReceiveReawrdInfo?>? OnBreakResultEvent;

    readonly BlockedOutcome m_outcome = new();

    protected override void OnCreate()
    {
        m_GradeSortTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strGradeSortTemplate);
        // The count check keeps the toggles from being made twice.
        if (m_GradeSortTemplate is not null && m_listBreakGradeSortList.Count == 0)
        {
            for (var grade = 1; grade <= 7; grade++)
            {
                var obj = QuorinFunction.CreateObject(m_GradeSortTemplate, m_tranGradeSort ?? Transform);
                // Grade 1 stands at 0 and grade 7 at 6 × 70 = 420.
                obj.Transform.LocalPosition = new Vector3((grade - 1) * GradeSpacing, 0f, 0f);
                if (obj.GetComponent<UIBreakGradeSortListItem>() is not { } toggle) continue;
                toggle.SetEvent(OnSelectGradeSort);
                toggle.SetInfo((CommDefine.EquipGradeType)grade);
                m_listBreakGradeSortList.Add(toggle);
            }
        }
        ClearBreakWindow();
    }

    /// <summary>
    /// A panel put away during the effect may not reach the Finish at the routine's end, so the
    /// outcome is closed here.
    /// </summary>
    protected override void OnDeactivate() => m_outcome.Finish();

    public void SetEvent(Action<int>? gradeSortEvent, Action<ItemInfo?>? unselectItemEvent, Func<string, GDReceiveReawrdInfo?>? breakResultEvent)
    {
        OnGradeSortEvent = gradeSortEvent;
        OnUnSelectItemEvent = unselectItemEvent;
        OnBreakResultEvent = breakResultEvent;
        // The list reports its clicks straight to the owner, which has to call DelSelectEquipItem
        // for the piece to leave the selection.
        if (m_UIBreakList is not null) m_UIBreakList.OnSelectItemEvent = unselectItemEvent;
    }

    public void SetLocalize()
    {
        string[] keys = ["$strKey_Equip_Break_Equip_Select", "$strKey_Equip_Break_Description", "$strKey_Equip_Break_Grade_Sort_Description", "$strKey_Inventory_Break"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        // The grade toggles are made once, with the panel.
        foreach (var toggle in m_listBreakGradeSortList) toggle.SetLocalize();
    }

    public void SetInfo()
    {
        m_listSelectedEquipItem.Clear();
        m_listSelectItemUID.Clear();
        m_nSelectGradeSortType = 0;
        // Zero gold will do here: with nothing selected the amount is not looked at.
        UpdateBreakPayCount(0);
        m_UIBreakList?.SetInfo(m_listSelectedEquipItem);
    }

    public void SetSelectEquipItem(ItemInfo? info, ulong ulGold)
    {
        // Anything that is not equipment, a piece already chosen and a twenty-first piece are
        // ignored without notice.
        if (info is not ItemInfoEquip equip || m_listSelectItemUID.Count >= MaxSelect || m_listSelectItemUID.Contains(equip.GetItemUID())) return;
        m_listSelectItemUID.Add(equip.GetItemUID());
        m_listSelectedEquipItem.Add(equip);
        m_UIBreakList?.SetInfo(m_listSelectedEquipItem);
        UpdateBreakPayCount(ulGold);
    }

    public void DelSelectEquipItem(ItemInfo? info, ulong ulGold)
    {
        if (info is null) return;
        var uid = info.GetItemUID();
        m_listSelectItemUID.Remove(uid);
        // Matched by UID, not by reference, so another object for the same piece still removes it.
        var index = m_listSelectedEquipItem.FindIndex(e => e.GetItemUID() == uid);
        if (index >= 0) m_listSelectedEquipItem.RemoveAt(index);
        m_UIBreakList?.SetInfo(m_listSelectedEquipItem);
        UpdateBreakPayCount(ulGold);
    }

    /// <summary>
    /// Called with the new amount when the gold changes: the selection stays, but whether it can be
    /// paid is decided again.
    /// </summary>
    public void OnUpdateItemInfo(ulong ulGold) => UpdateBreakPayCount(ulGold);

    public void ClearBreakWindow()
    {
        // Goes through the toggle's own click, and only for selected ones, instead of setting
        // their state from outside.
        foreach (var toggle in m_listBreakGradeSortList)
            if (toggle.IsSelected()) toggle.OnClickSelect();
    }

    /// <summary>The fee: per piece, the first fee row of its grade, or nothing when its grade has none.</summary>
    public static int BreakPay(IEnumerable<ItemInfoEquip> pieces)
    {
        var table = qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.EquipBreakPay);
        // Summed as long and clamped at the end: twenty pieces at 200,000,000 make 4,000,000,000,
        // more than an int holds, and the result is then 2,147,483,647.
        long fee = 0;
        foreach (var piece in pieces)
        {
            if (table is null) break;
            foreach (var data in table.Values)
            {
                if (data is not rtDataEquipBreakPay pay || pay.m_eGradeType != piece.GetEquipGradeType()) continue;
                fee += pay.m_nBreakPayCount;
                // Stops at the first row of the grade, so further rows of that grade add nothing.
                break;
            }
        }
        return (int)Math.Clamp(fee, 0, int.MaxValue);
    }

    void UpdateBreakPayCount(ulong ulGold)
    {
        m_nBreakPayCount = 0;
        m_bAbleBreak = false;
        // An empty selection leaves the button off, even though its fee of 0 could be paid.
        if (m_listSelectedEquipItem.Count > 0)
        {
            m_nBreakPayCount = BreakPay(m_listSelectedEquipItem);
            m_bAbleBreak = ulGold >= (ulong)m_nBreakPayCount;
        }
        IUITools.SetLabelText(m_textBreakPayCount, QuorinFunction.PositionalNumber(m_nBreakPayCount));
        m_beBreakButton?.OnActiveButton(m_bAbleBreak, 0.4f);
    }

    public void OnClickBreak()
    {
        // Relies on the flag from the last UpdateBreakPayCount, so every change of selection or
        // gold has to pass through that method.
        if (!m_bAbleBreak || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_EQUIP_BREAK_ASK) is not UIBreakAsk ask) return;
        ask.SetEvent(OnStartBreak);
        ask.SetInfo(m_nBreakPayCount);
    }

    public void OnStartBreak()
    {
        PopUpManager.ShowLoading();
        // The UIDs are spread into a new collection, so later changes to the selection do not
        // alter the request.
        WebNetwork.Instance?.OnSendEquipBreak([.. m_listSelectItemUID], OnBreakResult, PopUpManager.HideLoading);
    }

    public void OnSelectGradeSort()
    {
        // Built anew from all toggles each time, so a grade switched off drops out without being
        // cleared.
        var mask = 0;
        foreach (var toggle in m_listBreakGradeSortList)
            if (toggle.IsSelected()) BitwiseOperation.SetBitSet(ref mask, (int)toggle.GetGradeType());
        m_nSelectGradeSortType = mask;
        OnGradeSortEvent?.Invoke(mask);
    }

    public void OnBreakResult(WebNetworkResultType eResult, string strReply)
    {
        // The report is handed over before the effect starts, so each path to Finish below finds
        // it in place.
        m_outcome.Begin(() => Report(eResult, strReply));
        // An inactive panel, or a routine that does not start, ends the outcome at once, without
        // the effect.
        if (!SceneObject.ActiveInHierarchy || StartRoutine(StartBreakEffect()) is null) m_outcome.Finish();
    }

    IEnumerator StartBreakEffect()
    {
        foreach (var cell in m_UIBreakList?.Cells() ?? [])
            if (cell.GetItemUID() != 0) EffectManager.AddEffectInPool("FX_UI_Destruction", cell.Transform.Position, cell.Transform.LocalRotation);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_Destruction", false, false, false);
        yield return Wait.Seconds(EffectSeconds);
        m_outcome.Finish();
    }

    void Report(WebNetworkResultType eResult, string strReply)
    {
        if (eResult != WebNetworkResultType.WNRS_SUCCESS)
        {
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
            return;
        }
        // The event's owner turns the reply into rewards. With no handler, a null result or an
        // empty list no popup opens; otherwise only the first reward is shown.
        if (OnBreakResultEvent?.Invoke(strReply) is not { } reward || reward.m_listRewardItem.Count == 0) return;
        RewardResult.Show("$strKey_Equip_Break_Name", reward.m_listRewardItem[0]);
    }
}
