using Qirvane.Engine.Core;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>A one-of-several selector: a row of on/off buttons of which exactly one is on; a button's position is its value.</summary>
public class UIOptionToggle : Component
{
    public UIOptionButton?[] m_arrUIButton = [];

    public Action<int>? OnSelectButtonIndexEvent;

    protected override void OnCreate()
    {
        foreach (var button in m_arrUIButton) button?.SetEvent(OnClickButton);
    }

    public void SetEvent(Action<int>? onSelect) => OnSelectButtonIndexEvent = onSelect;

    public void SetInfo(int nIndex)
    {
        for (var i = 0; i < m_arrUIButton.Length; i++) m_arrUIButton[i]?.SetInfo(i == nIndex);
    }

    public void OnClickButton(UIOptionButton button, bool bWanted)
    {
        if (button.m_bActive) return;
        var nIndex = Array.IndexOf(m_arrUIButton, button);
        SetInfo(nIndex);
        OnSelectButtonIndexEvent?.Invoke(nIndex);
    }
}
