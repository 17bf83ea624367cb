/*
 * Shows each loading tip alone on the built loading screen, once for each language, and gathers
 * layout problems from CanvasCheck. The screen is made straight from its prefab after content and
 * language are loaded, and its manager is switched off so that the test alone decides which tip is
 * visible. Problems are collected over all tips before the assert, so one run reports them
 * together.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;

namespace Qirvane.Desktop.Tests;

/// <summary>The loading scene as the built content makes it: every tip checked for fit in every language, one saved to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class LoadingScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void Every_loading_tip_shows_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => Shoot(content, language, name));
    }

    static void Shoot(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane loading " + name);
        ScreenShotTests.Backdrop(session.World);
        ScreenShotTests.LoadContent(session.World, content);
        BuiltScreenSetup.LoadLanguage(content, language, name);
        var template = GameResourceManager.Instance!.GetUIPrefab(LoadingScene.Template);
        Assert.NotNull(template);
        var screen = QuorinFunction.CreateObject(template);
        var manager = screen.GetComponent<LoadingManager>()!;
        // Only the screen is wanted here, not a stage load.
        manager.Enabled = false;
        // The prefab's tip objects must match the list of names in number, or a tip would go
        // unchecked.
        Assert.Equal(LoadingManager.TipNames.Length, manager.m_objTip.Length);
        session.Frames(2);
        var problems = new List<string>();
        for (var tip = 0; tip < manager.m_objTip.Length; tip++)
        {
            // Exactly one tip is active at a time, and the frame after it lets the layout settle
            // before the check.
            for (var i = 0; i < manager.m_objTip.Length; i++) manager.m_objTip[i]!.SetActive(i == tip);
            session.Frames(1);
            CanvasCheck.Collect(screen.Transform, problems);
        }
        // Something wrong on the screen around the tips is found again for each tip, so repeated
        // lines are dropped.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        // Leaves the tip at index 19, the twentieth, as the one in the saved picture.
        for (var i = 0; i < manager.m_objTip.Length; i++) manager.m_objTip[i]!.SetActive(i == 19);
        var folder = ScreenShotContent.Screens;
        ScreenShotTests.Shoot(session, screen.Transform, Path.Combine(folder, $"Loading_{name}.png"));
    }
}
