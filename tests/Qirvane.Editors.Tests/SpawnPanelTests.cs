/*
 * Checks the spawn editor panel's handling of groups: linking a group to the next ones, deleting
 * the last group, and adding a spawn with none chosen. The panel edits the `LevelInfo` it was
 * given, so the tests call its click handlers and then read the level, the lists or the open
 * popup. Panels and lists are assembled by hand, with no pointer input.
 */
using Qirvane.Editors.Common;
using Qirvane.Editors.Level.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Tests;

public sealed class SpawnPanelTests : IDisposable
{
    readonly EditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    static T List<T>() where T : UIToolListBase, new()
    {
        var item = Template.Create("GroupItem", RectNode.Factory);
        // `Offered` casts items to this type, so the prefab has to carry it.
        item.Root.AddComponent<UISpawnEditorGroupListItem>();
        var list = new SceneObject(typeof(T).Name, RectNode.Factory).AddComponent<T>();
        list.m_ItemPrefab = item;
        return list;
    }

    static LevelInfo Groups(int count)
    {
        var level = new LevelInfo();
        // Indices start at 1, so the group at list position 0 has index 1.
        for (var i = 1; i <= count; i++) level.m_listSpawnGroup.Add(new SpawnGroup { m_nIndex = i });
        return level;
    }

    /// <summary>
    /// Hidden items are skipped because a refill keeps surplus items in the list and only
    /// deactivates them.
    /// </summary>
    static int[] Offered(MapToolUIGroupAddNextIndexList list) =>
        [.. list.Items.Where(i => i.SceneObject.ActiveSelf).Select(i => ((UISpawnEditorGroupListItem)i).GetGroupIndex())];

    [Fact]
    public void The_add_next_list_offers_only_other_unlinked_groups_and_a_link_can_be_added_and_removed()
    {
        var panel = new SceneObject("Panel").AddComponent<UISpawnEditor>();
        panel.m_AddGroupNextIndexList = List<MapToolUIGroupAddNextIndexList>();
        panel.m_GroupNextIndexList = List<MapToolUIGroupNextIndexList>();
        panel.SetEvent(null, null, null, null, null, null);
        var level = Groups(3);
        level.m_listSpawnGroup[0].m_listNextIndex.Add(2);
        panel.SetInfo(level);
        panel.OnSelectGroup(1);
        panel.UpdateNextGroup();
        // Group 1 is chosen and already links to 2. Leaving out itself and that link, only 3 of
        // the three groups remains.
        Assert.Equal([3], Offered(panel.m_AddGroupNextIndexList));

        panel.m_AddGroupNextIndexList.Items[0].OnDoubleClick();
        Assert.Equal([2, 3], level.m_listSpawnGroup[0].m_listNextIndex);
        Assert.Empty(Offered(panel.m_AddGroupNextIndexList));

        // Nothing is chosen in the list of links yet, so the delete changes nothing. After the
        // click on its first entry, which is group 2, the same call removes that link and 2 is
        // offered again.
        panel.OnClickDelNextGroup();
        Assert.Equal([2, 3], level.m_listSpawnGroup[0].m_listNextIndex);
        panel.m_GroupNextIndexList.Items[0].OnClick();
        panel.OnClickDelNextGroup();
        Assert.Equal([3], level.m_listSpawnGroup[0].m_listNextIndex);
        Assert.Equal([2], Offered(panel.m_AddGroupNextIndexList));
    }

    [Fact]
    public void Deleting_the_only_group_leaves_none_chosen_and_adding_a_spawn_then_asks_for_a_group()
    {
        var resources = ToolResourceManager.Instance!;
        // The message box has to be registered up front, since the last step of the test opens it.
        resources.ToolUICache.AddResource("Box", EditorFixture.MessageBox());
        resources.InitPopUpUI();
        var panel = new SceneObject("Panel").AddComponent<UISpawnEditor>();
        var deleted = new List<int>();
        panel.SetEvent(null, null, deleted.Add, null, null, null);
        var level = Groups(0);
        panel.SetInfo(level);
        panel.OnClickAddGroup();
        Assert.Equal(1, panel.SelectedGroup?.m_nIndex);
        // The level is emptied by the test before the handler runs. The panel still reports index
        // 1 to the callback, then finds no group left to choose.
        level.m_listSpawnGroup.Clear();
        panel.OnClickDelGroup();
        Assert.Equal([1], deleted);
        Assert.Null(panel.SelectedGroup);

        panel.OnClickAddSpawn();
        var box = Assert.IsType<UIMessageBoxForTool>(m_f.Popups.GetTopPopUpUI());
        Assert.Equal(UISpawnEditor.NoGroupText, box.m_textDescription!.Text);
    }
}
