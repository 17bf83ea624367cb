using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>A tab of the hero panel; the screen template says which page it shows.</summary>
public class UIHeroInfoTab : UIObjTab
{
    public HIT_Type m_eHeroTab;
}
