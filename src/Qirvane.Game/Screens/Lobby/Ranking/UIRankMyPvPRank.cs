using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The player's own duel row.</summary>
public class UIRankMyPvPRank : Component
{
    public Label? m_textRank;
    public Colour m_colorInRank = RankRows.InRank;
    public Colour m_colorOutRank = RankRows.OutRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textTierGroup;
    public Label? m_textTierValue;
    public Image? m_imageCharacter;
    public Label? m_textTierGroupTag;
    public Label? m_textTierValueTag;
    public Label? m_textMyRankTag;

    /// <summary>
    /// Fills the row. The record may name no hero, and the duel hero may be one the player does not own (or none is
    /// chosen yet): the picture then falls back to the player's selected hero, so the row never reads a missing one.
    /// </summary>
    public void SetInfo(GDPVPRankInfo record, ItemInfoCharacter? hero, ItemInfoCharacter? fallback, string strNickName)
    {
        IUITools.SetLabelText(m_textTierGroupTag, qirDataManager.ToLocalize("$strKey_Rank_PvP_TierGroup"));
        IUITools.SetLabelText(m_textTierValueTag, qirDataManager.ToLocalize("$strKey_Rank_PvP_TierPoint"));
        IUITools.SetLabelText(m_textMyRankTag, qirDataManager.ToLocalize("$strKey_Rank_MyRank"));
        RankRows.SetRank(m_textRank, record.m_rank < 1 ? "--" : RankRows.Number(record.m_rank), record.m_rank, m_colorInRank, m_colorOutRank);
        IUITools.SetLabelText(m_textNickName, strNickName);
        var shown = hero ?? fallback;
        IUITools.SetLabelText(m_textLevel, RankRows.Level(shown?.GetCharacterLevel() ?? 1));
        IUITools.SetLabelText(m_textTierGroup, RankRows.TierText(record.m_tier_score));
        IUITools.SetLabelText(m_textTierValue, RankRows.Number(record.m_tier_score));
        RankRows.ShowHero(m_imageCharacter, RankRows.HeroIcon(record.m_character_id != 0 ? record.m_character_id : shown?.GetItemIndex() ?? 0));
    }
}
