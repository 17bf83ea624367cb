using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// The passive page's upgrade panel: the selected passive skill's one effect row and the reset of its level. A passive
/// level costs material only, and each refresh recomputes the hero, whose passive effects follow their levels.
/// </summary>
public class UIPassiveSkillUpgrade : UISkillUpgrade
{
    public UnitPlayer? m_charinfo;

    // The passive panel has no points label: only its reset button and rows are named.
    public override void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_Skill_Init"));
        m_UISkillUpgradeList?.SetLocalize();
    }

    public void SetInfo(UnitPlayer? hero, ItemInfoGame? material)
    {
        m_charinfo = hero;
        m_nSkillLevelUpAbleCount = hero?.GetItemInfoCharacter()?.GetSkillLevelUpAbleCount() ?? 0;
        m_getItemInfoMaterial = material;
    }

    public void OnUpdateSkillUpgradeInfo(UnitPlayer? hero, ItemInfoGame? material)
    {
        if (m_getSkillInfo is null) return;
        if (hero is not null) SetInfo(hero, material);
        RefreshRows();
        hero?.OnUpdateCharacterAbilityInfo();
    }

    // The passive page shows its reset button as the template gives it; the reset still asks the active price rule.
    public override void UpdateSkillInitUpgradePayCount()
    {
    }

    public override void OnSkillAbilityUpgradeSuccess(string strData)
    {
        OnSkillAbilityUpgradeEvent?.Invoke(strData);
        StartSuccessEffect();
    }
}
