/*
 * Fills the player's own battle-power row from a ranking record, or from the chosen hero when
 * there is no usable record. One SetInfo call writes the whole row and stores nothing, so it has
 * to be called again whenever the record, hero or name changes.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The player's own battle-power row; unranked, it shows dashes and the chosen hero's portrait.</summary>
public class UIRankMyBattleRank : Component
{
    public Label? m_textRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textBattleValue;
    public Image? m_imageCharacter;

    public void SetInfo(GDBattleRank? record, ItemInfoCharacter? hero, string strNickName)
    {
        IUITools.SetLabelText(m_textNickName, strNickName);
        // Hero index 0 counts as unranked just like a missing record. This branch returns early,
        // so the portrait comes from the chosen hero and index 0 never reaches HeroIcon.
        if (record is null || record.m_nIndexChar == 0)
        {
            IUITools.SetLabelText(m_textRank, "-");
            IUITools.SetLabelText(m_textLevel, RankRows.Level(null));
            IUITools.SetLabelText(m_textBattleValue, "-");
            RankRows.ShowHero(m_imageCharacter, hero?.GetCharacterIconName());
            return;
        }
        IUITools.SetLabelText(m_textRank, RankRows.Number(record.m_nRank));
        IUITools.SetLabelText(m_textLevel, RankRows.Level(record.m_nLevel));
        IUITools.SetLabelText(m_textBattleValue, RankRows.Number(record.m_nValue));
        RankRows.ShowHero(m_imageCharacter, RankRows.HeroIcon(record.m_nIndexChar));
    }
}
