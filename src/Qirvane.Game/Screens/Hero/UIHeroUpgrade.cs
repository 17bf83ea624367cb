using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The hero-upgrade screen that plays the class change once the new hero is in place.</summary>
public class UIHeroUpgrade : UIPopUp
{
    public bool m_bUpgradePlayed;

    public override int GetPopUIID() => (int)UI_ID.UI_HERO_UPGRADE;

    public override void SetLocalize()
    {
    }

    public virtual void OnClickUpgrade() => m_bUpgradePlayed = true;
}
