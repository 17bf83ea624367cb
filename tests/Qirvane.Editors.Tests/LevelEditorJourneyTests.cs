/*
 * Follows one spawn from a drag in the level editor to the position the game reads. The test opens
 * a level, drags the hero start, saves, runs the maps step of the content build on the saved file
 * and loads the result with the game's own level manager. OpenByPointer and ChooseGroup do the
 * pointer work of opening a level and selecting a group, and the level editing tests use them too.
 */
using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Editors.Level;
using Qirvane.Editors.Level.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup;

namespace Qirvane.Editors.Tests;

public sealed class LevelEditorJourneyTests
{
    const string LevelName = "Level_Verdant_01_R1";

    /// <summary>Opens a level by typing its name in the search field and double-clicking it in the list.</summary>
    internal static MapToolManager OpenByPointer(LevelEditorSession s, string search, string level)
    {
        var panel = s.Manager.m_UILevelLoad!;
        s.Click(panel.m_inputSearch!);
        s.Type(search);
        s.Press(Key.Enter);
        // Rows filtered out by the search may remain in the list as inactive ones, so only those
        // on screen count.
        var shown = panel.m_UILevelLoadList!.Items.Where(i => i.SceneObject.ActiveInHierarchy).ToList();
        // The search text must narrow the list to this one level, or the double click below could
        // open another.
        Assert.Equal([level], shown.Select(i => ((UILevelLoadListItem)i).GetModelName()));
        // The row lies across the list it drops down in, not pushed off to one side and cut by its edge.
        var (listLeft, listRight) = Across((RectNode)panel.m_UILevelLoadList!.Transform);
        var (rowLeft, rowRight) = Across((RectNode)shown[0].Transform);
        Assert.True(rowLeft >= listLeft && rowRight <= listRight, $"The row spans {rowLeft}-{rowRight} of a list spanning {listLeft}-{listRight}.");
        s.DoubleClick(shown[0]);
        // The manager is read from the session each time and tested for being alive, because
        // loading a map can replace it. The wait also needs the markers, and gives up after 600
        // steps with the state in the message.
        Assert.True(s.Host.StepUntil(() => Component.Alive(s.Manager) && s.Manager.IsMapLoaded && s.Manager.Level.m_strLevelInfoName == level
            && s.Manager.Markers.Spawns.Count > 0, 600),
            $"The level's map did not load: alive {Component.Alive(s.Manager)}, loaded {s.Manager.IsMapLoaded}, level '{s.Manager.Level.m_strLevelInfoName}', " +
            $"spawns {s.Manager.Markers.Spawns.Count}, share '{MapToolShareInfo.Instance?.m_strMapSceneName}', errors {string.Join("; ", s.Host.Errors)}");
        s.Host.Step(2);
        // Callers must use this manager and not one they took before the load.
        return s.Manager;
    }

    /// <summary>Where a node's left and right edges are on the screen.</summary>
    static (float Left, float Right) Across(RectNode node)
    {
        var rect = node.Rect;
        // Turns the two corners at rect.Y into screen points and keeps their X; width is added in
        // the node's own space, so scaling is included.
        return (node.LocalToScreen(new Vector2(rect.X, rect.Y)).X, node.LocalToScreen(new Vector2(rect.X + rect.Width, rect.Y)).X);
    }

    /// <summary>
    /// Opens the group list with its arrow button and double-clicks the row of the group, whose
    /// number counts from 1. This also selects the group's spawns.
    /// </summary>
    internal static void ChooseGroup(LevelEditorSession s, int group)
    {
        var editor = s.Manager.m_UISpawnEditor!;
        s.Click(editor.GetComponentsInChildren<Button>().First(b => b.GetComponentInChildren<Label>()?.Text == "▼"));
        var item = editor.m_UIGroupList!.Items.First(i => i.SceneObject.ActiveInHierarchy && ((UISpawnEditorGroupListItem)i).GetGroupIndex() == group);
        s.DoubleClick(item);
    }

    [Fact]
    public void A_spawn_dragged_in_the_editor_and_saved_is_where_the_game_finds_it_at_its_next_start()
    {
        using var s = new LevelEditorSession();
        var manager = OpenByPointer(s, "Verdant_01_R1", LevelName);
        ChooseGroup(s, 1);
        var start = s.Manager.Level.m_listSpawnGroup[0].m_listSpawn[0];
        Assert.Contains(s.Manager.Markers.SelectedSpawns, m => m.m_SpawnData == start);
        var before = start.m_vPos;

        // Moves 36 pixels across the screen with the hero start selected, so that spawn is what
        // the drag carries along.
        s.Drag(new Vector2(640f, 330f), new Vector2(676f, 330f));
        var moved = start.m_vPos;
        // Measured on the ground plane only, so a change in height alone would not count as a
        // move.
        Assert.True(new Vector2(moved.X - before.X, moved.Z - before.Z).Length > 1f, $"The spawn stayed at {before}.");
        // The marker and the level data must agree, since the save writes the data and the
        // designer sees the marker.
        Assert.Equal(moved, s.Manager.Markers.Spawns.First(m => m.m_SpawnData == start).GetPosition());

        s.Click(s.Button("Save"));
        var saved = Path.Combine(s.WorkingDirectory, "Assets", "_Qirvane", "Resources", "Info", "Level", LevelName + ".bytes");
        Assert.True(File.Exists(saved));

        // The next start: the content build takes the saved level, and the game's level load reads what it built.
        var built = Directory.CreateTempSubdirectory("level-built-").FullName;
        // The resource source is static and shared, so it is remembered here and put back in the
        // finally block even when a check fails.
        var previous = DesignDataSettings.Resources;
        try
        {
            var outcome = new ContentPipeline([new MapsStep()]).Run(new BuildContext(s.WorkingDirectory, built), force: true);
            Assert.True(outcome.Succeeded, string.Join("\n", outcome.Problems));
            DesignDataSettings.Resources = new BuiltContentResources(new ResourceLibrary(built));
            var game = new LevelInfoManager();
            // Has to come after the switch of resources, so that the level is read from the fresh
            // build.
            game.ChangeLevelInfo(LevelName);
            var loaded = game.GetLevelInfo().m_listSpawnGroup[0].m_listSpawn[0].m_vPos;
            // Compared to three decimals, leaving room for rounding on the way through the file
            // and the build.
            Assert.Equal(moved.X, loaded.X, 3);
            Assert.Equal(moved.Z, loaded.Z, 3);
        }
        finally
        {
            // Put back before the folder is deleted, so the shared setting does not point at files
            // that are gone.
            DesignDataSettings.Resources = previous;
            Directory.Delete(built, recursive: true);
        }
    }
}
