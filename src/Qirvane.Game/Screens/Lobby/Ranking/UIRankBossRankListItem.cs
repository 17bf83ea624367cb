/*
 * Writes one rank-battle record into its row; both hunts use it, with RankRows supplying the
 * shared colours and number formats.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A row of a rank-battle ranking: rank, name, level, clears and the clear time.</summary>
public class UIRankBossRankListItem : UIListItemBase
{
    public Label? m_textRank;
    public Colour m_colorInRank = RankRows.InRank;
    public Colour m_colorOutRank = RankRows.OutRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textClearCount;
    public Label? m_textClearTime;

    public override void SetLocalize()
    {
        // Order matters: the first caption label is for the clear count, the second for the clear
        // time. A row with fewer labels takes only the first keys.
        string[] keys = ["$strKey_Rank_ClearCount", "$strKey_Rank_ClearTime"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(GDRankBattleRecordInfo record)
    {
        // The number serves twice, as the text and as the test for the gold colour, which covers
        // ranks up to 3.
        RankRows.SetRank(m_textRank, RankRows.Number(record.m_nRank), record.m_nRank, m_colorInRank, m_colorOutRank);
        IUITools.SetLabelText(m_textNickName, record.m_strNickName);
        IUITools.SetLabelText(m_textLevel, RankRows.Level(record.m_nLevel));
        IUITools.SetLabelText(m_textClearCount, RankRows.Number(record.m_nClearCount));
        // Shown as two-digit hours, minutes and seconds: 1 minute 5 seconds reads 00:01:05.
        IUITools.SetLabelText(m_textClearTime, RankRows.ClearTime(record.m_timeClearTime));
    }
}
