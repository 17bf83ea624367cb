using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>The on/off look of a push switch: its on and off objects show the state.</summary>
public class UIOptionOnOff : UIObjTab
{
    public bool m_bOn;

    public void SetInfo(bool bOn)
    {
        m_bOn = bOn;
        IUITools.SetActive(m_OnTap, bOn);
        IUITools.SetActive(m_OffTap, !bOn);
    }

    public bool GetOn() => m_bOn;
}
