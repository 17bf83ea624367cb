using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A scroll area without rows, whose content follows the height of one text.</summary>
public class UIPostInfoScroll : UIListBase
{
    public Label? m_textBody;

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
        var size = view.Size;
        var position = new Vector3(view.LocalPosition.X, view.LocalPosition.Y, 0f);
        var fPreferred = m_textBody?.PreferredHeight ?? 0f;
        var bScroll = m_textBody is not null && fPreferred > size.Y;
        if (bScroll)
        {
            size.Y = fPreferred + 10f;
            position.Y = 0f;
        }
        m_rectTransScroll.SetSize(size);
        m_rectTransScroll.LocalPosition = position;
        if (m_ScrollRect is not null) m_ScrollRect.Vertical = bScroll;
    }
}
