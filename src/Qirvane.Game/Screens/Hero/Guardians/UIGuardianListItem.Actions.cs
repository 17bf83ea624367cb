/*
 * Handles the clicks on a guardian card and what follows them. A click handler checks the bound
 * guardian, and often the button's state, then opens a question box, a price box or another
 * screen; a confirmed action sends its request through WebNetwork with a callback the card was
 * given in SetEvent. Level-up and evolution results come back through the card first, which plays
 * an effect and tracks the event around passing the reply on. Both effects run as routines that
 * OnDeactivate can end early, so their closing steps live in methods that may be called twice.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;
using GuardianState = Qirvane.DesignData.Engine.CommDefine.GuardianState;

namespace Qirvane.Game.Screens.Hero.Guardians;

// What a card does: its confirmations, its requests and its two effect sequences. The summon effect holds the input
// block and the evolution effect holds back the evolution's reply; however a sequence ends, played out or cut short by
// the card going away, the block is released and the reply applied exactly once.
public partial class UIGuardianListItem
{
    /// <summary>The longest an effect is waited for, should it never report its end.</summary>
    public const float EffectWaitLimit = 5f;

    /// <summary>
    /// Null while no summon sequence runs; the sequence clears it itself just before its closing
    /// step.
    /// </summary>
    Routine? m_summonRoutine;
    Routine? m_evolutionRoutine;
    /// <summary>
    /// The guardian whose summon effect is on. While this is set the card holds one input block, so
    /// every ShowBlock is matched by one HideBlock.
    /// </summary>
    ItemInfoGuardian? m_summoned;
    /// <summary>
    /// The evolution reply held back until its effect ends; null when nothing waits.
    /// </summary>
    string? m_strPendingEvolution;

    public bool IsSummonEffectRunning() => m_summoned is not null;

    public bool IsEvolutionPending() => m_strPendingEvolution is not null;

    /// <summary>
    /// Does nothing if this guardian's sequence already runs, so a list refresh does not restart
    /// it. A sequence for another guardian is closed first, which releases its block before a new
    /// one is taken.
    /// </summary>
    void StartSummonEffect()
    {
        if (m_ItemInfoGuardian is null || (m_summoned == m_ItemInfoGuardian && m_summonRoutine is not null)) return;
        StopRoutine(m_summonRoutine);
        m_summonRoutine = null;
        EndSummonEffect();
        m_summoned = m_ItemInfoGuardian;
        SystemPopUpManager.ShowBlock();
        m_summonRoutine = StartRoutine(SummonEffect());
        // Without a routine nothing would ever reach the closing step, and the input block would
        // stay up.
        if (m_summonRoutine is null) EndSummonEffect();
    }

    IEnumerator SummonEffect()
    {
        // With no anchor there is no effect, and the wait below lasts a single frame.
        var effect = m_tranSummonEffect is not null ? EffectManager.AddEffectInPool("FX_UI_Guardian_Summon", m_tranSummonEffect, 0, true) : null;
        yield return WaitWhilePlaying(effect);
        m_summonRoutine = null;
        EndSummonEffect();
    }

    /// <summary>
    /// Safe to call again: m_summoned is cleared before anything else, so a second call returns at
    /// the first line.
    /// </summary>
    void EndSummonEffect()
    {
        if (m_summoned is not { } guardian) return;
        m_summoned = null;
        // The flag must go before the redraw, because OnUpdateGuardianInfo returns early while
        // IsNewEffect is true.
        guardian.SetNewEffect(false);
        // The card may have been bound to another guardian meanwhile; that one has had its own
        // drawing.
        if (guardian == m_ItemInfoGuardian) OnUpdateGuardianInfo();
        SystemPopUpManager.HideBlock();
    }

    /// <summary>
    /// Ends when the particles stop, when there are none, or at the limit: begun at clock time 12,
    /// it gives up at 17.
    /// </summary>
    IEnumerator WaitWhilePlaying(EffectPool? effect)
    {
        // The effect starts this frame, so the sequence lasts at least one.
        var limit = World.Clock.Time + EffectWaitLimit;
        do yield return null;
        while (effect?.GetParticleRes() is { } res && res.IsPlaying() && World.Clock.Time < limit);
    }

    /// <summary>
    /// The routines are stopped first, then their closing steps are run by hand, since a stopped
    /// routine no longer gets there.
    /// </summary>
    protected override void OnDeactivate()
    {
        StopRoutine(m_summonRoutine);
        m_summonRoutine = null;
        EndSummonEffect();
        StopRoutine(m_evolutionRoutine);
        m_evolutionRoutine = null;
        ApplyEvolution();
    }

    /// <summary>
    /// Only an empty slot can summon, so a bound guardian ends the click here.
    /// </summary>
    public void OnClickSummon()
    {
        if (m_ItemInfoGuardian is not null || !IsActive(m_beSummon)) return;
        Ask("$strKey_Guardian_Summon_Ask", () =>
        {
            if (WebNetwork.Instance?.OnSendSummonGuardian(OnSummonGuardianEvent, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
        });
    }

    /// <summary>
    /// The guardian is the one bound at the click, even if the card is bound anew while the
    /// question is open; the callback field is read on confirming.
    /// </summary>
    public void OnClickEquip()
    {
        if (m_ItemInfoGuardian is not { } guardian || !IsActive(m_beEquip)) return;
        Ask("$strKey_Guardian_Equip_Ask", () => Send(WebNetwork.Instance?.OnSendEquipGuardian(guardian.GetItemUID(), OnEquipGuardianEvent,
            PopUpManager.HideLoading)));
    }

    /// <summary>
    /// The HP rate is read on confirming, not at the click, so damage or healing in between is
    /// included.
    /// </summary>
    public void OnClickUnEquip()
    {
        if (m_ItemInfoGuardian is not { } guardian) return;
        Ask("$strKey_Guardian_UnEquip_Ask", () => Send(WebNetwork.Instance?.OnSendUnEquipGuardian(guardian.GetItemUID(), SentHpRate(guardian),
            OnUnEquipGuardianEvent, PopUpManager.HideLoading)));
    }

    /// <summary>
    /// The screen reports to OnLevelUpSuccess rather than to the list's handler, so the card can
    /// add its effect and tracking.
    /// </summary>
    public void OnClickLevelUp()
    {
        if (m_ItemInfoGuardian is not { } guardian || !IsActive(m_beLevelUp)) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_GUARDIAN_LEVELUP) is not UIGuardianLevelUp screen) return;
        screen.SetEvent(OnLevelUpSuccess);
        screen.SetInfo(guardian);
    }

    public void OnLevelUpSuccess(string strData)
    {
        // Read before the handler runs, as the handler may bind this card to another guardian or
        // to none.
        var index = m_ItemInfoGuardian?.GetItemIndex() ?? 0;
        if (m_textAbilityValue is not null) EffectManager.AddEffectInPool("FX_UI_Guardian_AbilityValue", m_textAbilityValue.Transform, 0, true);
        OnGuardianLevelUpEvent?.Invoke(strData);
        AttributionManager.Instance?.AttributionTracking_GuardianLevelup(index);
    }

    /// <summary>
    /// The list's handler goes straight to the screen. The material count is the last one given by
    /// SetMaterialCount or OnUpdateGuardianEnable.
    /// </summary>
    public void OnClickSkill()
    {
        if (m_ItemInfoGuardian is not { } guardian || !IsActive(m_beSkill)) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_GUARDIAN_SKILL_ENCHANT) is not UIGuardianSkillEnchant screen) return;
        screen.SetEvent(OnGuardianSkillEnchantEvent);
        screen.SetInfo(guardian, m_nMaterialCount);
    }

    public void OnClickUpgrade()
    {
        if (m_ItemInfoGuardian is not { } guardian || !IsActive(m_beUpgrade)) return;
        Ask("$strKey_Guardian_Evolution_Ask", () => Send(WebNetwork.Instance?.OnSendEvolutionGuardian(guardian.GetItemUID(),
            OnGuardianUpgradeSuccess, PopUpManager.HideLoading)));
    }

    /// <summary>
    /// Holds the reply until the effect has played, so the card does not change to the evolved
    /// guardian beneath it.
    /// </summary>
    public void OnGuardianUpgradeSuccess(string strData)
    {
        AttributionManager.Instance?.AttributionTracking(E.guard_evolution);
        // A second reply before the first was applied applies the first at once.
        ApplyEvolution();
        m_strPendingEvolution = strData;
        // A card that is detached or hidden cannot play the sequence; the null then makes the next
        // line apply the reply at once.
        m_evolutionRoutine = IsAttached && SceneObject.ActiveInHierarchy ? StartRoutine(EvolutionEffect()) : null;
        if (m_evolutionRoutine is null) ApplyEvolution();
    }

    IEnumerator EvolutionEffect()
    {
        var effect = m_imageGuardian is not null ? EffectManager.AddEffectInPool("FX_UI_Guardian_Evolution", m_imageGuardian.Transform, 0, true) : null;
        yield return WaitWhilePlaying(effect);
        m_evolutionRoutine = null;
        ApplyEvolution();
        // Comes after the reply is applied, so the star effect starts once the handler has had its
        // chance to update the card.
        if ((m_UIGradeStarList ?? m_UIGradeStartList) is { } stars) EffectManager.AddEffectInPool("FX_UI_Guardian_GradeStar", stars.Transform, 0, true);
    }

    void ApplyEvolution()
    {
        if (m_strPendingEvolution is not { } reply) return;
        // Cleared before the handler is called: should the handler deactivate the card,
        // OnDeactivate finds nothing left to apply.
        m_strPendingEvolution = null;
        OnGuardianEvolutionEvent?.Invoke(reply);
    }

    /// <summary>
    /// The guardian is looked up again on confirming, because the revival countdown may run out and
    /// empty the card while the question is open.
    /// </summary>
    public void OnClickRevival()
    {
        if (m_ItemInfoGuardian is null || !IsActive(m_beRevival)) return;
        Ask("$strKey_Guardian_Revival_Ask", () =>
        {
            if (m_ItemInfoGuardian is { } guardian)
                Send(WebNetwork.Instance?.OnSendRevivalGuardian(guardian.GetItemUID(), OnGuardianRevivalEvent, PopUpManager.HideLoading));
        });
    }

    public void OnClickCureCheck()
    {
        if (m_ItemInfoGuardian is not { } guardian) return;
        PopUpManager.OnMessageBox(L("$strKey_Guardian_Cure_Title"), GradeText("$strKey_Guardian_Cure_Ask", guardian), string.Empty,
            L("$strKey_Guardian_Cure_Price"), L("$strKey_Guardian_Cure_Free"), OnClickCurePrice, OnClickCureFree);
    }

    /// <summary>
    /// A free cure is refused to an equipped guardian: the player gets a message and no request is
    /// sent.
    /// </summary>
    public void OnClickCureFree(UIMessageBox? box)
    {
        box?.Close();
        if (m_ItemInfoGuardian is not { } guardian) return;
        if (guardian.IsEquiped())
        {
            PopUpManager.OnMessageBox(L("$strKey_Guardian_Cure_Title"), L("$strKey_Guardian_Cancel_CureFree"), string.Empty, string.Empty,
                string.Empty, PopUpManager.MessageBoxCancleEvent);
            return;
        }
        if (Remaining().TotalSeconds <= 0) SetReady();
        Send(WebNetwork.Instance?.OnSendCureGuardianFree(guardian.GetItemUID(), OnGuardianCureEvent, PopUpManager.HideLoading));
    }

    /// <summary>
    /// Checks the purse before opening the purchase box; the request goes out only when that box is
    /// confirmed.
    /// </summary>
    public void OnClickCurePrice(UIMessageBox? box)
    {
        box?.Close();
        if (m_ItemInfoGuardian is not { } guardian || guardian.GetGuardianRevivalWaitTimeData() is not { } row) return;
        if (guardian.GetHpRate() >= 1f) SetReady();
        var price = CurePrice(row, guardian.GetHpRate());
        // Item value 1 means gems here, any other value gold.
        var currency = row.m_CureUseItem == 1 ? m_itemInfoGem : m_itemInfoGold;
        if (Count(currency) < price)
        {
            ShortOf(currency);
            return;
        }
        var buy = PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) as UIMessageBoxBuy;
        buy?.SetInfo(L("$strKey_Guardian_Cure_Title"), GradeText("$strKey_Guardian_Cure_Ask", guardian), string.Empty, price, currency, false);
        buy?.SetEvent(() => Send(WebNetwork.Instance?.OnSendCureGuardianPrice(guardian.GetItemUID(), SentHpRate(guardian), OnGuardianCureEvent,
            PopUpManager.HideLoading)));
    }

    /// <summary>The paid cure's price: the HP still held, in percent, in steps of the row's rate; a part step counts whole.</summary>
    public static int CurePrice(Qirvane.DesignData.Tables.rtDataGuardianRevivalWaitTime row, float fHpRate)
    {
        // With rate 0.75, a step of 10 and a use count of 3: 75 / 10 gives 7 whole steps, the
        // remainder 5 adds one, and 8 * 3 = 24. At rate 0 there are no steps and the price is the
        // minimum, 3.
        var p = fHpRate * 100f;
        // A step of zero in the row would divide by zero, so it is raised to 1.
        var r = Math.Max(1, (int)row.m_CureHpRate);
        var steps = (int)Math.Floor(p / r);
        if ((int)Math.Floor(p % r) > 0) steps++;
        return Math.Max(steps * row.m_CureUseCount, row.m_CureUseCount);
    }

    /// <summary>
    /// Unlike the cure, removal has a flat price from the row, whatever the guardian's HP.
    /// </summary>
    public void OnClickRemove()
    {
        if (m_ItemInfoGuardian is not { } guardian || guardian.GetGuardianRevivalWaitTimeData() is not { } row) return;
        var price = row.m_RemoveUseCount;
        var currency = row.m_RemoveUseItem == 1 ? m_itemInfoGem : m_itemInfoGold;
        if (Count(currency) < price)
        {
            ShortOf(currency);
            return;
        }
        var buy = PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) as UIMessageBoxBuy;
        buy?.SetInfo(L("$strKey_Guardian_Remove_Title"), GradeText("$strKey_Guardian_Remove_Ask", guardian), L("$strKey_Guardian_Remove_Description"),
            price, currency, false);
        buy?.SetEvent(() => Send(WebNetwork.Instance?.OnSendRemoveGuardian(guardian.GetItemUID(), OnGuardianRemoveEvent, PopUpManager.HideLoading)));
    }

    /// <summary>
    /// Changes the guardian's state and this card's widgets locally; it sends nothing.
    /// </summary>
    void SetReady()
    {
        m_ItemInfoGuardian?.SetGuardianState(GuardianState.GS_None);
        IUITools.SetActive(m_objNotice, false);
        IUITools.SetActive(m_objTestCure, false);
        SetButton(m_beEquip, true);
    }

    /// <summary>
    /// Counts above int.MaxValue are capped rather than wrapped to a negative number; a missing
    /// item counts as 0.
    /// </summary>
    static int Count(ItemInfo? item) => item is null ? 0 : (int)Math.Min(int.MaxValue, item.GetItemCount());

    static void ShortOf(ItemInfo? currency) =>
        SystemPopUpManager.OnLineMessageBox(Format(L("$strKey_UI_ShortOfUseItem_2"), currency?.GetItemName() ?? string.Empty));

    /// <summary>
    /// Fills the text's placeholders in this order: {0} colour, {1} grade name, {2} guardian name.
    /// </summary>
    string GradeText(string strKey, ItemInfoGuardian guardian)
    {
        var (key, colour) = GetColorAndGrade((int)guardian.GetGuardianGradeInfo().nGradeValue);
        return Format(L(strKey), colour, L(key), guardian.GetItemName());
    }

    /// <summary>The HP rate as the requests carry it: whole hundredths, rounded down.</summary>
    public static float SentHpRate(ItemInfoGuardian guardian) => MathF.Floor(guardian.GetHpRate() * 100f) * 0.01f;

    /// <summary>
    /// Closes the question before running the action, so a loading display or box opened by the
    /// action does not meet the old one.
    /// </summary>
    static void Ask(string strKey, Action onOK) =>
        PopUpManager.OnMessageBox(L("$strKey_UI_Information"), L(strKey), string.Empty, string.Empty, string.Empty, box =>
        {
            box.Close();
            onOK();
        }, PopUpManager.MessageBoxCancleEvent);

    /// <summary>
    /// Null means there was no WebNetwork and false that the call did not succeed in sending;
    /// neither may show a loading display, as no reply would come to end it.
    /// </summary>
    static void Send(bool? bSent)
    {
        if (bSent == true) PopUpManager.ShowLoading();
    }
}
