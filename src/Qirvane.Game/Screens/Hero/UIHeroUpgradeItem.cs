/*
 * Fills one mission line from two sources: the player's record gives the count and the completed
 * flag, the design table gives the description and the target count. SetInfo does all of it in one
 * pass and keeps no state.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>One promotion mission: what to do, whether it is done, and how far along it is.</summary>
public class UIHeroUpgradeItem : Component
{
    public Label? m_textMissionName;
    public Label? m_textState;
    public Image? m_imgProgress;
    public Colour32 m_colorDoing = new(190, 162, 118, 255);
    public Colour32 m_colorComplete = new(174, 255, 0, 255);

    public void SetInfo(GDQuestInfo mission)
    {
        // The row is null when the table is not loaded or has no such mission; the target then
        // becomes 0.
        var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.UpgradeMission, mission.m_nIndex) as rtDataUpgradeMission;
        IUITools.SetLabelText(m_textState, mission.m_bComplete
            ? QuorinFunction.SettingTextStringDefaultColor(qirDataManager.ToLocalize("$strKey_Hero_Upgrade_Mission_Complete"), m_colorComplete)
            : QuorinFunction.SettingTextStringDefaultColor(qirDataManager.ToLocalize("$strKey_Quest_Daily_Mission_Doing"), m_colorDoing));
        IUITools.SetLabelText(m_textMissionName, UIFunction.GetQuestDescription(row));
        var target = (float)(row?.m_ConditionCount ?? 0);
        // The bar is count over target: 3 of 12 gives 0.25, and 15 of 12 is held at 1. A target of
        // 0 would divide by zero, so the completed flag then decides between full and empty.
        if (m_imgProgress is not null) m_imgProgress.FillAmount = target > 0f ? Math.Clamp(mission.m_ulCount / target, 0f, 1f) : mission.m_bComplete ? 1f : 0f;
    }
}
