/*
 * Drives the level editor from start-up to one saved picture, level_editor.png. The steps lean on
 * each other: install and start the editor, open a level, wait until its map and spawn markers are
 * there, choose a group, zoom in, then open the level list and shoot. All of it runs through
 * WindowThread, with a temporary folder as the editor's working folder.
 */
using Qirvane.Editors.Level;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Desktop.Tests;

/// <summary>The level editor in the real window, on the built content, with a level open on its map and a wave group chosen.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelEditorScreenShotTests
{
    [Fact]
    public void The_level_editor_shows_a_level_on_its_map_beside_its_panels()
    {
        var content = ScreenShotContent.Output;
        var path = Path.Combine(ScreenShotContent.Screens, "level_editor.png");
        var working = Directory.CreateTempSubdirectory("level-editor-shot-").FullName;
        try
        {
            WindowThread.Run(() =>
            {
                SceneSingletonStatics.ResetAll();
                using var session = new WindowSession("Qirvane level editor");
                LevelEditorBoot.Install(session.World, working, content);
                LevelEditorBoot.Start(session.World);
                session.Frames(3);
                Manager(session).OnOpenLevel("Level_Verdant_01_R1");
                // The level loads over many frames. The manager is looked up afresh on each pass,
                // so one that has died is not held on to; after 400 frames the wait gives up and
                // the asserts below decide.
                for (var i = 0; i < 400 && !(Component.Alive(Manager(session)) && Manager(session).IsMapLoaded && Manager(session).Markers.Spawns.Count > 0); i++)
                    session.Frames(1);
                var manager = Manager(session);
                Assert.Equal("Level_Verdant_01_R1", manager.Level.m_strLevelInfoName);
                manager.m_UISpawnEditor!.OnSelectGroupIndex(2);
                // Closer in, as a user starts by wheeling toward the group.
                var input = session.World.TryGetService<InputState>();
                // One wheel notch a frame until the camera is within 4 units, with 200 frames as
                // the limit should it never get there.
                for (var i = 0; i < 200 && manager.m_ToolCameraManger!.Camera!.Distance > 4f; i++)
                {
                    input?.AddWheel(new Vector2(0f, 1f));
                    session.Frames(1);
                }
                session.Frames(2);
                manager.m_UILevelLoad!.ActiveLevelList(true, "Verdant");
                ScreenShotTests.Shoot(session, manager.m_rootPanel!, path);
            });
        }
        finally
        {
            // Runs after a failed assert too, so no working folder is left behind.
            Directory.Delete(working, recursive: true);
        }
    }

    static MapToolManager Manager(WindowSession session) => session.World.FindFirst<MapToolManager>()!;
}
