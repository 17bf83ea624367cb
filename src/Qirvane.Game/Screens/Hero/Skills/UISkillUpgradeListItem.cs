/*
 * Shows one effect of a skill and buys its next level. SetInfo binds the row to a skill, an
 * ability type and a next level, and OnSkillUpgradeEnable must follow it to compare points and
 * material with the cost. A click asks for confirmation, then Send makes the request, and the
 * reply goes to the panel's handler before the effect and the tracking. Derived rows can change
 * the icon, the description, the need for points and the request through the virtual methods.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// One upgradable effect of the selected skill: its level, the value now and next, and the material the next level
/// costs; its button asks the server for that one level.
/// </summary>
public class UISkillUpgradeListItem : Component
{
    public const string GlowEffect = "FX_UI_SkillUpgradeListItem";
    public const string DoneEffect = "FX_UI_SkillUpgradeListItem_Re";
    public const float DisabledAlpha = 0.4f;

    public SkillInfo? m_getSkillInfo;
    public CommDefine.SkillAbilityType m_eAbilityType;
    /// <summary>
    /// Null at the top level, where there is no cost and nothing to buy.
    /// </summary>
    public rtDataSkillLevel? m_dataNextLevel;
    /// <summary>
    /// The outcome of the last OnSkillUpgradeEnable. OnClickUpgrade trusts it without comparing
    /// again, so it must be refreshed whenever points or material change.
    /// </summary>
    public bool m_bEnable;
    /// <summary>
    /// The glow on the button, held only while it is shown; null means that there is none to
    /// remove.
    /// </summary>
    public EffectPool? m_effectLevelUp;
    public Image? m_imageIcon;
    public Label? m_textLevel;
    public Label? m_textAbilityName;
    public Label? m_textAbilityDescription;
    public Label? m_textAbilityValue;
    public Label? m_textAbilityNextValue;
    public Label? m_textMaxLevel;
    public Label? m_textUpgradePayCount;
    public UIButtonEffect? m_beUpgrade;
    public SceneObject?[] m_arrayMaxShowObject = [];
    public SceneObject?[] m_arrayMaxHideObject = [];
    public Label?[] m_textLocalize = [];

    public Action<string>? OnSkillAbilityUpgradeEvent;

    protected override void OnCreate() => SetLocalize();

    public virtual void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Inventory_Enchant"));
    }

    public void SetEvent(Action<string>? skillAbilityUpgrade) => OnSkillAbilityUpgradeEvent = skillAbilityUpgrade;

    public virtual void SetInfo(SkillInfo skill, CommDefine.SkillAbilityType eType, stSkillLevel level, rtDataSkillLevel? next)
    {
        m_getSkillInfo = skill;
        m_eAbilityType = eType;
        m_dataNextLevel = next;
        IUITools.SetAtlasSprite(m_imageIcon, IconName(skill, eType), false);
        // Levels are stored from zero and shown from one, so a stored 0 reads "Lv.1".
        IUITools.SetLabelText(m_textLevel, "Lv." + (level.m_nLevel + 1).ToString(CultureInfo.CurrentCulture));
        IUITools.SetLabelText(m_textAbilityName, UIFunction.GetSkillUpgradeAbilityType(eType));
        IUITools.SetLabelText(m_textAbilityDescription, Description(skill, eType));
        var value = UIFunction.GetSkillAbilityValueString(eType, skill.GetPlayerSkillAbilityTotalValue(eType, level.m_dataSkillLevel));
        // At the top level the current value goes into the next-value label, and the cost, maximum
        // and current-value labels keep their old text.
        if (next is null)
        {
            ShowHideSkillMAXLevel(true);
            IUITools.SetLabelText(m_textAbilityNextValue, value);
            return;
        }
        ShowHideSkillMAXLevel(false);
        IUITools.SetLabelText(m_textUpgradePayCount, QuorinFunction.PositionalNumber(next.m_LevelUpCost));
        IUITools.SetLabelText(m_textMaxLevel, UISkillListItem.Format(qirDataManager.ToLocalize("$strKey_Skill_Max_Level_Info"), skill.GetPlayerSkillLevelMaxCount(eType)));
        IUITools.SetLabelText(m_textAbilityValue, value);
        IUITools.SetLabelText(m_textAbilityNextValue, UIFunction.GetSkillAbilityValueString(eType, skill.GetPlayerSkillAbilityTotalValue(eType, next)));
    }

    protected virtual string IconName(SkillInfo skill, CommDefine.SkillAbilityType eType) => UIFunction.GetSkillAbilityIconName(eType);

    protected virtual string Description(SkillInfo skill, CommDefine.SkillAbilityType eType) => UIFunction.GetSkillAbilityDescription(eType);

    public void ShowHideSkillMAXLevel(bool bShow)
    {
        foreach (var obj in m_arrayMaxShowObject) IUITools.SetActive(obj, bShow);
        foreach (var obj in m_arrayMaxHideObject) IUITools.SetActive(obj, !bShow);
        // Reaching the top level forbids the upgrade, but leaving it does not allow one: that is
        // left to OnSkillUpgradeEnable.
        if (bShow) m_bEnable = false;
    }

    public void OnSkillUpgradeEnable(int nPoints, ulong ulMaterialCount)
    {
        if (m_dataNextLevel is not { } next) return;
        // The cost is signed and the count is not. Without the clamp a negative cost would turn
        // into a huge number in the cast and never be met. A cost of 30 with 29 in hand is short,
        // and 30 is enough.
        var enoughMaterial = ulMaterialCount >= (ulong)Math.Max(0, next.m_LevelUpCost);
        m_bEnable = NeedsPoints(nPoints) && enoughMaterial;
        // The warning colour speaks of material only; a row that lacks just points greys its
        // button and keeps the price in its normal colour.
        ShowShortage(!enoughMaterial);
        m_beUpgrade?.OnActiveButton(m_bEnable, DisabledAlpha);
        // The glow is added or removed only when the state changes, so repeated refreshes do not
        // stack effects on the button.
        if (m_bEnable && m_effectLevelUp is null && m_beUpgrade is not null)
            m_effectLevelUp = EffectManager.AddEffectInPool(GlowEffect, m_beUpgrade.Transform, 0, true);
        else if (!m_bEnable && m_effectLevelUp is not null)
        {
            EffectManager.DelEffectInPool(m_effectLevelUp);
            m_effectLevelUp = null;
        }
    }

    // The price in the warning colour says what is missing: the button alone only greys out.
    static readonly Colour Shortage = new(0xE0 / 255f, 0x50 / 255f, 0x3C / 255f);
    /// <summary>
    /// The price label's own colour, remembered so that it can be put back once there is enough
    /// material.
    /// </summary>
    Colour? m_costColour;

    void ShowShortage(bool bShort)
    {
        if (m_textUpgradePayCount is not { } cost) return;
        // Taken once, before the first tint. Read any later, it could pick up the warning colour
        // and keep that as the normal one.
        m_costColour ??= cost.Colour;
        cost.Colour = bShort ? Shortage : m_costColour.Value;
    }

    /// <summary>An active effect spends one of the hero's upgrade points.</summary>
    protected virtual bool NeedsPoints(int nPoints) => nPoints > 0;

    public void OnClickUpgrade()
    {
        // The button may still pass on a click while greyed out, so the state is tested here and
        // no question is asked for an upgrade that cannot be bought.
        if (!m_bEnable) return;
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Inventory_Enchant"),
            UISkillListItem.Format(qirDataManager.ToLocalize("$strKey_Skill_Upgrade_Ask"), UIFunction.GetSkillUpgradeAbilityType(m_eAbilityType)),
            string.Empty, string.Empty, string.Empty, OnSkillAbilityUpgrade, OnSkillAbilityUpgradeCancle);
    }

    public void OnSkillAbilityUpgradeCancle(UIMessageBox box) => box.Close();

    public void OnSkillAbilityUpgrade(UIMessageBox box)
    {
        box.Close();
        if (m_getSkillInfo is not { } skill) return;
        // Send gives null without a network instance, and then no loading cover is shown.
        if (Send(skill) == true) PopUpManager.ShowLoading();
    }

    /// <summary>
    /// The skill index and ability type name the upgrade; no level or cost is sent along. An
    /// override can send a different request and keep the confirmation and loading steps around it.
    /// </summary>
    protected virtual bool? Send(SkillInfo skill) =>
        WebNetwork.Instance?.OnSendSkillAbilityUpgrade(skill.GetSkillIndex(), (byte)m_eAbilityType, OnSkillAbilityUpgradeSuccess, PopUpManager.HideLoading);

    public void OnSkillAbilityUpgradeSuccess(string strData)
    {
        // What was upgraded is taken first: the panel's refresh below may bind this row anew.
        var nSkillIndex = m_getSkillInfo?.GetSkillIndex();
        var eAbilityType = m_eAbilityType;
        // Runs the panel's handler, which may lead to SetInfo on this same row; below this call
        // the fields may describe another upgrade.
        OnSkillAbilityUpgradeEvent?.Invoke(strData);
        EffectManager.AddEffectInPool(DoneEffect, Transform, 0, true);
        // Tracking uses the values taken above, and is left out when the row had no skill or no
        // hero is selected.
        if (nSkillIndex is { } skill && PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo() is { } hero)
            AttributionManager.Instance?.AttributionTracking_SkillUpgrade((int)eAbilityType, hero.GetItemIndex(), skill);
    }
}
