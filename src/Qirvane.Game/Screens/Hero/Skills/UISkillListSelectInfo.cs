/*
 * Fills the detail panel for one skill from its design row and its current levels. A caller hands
 * the skill to SetSelectSkillInfo, which stores it and draws through UpdateSkillInfo; the latter
 * can be called alone after a level changes, because it reads the stored skill afresh. The fixed
 * captions are handled apart, by SetLocalize.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The selected skill in full: icon, name, text, and MP and cooldown at its current levels.</summary>
public class UISkillListSelectInfo : Component
{
    public SkillInfo? m_getSkillInfo;
    public Label? m_Text_SkillName;
    public Label? m_Text_SkillDescription;
    public Label? m_Text_MPUseValue;
    public Label? m_Text_CoolTimeValue;
    public Image? m_imageSkillIcon;
    /// <summary>
    /// Index 0 takes the MP caption and index 1 the cooldown caption; a shorter array just leaves
    /// captions out.
    /// </summary>
    public Label?[] m_textLocalize = [];

    protected override void OnCreate() => SetLocalize();

    protected override void OnActivate() => SetLocalize();

    public void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Skill_MP_Use"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_Skill_CoolTime"));
    }

    public void SetSelectSkillInfo(SkillInfo? skill)
    {
        m_getSkillInfo = skill;
        UpdateSkillInfo();
    }

    public void UpdateSkillInfo()
    {
        // With no skill, or a skill without a design row, no label is touched, so the panel goes
        // on showing what it showed before.
        if (m_getSkillInfo?.m_dataSkill is not { } row) return;
        var skill = m_getSkillInfo;
        IUITools.SetLabelText(m_Text_SkillName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_Text_SkillDescription, qirDataManager.ToLocalize(row.m_strDescription));
        // MP use and cooldown are levelled apart, so each total is worked out from the level row
        // of its own ability type.
        IUITools.SetLabelText(m_Text_MPUseValue, QuorinFunction.PositionalNumber(skill.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_MPUse,
            skill.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_MPUse).m_dataSkillLevel)));
        IUITools.SetLabelText(m_Text_CoolTimeValue, UISkillListItem.Format(qirDataManager.ToLocalize("$strKey_UI_Time_Second"),
            skill.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_CoolTime, skill.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_CoolTime).m_dataSkillLevel)));
        IUITools.SetAtlasSprite(m_imageSkillIcon, row.m_strIconName, false);
    }
}
