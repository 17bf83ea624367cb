/*
 * Feeds one hero's battle-power ranking to the shared ranking list, naming the row template and
 * writing each record into its row.
 */
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The battle-power ranking of one hero.</summary>
public class UIRankBattleRankList : UIRankList<GDBattleRank>
{
    public GDBattleRankInfo? m_BattleRankInfo;

    public UIRankBattleRankList() => m_strItemTemplate = "UI_RankBattleRankListItem";

    public void SetInfo(GDBattleRankInfo? info)
    {
        m_BattleRankInfo = info;
        // With no ranking held for the hero, a null list is bound.
        Bind(info?.m_listBattleRank);
    }

    protected override void Fill(UIListItemBase item, GDBattleRank record, int nPosition) => (item as UIRankBattleRankListItem)?.SetInfo(record);
}
