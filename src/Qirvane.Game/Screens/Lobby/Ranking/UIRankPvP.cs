/*
 * Runs the duel ranking page, where one of several tabs decides which ranking the shared list
 * shows. SetInfo stores the game info, looks up the duel hero and selects the first tab;
 * OnClickTab changes the selection. Both end in SetRankList, which redraws the tab highlights, the
 * player's own row and the list from that stored state. OnActivate repeats the drawing once a tab
 * and the game info are present.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The duel page: the ranking by tier score and the season's, with the player's own row.</summary>
public class UIRankPvP : Component
{
    public PlayerGameInfo? m_getGameInfo;
    public UIRankMyPvPRank? m_UIRankMyPvPRank;
    public UIRankPvPList? m_UIRankPvPRankList;
    public ItemInfoCharacter? m_PvPItemInfoCharacter;
    public UIRankPvPTab?[] m_UITab = [];
    public UIRankPvPTab? m_UISelectTab;
    public Label? m_textTireRankOn;
    public Label? m_textTireRankOff;
    public Label? m_textSeasonRankOn;
    public Label? m_textSeasonRankOf;

    protected override void OnActivate()
    {
        base.OnActivate();
        IUITools.SetLabelText(m_textTireRankOn, qirDataManager.ToLocalize("$strKey_Rank_PvP_TierRank"));
        IUITools.SetLabelText(m_textTireRankOff, qirDataManager.ToLocalize("$strKey_Rank_PvP_TierRank"));
        IUITools.SetLabelText(m_textSeasonRankOn, qirDataManager.ToLocalize("$strKey_Rank_PvP_SeasonRank"));
        IUITools.SetLabelText(m_textSeasonRankOf, qirDataManager.ToLocalize("$strKey_Rank_PvP_SeasonRank"));
        if (m_UISelectTab is not null && m_getGameInfo is not null) SetRankList();
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        // The duel hero is looked up here and kept, so tab changes reuse it; a newly chosen one
        // shows after the next SetInfo.
        m_PvPItemInfoCharacter = gameInfo.GetCharacterItemInfo(gameInfo.GetPVPSelectedCharacterIndex());
        if (m_UITab.Length > 0 && m_UITab[0] is { } first)
        {
            m_UISelectTab = first;
            SetRankList();
        }
    }

    public void OnClickTab(int nIndex)
    {
        // An index outside the array, an empty array entry and the tab already selected are
        // ignored, so a repeated tap does not rebuild the list.
        if (nIndex < 0 || nIndex >= m_UITab.Length || m_UITab[nIndex] is not { } tab || tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        SetRankList();
    }

    public void SetRankList()
    {
        foreach (var each in m_UITab) each?.SetSelect(each == m_UISelectTab);
        if (m_getGameInfo is not { } gameInfo || m_UISelectTab is not { } tab) return;
        m_UIRankMyPvPRank?.SetInfo(gameInfo.GetPVPMyRankInfo(), m_PvPItemInfoCharacter, gameInfo.GetCurSelectCharacterItemInfo(), gameInfo.GetNickName());
        if (tab.m_eType == RankPvPTabType.RTT_TierRank) m_UIRankPvPRankList?.SetInfo(gameInfo.GetPVPTierRankInfo(), RankPvPTabType.RTT_TierRank);
        else m_UIRankPvPRankList?.SetInfo(gameInfo.GetPVPRankInfo(), RankPvPTabType.RTT_SeasonRank);
    }
}
