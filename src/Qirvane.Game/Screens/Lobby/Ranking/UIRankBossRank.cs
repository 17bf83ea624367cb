/*
 * Switches one own-row and one list between the named-monster and boss hunts. SetInfo keeps the
 * player state and selects the first tab; choosing a tab marks it and then fills both views from
 * that state, with no request to the server.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The rank-battle page: the named-monster and boss hunts, each with the player's own row.</summary>
public class UIRankBossRank : Component
{
    public PlayerGameInfo? m_getGameInfo;
    public UIRankMyBossRank? m_UIRankMyBossRank;
    public UIRankBossRankList? m_UIRankBossRankList;
    public UIRankBossTab?[] m_UITab = [];
    public UIRankBossTab? m_UISelectTab;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        // Stored before the tab is chosen, because OnClickTab reads the records from this field.
        m_getGameInfo = gameInfo;
        if (m_UITab.Length > 0 && m_UITab[0] is { } first) OnClickTab(first);
    }

    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    public void OnClickTab(UIRankBossTab tab)
    {
        if (tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        if (m_getGameInfo is not { } gameInfo) return;
        // Own row and list are filled in the same case, so they show the same hunt. The nickname
        // comes from the player state, not from the record.
        switch (tab.m_eType)
        {
            case RankBossTabType.RTT_NamedRank:
                m_UIRankMyBossRank?.SetInfo(gameInfo.GetMyNamedRankBattleResultInfo(), gameInfo.GetNickName());
                m_UIRankBossRankList?.SetInfo(gameInfo.GetNamedRankBattleResultList());
                break;
            case RankBossTabType.RTT_BossRank:
                m_UIRankMyBossRank?.SetInfo(gameInfo.GetMyBossRankBattleResultInfo(), gameInfo.GetNickName());
                m_UIRankBossRankList?.SetInfo(gameInfo.GetBossRankBattleResultList());
                break;
        }
    }
}
