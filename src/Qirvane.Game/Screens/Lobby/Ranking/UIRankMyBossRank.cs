/*
 * Draws the player's own rank-battle row from a stored record and name. SetInfo stores both and
 * draws at once, and OnActivate draws again from the stored values, so the row is refreshed when
 * it is shown without the caller passing the data again.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The player's own rank-battle row; without a clear it shows dashes.</summary>
public class UIRankMyBossRank : Component
{
    public Label? m_textRank;
    public Label? m_textNickName;
    public Label? m_textLevel;
    public Label? m_textClearCount;
    public Label? m_textClearTime;
    public string m_nikckname = string.Empty;
    public GDRankBattleRecordInfo? m_info;

    protected override void OnActivate()
    {
        base.OnActivate();
        SetData();
    }

    public void SetInfo(GDRankBattleRecordInfo? record, string strNickName)
    {
        m_info = record;
        m_nikckname = strNickName;
        SetData();
    }

    public void SetData()
    {
        IUITools.SetLabelText(m_textNickName, m_nikckname);
        if (m_info is not { } record) return;
        // A record with a clear count of 0 is treated as unranked whatever rank and level it
        // carries; the clear time is still passed on as it is.
        var ranked = record.m_nClearCount != 0;
        IUITools.SetLabelText(m_textRank, ranked ? RankRows.Number(record.m_nRank) : "-");
        IUITools.SetLabelText(m_textLevel, RankRows.Level(ranked ? record.m_nLevel : null));
        IUITools.SetLabelText(m_textClearCount, ranked ? RankRows.Number(record.m_nClearCount) : "-");
        IUITools.SetLabelText(m_textClearTime, RankRows.ClearTime(record.m_timeClearTime));
    }
}
