/*
 * Shows the season notice and fills one row for each top ranker that the game info returns.
 * SetInfo binds the rows, while SetEvent stores the callback that Close runs.
 */
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The new season's notice, with last season's top rankers.</summary>
public class UI_PVP_NewSeasonInfo : UIPopUp
{
    public PlayerGameInfo? m_GameInfo;
    public UIPVPLastRanker[] m_arrLastRanker = [];
    public Action? m_OnCloseEvent;

    static readonly string[] s_keys =
    [
        "$strKey_PvP_NewSeasonInfo_Title", "$strKey_PvP_NewSeasonInfo_Desc", "$strKey_PvP_NewSeasonInfo_TopRankNotice",
        "$strKey_PvP_NewSeasonInfo_FirstRank", "$strKey_PvP_NewSeasonInfo_SecondRank", "$strKey_PvP_NewSeasonInfo_ThirdRank",
    ];

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_NewSeasonInfo;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_keys[i]));
    }

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        // All rows are hidden first, so those without a ranker stay hidden: 2 rankers in 3 rows
        // leave the last one off.
        foreach (var row in m_arrLastRanker) IUITools.SetActive(row, false);
        var top = gameInfo?.GetPVPLastRankInfo() ?? [];
        for (var i = 0; i < top.Count && i < m_arrLastRanker.Length; i++)
        {
            IUITools.SetActive(m_arrLastRanker[i], true);
            m_arrLastRanker[i].SetInfo(top[i]);
        }
    }

    public void SetEvent(Action? closeEvent) => m_OnCloseEvent = closeEvent;

    public override void Close()
    {
        // Once m_bClosing is set, a further Close ends here, so the callback does not run again
        // for the same closing.
        if (m_bClosing) return;
        base.Close();
        m_OnCloseEvent?.Invoke();
    }
}
