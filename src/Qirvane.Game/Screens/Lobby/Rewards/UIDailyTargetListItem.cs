using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A milestone of the day-spanning progress: its reward, the count that reaches it and a mark once paid.</summary>
public class UIDailyTargetListItem : UIBase
{
    public UIItem? m_UIItem;
    public Label? m_textTargetCount;
    public SceneObject? m_objClear;

    public void SetInfo(rtDataDailyMissionAccumulateReward row, GDDailyAccumulateReward record)
    {
        m_UIItem?.SetItemData(row.linkRewardItem.GetData(), row.m_RewardCount);
        IUITools.SetLabelText(m_textTargetCount, row.m_CompleteCount.ToString(CultureInfo.InvariantCulture));
        IUITools.SetActive(m_objClear, record.m_bRewarded);
    }
}
