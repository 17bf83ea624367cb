using Qirvane.Game.Flow.Stage;
using Qirvane.Testing.Window;

namespace Qirvane.Journeys;

/// <summary>
/// A new player's first start in the real window, clicked and typed by the X server's test tool: the same path as the
/// headless journey, with a picture of each step saved into artifacts/screens/.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class FirstRunWindowTests
{
    /// <summary>The guide's step on show, its text put in again in the language shown as the step put it.</summary>
    static Action GuideStep(Game.Flow.Tutorial.UITutorialScreen guide)
    {
        var shown = guide.txtGuide!.Text;
        var step = Game.DesignData.qirDataManager.GetMethod()!.GetTable(DesignData.Engine.rtDataEnum.TABLE.TutorialSubStep)!.Values
            .OfType<DesignData.Tables.rtDataTutorialSubStep>().First(s => Journey.Text(s.m_strComment) == shown);
        return () => guide.guide_print_text(step.m_strComment, null);
    }

    [Fact]
    public void The_first_start_plays_in_the_window_from_the_logo_to_the_stage()
    {
        // Built before the window thread is taken, which must keep drawing.
        _ = JourneyContent.Output;
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane first run");
            var folder = Path.Combine(JourneyContent.Repository, "artifacts", "screens");
            Directory.CreateDirectory(folder);
            void Shoot(string name)
            {
                session.Capture();
                session.Host.SaveScreenshot(Path.Combine(folder, $"first_run_{name}.png"));
            }

            session.Frames(2);
            var window = XTool.WindowId(session);
            using var game = Journey.Attach(session.World, () => session.Frames(1), new WindowHand(session, window));
            // The screens only a new player meets, checked in the four languages as the late player's tour checks the rest.
            var screens = new ScreenPictures(game, session)
            {
                Refills = static (id, screen) => screen is Game.Flow.Tutorial.UITutorialScreen guide ? GuideStep(guide) : null,
            };
            game.Wait(2.2);
            Shoot("1_logo");
            game.Until(() => game.Shows(Journey.Text("$strKey_Title_ReadyDownload").Trim()), "the download offer");
            Shoot("2_download_offer");
            game.Click(Journey.Text("$strKey_UI_OK"));
            game.Until(() => game.Shows(Journey.Text("$strKey_Title_Nickname")), "the nickname box", gameSeconds: 120);
            game.Type("Walker");
            Shoot("3_nickname");
            screens.Take(Game.UI.UI_ID.UI_NICKNAME);
            game.Click(Journey.Text("$strKey_UI_OK"));
            game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
            Shoot("4_start_prompt");
            game.Click(Journey.Text("$strKey_Title_Start"));
            game.Until(() => game.World.Scenes.Any(s => s.Name == GameScene.Name && s.IsLoaded), "the stage", gameSeconds: 120);
            game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
            game.Wait(2.5);
            Shoot("5_lobby");
            game.Click(Journey.Text("$strKey_UI_GameStart"));
            game.Until(() => FirstRunJourneys.GuideShown(game), "the control guide");
            game.Wait(0.5);
            Shoot("6_control_guide");
            screens.Take(Game.UI.UI_ID.UI_TUTORIAL_Screen, game.World.FindFirst<Game.Flow.Tutorial.UITutorialScreen>()!.Transform);
            FirstRunJourneys.PlayUntil(game, () => game.World.FindFirst<Qirvane.Game.Combat.Units.UnitMonster>() is { } monster && monster.SceneObject.ActiveInHierarchy,
                "the first monster", gameSeconds: 60);
            game.Wait(4);
            Shoot("7_fight");
            FirstRunJourneys.PlayUntil(game, () => game.Shows(Journey.Text("$strKey_Result_Victory")), "the victory screen", gameSeconds: 240);
            game.Wait(0.5);
            Shoot("8_victory");
            screens.AssertWhole(ScreenRoster.FirstRun);
        });
    }
}
