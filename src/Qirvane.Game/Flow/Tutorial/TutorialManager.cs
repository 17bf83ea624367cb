using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>
/// Runs the guided tutorials for the whole run: registers the scenarios whose prerequisite is cleared, watches the
/// running stage's phase, starts the first scenario whose trigger holds by running its process after the row's delay,
/// records each cleared scenario on the game server and keeps the menus no tutorial has opened yet locked.
/// </summary>
public sealed partial class TutorialManager : SceneSingleton<TutorialManager>
{
    static bool initialized;

    UIGameManager? pUIGameManager;
    GameMode? pGameMode;
    List<int> tutorial_clear = [];
    Func<InGamePhaseType>? eventGamePhaseType;
    InGamePhaseType GamePhaseType = InGamePhaseType.IGPT_Ready;
    readonly List<Tutorial_Scenario> listScenario = [];
    readonly List<Tutorial_Scenario> work_tutorial = [];
    readonly List<Tutorial_LockMenu> listLockmenu = [];

    // Clears the server has not taken yet: only one tutorial request may be in flight, so the rest wait their turn.
    readonly Queue<int> m_queueClearSend = [];
    bool m_bClearSending;

    public IReadOnlyList<Tutorial_Scenario> WorkingList => work_tutorial;

    public IReadOnlyList<Tutorial_LockMenu> LockMenus => listLockmenu;

    public void Initialized(Func<InGamePhaseType>? eventGamePhaseType, UIGameManager? pUIGameManager, GameMode? pGameMode)
    {
        this.eventGamePhaseType = eventGamePhaseType;
        this.pUIGameManager = pUIGameManager;
        this.pGameMode = pGameMode;
        listScenario.Clear();
        if (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.Tutorial) is { } table)
            foreach (var (index, row) in table)
                if (row is rtDataTutorial tutorial) listScenario.Add(new Tutorial_Scenario(index, tutorial));
        UpdateTutorial();
        RegistTutorial();
        SetupLockMenu();
        initialized = true;
    }

    public void UpdateTutorial()
    {
        if (PlayerGameInfo.Instance is { } info) tutorial_clear = info.ClearTutorial;
    }

    public void UpdateTutorial(string strData)
    {
        PlayerGameInfo.Instance?.SetTutorial(strData);
        UpdateTutorial();
        if (Alive(pGameMode) && pGameMode!.GetUIGameMode is { } screen) screen.OnUpdateUIInfo();
    }

    public Tutorial_Scenario? GetWorkingScenario()
    {
        foreach (var scenario in work_tutorial)
            if (scenario.isWorking) return scenario;
        return null;
    }

    public static bool CheckAnotherProcess() => PopUpManager.Instance?.CheckOpenedPopup() ?? false;

    public void RegistTutorial()
    {
        lock (work_tutorial)
        {
            foreach (var scenario in listScenario)
            {
                if (tutorial_clear.Contains(scenario.index)) continue;
                if (scenario.order != 0 && !tutorial_clear.Contains(scenario.order)) continue;
                if (work_tutorial.Exists(s => s.index == scenario.index)) continue;
                work_tutorial.Add(scenario);
            }
        }
    }

    public InGamePhaseType CurrentState()
    {
        var phase = eventGamePhaseType?.Invoke() ?? InGamePhaseType.IGPT_Ready;
        if (phase == InGamePhaseType.IGPT_Play && PlayerGameInfo.Instance?.m_LobbyLogin == true) return InGamePhaseType.IGPT_Ready;
        return phase;
    }

    protected override void OnFrame()
    {
        if (!initialized) return;
        // A game mode whose scene has ended is not watched; the next scene's start replaces it.
        if (pGameMode is not null && !Alive(pGameMode)) return;
        var phase = CurrentState();
        if (phase == GamePhaseType) return;
        GamePhaseType = phase;
        TriggerWorker();
    }

    public void TriggerWorker()
    {
        foreach (var scenario in work_tutorial)
        {
            if (!scenario.Worker(GamePhaseType, pUIGameManager)) continue;
            Schedule(scenario.process, scenario, scenario.process_delay);
            return;
        }
    }

    /// <summary>Finishes the first working scenario.</summary>
    public void ClearTutorial() => Clear(GetWorkingScenario());

    /// <summary>Finishes the scenario a guide or notice was started for; nothing when it is no longer working.</summary>
    public void ClearTutorial(int scenarioId) => Clear(work_tutorial.Find(s => s.index == scenarioId && s.isWorking));

    void Clear(Tutorial_Scenario? scenario)
    {
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_TUTORIAL_Screen);
        if (scenario is null) return;
        scenario.Complete();
        initialized = false;
        SendClear(scenario.index);
        if (!tutorial_clear.Contains(scenario.index)) tutorial_clear.Add(scenario.index);
        RegistTutorial();
        initialized = true;
        TriggerWorker();
    }

    void SendClear(int id)
    {
        m_queueClearSend.Enqueue(id);
        if (!m_bClearSending) SendNextClear();
    }

    void SendNextClear()
    {
        m_bClearSending = false;
        if (m_queueClearSend.Count == 0 || WebNetwork.Instance is not { } network) return;
        var id = m_queueClearSend.Peek();
        if (!network.OnSendTutorial(id, UpdateTutorial, SendNextClear))
        {
            // Another tutorial request is in flight: try again a moment later rather than lose this one.
            m_bClearSending = true;
            Invoke(nameof(RetryClearSend), ClearRetrySeconds);
            return;
        }
        m_queueClearSend.Dequeue();
        m_bClearSending = true;
    }

    public const float ClearRetrySeconds = 0.5f;

    void RetryClearSend() => SendNextClear();

    public int PendingClearCount => m_queueClearSend.Count;
}
