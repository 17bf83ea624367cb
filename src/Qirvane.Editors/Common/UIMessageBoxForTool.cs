/*
 * Shows a reusable question or notice and passes the answer on. Each SetInfo call with texts sets
 * the handlers and button layout anew, and OnClickOK or OnClickCancle then calls the matching
 * handler, or closes the box when there is none. OnCreate remembers where the confirm button
 * stood, so the two-button layout can be restored after a centred one.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;

namespace Qirvane.Editors.Common;

/// <summary>The editors' message box: a title, a text, and a confirm button alone (centred) or with a cancel button.</summary>
public class UIMessageBoxForTool : UIToolPopup
{
    public Label? m_textTitle;
    public Label? m_textDescription;
    public Transform? m_transYes;
    public SceneObject? m_objNo;
    public Image? m_spriteBack;
    public BoxCollider? m_colBox;

    /// <summary>
    /// The confirm button's X from the template, cut to a whole number; it stays 0 when no button
    /// is assigned.
    /// </summary>
    int m_nYesX;

    public event Action<UIMessageBoxForTool>? OnOKEvent;
    public event Action<UIMessageBoxForTool>? OnCancleEvent;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_MessageBox;

    public override void SetLocalize()
    {
    }

    public override void OpenSound()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_transYes is not null) m_nYesX = (int)m_transYes.LocalPosition.X;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnOKEvent = null;
        OnCancleEvent = null;
    }

    /// <summary>Two buttons. The captions come from the template; the label arguments are not shown.</summary>
    public void SetInfo(string? strTitleName, string? strDescription, string? strOKLabel, string? strCancleLabel,
        Action<UIMessageBoxForTool>? okEvent, Action<UIMessageBoxForTool>? cancleEvent)
    {
        SetDisableAndroidKey(false);
        RUITools.SetLabelText(m_textTitle, strTitleName);
        RUITools.SetLabelText(m_textDescription, strDescription);
        // Assignment drops the handlers of the previous use, which would otherwise answer for this
        // one too.
        OnOKEvent = okEvent;
        OnCancleEvent = cancleEvent;
        MoveYes(m_nYesX);
        SetExitActive(true);
        RUITools.SetActive(m_objNo, true);
    }

    /// <summary>One button, centred.</summary>
    public void SetInfo(string? strTitleName, string? strDescription, string? strOKLabel, string? strCancleLabel,
        Action<UIMessageBoxForTool>? okEvent)
    {
        // The two-button setup runs first because it moves the confirm button back and shows the
        // cancel button; run last, it would undo the next two lines.
        SetInfo(strTitleName, strDescription, strOKLabel, strCancleLabel, okEvent, null);
        MoveYes(0);
        RUITools.SetActive(m_objNo, false);
    }

    public void SetInfo(Vector2 vColSize)
    {
        if (m_spriteBack?.Node is { } node) node.SetSize(new Vector2((int)vColSize.X, (int)vColSize.Y));
        // The collider follows the background's width and height but keeps its own depth.
        if (m_colBox is not null) m_colBox.Size = new Vector3((int)vColSize.X, (int)vColSize.Y, m_colBox.Size.Z);
    }

    public void OnClickOK()
    {
        // A handler takes over the closing: the box is not closed here once one is set, so the
        // handler has to call Close itself.
        if (OnOKEvent is { } ok) ok(this);
        else Close();
    }

    public void OnClickCancle()
    {
        if (OnCancleEvent is { } cancel) cancel(this);
        else Close();
    }

    void MoveYes(int x)
    {
        if (m_transYes is null) return;
        var p = m_transYes.LocalPosition;
        m_transYes.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
