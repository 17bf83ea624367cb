using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>An on/off button of the options: its owner decides the state and sets it.</summary>
public class UIOptionButton : Component
{
    public OpacityGroup? m_cgButton;
    public Label? m_text;

    /// <summary>The tick shown while the option is on; the fading alone is too faint to read at a glance.</summary>
    public SceneObject? m_objOnMark;
    public string m_strOn = string.Empty;
    public string m_strOff = string.Empty;
    public bool m_bActive;

    public Action<UIOptionButton, bool>? OnButtonActiveEvent;

    protected override void OnCreate() => m_cgButton ??= GetComponent<OpacityGroup>();

    public void SetText(string strOn, string strOff)
    {
        m_strOn = strOn;
        m_strOff = strOff;
    }

    public void SetEvent(Action<UIOptionButton, bool>? onActive) => OnButtonActiveEvent = onActive;

    public void SetInfo(bool bOn)
    {
        m_bActive = bOn;
        if (m_strOn.Length > 0 || m_strOff.Length > 0) IUITools.SetLabelText(m_text, bOn ? m_strOn : m_strOff);
        if (m_cgButton is not null) m_cgButton.Alpha = bOn ? 1f : 0.2f;
        IUITools.SetActive(m_objOnMark, bOn);
    }

    public void OnClickButton()
    {
        OnButtonActiveEvent?.Invoke(this, !m_bActive);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_buttonClick", false, false, false);
    }
}
