/*
 * Fills one past ranker's row in a single SetInfo call, taking the portrait from RankRows by
 * character id and the texts from the rank record.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>One of last season's top rankers: portrait, nickname, level and tier points.</summary>
public class UIPVPLastRanker : Component
{
    public Image? m_imgFirstRankFace;
    public Label? m_textFirstRankNickName, m_textFirstRankLevel, m_textFirstRankPoint;

    public void SetInfo(GDPVPRankInfo rank)
    {
        var icon = RankRows.HeroIcon(rank.m_character_id);
        // Without an icon for the id the portrait is hidden, so a refilled row does not keep the
        // former face.
        IUITools.SetActive(m_imgFirstRankFace, icon is not null);
        if (icon is not null) IUITools.SetAtlasSprite(m_imgFirstRankFace, icon, false);
        IUITools.SetLabelText(m_textFirstRankNickName, rank.m_nickname);
        IUITools.SetLabelText(m_textFirstRankLevel, "Lv. " + rank.m_level.ToString(CultureInfo.InvariantCulture));
        // The translated text is itself the format string, and the tier score fills its
        // placeholder.
        IUITools.SetLabelText(m_textFirstRankPoint, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_Tier_Point2"), rank.m_tier_score));
    }
}
