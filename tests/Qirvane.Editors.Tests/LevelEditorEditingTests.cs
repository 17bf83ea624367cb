/*
 * Runs the level editor headless on real level data and edits it as a designer would, mostly by
 * clicks, keys and drags. Each test opens its own session and loads a level through
 * LevelEditorJourneyTests.OpenByPointer, then changes it through the panels or the manager. The
 * outcome is read in three places: the level in memory, the markers and panels that show it, and
 * the file that a save writes below the session's working directory. Refusals are checked by the
 * message box on top of the popup stack and by the file that must not appear.
 */
using System.Globalization;
using Qirvane.Editors.Common;
using Qirvane.Editors.Level;
using Qirvane.Editors.Level.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Tests;

/// <summary>Editing a real level on its map in the headless editor.</summary>
public sealed class LevelEditorEditingTests
{
    const string LevelName = "Level_Verdant_01_R1";

    /// <summary>
    /// Where a save puts a level: below the session's own working directory, so the absence of this
    /// file shows that nothing was saved in that session.
    /// </summary>
    static string SavedFile(LevelEditorSession s, string name) =>
        Path.Combine(s.WorkingDirectory, "Assets", "_Qirvane", "Resources", "Info", "Level", name + ".bytes");

    [Fact]
    public void A_new_level_refuses_names_that_leave_the_folder_or_exist_and_one_on_the_loaded_map_rebuilds_markers_and_panel()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Verdant_01_R1", LevelName);
        // The scene file of the map that is already open, so a new level on it needs no map load.
        var map = manager.MapFiles.First(f => f.strFileName == "Map_Verdant_01_R1.scene");
        var groupsBefore = manager.Level.m_listSpawnGroup.Count;

        // Three names reach out of the level folder, one belongs to an existing level, one is
        // empty and one is too long at 65 characters. Each must leave the open level as it was.
        foreach (var name in new[] { "../Escaped", "sub/Level", "..", "Level_Daily", "", new string('a', 65) })
        {
            manager.OnNewLevel(name, map);
            Assert.Same(manager, s.Manager);
            Assert.Equal(LevelName, manager.Level.m_strLevelInfoName);
            Assert.Equal(groupsBefore, manager.Level.m_listSpawnGroup.Count);
            var box = ToolPopupManager.Instance!.GetTopPopUpUI();
            // The empty name is checked only for leaving the level unchanged; the box is examined
            // for the others.
            if (name.Length > 0)
            {
                // The refusal speaks the editor's language, from the text table.
                var refusal = Assert.IsType<UIMessageBoxForTool>(box);
                Assert.Equal(qirDataManager.ToLocalize("$strKey_Tool_Level_Create_Error_Title"), refusal.m_textTitle!.Text);
                Assert.Equal(qirDataManager.ToLocalize(name == "Level_Daily" ? "$strKey_Tool_Level_Name_Taken" : "$strKey_Tool_Level_Name_Refused"), refusal.m_textDescription!.Text);
                // Comparing with ToLocalize alone would also pass if both sides were the bare key,
                // so this makes sure that real text came out of the table.
                Assert.DoesNotContain("$strKey", refusal.m_textTitle.Text + refusal.m_textDescription.Text, StringComparison.Ordinal);
                // Closed so that the next name's box is the one found on top.
                refusal.Close();
            }
        }
        // The Assets folder may not exist before a first save, and then an empty list stands in
        // for its files.
        Assert.Empty(Directory.Exists(Path.Combine(s.WorkingDirectory, "Assets")) ? Directory.GetFiles(s.WorkingDirectory, "*", SearchOption.AllDirectories) : []);
        // Where "../Escaped" would land if it were joined to the Level folder: one level up, in
        // Info.
        Assert.False(File.Exists(Path.Combine(s.WorkingDirectory, "Assets", "_Qirvane", "Resources", "Info", "Escaped.bytes")));

