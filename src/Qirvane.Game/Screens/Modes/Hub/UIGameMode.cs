using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>Base of the screen every game mode shows during play; the mode and its phases reach it only through these.</summary>
public class UIGameMode : UIBase
{
    public UnitPlayer? m_getUnitPlayer;
    public bool m_bShow = true;

    public virtual void OnUpdateUIInfo()
    {
    }

    public virtual void OnLanguageChange()
    {
    }

    public virtual void SetPlayer(UnitPlayer? player) => m_getUnitPlayer = player;

    public virtual void OnPlayerUnitDead()
    {
    }

    public virtual void OnUpdateMenuAlram()
    {
    }

    public virtual void OnInitUI()
    {
    }

    public virtual void OnShow() => m_bShow = true;

    public virtual void OnHide() => m_bShow = false;
}
