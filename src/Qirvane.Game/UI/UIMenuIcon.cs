using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>
/// A button's "new" badge: a pooled screen effect made under the button on first need. The automatic form silences the
/// badge for 600 s of frame time and then asks for a re-check.
/// </summary>
public sealed class UIMenuIcon : Component
{
    public const float AutoNewSeconds = 600f;

    public string m_strNewEffectName = "FX_UI_Notice";

    SceneObject? m_objNew;
    float m_fAutoNewTime;
    bool m_bAutoNew;

    public Action? OnCheckAutoNewEvent;

    public void SetEvent(Action? onCheck) => OnCheckAutoNewEvent = onCheck;

    public void OnNew(bool bNew, bool bAutoNew)
    {
        if (m_bAutoNew && m_fAutoNewTime > 0f) return;
        if (!SceneObject.Alive(m_objNew)) m_objNew = UIBridge.TakeEffect(m_strNewEffectName, Transform);
        IUITools.SetActive(m_objNew, bNew);
        m_bAutoNew = bAutoNew;
        if (bAutoNew) m_fAutoNewTime = AutoNewSeconds;
    }

    // Its own switch: the badge keeps its state while the menu that holds it is hidden.
    public bool IsNew() => SceneObject.Alive(m_objNew) && m_objNew!.ActiveSelf;

    protected override void OnFrame()
    {
        if (!m_bAutoNew || m_fAutoNewTime <= 0f) return;
        m_fAutoNewTime -= Clock.DeltaTime;
        if (m_fAutoNewTime <= 0f) OnCheckAutoNewEvent?.Invoke();
    }
}
