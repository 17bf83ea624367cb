/*
 * Reports clicks to the owning list through two callbacks, and draws the selected marker and the
 * hover highlight. SetInfo binds an entry. A click passes m_Index to OnClickEvent and changes
 * nothing here, so the marker follows only when SelectItem or NonSelectItem is called. Pointer
 * enter and exit start a fade in m_fader, and OnFrame turns its value into colour.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Common;

/// <summary>
/// An item of an editor list: its index, a name label, a selected marker and a hover highlight that fades in and out
/// in 0.1 s. A click selects it through its list; a double click selects it when needed and then confirms it.
/// </summary>
public class UIToolListItemBase : Component, IPointerHandler
{
    public const float HoverFadeTime = 0.1f;

    protected Transform? m_tran;
    public int m_Index;
    public bool m_bSelected;
    public Label?[] m_labelLocalize = [];
    public Label? m_NameLabel;
    public SceneObject? m_objSelected;
    public Button? m_UIButton;
    public Image? m_spriteHover;
    public Colour m_colorHover = new(1f, 1f, 1f, 0.25f);

    protected readonly Fader m_fader = new();

    public Func<int, UIToolListItemBase?>? OnClickEvent;
    public Action? OnDoubleClickEvent;

    public PointerKinds HandledKinds => PointerKinds.Click | PointerKinds.DoubleClick | PointerKinds.Hover;

    protected override void OnCreate()
    {
        m_tran = Transform;
        SetLocalize();
        if (m_UIButton is not null)
        {
            m_UIButton.HoverColour = Colour.White;
            m_UIButton.PressedColour = Colour.White;
        }
        RUITools.SetActive(m_objSelected, false);
        if (m_spriteHover is not null)
        {
            RUITools.SetActive(m_spriteHover, true);
            var c = m_spriteHover.Colour;
            m_spriteHover.Colour = new Colour(c.R, c.G, c.B, 0f);
        }
    }

    public virtual void SetLocalize()
    {
    }

    protected override void OnFrame()
    {
        // The check comes before Update, so the frame in which a fade finishes still writes the
        // final colour.
        if (!m_fader.IsDoing()) return;
        m_fader.Update(Clock.DeltaTime);
        if (m_UIButton is not null) m_UIButton.HoverColour = m_colorHover;
        else if (m_spriteHover is not null) m_spriteHover.Colour = m_colorHover * m_fader.GetCurValue();
    }

    /// <summary>
    /// Leaves m_bSelected and the marker as they were, so an item bound to another entry needs
    /// SelectItem or NonSelectItem as well.
    /// </summary>
    public void SetInfo(int nIndex, string? strName, Func<int, UIToolListItemBase?>? clickEvent, Action? doubleClickOK)
    {
        m_Index = nIndex;
        RUITools.SetLabelText(m_NameLabel, strName);
        OnClickEvent = clickEvent;
        OnDoubleClickEvent = doubleClickOK;
    }

    public void SelectItem()
    {
        m_bSelected = true;
        SetAtiveSelected(true);
    }

    public void NonSelectItem()
    {
        m_bSelected = false;
        SetAtiveSelected(false);
    }

    public virtual void SetAtiveSelected(bool bActive) => RUITools.SetActive(m_objSelected, bActive);

    public virtual void OnClick() => Selected();

    public virtual void OnDoubleClick()
    {
        // An item already selected is not reported to the list again; the confirmation follows
        // either way.
        if (!m_bSelected) Selected();
        OnDoubleClickEvent?.Invoke();
    }

    public virtual void Selected() => OnClickEvent?.Invoke(m_Index);

    public void OnHover(bool isSelected)
    {
        var v = m_fader.GetCurValue();
        // The time is scaled by the distance left, which keeps the speed constant when a fade is
        // turned round midway. At v = 0.4, fading in takes 0.06 s and fading out 0.04 s.
        if (isSelected) m_fader.Start(v, 1f, (1f - v) * HoverFadeTime);
        else m_fader.Start(v, 0f, v * HoverFadeTime);
    }

    public void OnInitHover()
    {
        // OnFrame writes the colour only while a fade runs, so the sprite is cleared here
        // directly.
        if (m_spriteHover is not null) m_spriteHover.Colour = m_colorHover * 0f;
        m_fader.ForceEnd();
        m_fader.SetCurValue(0f);
    }

    /// <summary>
    /// m_tran is set in OnCreate; falling back to Transform lets a list place the item before that.
    /// </summary>
    public void SetLocalPosition(Vector3 position) => (m_tran ?? Transform).LocalPosition = position;

    public Vector3 GetLocalPosition() => (m_tran ?? Transform).LocalPosition;

    void IPointerHandler.OnClick(in PointerInfo pointer) => OnClick();

    void IPointerHandler.OnDoubleClick(in PointerInfo pointer) => OnDoubleClick();

    void IPointerHandler.OnPointerEnter(in PointerInfo pointer) => OnHover(true);

    void IPointerHandler.OnPointerExit(in PointerInfo pointer) => OnHover(false);
}
