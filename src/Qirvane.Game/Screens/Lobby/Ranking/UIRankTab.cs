using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A tab of the ranking screen and the type of what it shows.</summary>
public class UIRankTab : UIObjTab
{
    public RankTabType m_eType;
}
