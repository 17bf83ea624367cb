using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// The screen class of the sample screen in content/screens: a close control, a title, two tabs and their labels.
/// It shows the screen sources' bindings working end to end before the game's screens are written.
/// </summary>
public sealed class SampleScreen : Component
{
    public Button? m_btnClose;
    public Label? m_textTitle;
    [LeastLength(2)] public Label[] m_textLocalize = [];
    public int m_nLastTab = -1;
    public int m_nTabClicks;
    public bool m_bClosed;
    public string m_strClickSound = string.Empty;

    public void Close() => m_bClosed = true;

    public void OnClickTab(int tab)
    {
        m_nTabClicks++;
        m_nLastTab = tab;
    }
}
