/*
 * Fills the skill enchant screen with one row per active skill of a guardian. A guardian card
 * opens it, calls SetEvent and then SetInfo, and calls SetInfo again when its guardian changes
 * while the screen is open. Rows are created on demand, kept in m_listUISkillItem and reused for
 * the next guardian.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>A guardian's active skills, one row each, with the material price of each skill's next step.</summary>
public class UIGuardianSkillEnchant : UIPopUp
{
    /// <summary>
    /// Row i sits at -145 * i, so the third row is at -290.
    /// </summary>
    public const float RowSpacing = 145f;

    public ItemInfoGuardian? m_ItemInfoGuardian;
    /// <summary>
    /// Loaded by name on the first SetInfo if not set, then kept.
    /// </summary>
    public Template? m_ItemPrefab;
    public string m_strItemTemplate = "UI_GuardianSkillEnchantItem";
    public Transform? m_tranSkillList;
    /// <summary>
    /// Row i shows skill i. The list only grows; spare rows are hidden, not removed.
    /// </summary>
    public readonly List<UIGuardianSkillEnchantItem> m_listUISkillItem = [];

    public Action<string>? OnGuardianSkillEnchantEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_GUARDIAN_SKILL_ENCHANT;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Guardian_Skill_Enchant"));
    }

    /// <summary>
    /// Stored for rows created later and passed on to those already there.
    /// </summary>
    public void SetEvent(Action<string>? guardianSkillEnchantEvent)
    {
        OnGuardianSkillEnchantEvent = guardianSkillEnchantEvent;
        foreach (var item in m_listUISkillItem) item.SetEvent(guardianSkillEnchantEvent);
    }

    /// <summary>
    /// Gives 0 before a guardian is set; cards compare it with their own guardian to decide whether
    /// to refresh the screen.
    /// </summary>
    public long GetGuardianItemInfoUID() => m_ItemInfoGuardian?.GetItemUID() ?? 0;

    /// <summary>
    /// May be called repeatedly: existing rows are refilled and only missing ones are created.
    /// </summary>
    public void SetInfo(ItemInfoGuardian guardian, ulong luMaterialCount)
    {
        m_ItemInfoGuardian = guardian;
        var skills = guardian.GetUnitDataActiveSkillList();
        m_ItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        for (var i = 0; i < skills.Count; i++)
        {
            if (i >= m_listUISkillItem.Count)
            {
                // Without a prefab no row can be added, but the rows before this one are already
                // filled.
                if (m_ItemPrefab is null) break;
                var obj = QuorinFunction.CreateObject(m_ItemPrefab, m_tranSkillList ?? Transform);
                obj.Transform.LocalPosition = new Vector3(0f, -RowSpacing * i, 0f);
                if (obj.GetComponent<UIGuardianSkillEnchantItem>() is not { } created) break;
                created.SetEvent(OnGuardianSkillEnchantEvent);
                m_listUISkillItem.Add(created);
            }
            var item = m_listUISkillItem[i];
            // A reused row may have been hidden for a guardian with fewer skills.
            IUITools.SetActive(item, true);
            item.SetInfo(guardian, skills[i], guardian.GetActiveSkillInfo(skills[i].Index), luMaterialCount);
        }
        // Rows left from a guardian with more skills would still offer that guardian's skills: they go.
        for (var i = skills.Count; i < m_listUISkillItem.Count; i++) IUITools.SetActive(m_listUISkillItem[i], false);
    }
}
