using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The rows of the match history, bound as they scroll into view; ten rows are kept.</summary>
public class UI_PVP_RecordList : UIRankList<GDPVPResultInfo>
{
    public UI_PVP_RecordList() => m_strItemTemplate = "UI_PVP_RecordListItem";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_nShowFullCount = 10;
    }

    public void SetInfo(List<GDPVPResultInfo> list) => Bind(list);

    protected override void Fill(UIListItemBase item, GDPVPResultInfo record, int nPosition) => (item as UI_PVP_RecordListItem)?.SetInfo(record);
}
