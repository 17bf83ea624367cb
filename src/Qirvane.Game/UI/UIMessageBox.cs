using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>
/// The shared notice and confirmation box: a title, a text, an optional warning line and either one OK button or a
/// Yes/No pair. A button with a listener hands the box to it and leaves closing to it; without one it closes the box.
/// </summary>
public sealed class UIMessageBox : UIPopUp
{
    public const int LabelOK = 0;
    public const int LabelYesNoOK = 1;
    public const int LabelCancel = 2;

    public Label? m_textTitle;
    public Label? m_textDescription;
    public Label? m_textDescription2;
    public Label? m_textWarningMsg;
    public SceneObject? m_objYes;
    public SceneObject? m_objYesNo;
    public Colour m_colorDefault = Colour.White;

    int m_nIntegerData;

    public Action<UIMessageBox>? OnOKEvent;
    public Action<UIMessageBox>? OnCancleEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_MESSAGEBOX;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnOKEvent = null;
        OnCancleEvent = null;
    }

    public override void SetLocalize()
    {
        var ok = qirDataManager.ToLocalize("$strKey_UI_OK");
        IUITools.SetLabelText(Label(LabelOK), ok);
        IUITools.SetLabelText(Label(LabelYesNoOK), ok);
        IUITools.SetLabelText(Label(LabelCancel), qirDataManager.ToLocalize("$strKey_UI_CANCEL"));
    }

    // The box speaks at once when it opens; its sound comes from whatever asked the question.
    public override void OpenSound()
    {
    }

    public void SetInfo(string strTitle, string strText, string strWarning, string strOK, string strCancel, Action<UIMessageBox>? onOK) =>
        SetInfo(strTitle, strText, strWarning, strOK, strCancel, onOK, null);

    public void SetInfo(string strTitle, string strText, string strWarning, string strOK, string strCancel,
        Action<UIMessageBox>? onOK, Action<UIMessageBox>? onCancel)
    {
        m_nIntegerData = 0;
        SetDisableAndroidKey(false);
        IUITools.SetLabelText(m_textTitle, strTitle);
        var text = DefaultColoured(strText ?? string.Empty);
        IUITools.SetLabelText(m_textDescription, text);
        IUITools.SetLabelText(m_textDescription2, text);
        IUITools.SetLabelText(m_textWarningMsg, strWarning);

        var hasWarning = !string.IsNullOrEmpty(strWarning);
        IUITools.SetActive(m_textDescription, !hasWarning);
        IUITools.SetActive(m_textDescription2, hasWarning);
        IUITools.SetActive(m_textWarningMsg, hasWarning);

        var ok = string.IsNullOrEmpty(strOK) ? qirDataManager.ToLocalize("$strKey_UI_OK") : strOK;
        IUITools.SetLabelText(Label(LabelOK), ok);
        IUITools.SetLabelText(Label(LabelYesNoOK), ok);
        IUITools.SetLabelText(Label(LabelCancel), string.IsNullOrEmpty(strCancel) ? qirDataManager.ToLocalize("$strKey_UI_CANCEL") : strCancel);

        OnOKEvent = onOK;
        OnCancleEvent = onCancel;

        SetExitActive(true);
        IUITools.SetActive(m_objYes, onCancel is null);
        IUITools.SetActive(m_objYesNo, onCancel is not null);
    }

    /// <summary>Replaces the cancel listener; the buttons shown stay as they are.</summary>
    public void SetCancleEvent(Action<UIMessageBox>? onCancel) => OnCancleEvent = onCancel;

    public void SetData(int nData) => m_nIntegerData = nData;

    public int GetData() => m_nIntegerData;

    public void OnClickOK()
    {
        if (OnOKEvent is { } onOK) onOK(this);
        else Close();
    }

    public void OnClickCancle()
    {
        if (OnCancleEvent is { } onCancel) onCancel(this);
        else Close();
    }

    // White is the label's own colour, so a white default leaves the text untouched.
    string DefaultColoured(string strText)
    {
        var c = m_colorDefault.ToColor32();
        return c.R == 255 && c.G == 255 && c.B == 255 ? strText : QuorinFunction.SettingTextStringDefaultColor(strText, m_colorDefault);
    }

    Label? Label(int nIndex) => nIndex < m_textLocalize.Length ? m_textLocalize[nIndex] : null;
}
