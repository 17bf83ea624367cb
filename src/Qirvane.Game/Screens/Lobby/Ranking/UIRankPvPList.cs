using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A duel ranking; on the tier sub-tab rows are numbered by their place in the list.</summary>
public class UIRankPvPList : UIRankList<GDPVPRankInfo>
{
    public RankPvPTabType m_eTabType;

    public UIRankPvPList() => m_strItemTemplate = "UI_RankPvPListItem";

    public void SetInfo(List<GDPVPRankInfo>? list, RankPvPTabType eType)
    {
        m_eTabType = eType;
        Bind(list);
    }

    protected override void Fill(UIListItemBase item, GDPVPRankInfo record, int nPosition) =>
        (item as UIRankPvPListItem)?.SetInfo(record, nPosition, m_eTabType);
}
