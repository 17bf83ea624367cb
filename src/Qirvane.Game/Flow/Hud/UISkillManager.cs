/*
 * Passes skills and callbacks on to the buttons of the skill bar. SetEvent hands one use-skill
 * callback to both the hero's and the guardian's buttons, and the SetInfo overloads fill each
 * group by position. Empty entries in the button arrays are skipped.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The skill bar: the hero's slotted skills, the guardian's skills and the auto-skill switch.</summary>
public class UISkillManager : Component
{
    public UIActiveSkill?[] m_arrayActiveSkill = [];
    public UIActiveSkill?[] m_arrayGuardianSkill = [];
    public UIAutoSkill? m_UIAutoSkill;

    public void SetEvent(Action<int>? useSkillEvent, Action<bool>? toggleAutoSkillEvent)
    {
        foreach (var skill in m_arrayActiveSkill) skill?.SetEvent(useSkillEvent);
        foreach (var skill in m_arrayGuardianSkill) skill?.SetEvent(useSkillEvent);
        m_UIAutoSkill?.SetEvent(toggleAutoSkillEvent);
    }

    public void SetInfo(ItemInfoCharacter? hero)
    {
        // Without a hero the buttons keep what they show. Otherwise the shorter array sets the
        // limit: four slots and three buttons fill three.
        if (hero is null) return;
        var slots = hero.GetSlotSkill();
        for (var i = 0; i < slots.Length && i < m_arrayActiveSkill.Length; i++)
            m_arrayActiveSkill[i]?.SetInfo(hero.GetActiveSkillInfo(slots[i]));
    }

    public void SetInfo(ItemInfoGuardian? guardian)
    {
        var skills = guardian?.GetActiveSkillInfo();
        for (var i = 0; i < m_arrayGuardianSkill.Length; i++)
        {
            if (m_arrayGuardianSkill[i] is not { } button) continue;
            button.SetActive(button.SceneObject, guardian is not null);
            // Buttons beyond the guardian's skills are given null: with two skills and three
            // buttons, the third gets null.
            if (skills is not null) button.SetInfo(i < skills.Count ? skills[i] : null);
        }
    }

    public void SetAutoSkill(bool bAutoSkill) => m_UIAutoSkill?.SetInfo(bAutoSkill);
}
