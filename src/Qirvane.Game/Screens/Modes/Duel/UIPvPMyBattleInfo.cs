using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The arena's own panel: its ranking button asks for the duel rankings and opens the ranking screen on them.</summary>
public class UIPvPMyBattleInfo : Component
{
    public PlayerGameInfo? m_getGameInfo;

    public void SetInfo(PlayerGameInfo? gameInfo) => m_getGameInfo = gameInfo;

    public void OnClickShowRankTable()
    {
        if (WebNetwork.Instance?.OnSendPvPRankResult(OnShowRank, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnShowRank(string strData)
    {
        if (m_getGameInfo is not { } gameInfo) return;
        gameInfo.UpdatePvPRank(strData);
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK) is UIRank rank) rank.SetInfo(gameInfo, RankTabType.RTT_PvPRank);
    }
}
