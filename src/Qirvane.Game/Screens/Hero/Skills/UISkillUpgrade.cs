/*
 * Runs the upgrade panel for one selected skill and shares the hero's points, the material and the
 * reset price among its rows and reset button. SetInfo and SetSkillInitCount only store their
 * figures, so they belong before SetSelectSkillInfo, which draws from them. A row reports a
 * successful upgrade to OnSkillAbilityUpgradeSuccess, which passes the reply on, redraws the price
 * and starts a short input hold that ends in a message. A reset goes from click to question to
 * server request, and its reply is passed on before the success message opens.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// The active page's upgrade panel: the selected skill's effect rows, the hero's unspent upgrade points, and the reset
/// of every level the skill has taken at the price per level the server names.
/// </summary>
public class UISkillUpgrade : Component
{
    /// <summary>
    /// Seconds between a successful upgrade and its message; input is held for that long.
    /// </summary>
    public const float SuccessWait = 0.6f;
    public const float DisabledAlpha = 0.4f;

    public SkillInfo? m_getSkillInfo;
    public int m_nSkillLevelUpAbleCount;
    public ItemInfoGame? m_getItemInfoMaterial;
    /// <summary>
    /// Zero until SetSkillInitCount is called; the reset price is worked out from it each time it
    /// is needed.
    /// </summary>
    public int m_nSkillInitCount;
    public UISkillUpgradeList? m_UISkillUpgradeList;
    public Label? m_textUpgradeInitCount;
    public Label? m_textUpgradeMaxCount;
    public UIButtonEffect? m_beInitSkill;
    public Label?[] m_arryTextLocalize = [];

    public Action<string>? OnSkillAbilityUpgradeEvent;
    public Action<string>? OnSkillInitUpgradeEvent;

    /// <summary>
    /// Begun in StartSuccessEffect and ended once the wait is over, the panel is deactivated or no
    /// routine could be started. Any new way out of the sequence must end it too, or input stays
    /// held.
    /// </summary>
    readonly BlockedOutcome m_successBlock = new();
    /// <summary>
    /// Set only while the success wait is running, which is what IsSuccessEffectRunning reports.
    /// </summary>
    Routine? m_successRoutine;

    protected override void OnCreate() => SetLocalize();

    // Leaving the panel while the success sequence runs gives input back at once.
    protected override void OnDeactivate()
    {
        // Stopping the routine also drops its message, so no success box opens after the panel has
        // been left.
        if (m_successRoutine is not null) StopRoutine(m_successRoutine);
        m_successRoutine = null;
        m_successBlock.Finish();
    }

    public virtual void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_Skill_Init"));
        if (m_arryTextLocalize.Length > 1) IUITools.SetLabelText(m_arryTextLocalize[1], qirDataManager.ToLocalize("$strKey_Skill_Max_Upgrade"));
        m_UISkillUpgradeList?.SetLocalize();
    }

    public void SetEvent(Action<string>? abilityUpgrade, Action<string>? skillInitUpgrade)
    {
        OnSkillAbilityUpgradeEvent = abilityUpgrade;
        OnSkillInitUpgradeEvent = skillInitUpgrade;
        // The rows get the panel's own handler, not the caller's. It calls the caller's first and
        // then does the panel's share, the price and the success sequence.
        m_UISkillUpgradeList?.SetEvent(OnSkillAbilityUpgradeSuccess);
    }

    public void SetInfo(ItemInfoCharacter? hero, ItemInfoGame? material)
    {
        // No hero counts as no points. The rows are not redrawn here; RefreshRows hands them the
        // new figures.
        m_nSkillLevelUpAbleCount = hero?.GetSkillLevelUpAbleCount() ?? 0;
        m_getItemInfoMaterial = material;
        IUITools.SetLabelText(m_textUpgradeMaxCount, m_nSkillLevelUpAbleCount.ToString(CultureInfo.CurrentCulture));
    }

    public void SetSkillInitCount(int nSkillInitCount) => m_nSkillInitCount = nSkillInitCount;

    public void SetSelectSkillInfo(SkillInfo? skill)
    {
        m_getSkillInfo = skill;
        RefreshRows();
        UpdateSkillInitUpgradePayCount();
    }

    /// <summary>
    /// Called after the player's state has changed, to redraw the same skill. The new points and
    /// material are stored first because RefreshRows reads them from the fields; with a null hero
    /// the material is ignored too, and the old figures are used again.
    /// </summary>
    public void OnUpdateSkillUpgradeInfo(ItemInfoCharacter? hero, ItemInfoGame? material)
    {
        if (m_getSkillInfo is null) return;
        if (hero is not null) SetInfo(hero, material);
        RefreshRows();
        UpdateSkillInitUpgradePayCount();
    }

    protected void RefreshRows()
    {
        if (m_getSkillInfo is not { } skill || m_UISkillUpgradeList is null) return;
        m_UISkillUpgradeList.SetInfo(skill);
        // Must follow SetInfo: a row compares the cost of the next level that SetInfo has just
        // bound, and hidden rows are passed over. Missing material counts as zero.
        m_UISkillUpgradeList.OnUpdateSkillUpgradeEnable(m_nSkillLevelUpAbleCount, m_getItemInfoMaterial?.GetItemCount() ?? 0);
    }

    /// <summary>The reset price: the price per level times every level the selected skill has taken.</summary>
    public int GetInitPrice() => m_getSkillInfo?.GetPlayerSkillInitUpgradePayCount(m_nSkillInitCount) ?? 0;

    public virtual void UpdateSkillInitUpgradePayCount()
    {
        var price = GetInitPrice();
        IUITools.SetLabelText(m_textUpgradeInitCount, price.ToString(CultureInfo.InvariantCulture));
        // A price of zero, as when no skill is selected, greys the button out.
        m_beInitSkill?.OnActiveButton(price > 0, DisabledAlpha);
    }

    public void OnClickInitSkillUpgrade()
    {
        if (m_getSkillInfo is null) return;
        // The price is worked out again at the click, so a press on a skill with nothing to reset
        // gets an explanation instead of the question.
        if (GetInitPrice() <= 0)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_NetworkError_Message_" + nameof(WebNetworkResultType.WNRS_SKILL_NO_INIT_SKILL_UPGRADE)));
            return;
        }
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Skill_Init_Upgrade_TitleName"), qirDataManager.ToLocalize("$strKey_Skill_Init_Upgrade_Ask"),
            qirDataManager.ToLocalize("$strKey_Skill_Init_Upgrade_Description"), string.Empty, string.Empty, OnInitSkillUpgrade, PopUpManager.MessageBoxCancleEvent);
    }

    public void OnInitSkillUpgrade(UIMessageBox box)
    {
        box.Close();
        if (m_getSkillInfo is not { } skill) return;
        // Comparing with true covers a missing network instance as well: the loading cover comes
        // up only when the request was really sent.
        if (WebNetwork.Instance?.OnSendInitSkillUpgrade(skill.GetSkillIndex(), OnSkillInitUpgradeSuccess, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }

    public void OnSkillInitUpgradeSuccess(string strData)
    {
        OnSkillInitUpgradeEvent?.Invoke(strData);
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Skill_Init_Upgrade_TitleName"), qirDataManager.ToLocalize("$strKey_Skill_Init_Upgrade_Success"),
            string.Empty, string.Empty, string.Empty, PopUpManager.MessageBoxCancleEvent);
    }

    public virtual void OnSkillAbilityUpgradeSuccess(string strData)
    {
        // The listener goes first, so that the reset price below is read after it has handled the
        // reply.
        OnSkillAbilityUpgradeEvent?.Invoke(strData);
        UpdateSkillInitUpgradePayCount();
        StartSuccessEffect();
    }

    /// <summary>Holds input for a moment, then tells of the upgrade; the reply is already applied.</summary>
    protected void StartSuccessEffect()
    {
        // A second upgrade during the wait starts it over. With upgrades at 0 and 0.4 seconds, one
        // message opens at 1.0 seconds rather than two.
        if (m_successRoutine is not null) StopRoutine(m_successRoutine);
        m_successBlock.Begin(null);
        // A routine is started only on an active object. Without one nothing would ever end the
        // hold, so it is finished at once and no message follows.
        m_successRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(StartSkillAbilityUpgradeSuccessEffect()) : null;
        if (m_successRoutine is null) m_successBlock.Finish();
    }

    IEnumerator StartSkillAbilityUpgradeSuccessEffect()
    {
        yield return Wait.Seconds(SuccessWait);
        // Cleared before the message opens, so the sequence no longer counts as running and a
        // later OnDeactivate does not try to stop a routine that is ending.
        m_successRoutine = null;
        m_successBlock.Release();
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Inventory_Enchant"), qirDataManager.ToLocalize("$strKey_Skill_Upgrade_Success"),
            string.Empty, string.Empty, string.Empty, PopUpManager.MessageBoxCancleEvent);
    }

    public bool IsSuccessEffectRunning() => m_successRoutine is not null;
}
