using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The daily dungeon: waves of the dungeon's monsters until the kills reach its target, inside its battle time. A
/// death, leaving or the end of the time fails the run; the server learns the outcome once, at the end.
/// </summary>
public sealed class GameModeDailyStageExpedition : GameModeOnCopies
{
    public const string ScreenTemplate = "DailyStageMode";

    rtDataDailyStage? m_selectStage;
    UIGameModeDailyStage? m_UIGameModeDailyStage;

    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_Daily;

    public UIGameModeDailyStage? GetDailyScreen() => m_UIGameModeDailyStage;

    public override void Create(GameCameraManager? cameraManager, UIGameManager? uiGameManager, Transform? tranInventory)
    {
        var index = PlayerGameInfo.Instance?.GetDailyStageInfo().m_nIndex ?? 0;
        m_selectStage = (theManagerData.Method?.GetTable(rtDataEnum.TABLE.DailyStage)?.Values ?? []).OfType<rtDataDailyStage>()
            .OrderBy(r => r.Index).FirstOrDefault(r => r.Index == index);
        BuildCopies();
        base.Create(cameraManager, uiGameManager, tranInventory);
    }

    public override void CreateUIGameMode()
    {
        var screen = CreateModeScreen<UIGameModeDailyStage>(ScreenTemplate);
        screen.SetEvent(OnDailyExpeditionExit);
        screen.SetInfo(PlayerGameInfo.Instance, m_selectStage, CommDefine.StageType.ST_Daily);
        m_UIGameModeDailyStage = screen;
        m_UIGameMode = screen;
    }

    public override void CreateGameModePhase()
    {
        var screen = m_UIGameModeDailyStage;
        m_listGameModePhase.Add(new InGamePhasePlayDailyStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager,
            OnChangeGameModePhase, GetCurrentInGamePhaseType));
        m_listGameModePhase.Add(new InGamePhaseDailyStageFail(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndDailyStageExit(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndDailyExpeditionStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseDailyExpeditionStageClear(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        base.CreateGameModePhase();
    }

    public override void InitGameModePhase()
    {
        OnChangeGameModePhase(InGamePhaseType.IGPT_Ready);
        if (GetGameModePahse(InGamePhaseType.IGPT_Play) is InGamePhasePlayDailyStage play)
        {
            play.OnInit(m_selectStage);
            play.SetEvent(OnDropItemEffect);
        }
        (GetGameModePahse(InGamePhaseType.IGPT_End) as InGamePhaseEndDailyExpeditionStage)?.OnInit(PlayerGameInfo.Instance?.GetDataStage());
    }

    /// <summary>Whether the run is still being fought, so that it can still end (once).</summary>
    bool IsRunOpen() => GetCurrentInGamePhaseType() is InGamePhaseType.IGPT_Play or InGamePhaseType.IGPT_Ready;

    public override void OnPlayerUnitDead(Unit unit)
    {
        m_UnitManager.OnDebuffClearMoster();
        if (!IsRunOpen()) return;
        m_UIGameModeDailyStage?.OnRunEnded();
        OnChangeGameModePhase(InGamePhaseType.IGPT_DailyModeFail);
        m_UIGameMode?.OnPlayerUnitDead();
    }

    /// <summary>The screen's exit and the end of the battle time: the fight stops and the exit phase reports the run.</summary>
    public void OnDailyExpeditionExit()
    {
        if (!IsRunOpen()) return;
        m_UIGameModeDailyStage?.OnRunEnded();
        if (GetCurrentPhase() is InGamePhasePlayDailyStage play) play.StopPlay();
        OnChangeGameModePhase(InGamePhaseType.IGPT_DailyModeExit);
    }
}
