using Qirvane.Engine.Core;
using Qirvane.Game.Content;

namespace Qirvane.Game.UI;

/// <summary>The click sound of a screen or a list cell.</summary>
public sealed class UIClickSound : Component
{
    public string m_strClickSoune = "Ui_SoundFX_buttonClick";
    public bool m_bEnable = true;

    public void OnClick()
    {
        if (m_bEnable) AudioManager.Instance?.SoundPlay(m_strClickSoune, false, false, false);
    }

    public void SetEnable(bool bEnable) => m_bEnable = bEnable;
}
