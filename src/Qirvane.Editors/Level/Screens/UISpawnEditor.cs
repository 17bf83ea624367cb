/*
 * Turns the panel's controls into changes of the level's groups and links, and passes marker work
 * on through delegates. SetEvent belongs before SetInfo, because SetInfo may create a first group
 * and picks the first tab, and both fire those delegates. Link and spawn commands act on
 * m_SelectSpawnGroup, and a change of it or of its links is followed by UpdateNextGroup, which
 * refills both link lists. New groups are numbered by list position, and DeleteGroup restores that
 * numbering after a removal.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level.Screens;

/// <summary>
/// The spawn editor panel: the control-mode tabs, the group drop-down, adding and deleting groups, the next-group
/// links, and adding and deleting spawns. It edits the level record itself; the markers follow through its callbacks.
/// </summary>
public class UISpawnEditor : UIToolBase
{
    public const string SpawnErrorTitle = "스폰생성에러";
    public const string NoLevelText = "레벨를 생성하거나 로드해 주세요.";
    public const string NoGroupText = "그룹을 선택하거나 생성해 주세요.";

    public Label? m_labelSelectGroupIndex;
    public UISpawnEditorGroupList? m_UIGroupList;
    public MapToolUIGroupNextIndexList? m_GroupNextIndexList;
    public MapToolUIGroupAddNextIndexList? m_AddGroupNextIndexList;
    public SceneObject? m_objAddNextGroupList;
    public UISpawnEditorControlTab?[] m_UITap = [];

    protected LevelInfo? m_LevelInfo;
    protected SpawnGroup? m_SelectSpawnGroup;
    protected bool m_bShowList;
    protected UISpawnEditorControlTab? m_SelectUITab;
    protected bool m_bSceneLoadDone;
    bool m_bAddNextWired;

    public Action<int>? OnSelectGroupIndexEvent;
    public Action<SpawnGroup>? OnAddGroupEvent;
    public Action<int>? OnDelGroupEvent;
    public Action<SpawnGroup, int>? OnAddSpawnEvent;
    public Action? OnDelSpawnEvent;
    public Action<SECT_Type>? OnSelectControlEvent;

    public SpawnGroup? SelectedGroup => m_SelectSpawnGroup;

    public void SetEvent(Action<int>? selectGroup, Action<SpawnGroup>? addGroup, Action<int>? delGroup, Action<SpawnGroup, int>? addSpawn,
        Action? delSpawn, Action<SECT_Type>? selectControl)
    {
        OnSelectGroupIndexEvent = selectGroup;
        OnAddGroupEvent = addGroup;
        OnDelGroupEvent = delGroup;
        OnAddSpawnEvent = addSpawn;
        OnDelSpawnEvent = delSpawn;
        OnSelectControlEvent = selectControl;
        m_UIGroupList?.SetEvent(OnSelectGroupIndex);
        // Init adds its handler to an event, so a second call would make one double click add the
        // same link twice. The flag limits it to one call.
        if (!m_bAddNextWired && m_AddGroupNextIndexList is not null)
        {
            m_AddGroupNextIndexList.Init(OnAddNextGroup);
            m_bAddNextWired = true;
        }
    }

    public void SetInfo(LevelInfo? levelInfo)
    {
        m_LevelInfo = levelInfo;
        m_SelectSpawnGroup = null;
        m_UIGroupList?.SetInfo(levelInfo?.m_listSpawnGroup ?? []);
        // Before the first OnSceneLoadDone the check is left to that method. The flag stays set,
        // so later levels are checked right here.
        if (m_bSceneLoadDone) CheckPlayerSpawn();
        ShowGroupList(false);
        RUITools.SetActive(m_objAddNextGroupList, false);
        // CheckPlayerSpawn may just have selected group 1, so the label reads the selection again;
        // 0 stands for no group.
        RUITools.SetLabelText(m_labelSelectGroupIndex, m_SelectSpawnGroup?.m_nIndex ?? 0);
        UpdateNextGroup();
        // Returns to the first tab. If it is already selected, OnClickTab leaves early and the
        // control event does not fire.
        if (m_UITap.Length > 0) OnClickTab(m_UITap[0]);
    }

    public void OnSceneLoadDone()
    {
        m_bSceneLoadDone = true;
        CheckPlayerSpawn();
    }

    /// <summary>A level without any group gets group 1 with spawn 1, the player's start.</summary>
    public void CheckPlayerSpawn()
    {
        if (m_LevelInfo is not { m_listSpawnGroup.Count: 0 }) return;
        // The order matters: adding the group also selects it, and OnAddSpawn does nothing without
        // a selected group.
        OnClickAddGroup();
        OnAddSpawn(1);
    }

    public void OnClickTab(UISpawnEditorControlTab? tab)
    {
        if (tab is null || tab == m_SelectUITab) return;
        m_SelectUITab = tab;
        foreach (var each in m_UITap) each?.SetSelect(each == tab);
        OnSelectControlEvent?.Invoke(tab.m_eControlType);
    }

    /// <summary>The tab of that position, for controls bound by number.</summary>
    public void OnClickTabAt(int nTab)
    {
        if (nTab >= 0 && nTab < m_UITap.Length) OnClickTab(m_UITap[nTab]);
    }

    public override void OnCloseList()
    {
        ShowGroupList(false);
        RUITools.SetActive(m_objAddNextGroupList, false);
    }

    public void OnClickSelectGroupList() => ShowGroupList(!m_bShowList);

    public void OnClickAddGroup()
    {
        if (m_LevelInfo is null) return;
        // With three groups the new one gets 4. This stays unique only while the indices run from
        // 1 without gaps, which DeleteGroup sees to.
        var group = new SpawnGroup { m_nIndex = m_LevelInfo.m_listSpawnGroup.Count + 1 };
        m_LevelInfo.m_listSpawnGroup.Add(group);
        m_UIGroupList?.SetInfo(m_LevelInfo.m_listSpawnGroup);
        // Selected before the event fires, so a handler already finds the group both in the level
        // and as the selection.
        OnSelectGroup(group.m_nIndex);
        OnAddGroupEvent?.Invoke(group);
        UpdateNextGroup();
    }

    public void OnSelectGroup(int nGroupIndex)
    {
        // Does not fire OnSelectGroupIndexEvent, so a handler of that event can call this method
        // without a loop. An index that no group has clears the selection and shows 0.
        m_UIGroupList?.OnSelectGroup(nGroupIndex);
        m_SelectSpawnGroup = m_LevelInfo?.m_listSpawnGroup.Find(g => g.m_nIndex == nGroupIndex);
        RUITools.SetLabelText(m_labelSelectGroupIndex, m_SelectSpawnGroup?.m_nIndex ?? 0);
    }

    public void OnSelectGroupIndex(int nGroupIndex)
    {
        // The selection changes only if the handler calls OnSelectGroup. The link lists are
        // refilled afterwards, so they show the group selected by then.
        OnSelectGroupIndexEvent?.Invoke(nGroupIndex);
        ShowGroupList(false);
        UpdateNextGroup();
    }

    public void OnClickDelGroup()
    {
        if (m_LevelInfo is null || m_SelectSpawnGroup is null) return;
        DeleteGroup(m_SelectSpawnGroup.m_nIndex);
    }

    /// <summary>
    /// Deletes the group of that index: its markers and record go, the groups after it move up one, and every
    /// next-group link follows: a link to the deleted group is dropped and a link to a later group names it by its new
    /// number, so the saved walk still leads where it led. The first remaining group is then selected.
    /// </summary>
    public void DeleteGroup(int nGroupIndex)
    {
        if (m_LevelInfo is null) return;
        // Nothing here removes the record itself: the handler has to do it, as
        // MapToolObjectManager.DelGroup does, before the groups are renumbered.
        OnDelGroupEvent?.Invoke(nGroupIndex);
        m_SelectSpawnGroup = null;
        var groups = m_LevelInfo.m_listSpawnGroup;
        // Closes the gap the deleted group left. The link correction below lowers numbers by one,
        // which matches this only if the indices ran from 1 without gaps before.
        for (var i = 0; i < groups.Count; i++) groups[i].m_nIndex = i + 1;
        foreach (var group in groups)
        {
            // With group 2 of four deleted, links 2, 3, 4 first become 3, 4 and then 2, 3.
            // Removing comes first, since a lowered 3 would otherwise be taken for the deleted 2.
            group.m_listNextIndex.RemoveAll(n => n == nGroupIndex);
            for (var i = 0; i < group.m_listNextIndex.Count; i++)
                if (group.m_listNextIndex[i] > nGroupIndex) group.m_listNextIndex[i]--;
        }
        m_UIGroupList?.SetInfo(groups);
        // The markers follow the choice too, so the group shown is the group selected.
        if (groups.Count == 0) RUITools.SetLabelText(m_labelSelectGroupIndex, 0);
        else if (OnSelectGroupIndexEvent is { } choose) choose(groups[0].m_nIndex);
        else OnSelectGroup(groups[0].m_nIndex);
        UpdateNextGroup();
    }

    public void UpdateNextGroup()
    {
        // This is the record's own list, not a copy; without a selection both lists are filled
        // with nothing, which clears the previous group's links.
        var next = m_SelectSpawnGroup?.m_listNextIndex ?? [];
        m_GroupNextIndexList?.SetInfo(next);
        if (m_SelectSpawnGroup is not null && m_LevelInfo is not null)
            m_AddGroupNextIndexList?.SetInfo(m_SelectSpawnGroup.m_nIndex, m_LevelInfo.m_listSpawnGroup, next);
        else m_AddGroupNextIndexList?.SetInfo(0, [], []);
    }

    public void OnClickAddNextGroup() => RUITools.SetActive(m_objAddNextGroupList, !RUITools.GetActive(m_objAddNextGroupList));

    public void OnAddNextGroup(int nNextGroup)
    {
        RUITools.SetActive(m_objAddNextGroupList, false);
        if (m_SelectSpawnGroup is null) return;
        // The number is not checked here. MapToolUIGroupAddNextIndexList offers neither the
        // selected group nor linked ones, which keeps out self-links and duplicates.
        m_SelectSpawnGroup.m_listNextIndex.Add(nNextGroup);
        UpdateNextGroup();
    }

    public void OnClickDelNextGroup()
    {
        // A missing list and an empty selection both give -1, so one test covers the two.
        var index = m_GroupNextIndexList?.GetSelectNextGroupIndex() ?? -1;
        if (index < 0 || m_SelectSpawnGroup is null) return;
        m_SelectSpawnGroup.m_listNextIndex.Remove(index);
        UpdateNextGroup();
    }

    public void OnClickAddSpawn()
    {
        if (m_LevelInfo is null)
        {
            ToolPopupManager.OnMessageBox(SpawnErrorTitle, NoLevelText, null);
            return;
        }
        if (m_SelectSpawnGroup is null)
        {
            ToolPopupManager.OnMessageBox(SpawnErrorTitle, NoGroupText, null);
            return;
        }
        // OnAddSpawn reads the selected group when the popup is confirmed, not when it opens.
        if (ToolPopupManager.Instance?.OpenPopUpUI(UI_Tool_ID.UI_NewSpawn) is UINewSpawn popup) popup.SetEvent(OnAddSpawn);
    }

    public void OnAddSpawn(int nIndex)
    {
        if (m_SelectSpawnGroup is not null) OnAddSpawnEvent?.Invoke(m_SelectSpawnGroup, nIndex);
    }

    public void OnClickDelSpawn() => OnDelSpawnEvent?.Invoke();

    void ShowGroupList(bool bShow)
    {
        // The toggle button relies on this flag, so the list has to be shown and hidden through
        // this method.
        m_bShowList = bShow;
        RUITools.SetActive(m_UIGroupList, bShow);
    }
}
