using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>One day of an attendance row: its day, its reward and whether it was taken.</summary>
public class UIAttendanceRewardItem : UIItem
{
    public rtDataAttendance? m_dataAttendacne;
    public Label? m_textDayCount;
    public bool m_bReward;

    public void SetInfo(rtDataAttendance row, string strDayFormat, bool bRewarded)
    {
        m_dataAttendacne = row;
        m_bReward = bRewarded;
        IUITools.SetLabelText(m_textDayCount, string.Format(CultureInfo.CurrentCulture, strDayFormat, row.m_nDay));
        SetItemData(row.linkRewardItem.GetData(), row.m_RewardCount);
        OnSelectItem(bRewarded);
    }
}
