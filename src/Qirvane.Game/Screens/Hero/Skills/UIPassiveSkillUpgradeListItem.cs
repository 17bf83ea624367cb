/*
 * Fills the upgrade row of a passive skill on top of what the base row shows, adding the level
 * before and after and the skill name for both sides. The base class asks this class for the icon,
 * the description and the request to send, so those three carry what differs for passive skills.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The passive effect of the selected passive skill: its level now and next, and the material it costs.</summary>
public class UIPassiveSkillUpgradeListItem : UISkillUpgradeListItem
{
    public Label? m_textUpgradeLevelNow;
    public Label? m_textUpgradeLevelNext;
    public Label? m_textSkillPassiveUpgradeName_before;
    public Label? m_textSkillPassiveUpgradeName_After;

    public override void SetInfo(SkillInfo skill, CommDefine.SkillAbilityType eType, stSkillLevel level, rtDataSkillLevel? next)
    {
        base.SetInfo(skill, eType, level, next);
        var format = qirDataManager.ToLocalize("$strKey_PvP_Level_Val");
        // Levels are stored from 0 but shown from 1: a stored 0 reads as 1 now and 2 next. Without
        // a next level row the second label reads Lv.MAX.
        IUITools.SetLabelText(m_textUpgradeLevelNow, UISkillListItem.Format(format, level.m_nLevel + 1));
        IUITools.SetLabelText(m_textUpgradeLevelNext, next is null ? "Lv.MAX" : UISkillListItem.Format(format, level.m_nLevel + 2));
        var name = skill.m_dataSkill is { } row ? qirDataManager.ToLocalize(row.m_strViewName) : string.Empty;
        IUITools.SetLabelText(m_textSkillPassiveUpgradeName_before, name);
        IUITools.SetLabelText(m_textSkillPassiveUpgradeName_After, name);
    }

    protected override string IconName(SkillInfo skill, CommDefine.SkillAbilityType eType) => UIFunction.GetSkillAbilityIconName(eType, skill.GetBuffType());

    protected override string Description(SkillInfo skill, CommDefine.SkillAbilityType eType) => UIFunction.GetSkillAbilityDescription(eType, skill.GetBuffType());

    // A passive level costs material only.
    protected override bool NeedsPoints(int nPoints) => true;

    /// <summary>
    /// The request names both the skill and the selected hero, with hero index 0 when none is
    /// selected. The result is null when there is no WebNetwork instance.
    /// </summary>
    protected override bool? Send(SkillInfo skill) =>
        WebNetwork.Instance?.OnSendSkillPassiveUpgrade(skill.GetSkillIndex(), PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetItemIndex() ?? 0,
            OnSkillAbilityUpgradeSuccess, PopUpManager.HideLoading);
}
