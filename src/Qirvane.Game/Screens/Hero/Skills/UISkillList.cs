/*
 * Lists a hero's skills in scrolling cells and tracks which one is selected. SetInfo stores the
 * hero and the rows and resets the scroll, and UpdateDragList binds rows to cells. The selection
 * is kept as a skill index rather than a cell, so the mark follows the skill when a cell is bound
 * to another row. UIPassiveSkillList changes only where a skill's state is looked up.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The active skills of the hero's class, in their row order, with the selected one marked.</summary>
public class UISkillList : UIListBase
{
    public string m_strItemTemplate = "UI_SkillListItem";

    public ItemInfoCharacter? m_itemInfoCharacter;
    public List<rtDataSkill> m_listUnitSkill = [];
    public int m_nSelectSkillIndex;

    public Action<SkillInfo>? OnSelectSkillEvent;
    public Action<int>? OnSkillEquipEvent;
    public Action<string>? OnSkillUnEquipEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<SkillInfo>? selectSkill, Action<int>? skillEquip, Action<string>? skillUnEquip)
    {
        OnSelectSkillEvent = selectSkill;
        OnSkillEquipEvent = skillEquip;
        OnSkillUnEquipEvent = skillUnEquip;
        // Cells that already exist get the handlers here; cells made later get them in
        // OnCellCreated.
        foreach (var cell in m_listItem) (cell as UISkillListItem)?.SetEvent(selectSkill, skillEquip, skillUnEquip);
    }

    public void SetInfo(ItemInfoCharacter? hero, List<rtDataSkill> rows, bool bSelectFirst)
    {
        m_itemInfoCharacter = hero;
        // Stored before the scroll calls below, since GetDataCount and UpdateDragList read it. The
        // list is kept, not copied.
        m_listUnitSkill = rows;
        CalRectScroll();
        // Back to the start first, so the cells are bound from the first row on.
        InitScrollView();
        OnDrageValueChanged(Vector2.Zero);
        if (bSelectFirst) onSelectTargetItem(0);
    }

    public void OnUpdateItem() => OnDrageValueChanged(Vector2.Zero);

    /// <summary>The hero's state of a listed skill, or none while it is not learned.</summary>
    protected virtual SkillInfo? SkillStateOf(ItemInfoCharacter hero, rtDataSkill row) => hero.GetActiveSkillInfo(row.Index);

    public override int GetDataCount() => m_listUnitSkill.Count;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_itemInfoCharacter is not { } hero) return;
        // Starts at the first row to show and ends when the rows run out or nIndex reaches
        // m_nShowFullCount.
        for (var i = nStart; i < m_listUnitSkill.Count && nIndex < m_nShowFullCount; i++)
        {
            var cell = TakeCell(ref nIndex, ref x, ref y);
            if (cell is not UISkillListItem item) continue;
            var row = m_listUnitSkill[i];
            item.SetInfo(row, SkillStateOf(hero, row), hero.GetCharacterLevel(), hero.IsUpgradeUnit(), hero.IsEquipSkill(row.Index));
            // Comes after SetInfo, which switches the selection mark off.
            item.OnSelectItem(row.Index == m_nSelectSkillIndex);
        }
    }

    public override UIListItemBase? OnSelectItemByIndex(int nIndex)
    {
        // Clears the old selection first; if no skill cell has this index, null is returned and
        // nothing stays selected.
        InitSelectItem();
        if (GetItem(nIndex) is not UISkillListItem item) return null;
        item.OnSelectItem(true);
        m_nSelectSkillIndex = item.GetSkillIndex();
        return item;
    }

    public override void InitSelectItem()
    {
        base.InitSelectItem();
        m_nSelectSkillIndex = 0;
    }

    /// <summary>Selects cell n as a tap would and reports its skill, unless the hero has not learned it.</summary>
    public void onSelectTargetItem(int nIndex)
    {
        if (OnSelectSkillEvent is null || nIndex < 0 || nIndex >= m_listUnitSkill.Count) return;
        var index = m_listUnitSkill[nIndex].Index;
        // The row is looked up by skill index among the active cells, not by cell position. The
        // call ends without a change when no such cell exists or when its skill is not learned.
        if (m_listItem.Find(c => c is UISkillListItem cell && cell.SceneObject.ActiveSelf && cell.GetSkillIndex() == index) is not UISkillListItem
            { m_skillInfo: { } skill } item) return;
        OnSelectItemByIndex(item.m_Index);
        OnSelectSkillEvent(skill);
    }

    protected override void OnCellCreated(UIListItemBase cell) => (cell as UISkillListItem)?.SetEvent(OnSelectSkillEvent, OnSkillEquipEvent, OnSkillUnEquipEvent);
}
