/*
 * Keeps one fixed set of effect rows and binds it anew to whichever skill is selected. OnCreate,
 * SetEvent and SetInfo each call CreateRows, so the rows are there whichever of them comes first.
 * SetInfo binds and shows the rows, and OnUpdateSkillUpgradeEnable then settles which can be
 * bought; it skips hidden rows, so it has to come second.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The four effect rows of the upgrade panel, filled from the selected skill's levels in type order.</summary>
public class UISkillUpgradeList : Component
{
    public const int RowCount = 4;
    public const float RowGap = 230f;

    public string m_strRowTemplate = "UI_SkillUpgradeListItem";
    public readonly List<UISkillUpgradeListItem> m_listSkillUpgradeListItem = [];
    Action<string>? m_rowEvent;

    protected override void OnCreate() => CreateRows();

    void CreateRows()
    {
        // Rows are made once only. If the template could not be found the list is still empty, and
        // the next call tries again.
        if (m_listSkillUpgradeListItem.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(m_strRowTemplate) is not { } template) return;
        for (var i = 0; i < RowCount; i++)
        {
            var obj = QuorinFunction.CreateObject(template, Transform);
            var y = obj.Transform.LocalPosition.Y;
            // Only x is worked out and y stays as the template has it: the rows stand at 0, 230,
            // 460 and 690.
            obj.Transform.LocalPosition = new Vector3(RowGap * i, y, 0f);
            if (obj.GetComponent<UISkillUpgradeListItem>() is not { } row) continue;
            row.SetEvent(m_rowEvent);
            m_listSkillUpgradeListItem.Add(row);
        }
    }

    public void SetEvent(Action<string>? rowEvent)
    {
        m_rowEvent = rowEvent;
        CreateRows();
        // Rows made before this call were given the old handler, so they are handed the new one
        // here.
        foreach (var row in m_listSkillUpgradeListItem) row.SetEvent(rowEvent);
    }

    public void SetLocalize()
    {
        foreach (var row in m_listSkillUpgradeListItem) row.SetLocalize();
    }

    public void SetInfo(SkillInfo skill)
    {
        CreateRows();
        var k = 0;
        foreach (var (type, level) in skill.GetSkillLevelInfo())
        {
            if (k >= m_listSkillUpgradeListItem.Count) break;
            var row = m_listSkillUpgradeListItem[k++];
            row.SceneObject.SetActive(true);
            // The row takes a null next level to mean that this effect is at its top level.
            row.SetInfo(skill, type, level, skill.GetSkillLevelData(type, level.m_nLevel + 1));
        }
        // k carries on from the last row filled: a skill with three effects hides the fourth row.
        for (; k < m_listSkillUpgradeListItem.Count; k++) m_listSkillUpgradeListItem[k].SceneObject.SetActive(false);
    }

    public void OnUpdateSkillUpgradeEnable(int nPoints, ulong ulMaterialCount)
    {
        foreach (var row in m_listSkillUpgradeListItem)
            if (row.SceneObject.ActiveSelf) row.OnSkillUpgradeEnable(nPoints, ulMaterialCount);
    }
}
