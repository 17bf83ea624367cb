using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A tab of the ranking screen and the type of what it shows.</summary>
public class UIRankPvPTab : UIObjTab
{
    public RankPvPTabType m_eType;
}
