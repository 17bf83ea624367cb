using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>A tab of the ranking screen and the type of what it shows.</summary>
public class UIRankBossTab : UIObjTab
{
    public RankBossTabType m_eType;
}
