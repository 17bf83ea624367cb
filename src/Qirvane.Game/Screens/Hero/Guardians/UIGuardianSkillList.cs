/*
 * Shows a guardian's active skills as a centred row of icons that are reused between fills.
 * SetInfo creates an icon only when the list is too short and hides those left over, so the list
 * never shrinks and icon i stands for skill i.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>The row of a guardian's skill icons on its card, centred, 56 apart.</summary>
public class UIGuardianSkillList : Component
{
    public const float IconGap = 56f;

    public Transform? m_tran;
    public Template? m_IconPrefab;
    public string m_strIconTemplate = "UI_GuardianSkillListItem";
    public readonly List<UIGuardianSkillListItem> m_listGuardianSkill = [];

    protected override void OnCreate() => m_tran ??= Transform;

    public void SetInfo(ItemInfoGuardian guardian)
    {
        var skills = guardian.GetUnitDataActiveSkillList();
        m_IconPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strIconTemplate);
        for (var i = 0; i < skills.Count; i++)
        {
            if (i >= m_listGuardianSkill.Count)
            {
                // Without a template or the icon component the loop ends early, and the remaining
                // skills get no icon.
                if (m_IconPrefab is null) break;
                var obj = QuorinFunction.CreateObject(m_IconPrefab, m_tran ?? Transform);
                if (obj.GetComponent<UIGuardianSkillListItem>() is not { } created) break;
                m_listGuardianSkill.Add(created);
            }
            var icon = m_listGuardianSkill[i];
            IUITools.SetActive(icon, true);
            // The place depends on the total count, so reused icons are moved at each fill too.
            icon.GetTransform().LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(skills.Count, i, IconGap), 0f, 0f);
            icon.SetInfo(skills[i], guardian.GetActiveSkillInfo(skills[i].Index));
        }
        // After a guardian with 5 skills, one with 3 hides icons 3 and 4.
        for (var i = skills.Count; i < m_listGuardianSkill.Count; i++) IUITools.SetActive(m_listGuardianSkill[i], false);
    }
}
