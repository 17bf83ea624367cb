using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// The hero's three skill slots. A row's equip button readies them; the slot tapped next receives the skill, and the
/// server's reply decides what became of the skill that stood there.
/// </summary>
public class UISkillEquip : Component
{
    public const string SlotTemplate = "UI_SkillEquipItem";
    public const int SlotCount = 3;
    public const float SlotGap = 94f;

    public int m_nReadySkillIndex;
    public readonly List<UISkillEquipItem> m_listSkillEquipItem = [];

    public Action<string>? OnSkillEquipEvent;

    protected override void OnCreate() => CreateSlots();

    void CreateSlots()
    {
        if (m_listSkillEquipItem.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(SlotTemplate) is not { } template) return;
        for (var i = 0; i < SlotCount; i++)
        {
            var obj = QuorinFunction.CreateObject(template, Transform);
            var y = obj.Transform.LocalPosition.Y;
            obj.Transform.LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(SlotCount, i, SlotGap), y, 0f);
            if (obj.GetComponent<UISkillEquipItem>() is not { } slot) continue;
            slot.SetEvent(OnSkillEquip);
            slot.SetInfo(null, (byte)i);
            m_listSkillEquipItem.Add(slot);
        }
    }

    public void SetEvent(Action<string>? skillEquip) => OnSkillEquipEvent = skillEquip;

    // A refresh shows the slots as the record holds them. A skill that was waiting for a slot is let go with it: the
    // slots may now hold other skills (a hero change, a reply), so a tap after the refresh places nothing.
    public void SetInfo(ItemInfoCharacter hero)
    {
        CreateSlots();
        var slots = hero.GetSlotSkill();
        m_nReadySkillIndex = 0;
        for (var i = 0; i < m_listSkillEquipItem.Count; i++)
        {
            var index = i < slots.Length ? slots[i] : 0;
            m_listSkillEquipItem[i].SetInfo(index != 0 ? hero.GetActiveSkillInfo(index) : null, (byte)i);
            m_listSkillEquipItem[i].SetReady(false);
        }
    }

    public void OnReadySkillEquip(int nSkillIndex)
    {
        m_nReadySkillIndex = nSkillIndex;
        foreach (var slot in m_listSkillEquipItem) slot.SetReady(true);
    }

    public void OnSkillEquip(UISkillEquipItem slot)
    {
        foreach (var each in m_listSkillEquipItem) each.SetReady(false);
        if (m_nReadySkillIndex == 0) return;
        if (WebNetwork.Instance?.OnSendSkillEquip(m_nReadySkillIndex, slot.m_bySlotIndex, OnSkillEquipEvent, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }
}
