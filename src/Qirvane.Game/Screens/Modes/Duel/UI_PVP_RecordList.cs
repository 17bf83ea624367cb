using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The rows of the match history, bound as they scroll into view.</summary>
public class UI_PVP_RecordList : UIRankList<GDPVPResultInfo>
{
    /// <summary>Rows the history keeps in its pool, whatever the view holds.</summary>
    public const int PoolSize = 10;

    public UI_PVP_RecordList() => m_strItemTemplate = "UI_PVP_RecordListItem";

    protected override void OnFirstFrame() => m_nShowFullCount = PoolSize;

    public void SetInfo(List<GDPVPResultInfo> list) => Bind(list);

    protected override void Fill(UIListItemBase item, GDPVPResultInfo record, int nPosition) => (item as UI_PVP_RecordListItem)?.SetInfo(record);
}
