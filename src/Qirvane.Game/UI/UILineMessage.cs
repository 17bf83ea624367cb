using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.UI;

/// <summary>A one-line notice over everything that closes itself after a second of real time; it never pauses play.</summary>
public class UILineMessage : UIPopUp
{
    public const float ShowSeconds = 1f;

    /// <summary>How far above the screen's lower edge the notice stands while a screen of the main stack is open.</summary>
    public const float LowerPlaceY = 96f;

    public Label? m_textMessage;

    (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position)? m_upperPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_MESSAGEBOX;

    public override void SetLocalize()
    {
    }

    public override void OpenSound()
    {
    }

    public override void CloseSound()
    {
    }

    public void SetInfo(string? strText)
    {
        IUITools.SetLabelText(m_textMessage, strText);
        Place();
        SetAutoClose(ShowSeconds);
    }

    /// <summary>
    /// Over play the notice keeps its place below the top bar; a notice that answers a screen in front (a box's OK, a
    /// page's button) stands low instead, clear of the title and text of a dialog centred on the screen.
    /// </summary>
    void Place()
    {
        if (m_textMessage?.Transform.Parent is not RectNode bar || bar == Transform) return;
        m_upperPlace ??= (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.AnchoredPosition);
        var (min, max, pivot, position) = m_upperPlace.Value;
        if (PopUpManager.Instance?.GetOpenPopupCount() > 0)
        {
            min = max = pivot = new Vector2(0.5f, 0f);
            position = new Vector2(0f, LowerPlaceY);
        }
        bar.AnchorMin = min;
        bar.AnchorMax = max;
        bar.Pivot = pivot;
        bar.AnchoredPosition = position;
    }
}
