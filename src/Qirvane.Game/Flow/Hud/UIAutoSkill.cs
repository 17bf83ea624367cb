using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The auto-skill switch: stored as an option at once, and told to the game mode when it has asked.</summary>
public class UIAutoSkill : Component
{
    public SceneObject? m_objAuto;
    public bool m_bAutoSkill;

    public Action<bool>? OnToggleAutoSkillEvent;

    public void SetEvent(Action<bool>? toggleAutoSkillEvent) => OnToggleAutoSkillEvent = toggleAutoSkillEvent;

    public void SetInfo(bool bAuto)
    {
        m_bAutoSkill = bAuto;
        ToggleAutoSkill();
    }

    public void OnClickAutoSkill()
    {
        m_bAutoSkill = !m_bAutoSkill;
        ToggleAutoSkill();
    }

    public void ToggleAutoSkill()
    {
        OptionManager.SetSkillAuto(m_bAutoSkill);
        IUITools.SetActive(m_objAuto, m_bAutoSkill);
        OnToggleAutoSkillEvent?.Invoke(m_bAutoSkill);
    }

    public bool GetAutoSkill() => m_bAutoSkill;
}
