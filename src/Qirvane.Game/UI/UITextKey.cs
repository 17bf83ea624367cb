using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.UI;

/// <summary>
/// A fixed caption that no screen class fills: its label reads the key's text in the language of the moment each time
/// it is shown, so a screen reopened after a language change reads the new language.
/// </summary>
public sealed class UITextKey : Component
{
    public string m_strKey = string.Empty;

    protected override void OnActivate()
    {
        if (m_strKey.Length > 0 && SceneObject.GetComponent<Label>() is { } label) IUITools.SetLabelText(label, qirDataManager.ToLocalize(m_strKey));
    }
}
