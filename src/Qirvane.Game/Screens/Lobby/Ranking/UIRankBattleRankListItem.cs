/*
 * Writes one battle-power record into its row, using RankRows for the colours, numbers, level and
 * portrait so that it matches the other rankings.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A row of the battle-power ranking.</summary>
public class UIRankBattleRankListItem : UIListItemBase
{
    public Label? m_textRank;
    public Colour m_colorInRank = RankRows.InRank;
    public Colour m_colorOutRank = RankRows.OutRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textBattleValue;
    public Image? m_imageCharacter;

    /// <summary>
    /// The caption is set on each activation, so a row shown again picks up the current language.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        SetLocalize();
    }

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Rank_BattleValue"));
    }

    public void SetInfo(GDBattleRank record)
    {
        // With the default colours, rank 3 is gold and rank 4 white.
        RankRows.SetRank(m_textRank, RankRows.Number(record.m_nRank), record.m_nRank, m_colorInRank, m_colorOutRank);
        IUITools.SetLabelText(m_textNickName, record.m_strNickName);
        IUITools.SetLabelText(m_textLevel, RankRows.Level(record.m_nLevel));
        IUITools.SetLabelText(m_textBattleValue, RankRows.Number(record.m_nValue));
        // An index that names no hero gives no icon, and the picture is then hidden.
        RankRows.ShowHero(m_imageCharacter, RankRows.HeroIcon(record.m_nIndexChar));
    }
}