        // Through the popup, on the map already loaded: no reload, and the markers and panel show the new level.
        manager.m_UILevelLoad!.OnClickNewLevel();
        var popup = Assert.IsType<UINewLevel>(ToolPopupManager.Instance!.GetTopPopUpUI());
        popup.m_InputLevelName!.Text = "Level_Custom";
        popup.OnSubmitMapSecneData(map);
        popup.OnClickOK();
        s.Host.Step(3);
        Assert.Same(manager, s.Manager);
        Assert.Equal("Level_Custom", manager.Level.m_strLevelInfoName);
        var only = Assert.Single(manager.Level.m_listSpawnGroup);
        // A new level starts with one group holding one spawn, numbered 1: the hero start.
        Assert.Equal(1, Assert.Single(only.m_listSpawn).m_nIndex);
        Assert.Equal(only.m_listSpawn[0], Assert.Single(manager.Markers.Spawns).m_SpawnData);
        // Only active rows are counted, since the list can hold inactive ones as well.
        Assert.Equal(1, manager.m_UISpawnEditor!.m_UIGroupList!.Items.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal("Level_Custom", manager.m_UILevelLoad.m_inputSearch!.Text);

        // A level of a hero start alone is no level the game can play: it has no file until it is one.
        manager.OnClickSave();
        Assert.IsType<UIMessageBoxForTool>(ToolPopupManager.Instance.GetTopPopUpUI()).Close();
        Assert.False(File.Exists(SavedFile(s, "Level_Custom")));
        Assert.DoesNotContain(manager.LevelFiles, f => f.strFileName == "Level_Custom.bytes");

        // With a wave group that loops on itself it saves, is listed, and its name is taken from then on.
        manager.m_UISpawnEditor.OnClickAddGroup();
        manager.m_UISpawnEditor.OnAddSpawn(1);
        // Links use group numbers, which count from 1, while the list counts from 0: the start
        // group leads to group 2, and group 2 leads to itself.
        manager.Level.m_listSpawnGroup[0].m_listNextIndex.Add(2);
        manager.Level.m_listSpawnGroup[1].m_listNextIndex.Add(2);
        manager.OnClickSave();
        Assert.True(File.Exists(SavedFile(s, "Level_Custom")));
        Assert.Contains(manager.LevelFiles, f => f.strFileName == "Level_Custom.bytes");
        manager.OnNewLevel("Level_Custom", map);
        Assert.IsType<UIMessageBoxForTool>(ToolPopupManager.Instance.GetTopPopUpUI()).Close();
        // Still the two groups made above; a new level would have started over with one.
        Assert.Equal(2, manager.Level.m_listSpawnGroup.Count);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavedFile(s, "Level_Custom"))!));
    }

    [Fact]
    public void A_level_whose_waves_lead_back_to_the_hero_start_is_not_saved_and_the_editor_says_why_with_the_work_kept_open()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Verdant_01_R1", LevelName);
        var editor = manager.m_UISpawnEditor!;
        // Finds a button by its caption. Last matters where several share one, so the order of the
        // buttons in the panel decides which is clicked.
        Button Control(string caption) => editor.GetComponentsInChildren<Button>().Last(b => b.GetComponentInChildren<Label>()?.Text == caption);
        // Finds the row of a group by its number among the rows on screen; a row hidden in the
        // hierarchy could not be clicked.
        UIToolListItemBase Group(UIToolListBase list, int group) =>
            list.Items.First(i => i.SceneObject.ActiveInHierarchy && ((UISpawnEditorGroupListItem)i).GetGroupIndex() == group);

        // Group 2 is given group 1, the hero start, as a next group: the waves would loop back onto the hero.
        LevelEditorJourneyTests.ChooseGroup(s, 2);
        s.Click(Control("+"));
        // A double click in the list of addable groups makes the link; the "+" before it only
        // opens that list.
        s.DoubleClick(Group(editor.m_AddGroupNextIndexList!, 1));
        var second = manager.Level.m_listSpawnGroup[1];
        Assert.Contains(1, second.m_listNextIndex);
        s.Click(s.Button("Save"));

        var box = Assert.IsType<UIMessageBoxForTool>(ToolPopupManager.Instance!.GetTopPopUpUI());
        var said = box.m_textDescription!.Text;
        // The message is rebuilt from the text table with the number of the group at fault, 2, so
        // a change of wording does not break the test.
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, qirDataManager.ToLocalize("$strKey_Tool_Level_BackToStart"), 2), said, StringComparison.Ordinal);
        Assert.DoesNotContain("$strKey", said + box.m_textTitle!.Text, StringComparison.Ordinal);
        Assert.False(File.Exists(SavedFile(s, LevelName)));
        // The work stays open as it was: the same level, the link still there to be mended.
        Assert.Same(manager, s.Manager);
        // The same object, not an equal one, so the refused save did not reload or rebuild the
        // level.
        Assert.Same(second, manager.Level.m_listSpawnGroup[1]);
        Assert.Contains(1, second.m_listNextIndex);

        // Mended through the same panel, the level saves.
        box.Close();
        s.Click(Group(editor.m_GroupNextIndexList!, 1));
        // The row clicked before it says which link goes. The caption is the minus sign, not the
        // keyboard's hyphen, and must match exactly.
        s.Click(Control("−"));
        Assert.DoesNotContain(1, second.m_listNextIndex);
        s.Click(s.Button("Save"));
        Assert.True(File.Exists(SavedFile(s, LevelName)));
        // The save says so, naming the level.
        var saved = Assert.IsType<UIMessageBoxForTool>(ToolPopupManager.Instance.GetTopPopUpUI());
        Assert.Equal(qirDataManager.ToLocalize("$strKey_Tool_Level_Saved_Title"), saved.m_textTitle!.Text);
        Assert.Contains(LevelName, saved.m_textDescription!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_closes_the_next_groups_list_and_then_a_popup_above_it_before_the_list()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Verdant_01_R1", LevelName);
        var editor = manager.m_UISpawnEditor!;
        Button Control(string caption) => editor.GetComponentsInChildren<Button>().Last(b => b.GetComponentInChildren<Label>()?.Text == caption);
        LevelEditorJourneyTests.ChooseGroup(s, 2);

        s.Click(Control("+"));
        Assert.True(editor.m_objAddNextGroupList!.ActiveSelf);
        s.Press(Engine.Input.Key.Escape);
        Assert.False(editor.m_objAddNextGroupList.ActiveSelf);

        // A popup over the open list goes first; the list waits for the next press.
        s.Click(Control("+"));
        ToolPopupManager.OnMessageBox("Title", "Text", null);
        s.Press(Engine.Input.Key.Escape);
        // One press closes one thing: the message box is gone here while the list below it is
        // still open.
        Assert.Null(ToolPopupManager.Instance!.GetTopPopUpUI());
        Assert.True(editor.m_objAddNextGroupList.ActiveSelf);
        s.Press(Engine.Input.Key.Escape);
        Assert.False(editor.m_objAddNextGroupList.ActiveSelf);
    }

    [Fact]
    public void The_spawn_index_field_drops_letters_as_they_are_typed()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Verdant_01_R1", LevelName);
        LevelEditorJourneyTests.ChooseGroup(s, 2);
        var group = manager.Level.m_listSpawnGroup[1];
        // Taken before the popup opens, because the spawn is added to this same list.
        var count = group.m_listSpawn.Count;

        s.Click(s.Button("Add spawn"));
        var popup = Assert.IsType<UINewSpawn>(ToolPopupManager.Instance!.GetTopPopUpUI());
        s.Click(popup.m_UIInput!);
        // Typed key by key into the focused field: the 7 stays, while the letters and the hyphen
        // are dropped.
        s.Type("7a-b");
        Assert.Equal("7", popup.m_UIInput!.Text);
        s.Click(s.Button("Add"));
        Assert.Equal(count + 1, group.m_listSpawn.Count);
        // A new spawn goes to the end of the chosen group's list and carries the typed number.
        Assert.Equal(7, group.m_listSpawn[^1].m_nIndex);
    }

    [Fact]
    public void A_level_left_with_fewer_monster_kinds_than_a_stage_playing_it_lists_is_not_saved_and_the_editor_names_the_stage()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Level_Daily", "Level_Daily");
        var groups = manager.Level.m_listSpawnGroup;
        // Of the stages that play this level, the one with the lowest index, which is the one the
        // refusal is expected to name.
        var first = LevelStages.Of(s.World)!.Rows.Where(r => r.Level == "Level_Daily").MinBy(r => r.Index)!;
        // Pins the data the test is built on: if the stage listed another number of kinds, the
        // deletions below would no longer prove the same thing.
        Assert.Equal(5, first.Kinds);

        // The daily stages list five kinds: the designer clicks each wave group's spawn numbered 4 and deletes it.
        for (var g = 2; g <= groups.Count; g++)
        {
            LevelEditorJourneyTests.ChooseGroup(s, g);
            // Steps run before a screen point is worked out, so a view still moving after the
            // choice would not send the click beside the marker.
            s.Host.Step(30);
            // ToList takes a copy, because each pass deletes from the list being searched and
            // changing it during the loop would throw.
            foreach (var spawn in groups[g - 1].m_listSpawn.Where(p => p.m_nIndex == 4).ToList())
            {
                // The top of its marker, which no marker in front of it covers.
                var at = Camera.Main!.WorldToScreenPoint(spawn.m_vPos + new Vector3(0f, 1.9f, 0f));
                s.Click(new Vector2(at.X, at.Y));
                // Choosing a group selects all its spawns, so the click has to narrow this to one
                // before Delete is pressed, or the whole group would go.
                Assert.Same(spawn, Assert.Single(manager.Markers.SelectedSpawns).m_SpawnData);
                s.Click(s.Button("Delete"));
            }
        }
        var left = groups.SelectMany(g => g.m_listSpawn).ToList();
        Assert.DoesNotContain(left, p => p.m_nIndex == 4);
        s.Click(s.Button("Save"));

        var box = Assert.IsType<UIMessageBoxForTool>(ToolPopupManager.Instance!.GetTopPopUpUI());
        var said = box.m_textDescription!.Text;
        // The stage's index comes from the data row and not from a written number, so the expected
        // text follows the table.
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, qirDataManager.ToLocalize("$strKey_Tool_Level_FewerKinds"), "DailyStage", first.Index, 5, 3, 4),
            said, StringComparison.Ordinal);
        Assert.False(File.Exists(SavedFile(s, "Level_Daily")));
        // Only the stages' need refused it, and the work is still open as it was left.
        Assert.Single(said.Split('\n'), l => l.StartsWith('•'));
        Assert.Same(groups, manager.Level.m_listSpawnGroup);
        // The spawns left after the deletions are still there in the same order, so the refusal
        // neither restored nor removed any.
        Assert.Equal(left, groups.SelectMany(g => g.m_listSpawn));
    }

    [Fact]
    public void Deleting_a_groups_last_spawns_deletes_the_group_as_its_button_does_and_a_drag_afterwards_moves_nothing()
    {
        using var s = new LevelEditorSession();
        var manager = LevelEditorJourneyTests.OpenByPointer(s, "Verdant_01_R1", LevelName);
        var groups = manager.Level.m_listSpawnGroup;
        var count = groups.Count;
        // With four groups there are at least two behind the deleted one, so the renumbering has
        // something to work on.
        Assert.True(count >= 4, "The level has fewer groups than the test needs.");
        // Kept to show that the groups behind the deleted one are the same objects moved up, not
        // copies.
        var last = groups[^1];
        // The inner ToList copies each list of links, because the deletion rewrites those lists in
        // place.
        var linksBefore = groups.Select(g => g.m_listNextIndex.ToList()).ToList();

        // All of group 2's spawns are selected by choosing it; the spawn panel's delete takes them all.
        LevelEditorJourneyTests.ChooseGroup(s, 2);
        Assert.Equal(groups[1].m_listSpawn.Count, manager.Markers.SelectedSpawns.Count);
        s.Click(s.Button("Delete"));

        Assert.Equal(count - 1, groups.Count);
        // The numbers close up again to 1, 2, 3 and so on, in list order.
        Assert.Equal(Enumerable.Range(1, count - 1), groups.Select(g => g.m_nIndex));
        Assert.Same(last, groups[^1]);
        for (var i = 0; i < groups.Count; i++)
        {
            // Position 0 kept its place, while every later group stood one further back: the group
            // now at 1 was at 2 before.
            var before = linksBefore[i < 1 ? i : i + 1];
            // Links to the deleted group 2 disappear and higher ones drop by one, so 2, 3, 4
            // becomes 2, 3.
            Assert.Equal(before.Where(n => n != 2).Select(n => n > 2 ? n - 1 : n), groups[i].m_listNextIndex);
        }
        Assert.Equal(count - 1, manager.m_UISpawnEditor!.m_UIGroupList!.Items.Count(i => i.SceneObject.ActiveSelf));
        // With its group gone, the panel falls back to group 1 instead of holding on to the
        // deleted one.
        Assert.Equal(1, manager.m_UISpawnEditor.SelectedGroup?.m_nIndex);
        Assert.Equal("1", manager.m_UISpawnEditor.m_labelSelectGroupIndex!.Text);
        // A marker whose group is null would be one left behind by the deletion.
        Assert.DoesNotContain(manager.Markers.Groups, g => g.m_SpawnGourp is null);

        // Nothing is selected any more, so dragging over the map changes no spawn.
        Assert.Empty(manager.Markers.SelectedSpawns);
        // Read out before the drag, so the comparison is with the old positions and not with the
        // spawns' current ones.
        var positions = groups.SelectMany(g => g.m_listSpawn).Select(p => p.m_vPos).ToList();
        // Starts at the point from which the journey test drags a selected spawn, so here only the
        // empty selection keeps the spawns in place.
        s.Drag(new Vector2(640f, 330f), new Vector2(700f, 360f));
        Assert.Equal(positions, groups.SelectMany(g => g.m_listSpawn).Select(p => p.m_vPos));
    }
}
