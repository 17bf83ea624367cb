using Qirvane.Engine.Maths;
using Qirvane.Game.UI;
using RectNode = Qirvane.Engine.Canvas.RectNode;

namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>
/// The scroll frame around the ability boxes. It binds no data; the boxes stack themselves in its content, which is
/// kept as wide as the view and a fixed height tall so every box can be scrolled to.
/// </summary>
public class UIHeroAbilityDetailInfoList : UIListBase
{
    public const float ContentHeight = 700f;

    Vector3? m_vContentHome;

    protected override void OnCreate()
    {
        // The content sits where the template put it inside the view; remember that before the base moves it.
        if (m_rectTransScroll is not null) m_vContentHome = m_rectTransScroll.LocalPosition;
        base.OnCreate();
        m_nShowFullCount = m_nHorizontalCount * m_nVerticalCount;
        FitContent();
    }

    protected override void OnActivate() => FitContent();

    void FitContent()
    {
        var view = m_ScrollRect is { IsAttached: true } scroll ? scroll.Viewport ?? scroll.Transform as RectNode : Transform as RectNode;
        if (view is null || m_rectTransScroll is null) return;
        m_rectTransScroll.LocalPosition = m_vContentHome ?? view.LocalPosition;
        m_rectTransScroll.SizeDelta = new Vector2(view.Size.X, ContentHeight);
    }

    public void RefreshList()
    {
    }
}
