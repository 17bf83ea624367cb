/*
 * Feeds the records of either rank-battle hunt to the shared ranking list; the caller decides
 * which hunt by the list it passes.
 */
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The ranking of one rank-battle hunt.</summary>
public class UIRankBossRankList : UIRankList<GDRankBattleRecordInfo>
{
    public UIRankBossRankList() => m_strItemTemplate = "UI_RankBossRankListItem";

    public void SetInfo(List<GDRankBattleRecordInfo>? list) => Bind(list);

    /// <summary>
    /// A row of another type is left unfilled.
    /// </summary>
    protected override void Fill(UIListItemBase item, GDRankBattleRecordInfo record, int nPosition) => (item as UIRankBossRankListItem)?.SetInfo(record);
}
