namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The rows of the passive panel; a passive skill fills only the first.</summary>
public class UIPassiveSkillUpgradeList : UISkillUpgradeList
{
    public UIPassiveSkillUpgradeList() => m_strRowTemplate = "UI_PassiveSkillUpgradeListItem";
}
