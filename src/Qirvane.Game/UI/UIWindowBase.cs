namespace Qirvane.Game.UI;

/// <summary>A window: shown with its opened flag set, hidden with it cleared.</summary>
public class UIWindowBase : UIBase
{
    protected bool m_bOpened;

    public virtual void OpenWindow()
    {
        SceneObject.SetActive(true);
        m_bOpened = true;
    }

    public virtual void CloseWindow()
    {
        SceneObject.SetActive(false);
        m_bOpened = false;
    }

    public bool IsOpened() => m_bOpened;
}
