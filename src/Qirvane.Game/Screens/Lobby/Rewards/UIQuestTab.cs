using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A tab of the quest screen.</summary>
public class UIQuestTab : UIObjTab
{
    public Quest_Type m_eType;
}
