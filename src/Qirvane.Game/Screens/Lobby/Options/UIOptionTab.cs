using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>A tab of the option screen.</summary>
public class UIOptionTab : UIObjTab
{
    public OptionTabType m_eType;
}
