/*
 * Shows the skill in one slot and passes a tap to its owner only while the slot is ready.
 * UISkillEquip fills the slots, readies them together and clears them all on a tap or a refresh.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>One of the hero's three skill slots; while a skill waits for a place its marker invites a tap.</summary>
public class UISkillEquipItem : Component
{
    public SkillInfo? m_skillInfo;
    public byte m_bySlotIndex;
    public Image? m_imageIcon;
    public SceneObject? m_objEquipPoint;
    public bool m_bReadyEquip;

    public Action<UISkillEquipItem>? OnSlotSelectEvent;

    public void SetEvent(Action<UISkillEquipItem>? slotSelect) => OnSlotSelectEvent = slotSelect;

    public void SetInfo(SkillInfo? skill, byte bySlotIndex)
    {
        m_skillInfo = skill;
        // The slot number goes into the equip request, so it has to match the slot's position in
        // the hero's record.
        m_bySlotIndex = bySlotIndex;
        if (skill?.m_dataSkill is { } row) IUITools.SetAtlasSprite(m_imageIcon, row.m_strIconName, false);
        IUITools.SetActive(m_imageIcon, skill is not null);
        // Hides the marker only; m_bReadyEquip changes through SetReady, which the owner calls
        // next on a refresh.
        IUITools.SetActive(m_objEquipPoint, false);
    }

    public void SetReady(bool bReady)
    {
        m_bReadyEquip = bReady;
        IUITools.SetActive(m_objEquipPoint, bReady);
    }

    public void OnClickSlotSelect()
    {
        if (m_bReadyEquip) OnSlotSelectEvent?.Invoke(this);
    }
}
