/*
 * Fills one row of a duel ranking from a record, its place in the list and the kind of ranking
 * shown. SetInfo rewrites the labels and the portrait on each call, so a row can be bound to
 * another record.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A row of a duel ranking: rank, hero, name, level, tier and tier score.</summary>
public class UIRankPvPListItem : UIListItemBase
{
    public Label? m_textRank;
    public Colour m_colorInRank = RankRows.InRank;
    public Colour m_colorOutRank = RankRows.OutRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textTierGroup;
    public Label? m_textTierValue;
    public Image? m_imageCharacter;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Rank_PvP_TierGroup", "$strKey_Rank_PvP_TierPoint"];
        // Stops at the shorter of the two arrays, so a template with fewer labels is accepted.
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(GDPVPRankInfo record, int nPosition, RankPvPTabType eType)
    {
        // The tier ranking ignores the record's own rank: the third record shows 3 even if m_rank
        // says 8, while the season ranking shows 8. The colour choice receives the same number.
        var rank = eType == RankPvPTabType.RTT_TierRank ? nPosition : record.m_rank;
        RankRows.SetRank(m_textRank, RankRows.Number(rank), rank, m_colorInRank, m_colorOutRank);
        IUITools.SetLabelText(m_textNickName, record.m_nickname);
        IUITools.SetLabelText(m_textLevel, RankRows.Level(record.m_level));
        IUITools.SetLabelText(m_textTierGroup, RankRows.TierText(record.m_tier_score));
        IUITools.SetLabelText(m_textTierValue, RankRows.Number(record.m_tier_score));
        RankRows.ShowHero(m_imageCharacter, RankRows.HeroIcon(record.m_character_id));
    }
}
