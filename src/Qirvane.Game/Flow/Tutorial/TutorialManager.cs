using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>The tutorial engine: it watches the stage's phase through the callback the game mode gives it.</summary>
public sealed class TutorialManager : SceneSingleton<TutorialManager>
{
    public Func<InGamePhaseType>? m_CheckCurrentInGamePhase;
    public UIGameManager? m_UIGameManager;
    public GameMode? m_GameMode;

    public void Initialized(Func<InGamePhaseType>? checkCurrentInGamePhase, UIGameManager? uiGameManager, GameMode? gameMode)
    {
        m_CheckCurrentInGamePhase = checkCurrentInGamePhase;
        m_UIGameManager = uiGameManager;
        m_GameMode = gameMode;
    }
}
