using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A scroll area without rows, whose content follows the height of one text.</summary>
public class UIPostInfoScroll : UIListBase
{
    public Label? m_textBody;

    protected override void OnCreate()
    {
        BindOwnParts(null);
        // The content already sits at the top of the area as the template placed it; the list base would move it
        // to where the area sits in its own parent.
        var placed = m_rectTransScroll?.LocalPosition;
        base.OnCreate();
        if (m_rectTransScroll is not null && placed is { } position) m_rectTransScroll.LocalPosition = position;
    }

    public void SetInfo(Label? textBody)
    {
        if (m_textBody is not null && m_textBody != textBody) IUITools.SetLabelText(m_textBody, string.Empty);
        m_textBody = textBody;
        CalRectScroll();
        InitScrollView();
    }

    public override void CalRectScroll()
    {
        var view = m_ScrollRect is { IsAttached: true } scroll ? scroll.Viewport ?? scroll.Transform as RectNode : Transform as RectNode;
        if (view is null || m_rectTransScroll is null) return;
        // The content is anchored at the viewport's top edge in the template, so only its size follows the text.
        var size = view.Size;
        var fPreferred = m_textBody?.PreferredHeight ?? 0f;
        var bScroll = m_textBody is not null && fPreferred > size.Y;
        if (bScroll) size.Y = fPreferred + 10f;
        m_rectTransScroll.SetSize(size);
        if (m_ScrollRect is not null) m_ScrollRect.Vertical = bScroll;
    }
}
