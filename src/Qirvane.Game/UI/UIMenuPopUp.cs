namespace Qirvane.Game.UI;

/// <summary>A screen that updates the badge of the button that opened it (the inventory, the skills).</summary>
public abstract class UIMenuPopUp : UIPopUp
{
    protected UIMenuIcon? m_UIMenuIcon;

    public override void SetLocalize()
    {
    }

    public void SetMenuIcon(UIMenuIcon? icon) => m_UIMenuIcon = icon;

    public void OnMenuNew(bool bNew) => m_UIMenuIcon?.OnNew(bNew, false);
}
